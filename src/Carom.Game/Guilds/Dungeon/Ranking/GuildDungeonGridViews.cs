namespace Carom.Game.Guilds;

/// <summary>A line of a guild dungeon list, filled from one record.</summary>
public interface IGuildDungeonLine<in TInfo>
{
    void SetInfo(TInfo info);
}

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

/// <summary>The players of the dungeon's ranking.</summary>
public sealed class GuildDungeonUserRankGridView()
    : GuildDungeonLineGrid<GuildDungeonUserRankItem, Guild.GuildDungeonProgressUserInfo>(
        GuildDungeonUserRankItem.TemplatePath
    );

/// <summary>The guilds of the dungeon's ranking.</summary>
public sealed class GuildDungeonGuildRankGridView()
    : GuildDungeonLineGrid<GuildDungeonGuildRankItem, Guild.GuildDungeonGuildRankInfo>(
        GuildDungeonGuildRankItem.TemplatePath
    );

/// <summary>The members who cleared a dungeon.</summary>
public sealed class GuildDungeonClearGridView()
    : GuildDungeonLineGrid<GuildDungeonClearUserItem, Guild.DungeonMemberInfo>(GuildDungeonClearUserItem.TemplatePath);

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
