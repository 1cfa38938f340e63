namespace Carom.Server.War;

/// <summary>
/// The war's clock: seasons of <see cref="Days"/> game days follow one another from a fixed first day, so one always
/// runs and its dates stay put. The seasons take the maps of PvP_RankingMapInfo in turn.
/// </summary>
internal static class WarSeasons
{
    public const int Days = 14;
    public const int NoSeason = 0;
    private const string MapTable = "PvP_RankingMapInfo";
    private static readonly DateOnly FirstDay = new(2024, 1, 1);

    /// <summary>The season that runs at the request's moment, or none before the first one.</summary>
    public static WarSeason? Current(RequestContext context) => At(context, context.Now);

    public static WarSeason? At(RequestContext context, DateTimeOffset moment)
    {
        var days = moment.GameDay().DayNumber - FirstDay.DayNumber;
        return days < 0 ? null : Numbered(context, days / Days + 1);
    }

    /// <summary>A season by its number, counted from 1.</summary>
    public static WarSeason Numbered(RequestContext context, int id)
    {
        var start = FirstDay.AddDays((id - 1) * Days).Start();
        return new(id, start, start.AddDays(Days), MapOf(context, id), MapOf(context, id + 1));
    }

    public static WarSeason Running(RequestContext context) =>
        Current(context) ?? throw new RefusalException(ErrorCode.WarNoSeason);

    private static int MapOf(RequestContext context, int season)
    {
        var maps = context.Tables[MapTable];
        return maps[(season - 1) % maps.Count].Int("map_id");
    }
}
