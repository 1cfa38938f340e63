namespace Carom.Desktop;

/// <summary>
/// Stands in for the in-app web view. It fetches nothing: a legal page gets this edition's terms, the advent schedule
/// the words of the game's own page, in the player's language, and any other a note.
/// </summary>
internal sealed class WebViewStandIn : IPlugIn
{
    private static readonly string[] LegalWords = ["terms", "privacy", "policy", "provision"];
    private const string AdventSchedule = "advent-schedule";

    public object? Invoke(string method, object?[] arguments)
    {
        if ((method, arguments) is not ("load", [string url, Action<string?> show]))
            return null;
        var key =
            url.Contains(AdventSchedule, StringComparison.OrdinalIgnoreCase) ? "DESKTOP_ADVENT_SCHEDULE"
            : LegalWords.Any(word => url.Contains(word, StringComparison.OrdinalIgnoreCase)) ? "DESKTOP_TERMS"
            : "DESKTOP_WEB_PAGE";
        PlugInMessages.Post(() => show(Localization.LocalizeFormat(key, url)));
        return true;
    }
}
