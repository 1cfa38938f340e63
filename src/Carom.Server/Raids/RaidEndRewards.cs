namespace Carom.Server.Raids;

/// <summary>
/// The end reward of a finished raid: the tier of the player's rank (three rewards at most, and the title for the
/// best), the pay for the boss's fall and for its last blow. Paid into the gift box once.
/// </summary>
internal static class RaidEndRewards
{
    private const string Mail = "BOSSRAID_END_REWARD_MAIL";

    /// <summary>How long a collected title is borne.</summary>
    public static readonly TimeSpan TitleLasts = TimeSpan.FromDays(7);

    /// <summary>"REWARDLIST": one entry a reward, with the condition it is paid for; a title is an entry of its own.</summary>
    public static List<Reply> Entries(RequestContext context, RaidState raid, long gsn)
    {
        var entries = new List<Reply>();
        foreach (var (condition, reward) in Earned(context, raid, gsn))
            entries.Add(new Reply { ["CONDITION_TYPE"] = condition }.With(Records.Reward(reward)));
        if (TierOf(context, raid, gsn) is { Title: true })
            entries.Add(new() { ["TITLE"] = 1 });
        return entries;
    }

    public static IEnumerable<(int Condition, Reward Reward)> Earned(RequestContext context, RaidState raid, long gsn)
    {
        var rewards = context.Tables.Get<RaidRewards>();
        if (TierOf(context, raid, gsn) is { } tier)
            foreach (var reward in tier.Rewards.Take(RaidRewardTier.Slots))
                yield return (tier.Condition, reward);
        if (raid.Hp <= 0 && rewards.Of(RaidRewardTier.BossFell) is { } fell)
            foreach (var reward in fell.Rewards)
                yield return (fell.Condition, reward);
        if (raid.Slayer == gsn && rewards.Of(RaidRewardTier.LastBlow) is { } blow)
            foreach (var reward in blow.Rewards)
                yield return (blow.Condition, reward);
    }

    private static RaidRewardTier? TierOf(RequestContext context, RaidState raid, long gsn) =>
        context.Tables.Get<RaidRewards>().ForRank(raid.RankOf(gsn), raid.RankedCount);

    [Handles("getBossRaidEndReward")]
    private static Reply Collect(RequestContext context)
    {
        // Open from the close: a battle begun before it that reports later no longer moves the ranking, since a raid
        // battle has no longest time (only a shared battle times its shots) and no wait after 22:00 would see every one end.
        var finished = context.WaitingEndReward().OrRefuse(ErrorCode.NoRaidEndReward);
        var gsn = context.Player.Gsn;
        foreach (var (_, reward) in Earned(context, finished, gsn))
            context.Player.Mailbox.Send(context, reward, Mail);
        var side = context.Player.State<RaidPlayer>();
        side.CollectedUpTo = finished.Serial;
        if (TierOf(context, finished, gsn) is { Title: true })
            side.TitleUntil = context.Now + TitleLasts;

        var current = context.CurrentRaid;
        var gifts = context.Player.Mailbox.CountAt(context.Now);
        return new()
        {
            ["BOSS_RAID_USER_INFO"] = RaidRecords.User(current, gsn, context.RaidApOf(current)),
            ["NEW_GIFT_BOX"] = Math.Sign(gifts),
            ["GIFT_BOX_COUNT"] = gifts,
        };
    }
}
