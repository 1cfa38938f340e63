namespace Carom.Game.Ui;

public sealed partial class Node
{
    private readonly Flow flow;

    /// <summary>The size of what a leaf shows, given the width that it may take.</summary>
    internal Func<float, Vector2>? NaturalSize { get; set; }

    internal bool IsSpacer { get; init; }

    /// <summary>For <see cref="Flow.Cells"/>: cells in a row, and their size unless it is that of the largest child.</summary>
    internal int Columns { get; init; }

    internal Vector2? CellSize { get; init; }

    /// <summary>Whether something other than its content decides the width.</summary>
    internal bool HasGivenWidth => width is not null || fillsWidth;

    internal bool HasGivenHeight => height is not null || fillsHeight;

    private bool IsFloating => isPinned || at is not null;

    private Vector2 Padding => leadingPad + trailingPad;

    private List<Node> InFlow => children.FindAll(child => !child.IsFloating);

    private bool Fills(int axis) =>
        (axis == 0 ? fillsWidth : fillsHeight)
        || (!hugs && (axis == 0 ? width : height) is null && InFlow.Exists(child => child.Fills(axis)));

    private Vector2 Measure(float availableWidth)
    {
        var inner = (width ?? availableWidth) - Padding.X;
        var size = Vector2.Max(minimum, (NaturalSize?.Invoke(inner) ?? MeasureContent(inner)) + Padding);
        return new Vector2(width ?? size.X, height ?? size.Y);
    }

    private Vector2 MeasureContent(float innerWidth)
    {
        var sizes = MeasureChildren(innerWidth);
        if (sizes.Length == 0)
            return CellSize * new Vector2(Columns, 1) ?? Vector2.Zero;
        var largest = sizes.Aggregate(Vector2.Max);
        var total = sizes.Aggregate(Vector2.Add) + new Vector2(gap * (sizes.Length - 1));
        return flow switch
        {
            Flow.Row => largest with { X = total.X },
            Flow.Column => largest with { Y = total.Y },
            Flow.Cells => ((CellSize ?? largest) + new Vector2(gap))
                * new Vector2(Columns, (sizes.Length + Columns - 1) / Columns)
                - new Vector2(gap),
            _ => largest,
        };
    }

    // Widths come first, because the height of wrapped text depends on them.
    private Vector2[] MeasureChildren(float innerWidth)
    {
        var share = flow switch
        {
            Flow.Row => ShareOfRest(0, innerWidth, child => child.Measure(innerWidth).X),
            Flow.Cells => CellSize?.X ?? (innerWidth + gap) / Columns - gap,
            _ => innerWidth,
        };
        return [.. InFlow.Select(child => child.Measure(child.Fills(0) ? share : innerWidth))];
    }

    /// <summary>The length that each filling child gets once the others and the gaps have theirs.</summary>
    private float ShareOfRest(int axis, float length, Func<Node, float> lengthOf)
    {
        var flowing = InFlow;
        var fillers = flowing.Count(child => child.Fills(axis));
        if (fillers == 0)
            return 0;
        var taken = flowing.Where(child => !child.Fills(axis)).Sum(lengthOf) + gap * (flowing.Count - 1);
        return MathF.Max(0, length - taken) / fillers;
    }
}
