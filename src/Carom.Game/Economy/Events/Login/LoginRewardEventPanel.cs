/*
 * Shows the login-reward event in a dialog. Show adds the panel under the UI root, hands it the
 * close callback and stores the day it was opened; OnStarted then writes the labels and adds one
 * cell for each reward. The event data comes from the static EventRewardMgr, so it must be loaded
 * before the panel starts, or the panel closes itself.
 */
namespace Carom.Game.Economy;

/// <summary>The login-reward event: what each login day of the period pays, with the days reached stamped.</summary>
public sealed partial class LoginRewardEventPanel : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/Events/LoginRewardEventPanel";
    internal const string OpenDateKey = "LoginRewardEventPanel_Open_Date";

    public Label descLabel = null!;
    public Label eventDayLabel = null!;
    public Grid rewardTable = null!;
    public CloseEventDelegate? closeDelegate;

    /// <summary>
    /// The mark after the field only silences the compiler: OnStarted tests for null before it
    /// calls the two methods that read this.
    /// </summary>
    private static EventRewardMgr.LoginRewardEventInfo Event => EventRewardMgr.loginRewardEventInfo!;

    public static LoginRewardEventPanel Show(CloseEventDelegate? closeDelegate)
    {
        var root = SceneObject.Find("UI Root (2D)");
        var panel = CommonTools.AddChild<LoginRewardEventPanel>(root, TemplatePath, applyChildTransfrom: true);
        panel.SetCloseDelegate(closeDelegate);
        PlayerPrefsWrapper.SetString(OpenDateKey, TimeTool.DayText(TimeTool.Midnight));
        PlayerPrefsWrapper.Save();
        return panel;
    }

    public void SetCloseDelegate(CloseEventDelegate? callback) => closeDelegate = callback;

    public void CloseBtn()
    {
        EventRewardMgr.LoginRewardEventInfo.isNewReward = false;
        var callback = closeDelegate;
        // Cleared before the call, so a callback that leads back here does not run twice.
        closeDelegate = null;
        callback?.Invoke();
        Owner.Destroy();
    }

    public void SetEventLabel()
    {
        descLabel.Text = Localization.LocalizeFormat("LOGIN_REWARD_EVENT_DESC1", Event.getDay);
        var (start, end) = (TimeTool.DateTimeParse(Event.startDate), TimeTool.DateTimeParse(Event.endDate));
        eventDayLabel.Text =
            Localization.Localize("EVENT_PERIOD")
            // Spaced as the shop's period is, in both languages.
            + " : [FFD773]"
            + $"{start.Month:D2}/{start.Day:D2} ~ {end.Month:D2}/{end.Day:D2}"
            + "[-]";
    }

    /// <summary>
    /// Cells are added, not replaced, so a panel takes one call.
    /// </summary>
    public void SetList()
    {
        foreach (var reward in Event.infos.Values)
        {
            var cell = CommonTools.AddChild<LoginRewardEventItem>(rewardTable.Owner, LoginRewardEventItem.TemplatePath);
            // Padded to three digits so that text order is day order: 007 comes before 010.
            cell.Owner.Name = $"{reward.day:000}";
            cell.setLoginRewardEventItem(reward);
        }
        rewardTable.Reposition();
    }

    protected override void OnStarted()
    {
        if (EventRewardMgr.loginRewardEventInfo is null)
        {
            CloseBtn();
            return;
        }
        SetEventLabel();
        SetList();
    }
}
