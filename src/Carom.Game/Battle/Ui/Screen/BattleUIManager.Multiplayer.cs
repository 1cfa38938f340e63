/*
 * Switches the HUD's connection and waiting panels for a multiplayer battle and passes turn times
 * on to the timeout display. Calls for the waiting panel and the timeout display do nothing while
 * those objects are absent.
 */
namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    public bool IsActiveBattleReconnectUI() => netBattleReconnectUI.ActiveInHierarchy;

    public void SetActiveNetReconnectUI(BattleUIState state) =>
        netReconnectUI.SetActive(
            battleUIState is BattleUIState.Preview or BattleUIState.Ready or BattleUIState.Play or BattleUIState.Menu
        );

    public void SetActiveNetBattleReconnectUI(bool active)
    {
        // The network indicator gives way to this panel, and hiding the panel does not bring it
        // back.
        if (active)
            NetworkIndicator.Close();
        netBattleReconnectUI.SetActive(active);
    }

    public void SetActiveWaitPlayerConnectUI(bool active) => _waitPlayerUI.OrNull()?.SetActive(active);

    /// <summary>Keeps the ready panel up, without its button, while the others still place their units.</summary>
    public void SetActiveWaitPick(bool active)
    {
        _readyUI.SetActive(active);
        if (!active)
            return;
        // The button is hidden again on each call, since the panel was just turned on.
        _readyUI.Child(ReadyButtonPath).SetActive(false);
        // The search includes inactive objects, so that hiding the button above does not keep the
        // component from being found.
        _readyUI.GetInChildren<ReadyBtnMulti>(includeInactive: true).OrNull()?.bStarted = true;
        ShowHelp(true);
        // Without a label at this path the text is skipped, and the panel still shows.
        _readyUI
            .Transform.Find(HelpPath)
            ?.Get<Label>()
            ?.Text = Localization.Localize("INGAME_OTHER_WAIT_UNIT_POSITION");
    }

    public void InitTimeOutCommander(int time, int userSlot, int actionSlot) =>
        timeout.OrNull()?.SetCommander(time, userSlot, actionSlot);

    public void InitTimeOutAwaiter(int time, int userSlot, int actionSlot) =>
        timeout.OrNull()?.SetAwaiter(time, userSlot, actionSlot);

    public void InitTimeOutEnemy() => timeout.OrNull()?.ShowEnemyTurn();

    public void ClearTimeout() => timeout.OrNull()?.ClearTimeOut();
}
