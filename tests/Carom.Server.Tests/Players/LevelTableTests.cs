using Carom.Server.Players;
using Carom.Server.Tables;

namespace Carom.Server.Tests.Players;

/// <summary>The level tables read as the client reads them, so that what a screen promises is what the server grants.</summary>
public sealed class LevelTableTests
{
    // The everyone-row comes first, as in the content; level 0 has a threshold the client never checks.
    private static readonly List<TableRow> Vip = Rows("vip_level,vip_point", "-1,0", "0,50", "1,100", "2,300");

    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 99, 0)]
    [InlineData(true, 100, 1)]
    [InlineData(true, 5000, 2)]
    // Switched off, every account has the row below level 0, as the client then shows it; it had its points' level.
    [InlineData(false, 0, -1)]
    [InlineData(false, 5000, -1)]
    public void AnAccountsVipRowFollowsTheSwitchAndItsPoints(bool enabled, int points, int level) =>
        Assert.Equal(level, VipLevels.InForce(Vip, enabled, points).Int("vip_level"));

    /// <summary>A row of negative experience ends the table; kept, it was the highest level that every total reached.</summary>
    [Fact]
    public void AccountLevelsEndAtARowOfNegativeExperience()
    {
        var levels = AccountLevels.From(
            Rows(
                "level,exp,max_ap,max_team_character,reward_type,reward_value,reward_num",
                "1,0,10",
                "2,100,12",
                "3,250,14",
                "4,-1,0",
                "5,400,16"
            )
        );
        Assert.Equal([1, 2, 3], levels.All.Select(level => level.Level));
        Assert.Equal((1, 2, 3), (levels.At(99).Level, levels.At(100).Level, levels.At(10_000).Level));
    }

    private static List<TableRow> Rows(string header, params string[] lines)
    {
        var columns = header.Split(',').Index().ToDictionary(column => column.Item, column => column.Index);
        return [.. lines.Index().Select(line => new TableRow("Sample", line.Index, columns, line.Item.Split(',')))];
    }
}
