/*
 * Drives the device's web view as a banner: each command goes out by name through
 * NativePlugIn.WebView, and the result of a load comes back to the delegates that OpenURL stored.
 */
namespace Carom.Game.Startup;

/// <summary>A web banner inside a screen. The device's web view draws it, over everything of the game's.</summary>
public sealed class WebViewBanner : Behaviour
{
    private Action<string>? closeCallback;
    private Action<string>? loadedCallback;
    private Action<string>? errorCallback;

    /// <summary>
    /// Holds what Show or Hide last asked for; OpenURL leaves it alone, so it stays false until
    /// Show.
    /// </summary>
    public bool visible { get; private set; }

    public void OpenURL(string url, Action<string>? onClose, Action<string>? onLoaded, Action<string>? onError)
    {
        (closeCallback, loadedCallback, errorCallback) = (onClose, onLoaded, onError);
        _Prerequiste();
        // A null page means the load failed. Both callbacks get the address, so onError learns
        // which page failed, not why.
        NativePlugIn.WebView.Call(
            "load",
            url,
            (string? page) => (page is null ? (Action<string>)ErrorCallback : LoadedCallback)(url)
        );
    }

    public void Show() => NativePlugIn.WebView.Call("setVisible", visible = true);

    public void Hide() => NativePlugIn.WebView.Call("setVisible", visible = false);

    public void SetFrame(Rect frame) => NativePlugIn.WebView.Call("setFrame", frame);

    public void _Prerequiste() => NativePlugIn.WebView.Call("prepare");

    public void CloseCallback(string message) => closeCallback?.Invoke(message);

    public void LoadedCallback(string url) => loadedCallback?.Invoke(url);

    public void ErrorCallback(string error) => errorCallback?.Invoke(error);
}
