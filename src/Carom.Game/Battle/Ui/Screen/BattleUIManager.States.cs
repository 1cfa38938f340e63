using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    private float originTimeScale = 1;

    public enum BattleUIState
    {
        Preview,
        Ready,
        Play,
        Defeat,
        Result,
        Menu,
        AutomaticMenu,
    }

    /// <summary>The state entered last. Closing a menu does not change it.</summary>
    public BattleUIState battleUIState { get; private set; }

    public void SetUIState(BattleUIState state)
    {
        // A switch that the battle makes by itself would hide the menu with the clock stopped and the control locked,
        // and nothing would give them back: the back key can pause in the frame in which a later round's ready step
        // ends, and that step then presses its own start.
        if (state != BattleUIState.Menu && battleUIState == BattleUIState.Menu && _battleController.isOpenBattleMenu)
            OnCloseMenuUI(null);
        battleUIState = state;
        _blackBackground.SetActive(false);
        SetActivePreviewUI(state == BattleUIState.Preview);
        SetActiveReadyUI(state == BattleUIState.Ready);
        SetActivePlayUI(state == BattleUIState.Play);
        SetActiveDefeatUI(state == BattleUIState.Defeat);
        SetActiveResultUI(state == BattleUIState.Result);
        SetActiveMenuUI(state == BattleUIState.Menu);
        SetActiveAutomaticMenu(state == BattleUIState.AutomaticMenu);
        SetActiveNetReconnectUI(state);
    }

    public void PlayGame() => SetUIState(BattleUIState.Play);

    public void PreviewMode() => SetUIState(BattleUIState.Preview);

    public void SetActivePreviewUI(bool active) => _previewUI.SetActive(active);

    public void SetActiveReadyUI(bool active)
    {
        _readyUI.SetActive(active);
        if (active && IsShared(Mode))
            ShowHelp(_battleController.spawnSlotManager.HasOwnUnitToArrange());
    }

    /// <summary>
    /// The line over the start button tells how to swap heroes only to a player who has heroes of its own to swap: a
    /// player on the red side has its heroes on the far places, which take no tap.
    /// </summary>
    private void ShowHelp(bool show)
    {
        foreach (var part in (string[])[HelpPath, HelpFramePath])
            _readyUI.Transform.Find(part)?.Owner.SetActive(show);
    }

    public void SetActivePlayUI(bool active)
    {
        playUI.SetActive(active);
        if (!active || Mode != GameMode.Dramatic)
            return;
        playUI.Child(MenuButtonPath).SetActive(false);
        characterInfoBtn.SetActive(false);
    }

    public void SetActiveResultUI(bool active)
    {
        if (active)
            Time.Scale = BattleController.userTimeScale;
        _objGameResult.OrNull()?.SetActive(active);
    }

    public void SetActiveMenuUI(bool active)
    {
        objMenu.SetActive(active);
        _battleController.isOpenBattleMenu = active;
        if (!active)
            return;
        if (!IsShared(Mode))
            _battleController.UserControllLockWithoutUI(true);
        CoverPlayUI(true);
        if (!IsMultiplay)
            (originTimeScale, Time.Scale) = (Time.Scale, 0);
    }

    public void OnCloseMenuUI(BattleMenu? battleMenu)
    {
        (battleMenu.OrNull() ?? objMenu.GetInChildren<BattleMenuExt>())?.ActiveMenuUI(false);
        CoverPlayUI(false);
        _battleController.UserControllLockWithoutUI(false);
        _battleController.isOpenBattleMenu = false;
        _battleController.UIRefresh();
        if (!IsMultiplay)
            Time.Scale = originTimeScale;
    }

    /// <summary>Swaps the play layer for the dark backdrop of a menu, or back.</summary>
    private void CoverPlayUI(bool covered)
    {
        _blackBackground.SetActive(covered);
        playUI.SetActive(!covered);
        objTutorial.OrNull()?.SetActive(!covered);
    }
}
