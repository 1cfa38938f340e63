using Carom.Game.Modes;

namespace Carom.Game.Tests.Modes;

/// <summary>Which battle records of the base the war hub marks as seen, so that the lobby tells only of new raids.</summary>
public sealed class WarRecordsSeenTests
{
    private static UserDB.PVPWarRecord Record(int id, PvpType type)
    {
        var entry = new JsonObject
        {
            ["PVP_RECORD_ID"] = id,
            ["PVP_TYPE"] = (int)type,
            ["OPP_NAME"] = "Rook",
        };
        foreach (var key in (string[])["SEASON_ID", "EXP", "OPP_GSN", "OPP_WIN", "OPP_POWER", "OPP_LEADER_CID"])
            entry[key] = 1;
        foreach (var key in (string[])["OPP_GRADE", "REVENGE", "REVENGE_WIN", "REVENGE_MATCH", "LOST_SILVER"])
            entry[key] = 0;
        return new(entry);
    }

    // The server lists its records newest first.
    [Theory]
    [InlineData(10, 18)] // the newest raid is seen, not the oldest one that was new
    [InlineData(15, 18)]
    [InlineData(18, 18)]
    [InlineData(30, 30)] // a mark past every record stays
    public void TheNewestRaidOnTheBaseIsMarkedSeen(int seen, int marked)
    {
        List<UserDB.PVPWarRecord> records =
        [
            Record(20, PvpType.Attack),
            Record(18, PvpType.Defense),
            Record(15, PvpType.Defense),
            Record(12, PvpType.Defense),
        ];
        Assert.Equal(marked, PVPWarMainScene.LastSeenDefence(records, seen));
    }
}
