namespace Carom.Server.Popularity;

/// <summary>The world's weekly popularity tallies, by the day on which each week ended (the week is the seven days before it).</summary>
internal sealed class PopularityLog
{
    public Dictionary<DateOnly, List<PopularityEntry>> Weeks { get; } = [];
}
