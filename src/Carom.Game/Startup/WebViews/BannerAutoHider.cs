namespace Carom.Game.Startup;

/// <summary>Hides the web banner on its object while any popup is open, since the banner would cover it.</summary>
public sealed class BannerAutoHider : Behaviour
{
    private WebViewBanner? banner;

    protected override void OnWake()
    {
        banner = Owner.Get<WebViewBanner>();
        var tracker = UIPopupTracker.instance;
        tracker.popupEvent.Add(OnTrack);
        if (tracker.popupCount > 0)
            OnTrack(tracker.popupCount);
    }

    protected override void OnTeardown()
    {
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.popupEvent.Remove(OnTrack);
    }

    private void OnTrack(int popupCount)
    {
        if (banner == null || banner.visible == (popupCount == 0))
            return;
        CommonTools.Log(banner.visible ? "Banner hide" : "Banner show");
        if (banner.visible)
            banner.Hide();
        else
            banner.Show();
    }
}
