namespace Carom.Server.War;

/// <summary>What a battle of the war changed for its attacker, as the battle's result shows it.</summary>
/// <param name="Rank">The attacker's ranking position after the battle.</param>
internal sealed record WarBattleScore(int PrePoints, int Delta, int Points, int Rank, int Honour)
{
    /// <summary>The keys of the result reply that the rank-change effect reads.</summary>
    public Reply ToReply() =>
        new()
        {
            ["PRE_GRADE_POINT"] = PrePoints,
            ["DELTA_GRADE_POINT"] = Delta,
            ["GRADE_POINT"] = Points,
            ["PVP_RANK"] = Rank,
            ["DELTA_HONOR"] = Honour,
        };
}
