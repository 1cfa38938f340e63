using System.Globalization;

namespace Carom.Server.Labyrinths;

/// <summary>
/// The limit period of a relic product: periods of n days ("7d") or n months ("1m") that follow one another from a
/// start day ("2024-01-01"), each ending at the labyrinth's reset time, as the exchange screen counts them down.
/// </summary>
internal readonly record struct ExchangePeriod(DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>The period that holds now, or null when the texts name none (a count below 1 names none).</summary>
    public static ExchangePeriod? Holding(string startDay, string period, TimeOnly reset, DateTimeOffset now)
    {
        var parts = startDay.Split('-');
        if (
            parts.Length < 3
            || period.Length < 2
            || period[^1] is not ('d' or 'm')
            || !int.TryParse(period[..^1], CultureInfo.InvariantCulture, out var length)
            || length < 1
            || !DateOnly.TryParse(
                string.Join('-', parts[..3]),
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var first
            )
        )
            return null;

        var end = new DateTimeOffset(first.ToDateTime(reset), GameTime.Zone);
        var start = DateTimeOffset.MinValue;
        // At its very end a period still holds, as the screen's countdown calls the end only once it has passed.
        while (end < now)
            (start, end) = (end, period[^1] == 'm' ? end.AddMonths(length) : end.AddDays(length));
        return new(start, end);
    }
}
