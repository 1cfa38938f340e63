namespace Carom.Game.Guilds;

/// <summary>The hunting-point rewards.</summary>
public sealed class GuildDungeonRewardGridView : GuildGrid<GuildDungeonRewardItem>
{
    public string itemPrefab = GuildDungeonRewardItem.TemplatePath;

    public GuildDungeonRewardItem addGridItem(GameDB.GuildHuntingPointReward reward)
    {
        var item = Add(itemPrefab);
        item.SetInfo(reward);
        return item;
    }
}
