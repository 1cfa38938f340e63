namespace Carom.Server.Popularity;

/// <summary>The world's weekly popularity tallies, by the day on which each week ended (the week is the seven days before it).</summary>
internal sealed class PopularityLog
{
    public Dictionary<DateOnly, List<PopularityEntry>> Weeks { get; } = [];
}

/// <summary>One game mode's tally of a week: the heroes and the line-ups most used, as JSON text.</summary>
internal sealed record PopularityEntry(int GameMode, string CharacterList, string UnitList);
