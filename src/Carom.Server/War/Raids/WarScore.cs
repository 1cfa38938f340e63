namespace Carom.Server.War;

/// <summary>What a battle changed for its attacker.</summary>
internal sealed record WarScore(int PrePoints, int Delta, int Points, int Rank, int Honour, int Streak)
{
    public Reply ToReply() =>
        new()
        {
            ["PRE_GRADE_POINT"] = PrePoints,
            ["DELTA_GRADE_POINT"] = Delta,
            ["GRADE_POINT"] = Points,
            ["PVP_RANK"] = Rank,
            ["DELTA_HONOR"] = Honour,
            ["STREAK_COUNT"] = Streak,
        };
}
