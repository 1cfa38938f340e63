namespace Carom.Server.Requests;

/// <summary>Seasons of a fixed number of days, numbered from 1 from the moment the first began.</summary>
internal sealed record SeasonCalendar(DateTimeOffset First, int Days)
{
    public int SeasonOf(DateTimeOffset moment) => (int)Math.Floor((moment - First).TotalDays / Days) + 1;

    public DateTimeOffset SeasonStart(int season) => First.AddDays(Days * (season - 1));

    /// <summary>The season under way and its window, which always holds now.</summary>
    public Reply Window(DateTimeOffset now)
    {
        var season = SeasonOf(now);
        return new()
        {
            ["SEASON_ID"] = season,
            ["START_DATE"] = SeasonStart(season),
            ["END_DATE"] = SeasonStart(season + 1),
        };
    }
}
