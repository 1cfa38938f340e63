namespace Carom.Desktop;

/// <summary>Installs the stand-ins for a phone's plug-ins. They speak the same messages, and nothing leaves the machine.</summary>
internal static class DesktopPlugIns
{
    public static void Install()
    {
        var device = new DeviceStandIn();
        NativePlugIn.Facade.Install(new PlatformStandIn());
        NativePlugIn.Device.Install(device);
        NativePlugIn.Activity.Install(device);
        NativePlugIn.Share.Install(new ShareStandIn());
        NativePlugIn.GooglePlay.Install(new SignInStandIn());
        NativePlugIn.Facebook.Install(new SignInStandIn());
        NativePlugIn.WebView.Install(new WebViewStandIn());
        NativePlugIn.Messenger.Install(new MessengerStandIn());
        NativePlugIn.Attribution.Install(new EventSink());
        NativePlugIn.Analytics.Install(new EventSink());
    }
}
