namespace Carom.Engine.Ui;

/// <summary>Base of the components that place their object's children: at start, and whenever asked.</summary>
public abstract class ChildArranger : Behaviour
{
    /// <summary>Orders the children by name instead of by their place in the tree.</summary>
    public bool Sorted;
    public bool HideInactive = true;

    /// <summary>Asks for one arrangement at the next late frame.</summary>
    public bool RepositionNow;
    public Action? Repositioned;

    public void Reposition()
    {
        RepositionNow = false;
        var children = Transform.Where(child => !HideInactive || child.Owner.ActiveSelf);
        Arrange([.. Sorted ? children.OrderBy(child => child.Owner.Name, StringComparer.InvariantCulture) : children]);
        Owner.GetInParents<ScrollView>().OrNull()?.UpdateScrollbars(true);
        Repositioned?.Invoke();
    }

    protected abstract void Arrange(Transform[] children);

    protected override void OnStarted() => Reposition();

    protected override void OnLateFrame()
    {
        if (RepositionNow)
            Reposition();
    }
}
