/*
 * Colours an event quest's row by the event's property, sets its button by the quest's state, and
 * passes a shown reward on to the banner. SetColor must run before the count is written, because
 * SetQuestCount puts the colours into the text itself. After the reward popup,
 * OnRecievePopupResult tells the event panel, which tells its banner; in any other panel the row
 * asks for a plain refresh.
 */
namespace Carom.Game.Economy;

/// <summary>One quest of a quest event's step, in the event's colours, with the banner taking over once its reward is shown.</summary>
public sealed partial class QuestEventListItem : QuestListItem
{
    public new const string TemplatePath = "Prefabs/UI/Events/QuestEventListItem";
    private const string WaterFrame = "frame_card_light";
    private const string PlainFrame = "frame_card";
    private const float PopupZ = -20;

    public static readonly Color COLOR_WATER_LABEL_1 = Theme.WaterEventCount;
    public static readonly Color COLOR_WATER_LABEL_2 = Theme.WaterEventText;
    public static readonly Color COLOR_WATER_BG_1 = Theme.WaterEventGround;
    public static readonly Color COLOR_WATER_BG_2 = Theme.WaterEventIconGround;

    public SceneObject goCount = null!;
    public int nProperty;

    private bool IsWater => nProperty == (int)CharacterProperty.Property_Water;

    /// <summary>
    /// The first label colour is for the player's own count; the second is for the name, the
    /// description and the maximum.
    /// </summary>
    public Color GetColorLabel_1() => IsWater ? COLOR_WATER_LABEL_1 : Color.White;

    public Color GetColorLabel_2() => IsWater ? COLOR_WATER_LABEL_2 : Color.White;

    /// <summary>
    /// The first ground colour tints the card, the second the round plate behind the icon.
    /// </summary>
    public Color GetColorBg_1() => IsWater ? COLOR_WATER_BG_1 : Color.White;

    public Color GetColorBg_2() => IsWater ? COLOR_WATER_BG_2 : Color.White;

    public void SetColor(int property)
    {
        // Stored before the tints because the colour getters below read it.
        nProperty = property;
        Tint<Label>("QuestName", GetColorLabel_2());
        Tint<Label>("QuestDesc", GetColorLabel_2());
        Tint<Label>("Count/UserCountLabel", GetColorLabel_1());
        Tint<Label>("Count/MaxCountLabel", GetColorLabel_2());
        // The water colours are light, so they go on the light card; white leaves the dark card as it is.
        if (Transform.Find("BG")?.Get<Sprite>() is { } frame)
            frame.SpriteName = IsWater ? WaterFrame : PlainFrame;
        Tint<Sprite>("BG", GetColorBg_1());
        Tint<Sprite>("BG2", GetColorBg_2());
    }

    private void Tint<T>(string path, Color color)
        where T : Widget
    {
        // A path that is missing, or has no such widget, is passed over without an error.
        if (Transform.Find(path)?.Get<T>() is { } widget)
            widget.Color = color;
    }

    /// <summary>
    /// With white for both colours, 3 of 1200 becomes "[FFFFFF]3[-][FFFFFF]/1,200[-]". Each part
    /// carries its own colour, so one label can show two.
    /// </summary>
    public override void SetQuestCount(int userCount, int maxCount) =>
        quest_count.Text = $"[{Hex(GetColorLabel_1())}]{userCount:n0}[-][{Hex(GetColorLabel_2())}]/{maxCount:n0}[-]";

    /// <summary>
    /// The mask drops alpha, and X6 pads with zeros, since the colour tag is written with six
    /// digits: 0x00FF80 gives "00FF80", not "FF80".
    /// </summary>
    private static string Hex(Color color) => $"{color.ToArgb() & 0xFFFFFF:X6}";

    public override void UpdateLockObject()
    {
        // The base goes first, because the lines below override what it may have set on the button
        // and the complete mark.
        base.UpdateLockObject();
        reward_button.Transform.Find("AlarmObject")?.Owner.SetActive(state == MissionState.Completed);
        reward_button.SetActive(true);
        if (state == MissionState.GivenReward)
        {
            // With its collider off, the button of a reward already taken no longer answers to
            // clicks.
            if (reward_button.Get<BoxCollider>() is { } collider)
                collider.Enabled = false;
            // The button stays as the mark of a reward taken, so the separate mark would only cover it.
            complete_mark.SetActive(false);
            reward_button_label.Text = Localization.Localize("QUEST_DONE");
            reward_button.Transform.Find("Arrow")?.Owner.SetActive(false);
        }
        SetRewardBtn();
    }

    /// <summary>An unfinished quest's button leads to where it is done; any other takes or shows the reward.</summary>
    public void SetRewardBtn()
    {
        if (reward_button.Get<ImageButton>() is not { } button)
            return;
        var (up, down) =
            state == MissionState.NotCompleted ? ("button_teal", "button_teal") : ("button_gold", "button_gold");
        (button.NormalSprite, button.HoverSprite, button.PressedSprite) = (up, down, down);
        button.Target.OrNull()?.SpriteName = up;
    }

    public override void ShowRewardPopup(GiftType rewardType, int rewardValue, int rewardCount)
    {
        // In the event panel the popup is hung on the banner rather than on the list's panel.
        var parent = mQuestPanel is QuestEventPanel panel ? panel.questEventBanner.Owner : mQuestPanel.OrNull()?.Owner;
        var popup = BigDisplayRewardPopUp.Show(parent, () => OnRecievePopupResult(UIPopupState.SUBMIT));
        popup.Init((int)rewardType, rewardValue, rewardCount, bonusEffect: 0);
        EventBannerKit.Centre(popup);
        CommonTools.BringToFront(popup.Owner, PopupZ);
    }

    public override void OnRecievePopupResult(UIPopupState state)
    {
        // The banner is told instead of the panel being refreshed, so that it can play its own
        // effect first; the clear-count banner refreshes the rows afterwards.
        if (mQuestPanel is QuestEventPanel panel)
            panel.OnRecieveQuestResult(mQuestID);
        else
            mQuestPanel.OrNull()?.Refresh();
    }
}
