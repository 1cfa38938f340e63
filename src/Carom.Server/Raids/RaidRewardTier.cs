namespace Carom.Server.Raids;

/// <summary>One row of the raid's reward table: a tier of ranks or percentiles, or the pay for the boss's fall.</summary>
internal sealed record RaidRewardTier(
    int Condition,
    int Min,
    int Max,
    TableRow Row,
    int Badge,
    bool Title,
    List<Reward> Rewards
)
{
    public const int ByPercentile = 0;
    public const int ByRank = 1;
    public const int BossFell = 2;
    public const int LastBlow = 3;
    public const int Slots = 3;

    public bool Holds(int place) => Min <= place && place <= Max;
}
