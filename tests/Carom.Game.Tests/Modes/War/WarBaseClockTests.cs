using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes;

/// <summary>What the base credits itself between the server's replies: tax by the minute, attack points by the period.</summary>
public sealed class WarBaseClockTests
{
    private static readonly DateTime Noon = new(2030, 5, 10, 12, 0, 0);

    public WarBaseClockTests() => StaticData.Load();

    [Theory]
    [InlineData(0, 10.5, 100, 10)] // ten whole minutes, the half carries over
    [InlineData(0, 1, 0, 0)] // exactly one minute credits nothing yet
    [InlineData(0, 1.01, 10, 1)]
    [InlineData(4795, 5, 4800, 1)] // the credit that passes the cap stops at it
    [InlineData(4800, 60, 4800, 0)] // a full storage's clock waits
    public void TheStorageCreditsWholeMinutesUpToItsCapacity(int silver, double minutes, int after, int movedMinutes)
    {
        var building = new UserDB.PVPWarBuildingInfo
        {
            tax_storage_level = 0,
            tax_storage_silver = silver,
            tax_storage_updated_time = Noon,
        };
        PVPWarTaxStorage.Credit(building, Noon.AddMinutes(minutes));
        Assert.Equal(after, building.tax_storage_silver);
        Assert.Equal(Noon.AddMinutes(movedMinutes), building.tax_storage_updated_time);
    }

    [Theory]
    [InlineData(2, 65, 4, 60)] // two points, and the clock moves by whole periods
    [InlineData(3, 65, 5, 60)] // the second point reaches the cap
    [InlineData(5, 65, 5, 0)] // at the cap nothing moves
    [InlineData(2, 30, 2, 0)] // exactly one period credits nothing yet
    public void AttackPointsComeBackByWholePeriodsUpToTheCap(int ap, int minutes, int after, int movedMinutes)
    {
        var war = new UserDB.PVPWarUserInfo { attack_ap = ap, attack_ap_updated_time = Noon };
        PVPAlarm.Credit(war, Noon.AddMinutes(minutes), TimeSpan.FromMinutes(30), cap: 5);
        Assert.Equal(after, war.attack_ap);
        Assert.Equal(Noon.AddMinutes(movedMinutes), war.attack_ap_updated_time);
    }

    [Theory]
    [InlineData(65 * 60, "65:00")] // a period of more than an hour keeps its hours as minutes
    [InlineData(90, "1:30")]
    public void TheTimeToTheNextPointReadsInAllItsMinutes(int seconds, string text) =>
        Assert.Equal(text, PVPAlarm.RecoveryText(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(27 * 3600, "27:00:00")]
    [InlineData(100 * 3600 + 61, "100:01:01")]
    [InlineData(59, "00:00:59")]
    public void AShieldCountsDownInAllItsHours(int seconds, string text) =>
        Assert.Equal(text, PVPWarProtectPanel.RemainText(TimeSpan.FromSeconds(seconds)));
}
