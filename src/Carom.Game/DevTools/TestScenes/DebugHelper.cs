namespace Carom.Game.DevTools;

/// <summary>Flips the VIP system once each time a developer sets its switch.</summary>
public sealed class DebugHelper : Behaviour
{
    public bool vipToggle;

    protected override void OnWake() => vipToggle = false;

    protected override void OnFrame()
    {
        if (!vipToggle)
            return;
        GameDB.instance.ReloadVipInfo(!GameDB.instance.vipEnabled);
        // Writing the points back makes the player's VIP level follow the switched system.
        UserDB.instance.vipPoint = UserDB.instance.vipPoint;
        vipToggle = false;
    }

    /// <summary>The developer menu's VIP button.</summary>
    public void OnToggleVip() => vipToggle = true;
}
