/*
 * Turns the RaidReward table into tiers and finds the one that pays a given rank or condition.
 * Load builds the list in the table's row order, and the lookups scan it from the top, so where
 * ranges overlap the first row wins.
 */
namespace Carom.Server.Raids;

/// <summary>The server's table RaidReward, the same for every raid.</summary>
internal sealed class RaidRewards(List<RaidRewardTier> tiers) : ITableView<RaidRewards>
{
    public List<RaidRewardTier> Tiers => tiers;

    /// <summary>
    /// OfType drops the slots that Reward.Read gives as null, so a tier can hold fewer than Slots
    /// rewards.
    /// </summary>
    public static RaidRewards Load(GameTables tables) =>
        new([
            .. tables["RaidReward"]
                .Select(row => new RaidRewardTier(
                    row.Int("condition_type"),
                    row.Int("condition_value_min"),
                    row.Int("condition_value_max"),
                    row,
                    row.Int("reward_batch_id"),
                    row.Int("title") == 1,
                    [
                        .. Enumerable
                            .Range(0, RaidRewardTier.Slots)
                            .Select(k => Reward.Read(row, $"reward_type_{k}", $"reward_value_{k}", $"reward_count_{k}"))
                            .OfType<Reward>(),
                    ]
                )),
        ]);

    /// <summary>The tiers that a rank falls in: by the rank where a range lists it, else by its percentile.</summary>
    public RaidRewardTier? ForRank(int rank, int ranked)
    {
        if (rank < 1 || ranked < 1)
            return null;
        // Halves go to the even number: rank 5 of 200 is 2.5 and becomes 2, while rank 1 of 1000
        // becomes 0, so the top tier's range must include 0.
        int percentile = (int)Math.Round(100.0 * rank / ranked, MidpointRounding.ToEven);
        return tiers.Find(tier => tier.Condition == RaidRewardTier.ByRank && tier.Holds(rank))
            ?? tiers.Find(tier => tier.Condition == RaidRewardTier.ByPercentile && tier.Holds(percentile));
    }

    public RaidRewardTier? Of(int condition) => tiers.Find(tier => tier.Condition == condition);

    public IEnumerable<RaidRewardTier> Ranges =>
        tiers.Where(tier => tier.Condition is RaidRewardTier.ByRank or RaidRewardTier.ByPercentile);
}
