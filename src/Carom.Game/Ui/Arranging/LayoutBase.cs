namespace Carom.Game.Ui;

/// <summary>Base of the components that put their children in a row or column, each measured by its widgets.</summary>
public class LayoutBase : DeferredArranger
{
    /// <summary>Measures a child around its own origin; when unset, its widgets count.</summary>
    public Func<Transform, Bounds>? OnWidgetBound;
    public SortMethod sortMethod;
    public Action<LayoutBase>? OnReposition;
    public float interSpace;

    private Comparison<Transform>? _Sort;

    /// <summary>Columns are stacked from the bottom, so descending names read downwards in ascending order.</summary>
    public enum SortMethod
    {
        ByFunc,
        NameAsc,
        NameDesc,
        NameVerticalDown = NameDesc,
        NameVerticalUp = NameAsc,
    }

    public Transform? firstItem { get; set; }
    public Transform? lastItem { get; set; }

    /// <summary>The order for <see cref="SortMethod.ByFunc"/>; without one, names ascend.</summary>
    public Comparison<Transform>? SortFunc
    {
        get => _Sort;
        set => (_Sort, sortMethod) = (value, value is null ? sortMethod : SortMethod.ByFunc);
    }

    protected virtual void _ImplReposition(List<Transform> children) { }

    /// <summary>
    /// Runs the children along an axis and aligns them across it. Each share says which point of the run, or of each
    /// child, lies on the origin (0 the low end, 1 the high end); null leaves that axis alone.
    /// </summary>
    protected void Place(List<Transform> children, Orientation along, float? runShare, float? crossShare)
    {
        var arranger = new LinearArranger { OnCalculateWidgetBound = OnWidgetBound };
        arranger.Initialize(children);
        if (runShare is { } run)
            arranger.Space((int)along, 0, interSpace, run);
        if (crossShare is { } cross)
            arranger.Align(1 - (int)along, 0, cross);
    }

    protected override int Compare(Transform a, Transform b) =>
        sortMethod switch
        {
            SortMethod.NameDesc => SortByName(b, a),
            SortMethod.ByFunc when _Sort is not null => _Sort(a, b),
            _ => SortByName(a, b),
        };

    protected sealed override void Arrange(List<Transform> children)
    {
        if (children.Count > 0)
            (firstItem, lastItem) = (children[0], children[^1]);
        _ImplReposition(children);
        OnReposition?.Invoke(this);
    }
}
