/*
 * Adds member rows without laying them out, which the caller does after the batch; removing one
 * lays out the rest and resets the scroll.
 */
namespace Carom.Game.Guilds;

/// <summary>The list of the guild's members.</summary>
public sealed class GuildMemberGridView : GuildGrid<GuildMemberManageItem>
{
    public GuildMemberManageItem addGridItem(Guild.MemberInfo info)
    {
        var item = Add(GuildMemberManageItem.TemplatePath);
        item.SetInfo(info);
        return item;
    }

    public void Destroy(GuildMemberManageItem item)
    {
        Remove(item);
        Relayout();
        Scroll.OrNull()?.ResetPosition();
    }
}
