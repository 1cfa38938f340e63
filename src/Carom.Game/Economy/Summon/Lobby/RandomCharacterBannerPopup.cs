namespace Carom.Game.Economy;

/// <summary>
/// Covers the lobby while it waits for its machines, under the shared network-waiting screen; it counts as an open
/// popup while shown, and its close button, in the screen's corner, only hides it.
/// </summary>
public sealed class RandomCharacterBannerPopup : Behaviour
{
    public void OnClose() => Owner.SetActive(false);

    protected override void OnActivated()
    {
        NetworkIndicator.Init();
        UIPopupTracker.instance.OnAddPopup(Owner);
    }

    protected override void OnDeactivated()
    {
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.OnExitPopup(Owner);
    }

    public static Node Layout()
    {
        var view = new RandomCharacterBannerPopup();
        return Modal(
                "BannerPopup",
                Anchored("Corner", Pivot.TopRight, CloseButton(view, nameof(OnClose)).Pin(Pivot.TopRight))
            )
            .Front(30)
            .With(view);
    }
}
