namespace Carom.Server.War;

/// <summary>A finished season's best players, best first, as the season ended.</summary>
internal sealed class WarSeasonArchive
{
    public List<WarRanker> Rankers { get; set; } = [];
}
