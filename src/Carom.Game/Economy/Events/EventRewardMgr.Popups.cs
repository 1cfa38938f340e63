/*
 * Decides whether an event popup may show, creates it and hands it the close callback. The openers
 * first check the loaded events, then create the popup, and answer false at any step that fails,
 * leaving the callback unused. The package popup also heeds a "hidden today" mark in the player's
 * preferences, and the attendance panel a waiting-reward flag in UserDB.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    // Each opener answers whether a popup is now showing. Only then does the caller wait for its close callback.
    private const string PackagePopupHiddenOnKey = "NEW_PACKAGE_EVENT_POPUP";

    /// <summary>Promotion, refund and quest events do not count: they show only beside one of the others.</summary>
    public static bool HasCommonPopupEvent(bool checkTutorial, bool checkUsePopup) =>
        !(checkTutorial && TutorialManager.IsThereTutorial())
        && (
            HasPackageEvent(checkTutorial: false, checkUsePopup)
            || burningAPEventInfo is not null
            || accountLvUpEventInfo is { Finish: false }
        );

    /// <summary>
    /// A missing event compares as null &gt; 0, which is false, so no null checks are needed.
    /// </summary>
    public static bool HasCommonPopupReward() =>
        burningAPEventInfo?.RewardCount > 0
        || accountLvUpEventInfo?.RewardCount > 0
        || promotionEventInfo?.RewardCount > 0
        || refundEventInfo?.RewardCount > 0;

    private const float PopupLift = -20;
    private const float PopupDepth = -200;

    /// <summary>
    /// Unlike OpenPackageEventPopup, this does not hold back during a tutorial; a caller that cares
    /// must ask HasCommonPopupEvent first.
    /// </summary>
    public static bool OpenEventPopup(CloseEventDelegate? onClose = null)
    {
        if (!HasCommonPopupEvent(checkTutorial: false, checkUsePopup: true))
            return false;
        var created = CreatePopup(CommonEventPopup.TemplatePath);
        if (created == null)
            return false;
        MenuMetrics.LowerUnderTheTopBar(created.Transform, CommonEventPopup.Lowered);
        created.Get<CommonEventPopup>()!.Init(onClose);
        CommonTools.BringToFront(created, PopupLift);
        // Only ever lowers Z to -200: a popup left at -50 moves to -200, while one at -350 stays.
        if (created.Transform.LocalPosition.Z > PopupDepth)
            CommonTools.SetLocalPosZ(created, PopupDepth);
        return true;
    }

    /// <summary>
    /// Null when the template or the parent is missing, which the openers turn into false so that
    /// no caller waits for a popup that never came.
    /// </summary>
    private static SceneObject? CreatePopup(string templatePath) =>
        Resources.Contains(templatePath) && CommonTools.PopupParent() != null
            ? CommonTools.AddChild(
                CommonTools.PopupParent(),
                Resources.Require<SceneObject>(templatePath),
                applyChildTransfrom: true
            )
            : null;

    /// <param name="forceOpen">Opens it even when the player has asked not to see it again today.</param>
    public static bool OpenPackageEventPopup(bool forceOpen, CloseEventDelegate? onClose = null)
    {
        // forceOpen skips only the "hidden today" check; the tutorial and use_popup conditions
        // still apply.
        if (!HasPackageEvent(checkTutorial: true, checkUsePopup: true) || !forceOpen && IsPackagePopupHiddenToday())
            return false;
        var created = CreatePopup(NewPackageItemEventPopup.TemplatePath);
        if (created == null)
            return false;
        MenuMetrics.LowerUnderTheTopBar(created.Transform, CommonEventPopup.Lowered);
        created.Get<NewPackageItemEventPopup>()!.Init(onClose);
        return true;
    }

    /// <param name="isSlideMenuClick">Anything but 0 shows the attendance panel even when no reward waits.</param>
    public static bool PopupStraightLoginEventPanel(
        object? eventData,
        CloseEventDelegate? onClose,
        SceneObject? parent,
        int isSlideMenuClick
    )
    {
        var attendance = UserDB.instance._straightLoginEvent;
        // The event data must be a JsonObject even after a menu click, otherwise nothing opens.
        if (isSlideMenuClick == 0 && !attendance.isNewReward || eventData is not JsonObject data)
            return false;
        if (parent == null)
            parent = CommonTools.UiCamera.OrNull()?.Owner;
        var panel = CommonTools.AddChild<StraightLoginEvent>(
            parent,
            StraightLoginEvent.TemplatePath,
            applyChildTransfrom: true
        );
        panel.UpdateInfo(data);
        panel.SetCloseEventDelegate(onClose);
        // Cleared once the panel is up, so it does not open by itself again until the flag is
        // raised anew.
        attendance.isNewReward = false;
        return true;
    }

    /// <summary>
    /// The mark holds the text of the server day on which it counts. Any other value is out of date
    /// and is deleted here, so asking also tidies the preferences.
    /// </summary>
    private static bool IsPackagePopupHiddenToday()
    {
        if (PlayerPrefsWrapper.GetString(PackagePopupHiddenOnKey) == TimeTool.DayText(TimeTool.ServerNow))
            return true;
        PlayerPrefsWrapper.DeleteKey(PackagePopupHiddenOnKey);
        return false;
    }
}
