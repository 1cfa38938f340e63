/*
 * Joins two sources on the event serial to fill EVENT_SCHEDULE_LIST at each lobby refresh:
 * PopupEvent and the monster hunt give names and run lengths, EventScheduleMessage gives the order
 * and the message. Each message row with a matching event yields two records, the current window
 * and the following one. Nothing is stored, as the windows are computed from today.
 */
namespace Carom.Server.Events;

/// <summary>The lobby's schedule of events: for each event of the table "EventScheduleMessage", its running window and the next.</summary>
internal static class EventSchedules
{
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobbyRefresh(RequestContext context)
    {
        // Serials must differ across PopupEvent and the hunt: ToDictionary throws on a repeated
        // key, which would fail the refresh.
        var windows = Events(context).ToDictionary(entry => entry.Serial);
        var list = new List<Reply>();
        foreach (var row in context.Tables["EventScheduleMessage"])
        {
            if (!windows.TryGetValue(row.Long("event_srl"), out var found))
                continue;
            var now = EventCalendar.Window(context.Today, found.Days);
            // End is one second before the next window, so the day after its game day opens that
            // window: a 7-day run from 1 January ends on the 7th, and next starts on the 8th.
            var next = EventCalendar.Window(now.End.GameDay().AddDays(1), found.Days);
            foreach (var window in (ReadOnlySpan<(DateTimeOffset, DateTimeOffset)>)[now, next])
                list.Add(
                    EventCalendar
                        .Record(context, found.Serial, found.Row, window)
                        .With(new() { ["DISPLAY_MSG"] = context.Words(row, "message") })
                );
        }
        return new() { ["EVENT_SCHEDULE_LIST"] = list };
    }

    private static IEnumerable<(long Serial, TableRow Row, int Days)> Events(RequestContext context)
    {
        foreach (var row in context.Tables["PopupEvent"])
            yield return (row.Long("event_srl"), row, row.Int("run_days"));
        if (MonsterHunt.Of(context.Tables) is { } hunt)
            yield return (hunt.Serial, hunt.Row, hunt.RunDays);
    }
}
