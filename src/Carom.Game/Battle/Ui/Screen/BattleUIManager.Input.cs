/*
 * Turns taps and held buttons of the HUD into commands for the battle. OnClick sorts senders by
 * name, passes the player's own buttons to OnPlayersClick, and lets a repeated run answer only the
 * menu, the chat and its own button. Choosing a unit goes through ChoosingPlayer, which is null
 * unless the player's side is waiting for a choice. OnFrame zooms while a zoom flag is set and
 * otherwise keeps the menu's blocked mark up to date.
 */
using ControlState = Carom.Game.Battle.TeamController.ControlState;

namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    /// <summary>
    /// Scaled by the frame's time: a frame of 0.02 seconds moves the zoom by 16.
    /// </summary>
    private const float ZoomPerSecond = 800;

    /// <summary>
    /// Zooming lasts as long as a flag stays set; with both set, zooming in wins.
    /// </summary>
    public bool pressedZoomIn;
    public bool pressedZoomOut;

    /// <summary>
    /// False while there is no team or no controller yet, so early frames can ask.
    /// </summary>
    private bool IsUnitMoving =>
        _battleController.myTeam.OrNull()?.teamController.OrNull()?.controlState == ControlState.CharacterAction;

    /// <summary>The player's controller, while it waits for a unit to be chosen and may be given one.</summary>
    private UserTeamController? ChoosingPlayer =>
        !_battleController.userControllLock
        && _battleController.curAttackSide == _battleController.myTeam.side
        && _battleController.myTeam.teamController
            is UserTeamController { controlState: ControlState.CharacterControlWait } player
            ? player
            : null;

    /// <summary>Answers every button of the HUD and the icons of the dock, telling them apart by name.</summary>
    public void OnClick(SceneObject sender)
    {
        // The order decides: menu and chat come before the check for a run, so they answer during
        // one too. Renaming a button object breaks its link here.
        if (sender.Name == "MenuButton")
            OpenMenu();
        else if (sender.Name.Contains("OpenChatting"))
            ShowChattingPopup();
        else if (!RepeatRun.isPlaying)
            OnPlayersClick(sender);
        else if (sender.Name == "AutomaticBattleUI" && !RepeatRun.endGame)
            SetUIState(BattleUIState.AutomaticMenu);
    }

    public void OnMapSliderBarChange(float value)
    {
        var camera = _battleController.battleCamera;
        camera.RegulateBySliderValue(value);
        // Saved after the slider has moved the camera, so that the new size is the one stored.
        camera.SetSavedCameraSize(camera.Get<Camera>()!.HalfHeight);
    }

    /// <summary>A disabled end-turn button stays in view but takes no taps.</summary>
    public void SetTurnEndEnable(bool enabled) => turnEnd.Get<ImageButton>()!.IsEnabled = enabled;

    protected override void OnFrame()
    {
        if (_battleController == null)
            return;
        // The menu's mark is not updated during a zoom and keeps its last state until the flags
        // are clear.
        if (pressedZoomIn || pressedZoomOut)
            _battleController
                .battleCamera.OrNull()
                ?.ZoomInOut((pressedZoomIn ? ZoomPerSecond : -ZoomPerSecond) * CommonTools.GetDeltaTime());
        else
            menuDisable.SetActive(IsUnitMoving);
    }

    /// <summary>Opens the chat over the field, which takes no aim until the chat closes.</summary>
    private void ShowChattingPopup()
    {
        CommonTools.Log(nameof(ShowChattingPopup));
        var chat = ChattingManager.UniqueInstance;
        chat.InitChattingPopup();
        // Leaves before the lock is taken, because only the window's closing callback releases it.
        if (chat.chatFEManager.OrNull() is not { } window)
            return;
        _battleController.UserControllLockWithoutUI(true);
        // The battle may be gone by the time the chat closes, hence the null check in the
        // callback.
        window.ShowChattingPopup(() => _battleController.OrNull()?.UserControllLockWithoutUI(false));
    }

    private void OnPlayersClick(SceneObject sender)
    {
        switch (sender.Name)
        {
            case "ReadyComplete":
                ReadyComplete();
                break;
            case "TurnEnd":
                _battleController.ChagneTurnButton();
                break;
            case "PreviewEndbutton":
                LeaveGame();
                break;
            // Does nothing unless the player may choose a unit now.
            case "FindNextCharacter":
                ChoosingPlayer.OrNull()?.AutoSelectingState();
                break;
            case var name when name.Contains("DockIcon"):
                SelectFromDock(sender);
                break;
        }
    }

    private void OpenMenu()
    {
        // The menu stays shut while the controls are locked or a unit is acting.
        if (!_battleController.userControllLock && !IsUnitMoving)
            SetUIState(BattleUIState.Menu);
    }

    private void SelectFromDock(SceneObject sender)
    {
        // The tutorial is told of the tap before the checks below, so it counts even when no unit
        // can be chosen.
        if (BattleTutorialController.IsActive())
            BattleTutorialController.inst.StopDragArrowEffect();
        if (sender.Name == "DockIcon_0")
            BattleController.TellTutorial(TutorialData.ClearCheckTiming.SelectDock_0);
        if (ChoosingPlayer.OrNull() is not { } player || sender.Get<DockIcon>() is not { } icon)
            return;
        var unit = _battleController.myTeam.GetCharacter(icon.characterSrl);
        // The Wait condition binds to multiplayer alone; in a single-player battle a unit only has
        // to exist and be usable.
        if (unit == null || !unit.IsUsable() || IsMultiplay && unit.controlState != Actor.ControlState.Wait)
            return;
        // In multiplayer the choice is requested over the network and then also made locally,
        // without waiting here for an answer.
        if (IsMultiplay)
            NetBattleController.instance!.ReqSelectCharacter(icon.characterSrl);
        player.SelectingState(icon.characterSrl);
    }
}
