/*
 * Fills the attendance dialog from a JSON object. UpdateInfo picks the wording, adds a reward slot
 * for each day beside that day's label and reports the streak to AppsFlyer; OnClose destroys the
 * dialog and then runs the callback. Slots are added, not replaced, so a dialog takes one call of
 * UpdateInfo.
 */
namespace Carom.Game.Economy;

/// <summary>The attendance streak: seven days of rewards, those reached marked and today's played.</summary>
public sealed partial class StraightLoginEvent : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/Events/EnterReward";
    internal const int Days = 7;

    public Label[] dayLabel = new Label[Days];
    public string itemTemplate = PopupTemplates.RewardSlot;
    public Label? title;
    public Label? desc;

    private CloseEventDelegate? closeEvent;

    public void SetCloseEventDelegate(CloseEventDelegate? callback) => closeEvent = callback;

    public void UpdateInfo(JsonObject data)
    {
        var streak = data.Int("STAIGHT_COUNT");
        var plain = data.Int("CHECK_ON", 0) != 0;
        title.OrNull()?.Text = Localization.Localize(plain ? "ATTEND_EVENT_TITLE" : "CONSECUTIVELY_ATTEND_EVENT_TITLE");
        desc.OrNull()?.Text = Localization.Localize(plain ? "ATTEND_EVENT_DESC" : "CONSECUTIVELY_ATTEND_EVENT_DESC");
        // Without a reward list the title and description stay set, but no slot is added and no
        // event is reported.
        if (data.GetValueOrDefault("REWARD_LIST") is not JsonObject rewards)
            return;
        for (var day = 1; day <= Days; day++)
        {
            var label = dayLabel[day - 1];
            label.Text = Localization.LocalizeFormat("CONSECUTIVE_DAYS", day);
            var type = (GiftType)rewards.Int($"REWARD_TYPE_{day}", 0);
            var value = rewards.Int($"REWARD_VALUE_{day}", 0);
            // A missing, zero or negative count becomes 1; a count of 5 stays 5.
            var count = rewards.Int($"REWARD_COUNT_{day}", 0) is > 0 and var given ? given : 1;
            var slot = CommonTools.AddChild<EnterRewardSlot>(label.Transform.Parent!.Owner, itemTemplate);
            slot.Transform.LocalPosition = new(0, -65, 0);
            // With a streak of 3, days 1 to 3 get the ribbon and the received mark, day 3 alone
            // gets the effect, and days 4 to 7 get none of them.
            slot.UpdateRewardSlot(
                type,
                value,
                count,
                displayRibbon: day <= streak,
                slotCount: day,
                isGet: day <= streak,
                effect: day == streak,
                isItemCount: true,
                isCommonAtlas: true,
                isStrength: true
            );
        }
        if (streak is >= 1 and <= Days)
            AppsFlyerManager.sendAppsFlyerEvent(
                "LOGIN_EVENT",
                new() { ["ACCUMUL_DAY_COUNT"] = $"{streak}", ["COUNT"] = "1" }
            );
    }

    public void OnClose()
    {
        Owner.Destroy();
        var callback = closeEvent;
        // Cleared before the call, so a second close finds null and the callback runs once.
        closeEvent = null;
        callback?.Invoke();
    }
}
