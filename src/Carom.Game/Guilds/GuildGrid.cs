namespace Carom.Game.Guilds;

/// <summary>A grid in a scroll list whose entries code adds from a template and takes away one by one.</summary>
public abstract class GuildGrid<T> : Behaviour
    where T : Component
{
    public IEnumerable<T> Items => Transform.Select(child => child.Owner.Get<T>()).OfType<T>();

    protected ScrollView? Scroll => Owner.GetInParents<ScrollView>();

    /// <summary>Scrolls back to the start and takes every entry away.</summary>
    public void Clear()
    {
        Scroll.OrNull()?.ResetPosition();
        foreach (var item in Items.ToList())
            item.Owner.DetachAndDestroy();
    }

    public void Relayout()
    {
        Get<Grid>()!.Reposition();
        if (Scroll.OrNull() is not { } scroll)
            return;
        scroll.InvalidateBounds();
        scroll.RestrictWithinBounds(instant: true);
    }

    protected T Add(string templatePath) => CommonTools.AddChild<T>(Owner, templatePath, applyChildTransfrom: true);

    protected void Remove(T item) => item.Owner.DetachAndDestroy();
}
