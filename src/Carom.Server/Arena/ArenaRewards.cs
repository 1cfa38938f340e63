namespace Carom.Server.Arena;

/// <summary>The daily reward: at 21:00 game time each rank earns its tier of the table ArenaReward, paid into the gift box once.</summary>
internal static class ArenaRewards
{
    public static readonly TimeSpan Hour = TimeSpan.FromHours(21);
    public const string GiftMessage = "ARENA_RANK_REWARD_GIFT";

    /// <summary>The latest reward hour at or before the moment.</summary>
    public static DateTimeOffset LastRewardHour(DateTimeOffset now)
    {
        var today = new DateTimeOffset(now.Date + Hour, now.Offset);
        return now >= today ? today : today.AddDays(-1);
    }

    /// <summary>
    /// Pays what fell due wherever the player is, so that the gift box holds each evening's reward without a visit to
    /// the arena. The rivals that fell due challenge first, as the reward goes to the rank held at its hour.
    /// </summary>
    /// <returns>Whether anything was paid.</returns>
    public static bool SettleDue(RequestContext context)
    {
        var standing = context.Store.Find<ArenaStanding>(context.Player.Gsn);
        if (standing is not { IsRanked: true } || standing.RewardRcvTime >= LastRewardHour(context.Now))
            return false;
        context.LetCrowdFight();
        context.LetRivalsChallenge(context.Player);
        Pay(context, standing);
        return true;
    }

    /// <summary>
    /// Pays what is due, then tells the arena of the latest payment the player has not seen there yet, with the rank
    /// paid before it; it tells each payment once.
    /// </summary>
    public static Reply PayDue(RequestContext context, ArenaStanding standing)
    {
        Pay(context, standing);
        if (standing.UnseenPreviousRank is not { } previous)
            return [];
        standing.UnseenPreviousRank = null;
        return new()
        {
            ["REWARD_RCV"] = true,
            ["REWARD_RANK"] = standing.RewardRank,
            ["PRE_REWARD_RANK"] = previous,
        };
    }

    /// <summary>
    /// Pays the reward of every hour owed since the last payment, each for the rank held then, as far back as the gift
    /// box would still hold a gift sent at it; keeps the latest rank paid and the one paid before it.
    /// </summary>
    private static void Pay(RequestContext context, ArenaStanding standing)
    {
        var last = LastRewardHour(context.Now);
        if (standing.RewardRcvTime >= last)
            return;
        // The first evening whose gift, sent then, the gift box would still hold now.
        var oldest = LastRewardHour(context.Now - Mailbox.Lifetime).AddDays(1);
        var hour =
            standing.RewardRcvTime < oldest
                ? oldest
                : LastRewardHour(standing.RewardRcvTime.ToOffset(last.Offset)).AddDays(1);
        var (previous, rank) = (standing.RewardRank, standing.RewardRank);
        for (; hour <= last; hour = hour.AddDays(1))
        {
            (previous, rank) = (rank, standing.RankAt(hour));
            foreach (var reward in Tier(context, rank))
                context.Player.Mailbox.Send(context, reward, GiftMessage);
        }
        (standing.RewardRank, standing.RewardRcvTime, standing.UnseenPreviousRank) = (rank, context.Now, previous);
    }

    /// <summary>The rewards of the first tier, in table order, that holds the rank; a maximum of -1 is open-ended.</summary>
    public static List<Reward> Tier(RequestContext context, int rank)
    {
        var row = context
            .Tables["ArenaReward"]
            .FirstOrDefault(row =>
                row.Int("rank_value_max") == -1
                || (row.Int("rank_value_min") <= rank && rank <= row.Int("rank_value_max"))
            );
        return row is null
            ? []
            :
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(i => Reward.Read(row, $"reward_type_{i}", $"reward_value_{i}", $"reward_count_{i}"))
                    .OfType<Reward>(),
            ];
    }
}
