/*
 * Adds, removes and lays out member rows under its own object, in the order the caller adds them.
 * A full refresh runs Clear, then addGridItem for each member, then Reposition once.
 */
namespace Carom.Game.Guilds;

/// <summary>The rows of the member panel: the master first, then the members by contribution.</summary>
public sealed class GuildMemberPraiseGridView : Behaviour
{
    public string itemPrefab = GuildMemberPraiseItem.TemplatePath;

    public IEnumerable<GuildMemberPraiseItem> Rows =>
        Owner.GetAllInChildren<GuildMemberPraiseItem>(includeInactive: true);

    private ScrollView? Scroll => Owner.GetInParents<ScrollView>();

    public GuildMemberPraiseItem addGridItem(Guild.MemberInfo member, bool praised)
    {
        var row = CommonTools.AddChild<GuildMemberPraiseItem>(Owner, itemPrefab, applyChildTransfrom: true);
        row.SetInfo(member, praised);
        return row;
    }

    public void Clear()
    {
        Scroll.OrNull()?.ResetPosition();
        // Copied to a list first, since destroying rows changes the children being walked.
        foreach (var row in Rows.ToList())
            row.Owner.DetachAndDestroy();
    }

    public void Destroy(GuildMemberPraiseItem row)
    {
        row.Owner.DetachAndDestroy();
        Scroll.OrNull()?.ResetPosition();
    }

    /// <summary>
    /// The grid moves the rows first; the scroll view's bounds are then stale and must be measured
    /// again.
    /// </summary>
    public void Reposition()
    {
        Get<Grid>()!.Reposition();
        Scroll.OrNull()?.InvalidateBounds();
    }
}
