namespace Carom.Game.Startup;

/// <summary>The area of a popup that the device's web view fills.</summary>
public sealed class WebPage : Behaviour
{
    private Label content = null!;

    public static Node Area(out WebPage page)
    {
        page = new();
        return Well("Page", Paragraph("Content", out page.content).Fill()).Pad(Theme.WideGap).With(page);
    }

    /// <summary>Later calls one of the two: with the address, or with what went wrong.</summary>
    public void Load(string url, Action<string> loaded, Action<string> failed)
    {
        if (!NativePlugIn.WebView.Ask<bool>("load", url, (Action<string?>)Show))
            Show(null);

        void Show(string? text)
        {
            if (this != null)
                content.Text = text ?? Localization.Localize("WEBVIEW_FAILED");
            if (text is null)
                failed("The page could not be loaded: " + url);
            else
                loaded(url);
        }
    }
}
