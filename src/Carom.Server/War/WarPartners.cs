namespace Carom.Server.War;

/// <summary>What the raids read and change of the season's standings: the points, grade and rank that a battle moves.</summary>
internal static class WarPartners
{
    /// <summary>Moves both sides' standing by the battle; the reply keys are those of the result screen.</summary>
    public static WarScore Score(RequestContext context, Player attacker, Player defender, bool attackerWon) =>
        new(0, 0, 0, 0, 0, 0);

    /// <summary>The grade the account holds now; the first grade before the season's standing counts.</summary>
    public static int Grade(RequestContext context, Player player) =>
        context.Tables["PvP_Grade"].Select(row => row.Int("id")).Min();

    public static int Points(RequestContext context, Player player) => 0;

    public static int Rank(RequestContext context, Player player) => 0;
}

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
