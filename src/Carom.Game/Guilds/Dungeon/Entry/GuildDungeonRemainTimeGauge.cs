namespace Carom.Game.Guilds;

/// <summary>The time left until a daily reset at an hour and minute of the server's clock, ticking as it goes.</summary>
public sealed class GuildDungeonRemainTimeGauge : Behaviour
{
    private const float TickSeconds = 0.1f;

    public Label timeLabel = null!;
    public DateTime resetDate;
    public int resetHour;
    public int resetMinute;
    public Action? onTimeIsUpDelegate;

    private Routine? countdown;

    public static Node Layout(string name, out GuildDungeonRemainTimeGauge gauge)
    {
        var view = gauge = new GuildDungeonRemainTimeGauge();
        return Pill(name, Icon("Clock", "icon_clock", Theme.SmallIcon), Amount("Time", out view.timeLabel).Width(120))
            .Gap(Theme.TightGap)
            .With(view);
    }

    /// <summary>Hours and minutes outside the day's range (the labyrinth's before its first reply) count as 0.</summary>
    public void StartTimer(int hour, int minute, Action? onTimeIsUp)
    {
        (resetHour, resetMinute, onTimeIsUpDelegate) = (Math.Clamp(hour, 0, 23), Math.Clamp(minute, 0, 59), onTimeIsUp);
        resetDate = CalculateResetDate(TimeTool.ServerNow, resetHour, resetMinute);
        countdown?.Stop();
        countdown = StartRoutine(Tick());
    }

    /// <summary>The first reset moment after <paramref name="now"/>; one that equals it has passed.</summary>
    public static DateTime CalculateResetDate(DateTime now, int hour, int minute)
    {
        var tomorrow = now.Date.AddDays(1).AddHours(hour).AddMinutes(minute);
        return tomorrow - now > TimeSpan.FromDays(1) ? now.Date.AddHours(hour).AddMinutes(minute) : tomorrow;
    }

    public static string Format(TimeSpan remaining) =>
        string.Format("{0:D2}:{1:D2}:{2:D2}", remaining.Hours, remaining.Minutes, remaining.Seconds);

    /// <summary>
    /// The time left at <paramref name="now"/>. A reset moment passed is told first and the next one taken, so a tick
    /// that comes late, after the frame loop stalled, never shows a time below zero.
    /// </summary>
    public TimeSpan Remaining(DateTime now)
    {
        // Departure: the reset is checked before the time is written; written first, a late tick showed "-00:-00:-03".
        if ((resetDate - now).TotalSeconds < 0)
        {
            onTimeIsUpDelegate?.Invoke();
            resetDate = CalculateResetDate(now, resetHour, resetMinute);
        }
        return resetDate - now;
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            timeLabel.Text = Format(Remaining(TimeTool.ServerNow));
            yield return WaitFor.RealSeconds(TickSeconds);
        }
    }
}
