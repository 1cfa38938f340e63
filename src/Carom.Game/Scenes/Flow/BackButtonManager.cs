namespace Carom.Game.Scenes;

/// <summary>Marks a close or back button as one that the back key presses.</summary>
public sealed class BackButtonManager : Behaviour
{
    /// <summary>Switched off before it starts, the button never answers the back key.</summary>
    public void EnableBackButtonManager(bool enable) => Enabled = enable;

    protected override void OnStarted()
    {
        if (UserDB.instance.autoMaticBattle.state != AutoRepeatBattle.REPEATBATTLE_STATE.STATE_START)
            BackButtonStackManager.instance.PushMgr(this);
    }

    protected override void OnTeardown()
    {
        if (BackButtonStackManager.HasInstance)
            BackButtonStackManager.instance.PopMgr(this);
    }
}
