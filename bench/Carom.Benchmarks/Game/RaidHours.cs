using System.Globalization;
using Carom.Server.Raids;
using Carom.Server.Requests;

namespace Carom.Benchmarks;

/// <summary>
/// The clock that the runs in a window play on: the real one while the game day's raid is open, and three hours back
/// once it has closed for the night (from 22:00 of the game's time until the day turns), so that a run that plays the
/// raid finds it open, on the same day and with the same boss. The children take their parent's choice, so that no run
/// straddles the closing.
/// </summary>
internal static class RaidHours
{
    private const string Variable = "CAROM_BENCH_HOURS_BACK";
    private static readonly TimeSpan Back = TimeSpan.FromHours(3);

    public static void Choose()
    {
        TimeSpan back;
        if (Environment.GetEnvironmentVariable(Variable) is { } chosen)
            back = TimeSpan.FromHours(double.Parse(chosen, CultureInfo.InvariantCulture));
        else
        {
            back = RaidClosed(DateTimeOffset.UtcNow) ? Back : TimeSpan.Zero;
            Environment.SetEnvironmentVariable(Variable, back.TotalHours.ToString(CultureInfo.InvariantCulture));
            if (back > TimeSpan.Zero)
                Console.WriteLine($"Today's raid has closed, so the game's clock runs {back.TotalHours} hours back.");
        }
        if (back > TimeSpan.Zero)
            App.Clock = new Behind(back);
    }

    private static bool RaidClosed(DateTimeOffset now) => now.ToOffset(GameTime.Zone).TimeOfDay >= RaidCalendar.Open;

    private sealed class Behind(TimeSpan back) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() - back;
    }
}
