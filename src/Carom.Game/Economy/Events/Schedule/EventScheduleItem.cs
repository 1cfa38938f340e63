/*
 * Binds a schedule row to an event and keeps its time text current. SetInfo writes the fixed texts
 * and starts the UpdateTime routine, which counts down to the start or the end and binds the row
 * again when the start is reached. The popup uses the stored schedule and the selection frame to
 * decide which row's message is shown.
 */
namespace Carom.Game.Economy;

/// <summary>One event of the schedule: whether it runs, its name, and the time to its end or to its start.</summary>
public sealed partial class EventScheduleItem : Behaviour
{
    private const float TickSeconds = 0.1f;

    public Label stateLabel = null!;
    public Label timeLabel = null!;
    public Label nameLabel = null!;
    public Sprite icon = null!;
    public SceneObject selectFrame = null!;

    [Transient]
    public EventRewardMgr.EventSchedule? schedule;

    [Transient]
    private Routine? countdown;

    public string eventMsg => schedule?.displayMsg ?? "";

    /// <summary>
    /// A recycled row may still be counting for its former event; that routine is stopped first, or
    /// both would write to the same time label.
    /// </summary>
    public void SetInfo(EventRewardMgr.EventSchedule shown)
    {
        schedule = shown;
        var live = shown.IsValidPeriod();
        stateLabel.Text = Localization.Localize(live ? "EVENT_LIVE" : "EVENT_DUE");
        nameLabel.Text = shown.eventName;
        if (countdown is not null)
            StopRoutine(countdown);
        countdown = StartRoutine(UpdateTime(shown, startedLive: live));
    }

    /// <summary>
    /// The two dates are parsed once, and the server's time is read anew on each tick. The routine
    /// ends by itself when the event is over.
    /// </summary>
    public IEnumerator UpdateTime(EventRewardMgr.EventSchedule shown, bool startedLive)
    {
        var (start, end) = (TimeTool.DateTimeParse(shown.startDate), TimeTool.DateTimeParse(shown.endDate));
        while (true)
        {
            var now = TimeTool.ServerNow;
            if (now > end)
            {
                timeLabel.Text = Localization.Localize("EVENT_SCHEDULE_END");
                yield break;
            }
            if (now >= start)
            {
                // The state label is written only in SetInfo, so a row bound before the start is
                // bound again here to turn from due to live. This routine then ends, as SetInfo
                // has started its successor.
                if (!startedLive)
                {
                    SetInfo(shown);
                    yield break;
                }
                var left = end - now;
                // A time past the end was handled above, so this catches only the moment when now
                // equals the end.
                if (left.TotalDays <= 0)
                {
                    timeLabel.Text = Localization.Localize("EVENT_SCHEDULE_END");
                    yield break;
                }
                // The days are rounded up here, where the event's own banner cuts them: with four and a half left the
                // schedule says 5 days and the banner 4.
                timeLabel.Text = Localization.LocalizeFormat(
                    "EVENT_SCHEDULE_REMAIN_TIME",
                    Countdown.ClockOrDays(left, "DAY")
                );
            }
            else
                timeLabel.Text = Localization.LocalizeFormat(
                    "EVENT_SCHEDULE_START_TIME",
                    Countdown.ClockOrDays(start - now, "DAY")
                );
            yield return WaitFor.Seconds(TickSeconds);
        }
    }

    /// <summary>
    /// Returns the state after the flip, by which the popup shows or clears the message.
    /// </summary>
    public bool ToggleSelectFrame()
    {
        EnableSelectFrame(!selectFrame.ActiveSelf);
        return selectFrame.ActiveSelf;
    }

    public void EnableSelectFrame(bool shown) => selectFrame.SetActive(shown);
}
