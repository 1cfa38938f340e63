namespace Carom.Game.Economy;

/// <summary>The sentence of a purchase limit that is renewed every so many days, weeks or months.</summary>
public static class ShopCycleText
{
    private const int DaysInWeek = 7;

    /// <summary>A cycle of one day, week or month leaves its count out ("renewed every week").</summary>
    public static string Of(bool months, int length, int limit)
    {
        var text =
            months ? Localization.LocalizeFormat("SHOP_BUY_CYCLE_MONTH", Count(length), limit)
            : length >= DaysInWeek && length % DaysInWeek == 0
                ? Localization.LocalizeFormat("SHOP_BUY_CYCLE_WEEK", Count(length / DaysInWeek), limit)
            : Localization.LocalizeFormat("SHOP_BUY_CYCLE_DAY", Count(length), limit);
        // A count left out leaves the space on either side of it.
        return text.Replace("  ", " ", StringComparison.Ordinal);
    }

    private static string Count(int periods) => periods > 1 ? $"{periods}" : "";
}
