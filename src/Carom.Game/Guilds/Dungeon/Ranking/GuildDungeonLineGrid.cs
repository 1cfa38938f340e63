namespace Carom.Game.Guilds;

/// <summary>A guild dungeon list whose lines are made from one template, each filled from its record.</summary>
public abstract class GuildDungeonLineGrid<TItem, TInfo>(string itemTemplate) : GuildGrid<TItem>
    where TItem : Component, IGuildDungeonLine<TInfo>
{
    public string itemPrefab = itemTemplate;

    public TItem addGridItem(TInfo info)
    {
        var item = Add(itemPrefab);
        item.SetInfo(info);
        return item;
    }

    public void Destroy(TItem item)
    {
        Remove(item);
        Scroll.OrNull()?.ResetPosition();
    }
}
