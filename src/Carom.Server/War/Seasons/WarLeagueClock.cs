namespace Carom.Server.War;

/// <summary>How far the league has played: the season it stands in, the first one of this world and the last hour played.</summary>
internal sealed class WarLeagueClock
{
    public int SeasonId { get; set; } = WarSeasons.NoSeason;
    public int FirstSeasonId { get; set; } = WarSeasons.NoSeason;
    public DateTimeOffset PlayedUntil { get; set; }
}
