namespace Carom.Server.Popularity;

/// <summary>One game mode's tally of a week: the heroes and the line-ups most used, as JSON text.</summary>
internal sealed record PopularityEntry(int GameMode, string CharacterList, string UnitList);
