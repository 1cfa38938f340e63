namespace Carom.Game.Guilds;

/// <summary>A plain grid of guilds, each entry made from its template and filled from its own record.</summary>
public sealed class GuildGridView : GuildGrid<GuildListItem>
{
    public string itemTemplate = GuildListItem.TemplatePath;

    public GuildListItem addGridItem(Guild.GuildInfo info)
    {
        var item = Add(itemTemplate);
        item.SetInfo(info);
        return item;
    }

    /// <summary>Fills every entry again, so that each shows the player's request as it stands now.</summary>
    public void RefreshAll()
    {
        foreach (var item in Items)
            item.Refresh();
    }
}
