namespace Carom.Desktop;

/// <summary>Stands in for the in-app web view. It fetches nothing: a legal page gets this edition's terms, any other a note.</summary>
internal sealed class WebViewStandIn : IPlugIn
{
    private static readonly string[] LegalWords = ["terms", "privacy", "policy", "provision"];

    public object? Invoke(string method, object?[] arguments)
    {
        if ((method, arguments) is not ("load", [string url, Action<string?> show]))
            return null;
        var isLegal = LegalWords.Any(word => url.Contains(word, StringComparison.OrdinalIgnoreCase));
        PlugInMessages.Post(() =>
            show(Localization.LocalizeFormat(isLegal ? "DESKTOP_TERMS" : "DESKTOP_WEB_PAGE", url))
        );
        return true;
    }
}
