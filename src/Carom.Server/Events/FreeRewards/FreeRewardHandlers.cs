/*
 * Pays a lobby free reward on request and lists when each was last taken. Gather makes every
 * refusal before it grants, then stores the time in FreeRewardReceipts. That time decides through
 * IsDue whether a later request is due, and Receipts reports it.
 */
namespace Carom.Server.Events;

/// <summary>The lobby's free rewards: each taken when its period or wait allows, paid at once.</summary>
internal static class FreeRewardHandlers
{
    [Handles("gatherMainmenuReward")]
    private static Reply Gather(RequestContext context, int rewardID)
    {
        var reward = context
            .Tables["MainmenuReward"]
            .Select(row => new FreeReward(row))
            .FirstOrDefault(reward => reward.Id == rewardID)
            .OrRefuse(ErrorCode.NoSuchFreeReward);
        var player = context.Player;
        Refuse.If(reward.FromVipLevel && context.Balance["vip_enabled"] != 1, ErrorCode.NoSuchFreeReward);
        var receipts = player.State<FreeRewardReceipts>();
        // A reward never taken gives the default DateTimeOffset of year 1, not null; IsDue still
        // passes it, since that moment lies outside today's periods and long before a wait counted
        // in minutes.
        Refuse.Unless(reward.IsDue(receipts.Last.GetValueOrDefault(rewardID), context.Now), ErrorCode.FreeRewardNotDue);
        var vipCount = reward.FromVipLevel ? context.VipLevelOf(player).Int(reward.Row["vip_reward_count_column"]) : 0;
        // A VIP level whose column holds 0 gets nothing, and no receipt is written.
        Refuse.If(reward.FromVipLevel && vipCount == 0, ErrorCode.FreeRewardNotDue);
        var paid = reward.RewardFor(vipCount);
        // Checked before the grant, so a player with full action points keeps the reward for later
        // in the period.
        Refuse.If(
            paid.Type == GiftType.AP_RECOVERY && context.ApOf(player).Amount >= context.LevelOf(player).MaxAp,
            ErrorCode.ApAlreadyFull
        );
        var receipt = context.Grant(paid);
        receipts.Last[rewardID] = context.Now;
        return new Reply { ["REWARD_ID"] = rewardID, ["MAINMENU_FREE_REWARD_UPDATE_TIME"] = context.Now }.With(
            receipt.ToReply()
        );
    }

    /// <summary>The receipts, in the account record of the login.</summary>
    public static List<Reply> Receipts(RequestContext context) =>
        [
            .. context
                .Player.State<FreeRewardReceipts>()
                .Last.Select(entry => new Reply { ["TYPE"] = entry.Key, ["PARAM_DATE1"] = entry.Value }),
        ];
}
