/*
 * Reveals one received thing, taken from the shared static record, which has to be written before
 * the popup starts. OnWake makes the backdrop, then OnStarted reads the record and either hands
 * over to the soul stone or weapon screen or plays the hero's highlight. The highlight calls back
 * OnEndDramatic, at its own end or after a tap on the backdrop, and that brings up the buttons.
 * Closing then leads to sign-in, an unlock guide, the caller's delegate or plain destruction, as
 * the record and a tutorial id in MemPlayerPrefs decide.
 */
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;
using Step = Carom.Game.Economy.OpenCharacterEffect.OpenEffectStep;
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Economy;

/// <summary>The popup that reveals one hero on the magic backdrop, with its close and hero-list buttons.</summary>
public sealed partial class OpenCharacterResultOne : Behaviour
{
    public const string TemplatePath = "Prefabs/RandomCharacter/OpenCharacterResultOne";
    /// <summary>
    /// Holds the tutorial id whose unlock guide comes up on closing, with 0 read as none. The key's
    /// mere presence also makes OnEndDramatic leave the quest manager as it is.
    /// </summary>
    public const string UnlockTutorialKey = "UNLOCK_TUTORIAL_ID";
    public const string NewInBookKey = "newGetCharacterIllustBook";

    private const float BackgroundZ = 6;
    /// <summary>
    /// The last tutorial step at which the hero cannot be tapped: a current_tutorial of 4 still
    /// blocks the taps, 5 no longer does.
    /// </summary>
    private const int LastLeadingStep = 4;

    /// <summary>
    /// Found in the backdrop that OnWake makes, not set by the template, so it is null until then.
    /// </summary>
    [Transient]
    public BoxCollider bgBoxCollider = null!;
    public SceneObject closeBtn = null!;
    public SceneObject unitmgrBtn = null!;
    public SceneObject OneMoreOpenCharacterBtn = null!;
    public SceneObject characterOnly = null!;
    public OpenCharacterHilight characterHilight = null!;
    public uialigner resultButton = null!;
    public bool isHideUnitArrangeBtn;
    public bool isShowTitle = true;
    public Step openEffectStep = Step.Crystal;
    /// <summary>
    /// The state given to the quest manager when the reveal ends or the player goes back; false
    /// keeps it off.
    /// </summary>
    public bool activeQuestManager = true;
    /// <summary>
    /// Takes the place of the popup's own destruction on closing, so whoever sets it must also see
    /// to removing the popup.
    /// </summary>
    public Action? closeDelegate;

    [Transient]
    private SceneObject? goTitle;

    private static OpenCharacterResultScene.Info Record => OpenCharacterResultScene.info;

    /// <summary>Records one hero and opens the popup over the current screen.</summary>
    public static SceneObject SetResultInfoAsChracter(
        long srl,
        AcquireType type,
        bool isNew,
        bool needBackground,
        bool activeQuestManager,
        Action? closeDelegate
    )
    {
        // Written before the popup exists, because OnStarted reads it. The record keeps isNew as a
        // subParam of 1 or 0, which OnStarted turns back into a flag.
        OpenCharacterResultScene.SetResultInfoAsChracter(srl, isNew, type);
        var popup = CommonTools.AddChild<OpenCharacterResultOne>(CommonTools.PopupParent(), TemplatePath, true);
        (popup.activeQuestManager, popup.closeDelegate) = (activeQuestManager, closeDelegate);
        if (needBackground)
            CommonTools.CreateMagicUIAnimationBG(popup.Owner, BackgroundZ);
        return popup.Owner;
    }

    /// <summary>
    /// Has to be called before OnStarted, which reads the title flag and the step; the button flag
    /// is read only in OnEndDramatic.
    /// </summary>
    public void SetForSubPopup(Step step) => (isShowTitle, isHideUnitArrangeBtn, openEffectStep) = (false, true, step);

    public void Init()
    {
        bgBoxCollider.Enabled = true;
        var listener = EventListener.Get(bgBoxCollider.Owner);
        // Removed before it is added, so that calling Init again still leaves one handler from
        // here; removing one that is not there does nothing.
        listener.Clicked -= OnBGClick;
        listener.Clicked += OnBGClick;
        foreach (var button in (SceneObject[])[OneMoreOpenCharacterBtn, closeBtn, unitmgrBtn])
            button.SetActive(false);
    }

    /// <summary>
    /// Skips to the end of the reveal, then turns the collider off so that further taps do nothing
    /// until Init turns it on again.
    /// </summary>
    public void OnBGClick(SceneObject? sender = null)
    {
        characterHilight.EndDramatic();
        bgBoxCollider.Enabled = false;
    }

    /// <summary>
    /// The order of the checks is the order of precedence: the first hero's sign-in, a pending
    /// unlock guide, the caller's delegate, and destruction last.
    /// </summary>
    public void OnCloseBtnClick()
    {
        ConditionalTutorialController.ChapterCheck(Timing.ClickCloseBtn);
        if (Record.acquireType == AcquireType.FirstCharacter)
        {
            ContinueSignIn();
            return;
        }
        var tutorialId = MemPlayerPrefs.instance.GetInt(UnlockTutorialKey);
        // An id without menu info falls through to an ordinary close. The key is not deleted here,
        // as GotoShortcut still has to read it.
        if (tutorialId != 0 && GameDB.instance.GetUnlockMenuInfoByTutorialID(tutorialId) is { } unlock)
        {
            ShowUnlockGuide(unlock);
            return;
        }
        if (closeDelegate is { } close)
        {
            // Emptied before the call, so that a second close, even one made from inside the
            // delegate, cannot run it twice.
            closeDelegate = null;
            close();
        }
        else
            Owner.Destroy();
    }

    public void OnUnitmgrBtnClick() => OpenUnitManager();

    /// <summary>Summons again in place of this hero, for crystals; only a template that shows the button offers it.</summary>
    public void OneMoreOpenCharacterBtnClick()
    {
        UnitReroll.Ask(state =>
        {
            if (state != UIPopupState.SUBMIT || Record.itemS is not [{ IsCharacter: true } first, ..])
                return;
            // Held until the reply: OneMoreOpenCharacterResult unlocks as its first act, before it
            // looks for an error.
            CommonTools.LockInputForUI();
            NetworkManager.instance.StartRoutine(
                NetworkManager.instance.RequestRefusion(first.param, OneMoreOpenCharacterResult)
            );
        });
    }

    public void BackToLastLevel()
    {
        MemPlayerPrefs.instance.DeleteKey(UnlockTutorialKey);
        QuestManager.instance.SetActive(activeQuestManager);
        SceneMgr.instance.BackToLastLevel();
    }

    public void GotoShortcut()
    {
        MemPlayerPrefs.instance.DeleteKey(StageMap.LastRegionKey);
        // The id must be read before its key is deleted below, or the lookup would have nothing to
        // go by.
        var unlock = GameDB.instance.GetUnlockMenuInfoByTutorialID(MemPlayerPrefs.instance.GetInt(UnlockTutorialKey));
        MemPlayerPrefs.instance.DeleteKey(UnlockTutorialKey);
        // Departure: the way back is kept, not emptied, so that it still leads to the screen the hero was won on.
        if (unlock is not null)
            SceneMgr.instance.LoadLevel(unlock.shortcut_scene, push: true);
    }

    /// <summary>
    /// Opens the hero list, after asking whether to give up a multiplayer search. The way back stays as it stands, so
    /// that back leads to the screen the hero was won on (a summon's lobby, not the lobby of the game).
    /// </summary>
    public static void OpenUnitManager()
    {
        if (!MultiplayHelper.IsMatchingState())
        {
            SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: true);
            return;
        }
        CommonTools.MessageBox(
            Localization.Localize("MULTI_MATCHING_CANCEL_EVENTDUNGEON"),
            UIPopupType.YN,
            state =>
            {
                if (state == UIPopupState.SUBMIT)
                    SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: true);
            }
        );
    }

    protected override void OnWake()
    {
        var back = CommonTools.CreateMagicUIBgAndTitle(
            Owner,
            Localization.Localize("BUTTONLABEL_RANDOMCHARACTER"),
            OnBGClick
        );
        // Both parts come out of the backdrop just made. The title stays hidden until OnStarted
        // applies isShowTitle, which SetForSubPopup may have changed by then.
        bgBoxCollider = back.GetInChildren<BoxCollider>()!;
        goTitle = back.Transform.Find("Title")!.Owner;
        goTitle.SetActive(false);
    }

    protected override void OnStarted()
    {
        goTitle.OrNull()?.SetActive(isShowTitle);
        characterHilight.endDramaticCallback = OnEndDramatic;
        if (!TutorialManager.IsPlaying())
            TutorialManager.TutorialStart();
        // Goes on only with exactly one item; a null, empty or longer list ends here, before Init
        // and any reveal.
        if (Record.itemS is not [var item])
            return;
        Init();
        switch (item.type)
        {
            case GiftType.SOULSTONE:
                characterOnly.SetActive(false);
                // Show may give nothing back, and then there is no screen to take the delegate.
                if (SoulStoneResultUI.Show((int)item.param, item.subParam).OrNull() is { } stones)
                    stones.closeDelegate = SceneMgr.instance.BackToLastLevel;
                break;
            case GiftType.WEAPON:
                characterOnly.SetActive(false);
                WeaponResultUI.Show(GiftType.WEAPON, (int)item.param).closeDelegate = SceneMgr.instance.BackToLastLevel;
                break;
            case GiftType.CHARACTER:
                characterOnly.SetActive(true);
                StartCharacterDramatic(item.param, item.subParam != 0);
                // Set only for a new hero; one already owned leaves the key as it was.
                if (item.subParam != 0)
                    MemPlayerPrefs.instance.SetInt(NewInBookKey, 1);
                break;
        }
    }

    protected override void OnTeardown() => closeDelegate = null;

    /// <summary>
    /// Plays both the first reveal and the one after a reroll, with the same openEffectStep.
    /// </summary>
    private void StartCharacterDramatic(long serial, bool isNewGet)
    {
        characterHilight.StartDramatic(serial, isNewGet, openEffectStep);
        ConditionalTutorialController.ChapterCheck(Timing.StartDramaticSoulStone);
        if (UserDB.instance.current_tutorial > LastLeadingStep)
            return;
        characterHilight.characterItem.autoClickEnable = false;
        characterHilight.characterItem.Get<BoxCollider>()!.Enabled = false;
    }

    private void OnEndDramatic()
    {
        closeBtn.SetActive(true);
        // A hero got by Crystal shows the hero-list button unless isHideUnitArrangeBtn is set;
        // NewSlot and FirstCharacter hide it in either case.
        unitmgrBtn.SetActive(
            Record.acquireType is not (AcquireType.NewSlot or AcquireType.FirstCharacter) && !isHideUnitArrangeBtn
        );
        if (Record.acquireType == AcquireType.FirstCharacter)
        {
            var label = closeBtn.GetInChildren<Localize>()!;
            label.key = "OK_BUTTON";
            label.Apply();
        }
        // Comes after the buttons and the label are settled, since the width that Refresh returns
        // decides where the row stands.
        PlaceButtonRow(resultButton.Refresh());
        FETutorial.ChapterCheck(Timing.EndOpenCharacter);
        ConditionalTutorialController.ChapterCheck(Timing.EndDramaticSoulStone);
        // With an unlock pending, or at step 4 or below, the hero and its detail button lose their
        // colliders instead, which leaves the row's buttons to tap.
        if (!MemPlayerPrefs.instance.HasKey(UnlockTutorialKey) && UserDB.instance.current_tutorial > LastLeadingStep)
        {
            QuestManager.instance.SetActive(activeQuestManager);
            return;
        }
        characterHilight.Transform.Find("BtnDetail")?.Get<BoxCollider>()?.Enabled = false;
        characterHilight.characterItem.Get<BoxCollider>()!.Enabled = false;
    }

    // Under the panels' middle, moved left only as far as a row of three needs to stay inside the screen.
    private void PlaceButtonRow(float width)
    {
        var row = resultButton.Transform;
        // The second value is the furthest right that the row's middle may stand. On a screen 1280
        // wide with a margin of 20, say, a row of 600 gets 640 - 20 - 300 = 320.
        var x = MathF.Min(OpenCharacterHilight.PanelX, Theme.ScreenWidth / 2 - Theme.Margin - width / 2);
        row.LocalPosition = row.LocalPosition.WithX(x);
    }

    /// <summary>
    /// Adds the sign-in once: the name set on the new object is the one Find looks for, so a second
    /// close finds it and stops.
    /// </summary>
    private static void ContinueSignIn()
    {
        if (SceneObject.Find("Login") != null)
            return;
        var login = CommonTools.AddChild(null, Resources.Require<SceneObject>(Login.TemplatePath));
        login.Name = "Login";
    }

    private void ShowUnlockGuide(GameDB.UnlockMenuInfo unlock)
    {
        Secretary.AnnounceUnlock(Owner, unlock, Owner, nameof(GotoShortcut), nameof(BackToLastLevel));
    }

    private void OneMoreOpenCharacterResult(JsonObject? reply, string? error)
    {
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // A reply that yields no unit leaves the present hero on show. A rerolled hero is never
        // marked as new.
        if (UnitReroll.Apply(reply) is { } unit)
            StartCharacterDramatic(unit.characterSerial, false);
    }
}
