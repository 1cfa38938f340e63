namespace Carom.Game.Scenes;

/// <summary>Base of the screens that count as a popup for as long as they are enabled.</summary>
public class PopupBase : Behaviour
{
    public float zDepth = -20;

    protected override void OnActivated() => OnOpen();

    protected override void OnDeactivated() => OnClose();

    public virtual void OnOpen() => UIPopupTracker.instance.OnAddPopup(Owner);

    public virtual void OnClose()
    {
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.OnExitPopup(Owner);
    }
}
