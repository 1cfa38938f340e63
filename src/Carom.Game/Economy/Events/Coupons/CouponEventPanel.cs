/*
 * Fills the coupon list and carries a tap through to its reward. UpdateCouponEventList makes an
 * item per event and hooks its tap; the tap checks the event's limits, opens a CouponInput and
 * copies the event's numbers into it. The entry talks to the server by itself and reports a
 * redeemed key back through OnCouponResult, which shows the rewards in a message box.
 */
namespace Carom.Game.Economy;

/// <summary>The list of coupon events; a tap on one opens the key entry, and a redeemed key shows what it paid.</summary>
public sealed class CouponEventPanel : Behaviour
{
    public CouponGridView gridList = null!;

    public void UpdateCouponEventList(JsonArray entries)
    {
        // Newest number first. ToList is needed here: the sort is lazy and would otherwise read
        // the list after it has been cleared below.
        var sorted = entries.Sections().OrderByDescending(entry => entry.Long("EVENT_SRL")).ToList();
        // The player's list keeps the new order.
        entries.Clear();
        foreach (var entry in sorted)
        {
            entries.Add(entry);
            var item = gridList.addGridItem(entry);
            EventListener.Get(item.Owner).Clicked += OnGridItemUIClick;
        }
        gridList.Get<Grid>()?.Reposition();
    }

    public void OnGridItemUIClick(SceneObject clicked)
    {
        if (clicked.Get<CouponEventItem>() is not { } item)
            return;
        if (item.limit_type != 0 && !CheckLimit(item))
            return;
        // The entry is added to the panel's parent, so it stands beside the panel and not inside
        // it.
        var input = CommonTools.AddChild<CouponInput>(Owner.Transform.Parent?.Owner, CouponInput.TemplatePath, true);
        (input.event_srl, input.event_type) = (item.event_srl, item.event_type);
        input.couponDesc.Text = item.event_desc;
        input.SetDeligate(OnCouponResult);
    }

    /// <summary>
    /// Only limit type 1 is checked, against the player's level with both ends included: limits 10
    /// and 20 admit levels 10 and 20 and refuse 9 and 21. A refusal shows the range, with its upper
    /// end cut to the highest level in the game, so a limit of 999 is not shown as such.
    /// </summary>
    public static bool CheckLimit(CouponEventItem item)
    {
        if (item.limit_type != 1)
            return true;
        if (item.limit_min <= UserDB.instance.level && UserDB.instance.level <= item.limit_max)
            return true;
        CommonTools.MessageBox(
            Localization.LocalizeFormat(
                "COUPON_LIMIT_LEVEL_ERROR",
                item.limit_min,
                Math.Min(GameDB.instance.MaxUserLevel, item.limit_max)
            )
        );
        return false;
    }

    public void OnCouponResult(
        int type1,
        int value1,
        int type2,
        int value2,
        int type3,
        int value3,
        int count1,
        int count2,
        int count3
    )
    {
        var lines = new List<string>
        {
            Localization.Localize("COUPONEVENT_RESULT_DESC"),
            RewardHelp.GetRewardText((GiftType)type1, value1),
        };
        // The first reward is always listed; the second and third are left out when either their
        // type or their value is -1, which CouponInput passes for a missing field.
        foreach (var (type, value) in (ReadOnlySpan<(int, int)>)[(type2, value2), (type3, value3)])
            if (type != -1 && value != -1)
                lines.Add(RewardHelp.GetRewardText((GiftType)type, value));
        SoundManager.instance.Play("GET_GIFT");
        var box = CommonTools.MessageBoxWithReward(string.Join("\n", lines), (GiftType)type1, value1, count1);
        box.OrNull()?.ChangeTitle(Localization.Localize("COUPONEVENT_RESULT_TITLE"));
    }
}
