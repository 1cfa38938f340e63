namespace Carom.Server.War;

/// <summary>A battle record on the wire ("PVP_WAR_RECORD").</summary>
internal static class WarRecords
{
    /// <param name="avenged">The record has been avenged, or a revenge of it is under way.</param>
    public static Reply Write(WarRecord record, bool avenged) =>
        new()
        {
            ["PVP_RECORD_ID"] = record.Id,
            ["SEASON_ID"] = record.SeasonId,
            ["PVP_TYPE"] = record.Side,
            ["OPP_GSN"] = record.OppGsn,
            ["OPP_NAME"] = record.OppName,
            ["EXP"] = record.OppExp,
            ["OPP_POWER"] = record.OppPower,
            ["OPP_LEADER_CID"] = record.OppLeaderId,
            ["OPP_GRADE"] = record.OppGrade,
            ["OPP_WIN"] = record.OppWon ? 1 : 0,
            ["LOST_SILVER"] = record.LostSilver,
            ["RECORD_DATE"] = record.Time,
            ["REVENGE"] = avenged ? 1 : 0,
            ["REVENGE_WIN"] = record.AvengeWon ? 1 : 0,
            ["REVENGE_MATCH"] = record.WasRevenge ? 1 : 0,
        };
}
