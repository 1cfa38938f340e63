namespace Carom.Game.Ui;

/// <summary>Measures some siblings, and spaces or aligns them along an axis (0 is x, 1 is y) in their parent's units.</summary>
public sealed class LinearArranger
{
    private const int X = 0;
    private const int Y = 1;

    public Func<Transform, Bounds>? OnCalculateWidgetBound;

    private Element[] _elementS = [];
    private Vector3 _wholeElementSize;

    /// <summary>The box of a child's widgets around its own origin, in its parent's units.</summary>
    public static Bounds CalculateWidgetBound(Transform child)
    {
        // A hidden child that is placed all the same is measured by its widgets, and a mirrored one keeps its box the
        // right way round: scaled about its centre, with its size made positive.
        var own = WidgetBounds.Relative(child, child, includeInactive: !child.Owner.ActiveSelf);
        return new Bounds(own.Center * child.LocalScale, Vector3.Abs(own.Size * child.LocalScale));
    }

    public void Initialize(IEnumerable<Transform> children)
    {
        var measure = OnCalculateWidgetBound ?? CalculateWidgetBound;
        _elementS = [.. children.Select(child => new Element(child, measure(child), child.LocalPosition))];
        _wholeElementSize = _elementS.Aggregate(Vector3.Zero, (sum, element) => sum + element.bounds.Size);
    }

    public void Terminate() => Initialize([]);

    /// <summary>
    /// The shown ones of a row's places, fewer than its places, a pitch apart about the row's origin along x, rather
    /// than where the first places of the full row lie.
    /// </summary>
    public static void CentreShown(IEnumerable<Transform> places, float pitch)
    {
        List<Transform> shown = [.. places.Where(place => place.Owner.ActiveSelf)];
        for (var i = 0; i < shown.Count; i++)
            shown[i].LocalPosition = shown[i].LocalPosition with { X = (i - (shown.Count - 1) / 2f) * pitch };
    }

    /// <summary>
    /// Sets the shown ones of some siblings side by side as one run about their parent's origin along x: for a
    /// button's words, icon or price written after layout, whose box would otherwise leave its empty end in the run.
    /// A hidden one, such as the coin of a price in money, keeps no room.
    /// </summary>
    public static void CentreAlongX(float space, params IEnumerable<Transform> children)
    {
        var arranger = new LinearArranger();
        arranger.Initialize(children.Where(child => child.Owner.ActiveSelf));
        arranger.SpaceFromCenterX(0, space);
    }

    public float _GetSizeWithPadding(int axis, float space) => _wholeElementSize[axis] + (_elementS.Length - 1) * space;

    public float GetWholeWidthWithPadding(float space) => _GetSizeWithPadding(X, space);

    /// <summary>Runs the elements upwards along an axis, so that the given share of the run lies below the pivot.</summary>
    public void Space(int axis, float pivot, float space, float share)
    {
        var edge = pivot - share * _GetSizeWithPadding(axis, space);
        foreach (var element in _elementS)
        {
            element.Align(axis, edge, 0);
            edge += element.bounds.Size[axis] + space;
        }
    }

    /// <summary>Moves each element so that the given share of it lies below a line.</summary>
    public void Align(int axis, float to, float share)
    {
        foreach (var element in _elementS)
            element.Align(axis, to, share);
    }

    /// <summary>Spreads the elements evenly from the first one's lower edge to the last one's upper edge.</summary>
    public void SpaceBoth(int axis)
    {
        var (start, end) = (_elementS[0].bounds.Min[axis], _elementS[^1].bounds.Max[axis]);
        SpaceFromMin(axis, start, (end - start - _wholeElementSize[axis]) / Math.Max(1, _elementS.Length - 1));
    }

    public void SpaceFromMin(int axis, float pivot, float space) => Space(axis, pivot, space, 0);

    public void SpaceFromMid(int axis, float pivot, float space) => Space(axis, pivot, space, 0.5f);

    public void SpaceFromMax(int axis, float pivot, float space) => Space(axis, pivot, space, 1);

    public void SpaceFromLeft(float pivot, float space) => SpaceFromMin(X, pivot, space);

    public void SpaceFromCenterX(float pivot, float space) => SpaceFromMid(X, pivot, space);

    public void SpaceFromRight(float pivot, float space) => SpaceFromMax(X, pivot, space);

    public void SpaceFromBottom(float pivot, float space) => SpaceFromMin(Y, pivot, space);

    public void SpaceFromCenterY(float pivot, float space) => SpaceFromMid(Y, pivot, space);

    public void SpaceFromTop(float pivot, float space) => SpaceFromMax(Y, pivot, space);

    public void AlignMin(int axis, float to) => Align(axis, to, 0);

    public void AlignMid(int axis, float to) => Align(axis, to, 0.5f);

    public void AlignMax(int axis, float to) => Align(axis, to, 1);

    public void AlignLeft(float to) => AlignMin(X, to);

    public void AlignCenterX(float to) => AlignMid(X, to);

    public void AlignRight(float to) => AlignMax(X, to);

    public void AlignBottom(float to) => AlignMin(Y, to);

    public void AlignCenterY(float to) => AlignMid(Y, to);

    public void AlignTop(float to) => AlignMax(Y, to);

    /// <summary>A child and its extent around its own origin.</summary>
    public readonly record struct Element(Transform transform, Bounds bounds, Vector3 initialLocalPosition)
    {
        public void Align(int axis, float to, float share)
        {
            var place = transform.LocalPosition;
            place[axis] = to - bounds.Min[axis] - share * bounds.Size[axis];
            transform.LocalPosition = place;
        }
    }
}
