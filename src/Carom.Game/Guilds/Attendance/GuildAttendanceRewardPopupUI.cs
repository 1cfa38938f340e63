/*
 * Shows a grade, an attendance count and the rewards paid, then runs the caller's callback once
 * the window closes. Show stores the callback and calls UpdateInfo, which sets the texts, adds a
 * slot per reward and has Reposition centre them. Closing goes through OnClose, from OK as well,
 * and that is where the callback runs.
 */
namespace Carom.Game.Guilds;

/// <summary>What yesterday's attendance earned, shown on entering the guild; its OK lets the lobby go on.</summary>
public sealed partial class GuildAttendanceRewardPopupUI : SingleWindow<GuildAttendanceRewardPopupUI>
{
    public const string TemplatePath = "GuildAttendanceRewardPopupUI";

    public delegate void OkClickDelegate();

    public OkClickDelegate? mOkDelegate;
    public Grid grid = null!;
    public Label uiGrade = null!;
    public Label uiCount = null!;
    public List<GameDB.Reward> rewardList = [];

    public static GuildAttendanceRewardPopupUI Show(
        int grade,
        int count,
        List<GameDB.Reward> rewards,
        OkClickDelegate? onOk
    )
    {
        var popup = Open(TemplatePath);
        popup.mOkDelegate = onOk;
        popup.UpdateInfo(grade, count, rewards);
        return popup;
    }

    public void UpdateInfo(int grade, int count, List<GameDB.Reward> rewards)
    {
        uiGrade.Text = Localization.LocalizeFormat("GUILD_ATTEND_REWARD_GRADE_TITLE", grade);
        uiCount.Text = Localization.LocalizeFormat("GUILD_CURRENT_ATTEND_COUNT", count);
        // Must be set before Reposition, which takes the number of slots from this list.
        rewardList = rewards;
        foreach (var reward in rewards)
            CommonTools
                .AddChild<EnterRewardSlot>(grid.Owner, PopupTemplates.RewardSlot)
                .UpdateRewardSlot((GiftType)reward.type, reward.value, reward.count);
        Reposition();
    }

    /// <summary>Lays the slots out and centres their row on where the grid stood.</summary>
    public void Reposition()
    {
        grid.Reposition();
        var place = grid.Transform.LocalPosition;
        // Moves the grid left by half the span between the first and last slot: three cells of 110
        // move it by 110, a single one not at all.
        grid.Transform.LocalPosition = place with { X = place.X - (rewardList.Count - 1) * grid.CellWidth / 2 };
    }

    public void OnOk() => OnClose();

    public override void OnClose()
    {
        // The callback is taken out and cleared before the window closes, so a second OnClose
        // cannot run it again, and it is invoked last, when the base class has finished closing.
        var onOk = mOkDelegate;
        mOkDelegate = null;
        base.OnClose();
        onOk?.Invoke();
    }
}
