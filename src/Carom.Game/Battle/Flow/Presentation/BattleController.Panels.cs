/*
 * Moves the battle panels in and out, refreshes the turn count, runs the mode that shows units'
 * details, locks input and tells whether a press falls on a control. ShowPlayUI does the sliding,
 * and SetCharacterInfoMode uses it to clear the field. When the top left panel is back,
 * AnchoTopLeftFinished restores what ShowPlayUI changed on leaving. CollectUIExceptRect must have
 * filled exceptUiRectList before UIExceptRectContains can find anything.
 */
namespace Carom.Game.Battle;

public partial class BattleController
{
    private const float OffScreenLeft = -600;
    private const int FewTurnsLeft = 3;
    private const float HudRayLength = 9000;

    /// <summary>Where the shared battle's emotion picker stands, its button and the row of icons that it opens.</summary>
    private const string EmotionPicker = "AnchorBottomCenter/BottomCenterPanel/ChatEmotion/";

    /// <summary>The controls on which a press never starts an aim.</summary>
    internal static readonly string[] UIExceptRectNames =
    [
        "AnchorBottomLeft/Panel/CharacterInfoButton",
        // Our emotion button stands with its row in the dock's panel, above the players' name tags.
        EmotionPicker + "ChatEmotionButton",
        "AnchorBottomLeft/Panel/MenuButton",
        "AnchorTopRight/Panel/TurnEnd",
        "AnchorTopRight/Panel/OpenChatting",
        "AnchorBottomRight/Panel/UserAiButton",
        "AnchorBottomRight/Panel/SpeedUpButton",
        // The slider's own box takes its knob's presses too; the knob has none of its own.
        "AnchorTopRight/Panel/MapZoom/MapZoomSlider",
        // The buttons at the slider's ends and the next hero's button stand over the field beside it.
        "AnchorTopRight/Panel/MapZoom/ZoomIn",
        "AnchorTopRight/Panel/MapZoom/ZoomOut",
        "AnchorTopRight/Panel/FindNextCharacter",
        "AnchorTopLeft2/Panel/EtcScorePanel/PropertyButton",
        // The towers' rates stand beside the stars at the top left, and the rates themselves take the press.
        "AnchorTopLeft5/Panel/DefenseTowerUI/Rates",
        "AnchorTopRight/Panel/BossSkillAlarm/Alram/Btn",
        "AnchorTopLeft3/Panel/BattleMissionButton",
    ];

    public bool isCharacterInfoShowMode;
    public bool isOpenBattleMenu;
    /// <summary>
    /// Kept equal to the camera's lock by UserControllLockWithoutUI. Boss entrances lock the camera
    /// alone and leave this as it was.
    /// </summary>
    public bool userControllLock;
    public bool dockIconTutorialMode;

    public List<BoxCollider> exceptUiRectList { get; } = [];

    /// <summary>
    /// Looked up again on each read, and null if the label has no such tween; UIRefresh then skips
    /// the animation.
    /// </summary>
    private TweenAlpha? remainTurnTweenAlpha => labelTurn.Get<TweenAlpha>();
    private TweenScale? remainTurnTweenScale => labelTurn.Get<TweenScale>();

    /// <summary>Slides the panels in, or out of the way.</summary>
    public void ShowPlayUI(bool isShow, bool charactercontrol, bool isActing)
    {
        // Only x slides, from 0 to -600. The ends take the panel's present y and z, so a panel
        // that has been moved up or down since does not jump back.
        var slide = objPanelTopLeft2.Get<TweenPosition>()!;
        var place = objPanelTopLeft2.Transform.LocalPosition;
        (slide.from, slide.to) = (place.WithX(0), place.WithX(OffScreenLeft));
        // Leaving without character control puts the element icon in place of the score details.
        // The icon's being active is also the mark by which AnchoTopLeftFinished knows that there
        // is something to restore.
        if (!isShow && !charactercontrol)
        {
            objPropertyIconTemp.SetActive(true);
            etcScorePanel.ShowInfo(false);
        }
        DefenseTowerUI.ShowInfo(isShow || charactercontrol);

        Slide(
            !isShow,
            objPanelTopLeft,
            objPanelTopLeft2,
            objPanelTopLeft3,
            objPanelTopCenter,
            objPanelTopLeft5,
            objPanelBottomCenter,
            objPanelBottomRight
        );
        // These two also leave while a unit acts: ShowPlayUI(true, false, true) brings the group
        // above in and sends this pair out.
        Slide(!isShow || isActing, objPanelTopRight, objPanelBottomLeft);
        if (!isShow)
            objBossSkillAlarm.Send("ShowToolTip", false);

        static void Slide(bool away, params ReadOnlySpan<SceneObject> panels)
        {
            // Playing forward sends a panel away, playing backward brings it in. A panel without a
            // tween stays put.
            foreach (var panel in panels)
                panel.Get<TweenPosition>()?.Play(away);
        }
    }

    public void AnchoTopLeftFinished()
    {
        // Goes on only when the panel has come back in and the element icon is still standing in
        // for the details.
        if (objPanelTopLeft.Get<TweenPosition>()!.IsForward || !objPropertyIconTemp.ActiveSelf)
            return;
        objPropertyIconTemp.SetActive(false);
        etcScorePanel.ShowInfo(true);
        DefenseTowerUI.ShowInfo(true);
    }

    public void UIRefresh()
    {
        labelTurn.Text = TurnsLeft.ToString();
        battleUIManager.RefreshCharacterSelectUI();
        RefreshMapZoom();
        if (remainTurnTweenAlpha.OrNull() is not { } blink || remainTurnTweenScale.OrNull() is not { } pulse)
            return;
        // With 3 turns left the number blinks; with 1 it pulses as well. With 4 or more both stop,
        // and since a stopped tween may leave the label half faded or enlarged, alpha and scale
        // are put back.
        if (!Run(blink, TurnsLeft <= FewTurnsLeft))
            labelTurn.Alpha = 1;
        if (!Run(pulse, TurnsLeft <= 1))
            labelTurn.Transform.LocalScale = pulse.from;

        static bool Run(Tween tween, bool on)
        {
            if (on)
                tween.Play(true);
            else
                tween.Reset();
            // Hands back the value of on, so the caller restores the label just when the tween is
            // off.
            return tween.Enabled = on;
        }
    }

    /// <summary>Toggles the mode in which a tap on any unit shows its details.</summary>
    public void ShowCharacterInfo()
    {
        // Once the battle is over the field takes no press, and a press is the only way out of the mode.
        if (
            (isEndGame && !isCharacterInfoShowMode)
            || buttonCharacterInfoDisableBG.ActiveSelf
            || myTeam.teamController
                is not UserTeamController
                {
                    // Anything but a user's controller, null included, refuses the toggle, as do
                    // auto-play and a unit's action under way. That holds for leaving the mode
                    // too.
                    isAiEnabled: false,
                    controlState: not TeamController.ControlState.CharacterAction
                }
        )
            return;
        SetCharacterInfoMode(!isCharacterInfoShowMode);
    }

    /// <summary>
    /// Leaves the mode without the checks in ShowCharacterInfo, so it works during an action or
    /// after the battle.
    /// </summary>
    public void CancelShowPlayUI() => SetCharacterInfoMode(false);

    public void ShowCharacterSelectCursor(bool show)
    {
        // While units are being placed, the slots' colliders are off for as long as the cursors
        // show.
        if (battleUIManager.battleUIState == BattleUIManager.BattleUIState.Ready)
            spawnSlotManager.EnableCollider(!show);
        foreach (var unit in blueTeam.characters.Values.Concat(redTeam.characters.Values))
            unit.ShowCharacterSelectCursor(show);
    }

    public void ShowCharacterInfoUI(Character character)
    {
        // This is a toggle: called while the mode is on, it ends the mode before the window opens.
        // Control then stays locked until OnCloseInfo runs.
        ShowCharacterInfo();
        UserControllLockWithoutUI(true);
        CharacterInfoUI.Show(character, OnCloseInfo);
    }

    public void OnCloseInfo(long serial) => UserControllLockWithoutUI(false);

    public void SetCharacterInfoButton(TeamSide side)
    {
        if (IsMultiplay)
            buttonCharacterInfo.SetActive(false);
        // The cover lies over the button during the other side's turn and under auto-play.
        // ShowCharacterInfo reads it as a refusal.
        buttonCharacterInfoDisableBG.SetActive(!IsMultiplay && (side != myTeam.side || Player.isAiEnabled));
    }

    /// <summary>
    /// Besides the field and camera this locks the input of the UI, so each lock needs its matching
    /// unlock.
    /// </summary>
    public void UserControllLock(bool isLock)
    {
        UserControllLockWithoutUI(isLock);
        if (isLock)
            CommonTools.LockInputForUI();
        else
            CommonTools.UnlockInputForUI();
    }

    public void UserControllLockWithoutUI(bool isLock) => battleCamera.userControlLock = userControllLock = isLock;

    public void DockLock(DockLockState.LockType type, bool isLock) => battleUIManager.dock.SetLock(type, isLock);

    public void ReleaseDockUltimateSkillLock()
    {
        DockLock(DockLockState.LockType.UltimateSkill, false);
        ShowPlayUI(true, false, false);
    }

    public void SetDockIconTutorialMode(bool on) => dockIconTutorialMode = on;

    public void EnableCantMove(bool enable) => cantMove.SetActive(enable);

    public void ShowLetterBox(bool isShow, bool ultimateSkill) => battleUIManager.ShowLetterBox(isShow, ultimateSkill);

    public void ShowClassTutorial(List<CharacterClass> classes, Action? onClose)
    {
        if (Resources.Load<SceneObject>(TutorialClassHelp.TemplatePath) is not { } template)
        {
            // Without a template nothing will ever be closed, so the callback runs at once and a
            // caller waiting for it can go on.
            onClose?.Invoke();
            return;
        }
        var help = CommonTools.AddChild(HudCamera, template, applyChildTransfrom: true).Get<TutorialClassHelp>()!;
        help.Play(classes, onClose is null ? null : _ => onClose(), bSave: true, replay: false);
    }

    public void CollectUIExceptRect()
    {
        foreach (string path in UIExceptRectNames)
            Guard(path, "Invalid UIExceptRectNames, ");
        // Outside a shared battle the loop does not run at all. With 3 emotions it guards the
        // icons 0, 1 and 2.
        for (int i = 0; IsMultiplay && i < GameDB.instance.GetMultiEmotionCount(); i++)
            Guard(EmotionPicker + "List/Icons/" + i, "Invalid UIExceptRectNames Multi, ");

        void Guard(string path, string complaint)
        {
            // A missing node or collider is only logged, and the remaining paths are still
            // collected.
            if (Node(HudCamera, "PlayUI").Transform.Find(path)?.Get<BoxCollider>() is { } box)
                exceptUiRectList.Add(box);
            else
                CommonTools.Log(complaint + path);
        }
    }

    public bool UIExceptRectContains(Vector2 screenPosition)
    {
        var point = HudCamera.Get<Camera>()!.ScreenToWorld(screenPosition);
        // The ray starts at z -4500 and runs 9000 forward, so it reaches 4500 and meets boxes at
        // any depth between.
        var ray = new Ray(point.WithZ(-HudRayLength / 2), Vector3.UnitZ);
        // Boxes that are hidden or disabled are passed over, so a control that is not showing does
        // not stop an aim.
        return exceptUiRectList.Exists(box => box.IsActiveAndEnabled && box.Raycast(ray, out _, HudRayLength));
    }

    private static void CloseCharacterInfoWindow() => CharacterInfoUI.Close();

    private void SetCharacterInfoMode(bool on)
    {
        isCharacterInfoShowMode = on;
        ShowPlayUI(!on, false, false);
        ShowCharacterSelectCursor(on);
    }

    private void LeaveCharacterInfo()
    {
        // Without this test the panels would slide in even when the mode had not been on.
        if (isCharacterInfoShowMode)
            CancelShowPlayUI();
    }

    private void RefreshMapZoom() =>
        mapZoomUI.SetActive(UserDB.instance.characterControlType != CharacterContolType.Classic_Control);
}
