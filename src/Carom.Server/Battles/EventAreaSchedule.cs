namespace Carom.Server.Battles;

/// <summary>The event area on offer: the first of the schedule, running from the first of the game's month to its end.</summary>
internal static class EventAreaSchedule
{
    /// <summary>The running area, or null when the schedule is empty.</summary>
    public static (int Area, string Name, DateTimeOffset Start, DateTimeOffset End)? Running(RequestContext context)
    {
        if (context.Tables["EventAreaSchedule"] is not [var row, ..])
            return null;
        var today = context.Today;
        var start = new DateOnly(today.Year, today.Month, 1).Start();
        return (row.Int("area"), context.Words(row, "name"), start, start.AddMonths(1).AddSeconds(-1));
    }

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        if (Running(context) is not var (area, name, start, end))
            return [];
        var info = new Reply
        {
            ["EVENT_SRL"] = area,
            ["EVENT_NAME"] = name,
            ["START_DATE"] = start,
            ["END_DATE"] = end,
        };
        return new()
        {
            ["EVENT_AREA"] = new Reply
            {
                ["INFO"] = info,
                ["DATA"] = new Reply { ["EVENT_AREA_ID"] = area },
            },
        };
    }
}
