using Carom.Server.Shop;

namespace Carom.Server.Advents;

/// <summary>What a won offered dungeon pays beyond the battle itself.</summary>
internal static class AdventPay
{
    /// <summary>
    /// Keeps the best grade of an advent dungeon, as a stage of its own, and sends the reward of every grade reached for
    /// the first time to the gift box.
    /// </summary>
    public static Reply Stars(RequestContext context, AdventOffer offer, int grade, int score)
    {
        var campaign = context.Player.Campaign;
        var before = campaign.Find(offer.BaseId)?.Grade ?? StageCatalog.NoGrade;
        campaign.Record(offer.BaseId, offer.BaseId, grade, score);
        var rewards = context.Tables["AdDungeonReward"].First(row => row.Int("ad_dungeon_id") == offer.BaseId);
        var paid = false;
        for (int reached = before + 1; reached <= grade; reached++)
            if (
                Reward.Read(
                    rewards,
                    $"clear_reward_type_{reached}",
                    $"clear_reward_value_{reached}",
                    $"clear_reward_count_{reached}"
                ) is
                { } reward
            )
            {
                context.Player.Mailbox.Send(context, reward, "ADVENT_GRADE_REWARD_GIFT");
                paid = true;
            }
        return paid ? new() { ["REGION_REWARD"] = offer.BaseId } : [];
    }

    /// <summary>The rewards that an event dungeon shows, paid on its win.</summary>
    public static Reply MainRewards(RequestContext context, AdventOffer offer)
    {
        List<Reward> rewards = [];
        for (int slot = 1; offer.Row.Has($"main_{slot}_type"); slot++)
            if (Reward.Read(offer.Row, $"main_{slot}") is { } reward)
                rewards.Add(reward);
        return rewards is [] ? [] : new() { ["RANDOM_REWARD"] = context.Grant(rewards).ToReply() };
    }

    /// <summary>
    /// The room host's reward for a won offer played together: the package that the offer's host reward item holds,
    /// opened as a bought one is, and told to the client as the host reward that its result shows. The gift box names
    /// it as the host's gift, not as something bought.
    /// </summary>
    public static Reply HostReward(RequestContext context, AdventOffer offer)
    {
        var item = AdventStageInfo.HostRewardItem(context.Tables, offer);
        if (item is null)
            return [];
        var package = ShopGrants.OpenPackage(context, item.Int("param1"), "ADVENT_HOST_REWARD_GIFT");
        package["ITEM_ID"] = item.Int("item_id");
        return new() { ["HOST_REWARD_LIST"] = package };
    }

    /// <summary>Marks a once-only dungeon as cleared, and tells the client its list of such clears.</summary>
    public static Reply Once(RequestContext context, AdventOffer offer)
    {
        var record = AdventRecord.Of(context.Player);
        if (!offer.IsOnce)
            return [];
        record.Clear(context, offer);
        return new() { ["INSTANT_STAGE_ONCE"] = record.OnceReply(context) };
    }
}
