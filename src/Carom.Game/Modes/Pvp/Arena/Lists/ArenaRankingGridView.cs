namespace Carom.Game.Modes;

/// <summary>The rows of one ranking page, in the order given.</summary>
public sealed class ArenaRankingGridView : ArenaGridView<ArenaRankingItem>
{
    public ArenaRankingGridView() => gridItemPrefab = ArenaRankingItem.TemplatePath;

    public void Init(List<ArenaRankerInfo> rankers)
    {
        Clear();
        foreach (var ranker in rankers)
            AddRow().Init(ranker);
    }
}
