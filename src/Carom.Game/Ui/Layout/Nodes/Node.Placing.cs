namespace Carom.Game.Ui;

// Boxes are in the root's space, with y upwards.
public sealed partial class Node
{
    private readonly List<Action<Rect>> whenPlaced = [];

    /// <summary>Gives up its room in its column while it is switched off.</summary>
    private bool folds;

    /// <summary>Keeps only the room of what it shows in a column that folds.</summary>
    private bool snug;

    /// <summary>The height the layout gave the node, once placed.</summary>
    private float placedHeight;

    /// <summary>Where the object sits, given the box, when that is none of the nine pivots.</summary>
    internal Func<Rect, Vector2, Vector2>? FindOrigin { get; init; }

    /// <summary>The axis along which the content may be longer than the box, as in a scroll view.</summary>
    internal Orientation? Overflow { get; init; }

    /// <summary>Runs when the node and its children have their places, with its box around its own origin.</summary>
    public Node WhenPlaced(Action<Rect> adjust) => Set(() => whenPlaced.Add(adjust));

    private static Vector2 PointOf(Rect box, Pivot pivot) => box.Min + box.Size * pivot.Share();

    private static Rect BoxAt(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    private static Rect Aligned(Vector2 size, Rect room, Pivot where) =>
        BoxAt(room.Min + (room.Size - size) * where.Share(), size);

    private Pivot OwnPivot =>
        origin ?? (own != null && own.Get<Label>() != null ? alignment ?? Pivot.Center : Pivot.Center);

    private Rect BoxAround(Vector2 point, Vector2 size) =>
        BoxAt(point - OriginIn(BoxAt(Vector2.Zero, size), size / 2), size);

    private Vector2 OriginIn(Rect box, Vector2 parentOrigin) =>
        FindOrigin?.Invoke(box, parentOrigin) ?? PointOf(box, OwnPivot);

    private void Place(Rect box, Transform? parent, Vector2 parentOrigin)
    {
        box = BoxAt(box.Min + shift, box.Size);
        placedHeight = box.Height;
        var point = OriginIn(box, parentOrigin);
        if (own != null)
        {
            PlaceObject(own, parent, point - parentOrigin, box.Size);
            (parent, parentOrigin) = (own.Transform, point);
        }

        var inner = BoxAt(box.Min + leadingPad, box.Size - Padding);
        var arranged = ArrangeFlow(inner).ToList();
        var flowBoxes = new Queue<Rect>(arranged);
        foreach (var child in children)
            child.Place(child.IsFloating ? child.FloatIn(box, point) : flowBoxes.Dequeue(), parent, parentOrigin);
        if (InFlow.Exists(child => child.folds || child.snug))
            FoldOver(arranged);
        foreach (var adjust in whenPlaced)
            adjust(BoxAt(box.Min - point, box.Size));
    }

    /// <summary>
    /// Lets a column or row whose parts fold lay itself out again as they are switched on and off, and lays it out
    /// for the parts that start switched off.
    /// </summary>
    private void FoldOver(List<Rect> boxes)
    {
        if (flow is not (Flow.Column or Flow.Row) || own == null)
            throw new InvalidOperationException("Only a named column or row gives back the room of a folded part.");
        var axis = flow == Flow.Row ? 0 : 1;
        var parts = InFlow;
        if (parts.Exists(part => part.own == null && part.Subject == null))
            throw new InvalidOperationException($"The parts of the folding column \"{own.Name}\" need names.");
        var floating = children.FindAll(child => child.IsFloating);
        bool OnEdge(Node child, float share) =>
            child.isPinned && child.alignment is { } edge && edge.Share()[axis] == share && !child.Fills(axis);
        // A nameless thing on an edge, such as a dialog's ribbon, moves as the named things it holds.
        List<Transform> Edge(float share) =>
            [
                .. floating
                    .Where(child => OnEdge(child, share))
                    .SelectMany(child => child.NamedOrWithin())
                    .Select(node => node.own!.Transform),
            ];
        var column = own.GetOrAdd<FoldingColumn>();
        column.Across = axis == 0;
        column.Parts = parts.ConvertAll(part => part.Object.Transform);
        column.Rooms = [.. parts.Zip(boxes, (part, box) => part.folds ? box.Size[axis] + gap : 0)];
        column.Heights = [.. parts.Zip(boxes, (part, box) => part.snug && axis == 1 ? box.Height : 0)];
        column.Cells = parts.ConvertAll(part => part.SnugCells().ConvertAll(cell => cell.Object.Transform));
        column.CellHeights = parts.ConvertAll(part => part.SnugCells().ConvertAll(cell => cell.placedHeight));
        column.Gap = gap;
        column.Frames =
        [
            .. floating
                .Where(child => child.Fills(axis))
                .Select(child => child.own.OrNull()?.Get<Widget>())
                .OfType<Widget>(),
        ];
        // A column's start is its top, a row's its left end.
        (column.OnTop, column.OnFoot) = axis == 0 ? (Edge(0), Edge(1)) : (Edge(1), Edge(0));
        column.Lay();
    }

    /// <summary>
    /// The things a snug row or overlay holds, whose tallest shown one decides the room it keeps in its column; none
    /// for any other node.
    /// </summary>
    private List<Node> SnugCells()
    {
        if (!snug || flow is not (Flow.Row or Flow.Overlay))
            return [];
        // A nameless thing with nothing named in it, such as a spacer, shows nothing.
        var cells = InFlow.FindAll(child => child.own != null || child.Subject != null || child.NamedOrWithin().Any());
        if (cells.Exists(cell => cell.own == null && cell.Subject == null))
            throw new InvalidOperationException($"The cells of the snug row \"{Object.Name}\" need names.");
        return cells;
    }

    private void PlaceObject(SceneObject target, Transform? parent, Vector2 position, Vector2 size)
    {
        if (target.Get<Widget>() is { } widget)
        {
            if (children.Count > 0)
                throw new InvalidOperationException(
                    $"The widget \"{target.Name}\" would scale its children. Put them in a Group."
                );
            widget.Pivot = OwnPivot;
            if (target.Get<Label>() == null)
                widget.Size = size * Vector2.CopySign(Vector2.One, widget.Size);
        }
        if (parent != null)
            target.Transform.SetParent(parent, keepWorldPlace: false);
        target.Transform.LocalPosition = new Vector3(position, target.Transform.LocalPosition.Z);
    }

    private Rect FloatIn(Rect parentBox, Vector2 parentOrigin)
    {
        var size = SizeIn(parentBox.Size);
        return at is { } point
            ? BoxAround(parentOrigin + point, size)
            : Aligned(size, parentBox, alignment ?? Pivot.Center);
    }

    private Vector2 SizeIn(Vector2 room)
    {
        var natural = Measure(room.X);
        return new Vector2(Fills(0) ? room.X : natural.X, Fills(1) ? room.Y : natural.Y);
    }

    private IEnumerable<Rect> ArrangeFlow(Rect inner)
    {
        var flowing = InFlow;
        var rooms = flow switch
        {
            Flow.Row => RoomsAlong(0, inner),
            Flow.Column => RoomsAlong(1, inner),
            Flow.Cells => RoomsInCells(inner),
            _ => Enumerable.Repeat(inner, flowing.Count),
        };
        foreach (var (child, room) in flowing.Zip(rooms))
        {
            // A label in a row starts where its neighbour ends, however long its text becomes.
            if (flow == Flow.Row && child.alignment is null && child.own != null && child.own.Get<Label>() != null)
                child.alignment = (Pivot)((int)items / 3 * 3);
            child.alignment ??= items;
            yield return Aligned(child.SizeIn(room.Size), room, child.alignment.Value);
        }
    }

    private IEnumerable<Rect> RoomsAlong(int axis, Rect inner)
    {
        var flowing = InFlow;
        float NaturalLength(Node child) => child.Measure(inner.Width)[axis];
        var share = ShareOfRest(axis, inner.Size[axis], NaturalLength);
        var lengths = flowing.ConvertAll(child =>
            child.Fills(axis) && (int?)Overflow != axis ? share : NaturalLength(child)
        );

        var run = inner.Size;
        run[axis] = lengths.Sum() + gap * (lengths.Count - 1);
        var line = Aligned(run, inner, items);
        var used = 0f;
        foreach (var length in lengths)
        {
            yield return axis == 0
                ? line with
                {
                    X = line.X + used,
                    Width = length,
                }
                : line with
                {
                    Y = line.YMax - used - length,
                    Height = length,
                };
            used += length + gap;
        }
    }

    private IEnumerable<Rect> RoomsInCells(Rect inner)
    {
        var sizes = MeasureChildren(inner.Width);
        var cell =
            CellSize ?? new Vector2((inner.Width + gap) / Columns - gap, sizes.Aggregate(Vector2.Zero, Vector2.Max).Y);
        for (var i = 0; i < sizes.Length; i++)
            yield return new Rect(
                inner.X + i % Columns * (cell.X + gap),
                inner.YMax - cell.Y - i / Columns * (cell.Y + gap),
                cell.X,
                cell.Y
            );
    }
}
