namespace Carom.Game.Tutorial;

/// <remarks>
/// Locking the battle also shuts every interface camera; these give the interface back at once, so that the tap lock
/// alone decides what can be pressed.
/// </remarks>
public sealed partial class BattleTutorialController
{
    public override void UserControllLock()
    {
        base.UserControllLock();
        LockBattle();
    }

    public override void UserControllUnlock()
    {
        tapLock.OrNull()?.ScreenLock(false);
        Battle.OrNull()?.UserControllLock(false);
        ShowLetterBox(false);
    }

    public override void UserControllLockWithoutLetterBox()
    {
        tapLock.OrNull()?.ScreenLock(true);
        LockBattle();
    }

    /// <summary>Frees the battle's own control while the tap lock still covers the screen.</summary>
    public override void UserControllUnlockWithoutLetterBox()
    {
        tapLock.OrNull()?.ScreenLock(true);
        Battle.OrNull()?.UserControllLock(false);
    }

    private static void LockBattle()
    {
        Battle.OrNull()?.UserControllLock(true);
        CommonTools.UnlockInputForUI();
    }
}
