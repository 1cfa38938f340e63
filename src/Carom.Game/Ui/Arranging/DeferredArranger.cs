namespace Carom.Game.Ui;

/// <summary>Base of the layouts and grids, which place their object's children, but not before they have started.</summary>
public abstract class DeferredArranger : Behaviour
{
    /// <summary>Asks for one arrangement at the next frame.</summary>
    public bool repositionNow;
    public bool sorted;
    public bool hideInactive = true;

    [Transient]
    private bool mStarted;

    public bool isStarted => mStarted;

    public static int SortByName(Transform a, Transform b) => StringComparer.InvariantCulture.Compare(a.Name, b.Name);

    public void Reposition()
    {
        if (!mStarted)
        {
            repositionNow = true;
            return;
        }

        // A child's own switch, not its place in the hierarchy: laid out while its holder is hidden, the row would
        // find every child hidden and keep its last layout for when it shows again.
        var children = Transform.Where(child => !hideInactive || child.Owner.ActiveSelf).ToList();
        if (sorted)
            children.Sort(Compare);
        Arrange(children);
        GetInParents<ScrollView>()?.UpdateScrollbars(true);
        OnArranged();
    }

    protected abstract void Arrange(List<Transform> children);

    protected virtual int Compare(Transform a, Transform b) => SortByName(a, b);

    protected virtual void OnArranged() { }

    protected override void OnStarted()
    {
        mStarted = true;
        Reposition();
    }

    protected override void OnFrame()
    {
        if (!repositionNow)
            return;
        repositionNow = false;
        Reposition();
    }
}
