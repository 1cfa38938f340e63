namespace Carom.Game.Ui;

/// <summary>Lets a locked menu entry on or under its object hide itself again whenever the object is switched on.</summary>
public sealed class LockObjectStatusTransfer : Behaviour
{
    protected override void OnActivated() => GetInChildren<MenuLock>()?.Owner.Send("HideLockedBtn");
}
