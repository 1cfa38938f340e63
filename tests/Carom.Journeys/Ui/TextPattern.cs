using System.Text.RegularExpressions;

namespace Carom.Journeys;

/// <summary>
/// A whole text of the table as a pattern, its items filled with patterns of their own: the words are the player's
/// language's, so that a journey checks a clock or a count in either language.
/// </summary>
internal static class TextPattern
{
    public static string Of(string key, params string[] items)
    {
        var marks = items.Select((_, index) => (object?)$"\u0001{index}\u0001").ToArray();
        var pattern = Regex.Escape(Localization.LocalizeFormat(key, marks));
        for (var index = 0; index < items.Length; index++)
            pattern = pattern.Replace($"\u0001{index}\u0001", items[index], StringComparison.Ordinal);
        return $"^{pattern}$";
    }
}
