/*
 * Holds one row for each join request added, and takes a row out once its request is answered.
 */
namespace Carom.Game.Guilds;

/// <summary>The list of join requests.</summary>
public sealed class GuildJoinRequestGridView : GuildGrid<GuildJoinRequestItem>
{
    public GuildJoinRequestManagePanel? managePanel;

    public GuildJoinRequestItem addGridItem(Guild.JoinRequestInfo info)
    {
        var item = Add(GuildJoinRequestItem.TemplatePath);
        item.SetInfo(info);
        return item;
    }

    public void Destroy(GuildJoinRequestItem item)
    {
        // The row goes first, so that the panel refreshes its count and empty note afterwards.
        Remove(item);
        managePanel.OrNull()?.UpdateJoinCount();
        managePanel.OrNull()?.ShowWhetherEmpty();
        Relayout();
    }
}
