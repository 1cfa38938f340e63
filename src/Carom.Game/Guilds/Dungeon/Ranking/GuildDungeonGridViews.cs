namespace Carom.Game.Guilds;

/// <summary>The players of the dungeon's ranking.</summary>
public sealed class GuildDungeonUserRankGridView : GuildGrid<GuildDungeonUserRankItem>
{
    public string itemPrefab = GuildDungeonUserRankItem.TemplatePath;

    public GuildDungeonUserRankItem addGridItem(Guild.GuildDungeonProgressUserInfo info)
    {
        var item = Add(itemPrefab);
        item.SetInfo(info);
        return item;
    }

    public void Destroy(GuildDungeonUserRankItem item)
    {
        Remove(item);
        Scroll.OrNull()?.ResetPosition();
    }
}

/// <summary>The guilds of the dungeon's ranking.</summary>
public sealed class GuildDungeonGuildRankGridView : GuildGrid<GuildDungeonGuildRankItem>
{
    public string itemPrefab = GuildDungeonGuildRankItem.TemplatePath;

    public GuildDungeonGuildRankItem addGridItem(Guild.GuildDungeonGuildRankInfo info)
    {
        var item = Add(itemPrefab);
        item.SetInfo(info);
        return item;
    }

    public void Destroy(GuildDungeonGuildRankItem item)
    {
        Remove(item);
        Scroll.OrNull()?.ResetPosition();
    }
}

/// <summary>The members who cleared a dungeon.</summary>
public sealed class GuildDungeonClearGridView : GuildGrid<GuildDungeonClearUserItem>
{
    public string itemPrefab = GuildDungeonClearUserItem.TemplatePath;

    public GuildDungeonClearUserItem addGridItem(Guild.DungeonMemberInfo member)
    {
        var item = Add(itemPrefab);
        item.SetInfo(member);
        return item;
    }

    public void Destroy(GuildDungeonClearUserItem item)
    {
        Remove(item);
        Scroll.OrNull()?.ResetPosition();
    }
}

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
