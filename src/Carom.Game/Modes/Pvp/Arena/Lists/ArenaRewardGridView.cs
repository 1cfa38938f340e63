namespace Carom.Game.Modes;

/// <summary>A row for every reward tier of the arena, in table order.</summary>
public sealed class ArenaRewardGridView : ArenaGridView<ArenaRewardInfoItem>
{
    public ArenaRewardGridView() => gridItemPrefab = ArenaRewardInfoItem.TemplatePath;

    public void Init()
    {
        Clear();
        foreach (var tier in GameDB.instance.GetArenaRewardList())
            AddRow().Init(tier);
        grid.Reposition();
    }
}
