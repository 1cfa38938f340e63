namespace Carom.Server.Weekly;

/// <summary>
/// Which weekly dungeons are open for a player. A region belongs to a weekday by its id and opens on the days that its
/// row names, by the player's own clock; on other days only a bought opening lets the player in.
/// </summary>
internal static class WeeklyCalendar
{
    extension(RequestContext context)
    {
        public bool IsWeeklyRegionOpen(int regionId) =>
            IsRegionDay(context, regionId, context.PlayerClock().DayOfWeek)
            || context.Player.State<WeeklyOpenings>().Until.GetValueOrDefault(regionId) >= context.Now;
    }

    /// <summary>Whether the region's row opens it on that day; a region without a row never opens by itself.</summary>
    public static bool IsRegionDay(RequestContext context, int regionId, DayOfWeek day) =>
        context.Tables["WeeklyDungeonData"].FirstOrDefault(row => row.Int("region_id") == regionId) is { } row
        && row.Int(day.ToString().ToLowerInvariant()) > 0;
}
