namespace Carom.Game.Economy;

/// <summary>The sentence of a purchase limit that is renewed every so many days, weeks or months.</summary>
public static class ShopCycleText
{
    private const int DaysInWeek = 7;
    private const string PluralMark = "(s)";

    /// <summary>
    /// A cycle of one day, week or month leaves its count out ("per week"); a longer one counts them
    /// ("per 2 weeks").
    /// </summary>
    public static string Of(bool months, int length, int limit)
    {
        var periods =
            months ? length
            : length >= DaysInWeek && length % DaysInWeek == 0 ? length / DaysInWeek
            : length;
        var key =
            months ? "SHOP_BUY_CYCLE_MONTH"
            : periods != length ? "SHOP_BUY_CYCLE_WEEK"
            : "SHOP_BUY_CYCLE_DAY";
        var text = Localization.LocalizeFormat(key, Count(periods), limit);
        // A count left out leaves the space on either side of it, and the text's "(s)" takes the count's number.
        return text.Replace("  ", " ", StringComparison.Ordinal)
            .Replace(PluralMark, periods > 1 ? "s" : "", StringComparison.Ordinal);
    }

    // A number, not its text, so that a text may choose a word by it.
    private static object Count(int periods) => periods > 1 ? periods : "";
}
