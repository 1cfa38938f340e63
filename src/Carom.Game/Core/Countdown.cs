using System.Collections;

namespace Carom.Game.Core;

/// <summary>The clock text of time left, and the routine that keeps one on a label until the time has run out.</summary>
public static class Countdown
{
    /// <summary>Hours, minutes and seconds; the hours go on beyond a day, and time that has run out reads zero.</summary>
    public static string Clock(TimeSpan left) =>
        left < TimeSpan.Zero ? Clock(TimeSpan.Zero) : $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";

    /// <summary>The same with the hours in as few digits as they need: "0:45:07".</summary>
    public static string ShortClock(TimeSpan left) =>
        left < TimeSpan.Zero
            ? ShortClock(TimeSpan.Zero)
            : $"{(int)left.TotalHours}:{left.Minutes:D2}:{left.Seconds:D2}";

    /// <summary>
    /// The short clock in the last day, and before it the days rounded up, in the text of <paramref name="daysKey"/>:
    /// a day and a second still to go read two days.
    /// </summary>
    public static string ClockOrDays(TimeSpan left, string daysKey) =>
        left < TimeSpan.FromDays(1)
            ? ShortClock(left)
            : Localization.LocalizeFormat(daysKey, (int)Math.Ceiling(left.TotalDays));

    /// <summary>
    /// Whole days while more than a day is left, the days cut down ("HOWLONG_DAY"), and the clock after: the offered
    /// dungeons' banners and cards and the relic exchange's periods read their time so.
    /// </summary>
    public static string DaysOrClock(TimeSpan left) =>
        left.TotalDays > 1.0 ? Localization.LocalizeFormat("HOWLONG_DAY", (int)left.TotalDays) : Clock(left);

    /// <summary>Shows once a second the time left until <paramref name="goal"/> on the server's clock, while some is.</summary>
    /// <param name="text">Puts the clock into the label's sentence; the label shows the bare clock without it.</param>
    public static IEnumerator Until(DateTime goal, Label label, Func<string, string>? text = null)
    {
        while (goal - TimeTool.ServerNow is var left && left > TimeSpan.Zero)
        {
            var clock = Clock(left);
            label.Text = text is null ? clock : text(clock);
            yield return WaitFor.Seconds(1);
        }
    }
}
