namespace Carom.Game.Menu;

// What the lobby's buttons do, and what shortcuts and the tutorial ask of it.
public sealed partial class MainMenu
{
    /// <summary>Set when back leads to the lobby from a mode screen, so that the lobby reopens the mode list.</summary>
    public const string CameFromModeKey = "prevMainMode";
    private const float CloseButtonDelay = 0.3f;

    private List<MainMenuCharacterSlot> Slots => myCharacters.GetAllInChildren<MainMenuCharacterSlot>();

    public static bool IsLock(string contentsCode) => MainMenuBubble.IsLock(contentsCode);

    public void OnGameModeButtonClick()
    {
        SoundManager.instance.Play("CLICK_CHALLENGE");
        var contents = pvpGameModeSelectPanel.Transform.Find("ContentsPanel")!;
        var closeButton = contents.Find("BtnClose")!.Owner;
        closeButton.SetActive(false);
        pvpGameModeSelectPanel.SetActive(true);
        CommonTools.TweenReplay(contents.Get<TweenScale>()!);
        modeButtonLayout.Refresh();
        StartRoutine(After(WaitFor.Seconds(CloseButtonDelay), () => closeButton.SetActive(true)));
    }

    public void OnGameModeCloseButtonClick() => pvpGameModeSelectPanel.SetActive(false);

    public void OnFinishGameModePopupScale()
    {
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.OpenGamemodePopup);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.OpenGamemodePopup);
    }

    /// <summary>A player who comes back from a mode lands on the popup that he left from.</summary>
    public void CheckGameModeSelect()
    {
        var cameFrom = Memory.GetInt(CameFromModeKey);
        if (cameFrom < 1 || TutorialManager.IsThereTutorial())
            return;
        Memory.SetInt(CameFromModeKey, 0);
        if (cameFrom == 1)
            OnGameModeButtonClick();
    }

    public void OnDungeonGameModeButtonClick()
    {
        SoundManager.instance.Play("CLICK_DUNGEON_02");
        Memory.SetInt64("ADVENT_LAST_SRL", -1);
        SceneMgr.instance.LoadLevel(SceneNames.AdventSelect);
    }

    public void OnGuild() =>
        StartRoutine(
            NetworkManager.instance.RequestCheckJoinGuild(
                MenuRoutes.OnSuccess(reply =>
                {
                    User.LoadGuildInfo(reply.GetValueOrDefault("GUILD_INFO"));
                    SceneMgrHelper.GotoGuild();
                })
            )
        );

    // Opens on the story, even while a day's reward waits: the tabs with rewards wear their badges, and the quest
    // progress fold-out beside the player's name opens the screen on a category of its own.
    public void OnClickQuestBtn() => SceneMgr.GotoShortcut("Scene(Mission),ClickQuestTab(STORY_QUEST)");

    public void OnBoostItem() => BoostItemPopupUI.Show();

    public void OnEventSchedule() => EventSchedulePopupUI.Show();

    public void OnOpeningLotto() => OpenEventNotice.Show(null);

    public void OnOpenVIPPanel() => ItemShopUI.Show(ITEMSHOPCATEGORY.VIP_BENEFIT);

    public void LoadCouponEvent() => SceneMgr.instance.LoadLevel(SceneNames.CouponeScene);

    public void LoadWeaponScene() => MenuRoutes.OpenWeapons();

    /// <summary>Answers false, so that the shop calls it at every closing.</summary>
    public bool OnShopUIClosed()
    {
        Slots.ForEach(slot => slot.UpdateAlarm());
        UpdateGeneralInfo();
        return false;
    }

    public void SetActivePvEGuideArrow(bool show) =>
        pveGuideArrow.SetActive(show && !TutorialManager.IsThereTutorial());

    public void SC_MainMenuRewardPanel() =>
        TopInfoAnchor.inst.OrNull()?.slideMenuList.Broadcast(nameof(TopSlideMenuItem.SC_OnClickFreeReward));

    public void SC_Roullette() => Roullette.Show(null);

    public void SC_CommonEventPopup(string eventSerial)
    {
        Memory.SetInt64(MenuRoutes.EventSerialKey, long.TryParse(eventSerial, out var serial) ? serial : 0);
        // Departure: the popup counts as this visit's offer from the moment it is asked for, and the greeting's
        // step that ran the shortcut waits for it to come and close; on a slow reply the night market opened in
        // the meantime and the event popup then landed over it.
        eventPopupOnItsWay = offeredEvents = true;
        StartRoutine(
            NetworkManager.instance.RequestCommonPopupEventInfo(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error) || !OpenEventPopup(reply, OnShortcutEventPopupClosed))
                        OnShortcutEventPopupClosed();
                }
            )
        );
    }

    /// <summary>
    /// Lets the greeting go on past the step that waited for the popup; past the greeting's end, as at the idle
    /// lobby, its closing frees input again, and the popup keeps the review prompt away as it does in the greeting.
    /// </summary>
    private void OnShortcutEventPopupClosed()
    {
        eventPopupOnItsWay = false;
        if (mainmenuState > MainMenuState.Tutorial)
            ChangeMainMenuState();
    }

    public void StartDramaticInvade() =>
        StartRoutine(After(WaitFor.Seconds(1), () => Slots.ForEach(slot => slot.PlayDeadAnimationAndStay())));

    public IEnumerator DelayDramaticWin() =>
        After(WaitFor.Seconds(1), () => Slots.ForEach(slot => slot.PlayAttackAnimation()));

    public void OnCloseEvent()
    {
        if (!SceneMgr.IsOpenedPopup)
            StartRoutine(After(WaitFor.EndOfFrame, () => StartTutorial()));
    }

    private static IEnumerator After(WaitFor wait, Action action)
    {
        yield return wait;
        action();
    }
}
