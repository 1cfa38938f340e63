namespace Carom.Game.Scenes;

/// <summary>Marks a close or back button as one that the back key presses.</summary>
public sealed class BackButtonManager : Behaviour
{
    /// <summary>Switched off before it starts, the button never answers the back key.</summary>
    public void EnableBackButtonManager(bool enable) => Enabled = enable;

    /// <remarks>
    /// A button that starts while a run of automatic battles plays waits for the run to end: the map that a run
    /// returns to starts its back button before it ends the run, and would otherwise never answer the back key.
    /// </remarks>
    protected override void OnStarted()
    {
        if (UserDB.instance.autoMaticBattle.state != AutoRepeatBattle.REPEATBATTLE_STATE.STATE_START)
            BackButtonStackManager.instance.PushMgr(this);
        else
            BackButtonStackManager.instance.HoldMgr(this);
    }

    protected override void OnTeardown()
    {
        if (BackButtonStackManager.HasInstance)
            BackButtonStackManager.instance.PopMgr(this);
    }
}
