namespace Carom.Game.Scenes;

/// <summary>Marks a close or back button as one that the back key presses.</summary>
public sealed class BackButtonManager : Behaviour
{
    /// <summary>Switched off before it starts, the button never answers the back key.</summary>
    public void EnableBackButtonManager(bool enable) => Enabled = enable;

    /// <remarks>
    /// A button of the run's own screens that starts while a run of automatic battles plays waits for the run to end:
    /// the map that a run returns to starts its back button before it ends the run, and would otherwise never answer
    /// the back key.
    /// </remarks>
    protected override void OnStarted()
    {
        if (WaitsForRun)
            BackButtonStackManager.instance.HoldMgr(this);
        else
            BackButtonStackManager.instance.PushMgr(this);
    }

    /// <summary>
    /// A run plays its battles and its stage map by itself, so their buttons wait for it. A message box, and a screen
    /// that the player opens away from the run (the coupons, from the battle's settings), answer the back key at once:
    /// held, their back key did nothing until the run ended, which it does not while the player is on them.
    /// </summary>
    private bool WaitsForRun =>
        UserDB.instance.autoMaticBattle.state == AutoRepeatBattle.REPEATBATTLE_STATE.STATE_START
        && !BackButtonStackManager.IsPopup(this)
        && SceneMgr.CurrentLevelName is SceneNames.BattleTestScene or SceneNames.PvE or SceneNames.WeekDungeon;

    protected override void OnTeardown()
    {
        if (BackButtonStackManager.HasInstance)
            BackButtonStackManager.instance.PopMgr(this);
    }
}
