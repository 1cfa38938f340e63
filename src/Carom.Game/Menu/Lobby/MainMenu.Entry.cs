using System.Globalization;
using static Carom.Game.Tutorial.TutorialData;

namespace Carom.Game.Menu;

// The chain of popups that greets the player. Input is locked between two steps, and each popup's closing moves on.
public sealed partial class MainMenu
{
    /// <summary>Set by the first lesson, so that the lobby greets a new player once.</summary>
    public const string NewPlayerKey = "NewUser_Tutorial_Mainmenu";
    private const int LobbyTutorialId = 5;

    public enum MainMenuState
    {
        None,
        Init,
        NewbieReward,
        WelcomeBonusEvent,
        MonthCard,
        LoginRewardEvent,
        StraightLoginEvent,
        Roullette,
        PackageEvent,
        Tutorial,
        ReviewPopup,
        End,
    }

    public MainMenuState mainmenuState { get; private set; }

    /// <summary>Whether this visit's greeting opened the event popup.</summary>
    private bool offeredEvents;

    /// <summary>Whether an event popup that a shortcut asked for has yet to come and close.</summary>
    private bool eventPopupOnItsWay;

    private static bool MayShowOffers =>
        CommonTools.IsClearTutorialFirstPopupTiming() && !TutorialManager.IsThereTutorial();

    /// <summary>Starts the tutorial that is due, and says whether there was one.</summary>
    public static bool StartTutorial()
    {
        var tutorialId = User.GetCurrentTutorialID();
        if (!FETutorial.IsValidTutorialId(tutorialId))
            FETutorial.inst.SetNextValidTutorialId(tutorialId);
        if (tutorialId == LobbyTutorialId && Memory.GetInt(NewPlayerKey) != 0)
        {
            ExternalSDKManager.OnNewUserFlow?.Invoke(new("ENTER_MAINMENU", "COMPLETE"));
            Memory.DeleteKey(NewPlayerKey);
        }

        var started = TutorialManager.TutorialStart();
        ConditionalTutorialController.ChapterCheck(ClearCheckTiming.StartEvolution);
        ConditionalTutorialController.ChapterCheck(ClearCheckTiming.StartWeaponStrength);
        ConditionalTutorialController.ChapterCheck(ClearCheckTiming.StartSummonSoulStone);
        return started;
    }

    public void ChangeMainMenuState()
    {
        // Each step waits for the next frame, and the player for all of them and for the frame after the last, the
        // first that takes input, so those frames come at once.
        App.HurryNextFrame();
        if (mainmenuState >= MainMenuState.ReviewPopup)
        {
            QuestManager.instance.SetActive(true);
            FreeInput();
            return;
        }
        CommonTools.LockInputForUI(manualLock: true);
        Invoke($"{nameof(MainMenuState)}_{++mainmenuState}", 0);
    }

    // The first step's request holds the greeting as the start's requests held the title: its frames come at once.
    protected override void OnLateFrame()
    {
        if (mainmenuState == MainMenuState.Init && (HttpTransfer.InFlight > 0 || NetworkManager.instance.SendsNext))
            App.HurryNextFrame();
    }

    private static void FreeInput() => CommonTools.UnlockInputForUI(manualLock: true);

    /// <summary>Whether a once-a-day popup has not opened on the game's day yet (see <see cref="TimeTool.Midnight"/>).</summary>
    private static bool IsFirstToday(string lastOpenedKey) =>
        !DateTime.TryParse(PlayerPrefsWrapper.GetString(lastOpenedKey), CultureInfo.InvariantCulture, out var opened)
        || TimeTool.Midnight > opened.Date;

    /// <summary>Shows a step's popup when it is due. One that does not open leaves nothing to wait for.</summary>
    private void Offer(bool isDue, Func<bool> open)
    {
        if (isDue)
            FreeInput();
        if (!isDue || !open())
            ChangeMainMenuState();
    }

    private void MainMenuState_Init()
    {
        UIPopupTracker.instance.popupEvent.Add(OnTrackPopupCount);
        ItemShopUI.AddCloseDelegate(OnShopUIClosed);
        ChattingManager.UniqueInstance.StartChat();
        SetMainEffect();
        SetUserInfo();
        CheckGameModeSelect();
        Memory.DeleteKey("LabyrinthEnter");
        Memory.DeleteKey(StageMap.LastRegionKey);
        User.CheckCustomEvent();
        DisplayLeftUI();
        DisplayBottomLeftMenuButton();
        MaintenanceNoticeManager.instance.Create();
        randomShopBtn.SetActive(false);
        if (!RequestEventsIfDue())
            RefreshMainMenuEventInfo(Memory.GetObject<JsonObject>(LastReplyKey) ?? []);
    }

    private void MainMenuState_NewbieReward()
    {
        KXNotificationController.instance.CancelLocalPush((int)PushType.NewbieReward);
        KXNotificationController.instance.CancelLocalPush((int)PushType.NewbieReward2);
        Offer(
            EventRewardMgr.newbieRewardInfo is not null && IsFirstToday("NewbieRewardPopup_Open_Date"),
            () =>
            {
                NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_ATTENDANCE_REWARD);
                return NewbieRewardPopup.Show(ChangeMainMenuState) != null;
            }
        );
    }

    private void MainMenuState_WelcomeBonusEvent() =>
        Offer(
            EventRewardMgr.welcomeBonusEventInfo is not null,
            () => WelcomeBonusEventPopupUI.Show(ChangeMainMenuState, null) != null
        );

    private void MainMenuState_MonthCard() =>
        Offer(
            User.monthlyFixedAmountInfo.crystal >= 1,
            () =>
            {
                var card = User.monthlyFixedAmountInfo;
                MonthCardPopupUI.Show(card.productID, ChangeMainMenuState, null).OpenRewardPopup();
                card.crystal = 0;
                return true;
            }
        );

    private void MainMenuState_LoginRewardEvent() =>
        Offer(
            EventRewardMgr.loginRewardEventInfo is not null
                && CommonTools.IsClearTutorialFirstPopupTiming()
                && IsFirstToday("LoginRewardEventPanel_Open_Date"),
            () => LoginRewardEventPanel.Show(ChangeMainMenuState) != null
        );

    private void MainMenuState_StraightLoginEvent() =>
        Offer(
            User._straightLoginEvent.eventinfo is not null && CommonTools.IsClearTutorialFirstPopupTiming(),
            () =>
                EventRewardMgr.PopupStraightLoginEventPanel(
                    User._straightLoginEvent.eventinfo,
                    ChangeMainMenuState,
                    null,
                    0
                )
        );

    // The wheel and the event popup greet once a login, the wheel only while a spin is due; the notice asks to be
    // ticked away for the day, and only the newbie and login rewards keep to one greeting a day by themselves.
    private void MainMenuState_Roullette() =>
        Offer(
            !User.onPopupRoullette && MayShowOffers,
            // Marked as shown only once it has, so that a wheel that could not open is offered at a later visit.
            () => User.onPopupRoullette = Roullette.RoulletteEnable && Roullette.Show(ChangeMainMenuState) != null
        );

    private void MainMenuState_PackageEvent()
    {
        if (EventRewardMgr.packageItemEventInfo.Count == 0 || User.onPopupPackageEvent || !MayShowOffers)
        {
            ChangeMainMenuState();
            return;
        }
        Memory.SetInt("CommonEventPopupOpenEventType", (int)EventRewardMgr.EventType.PACKAGEITEM);
        StartRoutine(
            NetworkManager.instance.RequestCommonPopupEventInfo(
                (reply, error) => Offer(string.IsNullOrEmpty(error), () => OpenEventPopup(reply))
            )
        );
    }

    /// <summary>
    /// The greeting goes on once the popup closes, so that the steps after it (a pending shortcut, the new team slot)
    /// are not lost for this visit. The popups that the greeting would not have reached, the random promotion and the
    /// review prompt, stay away: the player has just closed an offer.
    /// </summary>
    private bool OpenEventPopup(JsonObject reply) => OpenEventPopup(reply, ChangeMainMenuState);

    private bool OpenEventPopup(JsonObject reply, CloseEventDelegate onClose)
    {
        FreeInput();
        User.onPopupPackageEvent = true;
        return offeredEvents = MenuRoutes.OpenEventPopup(reply, onClose);
    }

    private void MainMenuState_Tutorial()
    {
        FreeInput();
        if (StartTutorial())
            return;
        SceneMgr.instance.OnCompleteLoadScene(Name);
        // Departure: the night market waits, as the wheel and the event popup do, for the first stage and lesson that
        // open the offers; it came to a player who had not cleared the second stage, or had skipped the lessons.
        if (!offeredEvents && MayShowOffers)
            PackageItemShopUI.RandomOpen();
        // Departure: the greeting waits for the night market's window, or a shortcut's event popup, to close, one
        // popup at a time, where the steps went on at once and laid the new team slot's message or the review prompt
        // over the offers.
        if (PackageItemShopUI.instance != null || eventPopupOnItsWay)
            StartRoutine(AfterOffers());
        else
            OfferNewSlot();
    }

    private IEnumerator AfterOffers()
    {
        yield return WaitFor.Until(() => PackageItemShopUI.instance == null && !eventPopupOnItsWay);
        OfferNewSlot();
    }

    private void OfferNewSlot() => Offer(User.universalInfo.openNewSlotIndex != 0, AnnounceNewSlot);

    private static bool AnnounceNewSlot()
    {
        var box = CommonTools.MessageBox(
            Localization.Localize("INCREASE_CHAR_SLOT"),
            _ => SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: false, clearStack: true)
        );
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("CHARACTER_SLOT"));
        return true;
    }

    private void MainMenuState_ReviewPopup() =>
        Offer(
            DevicePrefs.GetInt(ReviewHelper.DueKey) != 0 && !TutorialManager.IsPlaying() && !offeredEvents,
            ReviewHelper.OpenReviewPopup
        );
}
