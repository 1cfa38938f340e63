using System.Collections;

namespace Carom.Game.Guilds;

/// <summary>The guild's countdowns on the server clock: hours, minutes and seconds below a day, whole days above.</summary>
public static class GuildCountdown
{
    /// <summary>How often a countdown label is written again.</summary>
    public const float Step = 0.1f;

    /// <summary>A time that has passed reads as nothing left.</summary>
    public static string Text(TimeSpan left) => Countdown.ClockOrDays(left, "DAY");

    /// <summary>
    /// Writes the label with the formatted time left until the end, every step, until the end has passed; then it
    /// reads nothing left and the owner is told once, so that a screen left open moves on with the clock.
    /// </summary>
    public static IEnumerator Run(Label label, string key, DateTime end, Action onEnd)
    {
        while (true)
        {
            var left = end - TimeTool.ServerNow;
            label.Text = Localization.LocalizeFormat(key, Text(left));
            if (left <= TimeSpan.Zero)
                break;
            yield return WaitFor.Seconds(Step);
        }
        onEnd();
    }
}
