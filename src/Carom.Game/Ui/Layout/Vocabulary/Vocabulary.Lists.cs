namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    /// <summary>How far a scroll list's first and last items stand in from its ends, where they fade.</summary>
    internal const float ListFade = 8;

    /// <summary>The room beside a scroll list's items that its bar takes.</summary>
    internal const float BarLane = 14;
    private const float BarThickness = 8;
    private const float WheelFactor = 1.5f;

    /// <summary>
    /// A window onto a column, with a bar beside it. It fills its parent unless it is given a size. The named object
    /// is the scrolled panel, and rests at its parent's origin, so its local y is the distance scrolled.
    /// </summary>
    public static Node ScrollList(string name, params IEnumerable<Node> content) =>
        Scroller<ScrollView>(name, Orientation.Vertical, content);

    /// <summary>
    /// A row above or under a <see cref="ScrollList"/>, in the column of the list's items, which keep clear of its bar.
    /// </summary>
    public static Node InListColumn(Node row) => Row(row, Space(BarLane)).Gap(0);

    /// <summary>A <see cref="ScrollList"/> that scrolls a row sideways.</summary>
    public static Node ScrollStrip(string name, params IEnumerable<Node> content) =>
        Scroller<ScrollView>(name, Orientation.Horizontal, content);

    /// <summary>A <see cref="ScrollList"/> or <see cref="ScrollStrip"/> driven by another kind of scroll view.</summary>
    public static Node Scroller<T>(string name, Orientation orientation, params IEnumerable<Node> content)
        where T : ScrollView, new()
    {
        var upright = orientation == Orientation.Vertical;
        var fade = upright ? new Vector2(0, ListFade) : new Vector2(ListFade, 0);
        var window = new Node(name, upright ? Flow.Column : Flow.Row, content)
        {
            Overflow = orientation,
            NaturalSize = _ => Vector2.Zero,
            FindOrigin = (_, parentOrigin) => parentOrigin,
        };
        window
            .Fill()
            .Items(upright ? Pivot.Top : Pivot.Left)
            .Pad(fade.X, fade.Y)
            .Gap(8)
            .Clipped(fade.X, fade.Y)
            .With(out T view);

        // The panel clips this collider to its window, wherever it has scrolled to.
        window.With<BoxCollider>(collider => (collider.Size, collider.IsTrigger) = (new Vector3(1e6f, 1e6f, 0), true));

        var bar = ScrollTrack($"{name}Bar", orientation).Out(out ScrollBar scrollBar);
        view.scale = upright ? Vector3.UnitY : Vector3.UnitX;
        view.scrollWheelFactor = upright ? WheelFactor : -WheelFactor;
        view.disableDragIfFits = view.PinContentThatFits = true;
        (view.verticalScrollBar, view.horizontalScrollBar) = upright
            ? (scrollBar, null)
            : ((ScrollBar?)null, scrollBar);
        var both = new Node(null, upright ? Flow.Row : Flow.Column, window, bar).Gap(0);
        both.Subject = window;
        return both;
    }

    /// <summary>A <see cref="Grid"/> for items that code adds, row by row. Its object sits at the first cell's centre.</summary>
    public static Node ItemGrid(
        string name,
        int columns,
        float cellWidth,
        float cellHeight,
        params IEnumerable<Node> children
    ) =>
        GridShape(name, columns, cellWidth, cellHeight, children)
            .With<Grid>(grid => (grid.MaxPerLine, grid.CellWidth, grid.CellHeight) = (columns, cellWidth, cellHeight));

    /// <summary>The room and origin of an <see cref="ItemGrid"/>, for another component to arrange.</summary>
    public static Node GridShape(
        string name,
        int columns,
        float cellWidth,
        float cellHeight,
        params IEnumerable<Node> children
    ) =>
        new Node(name, Flow.Cells, children)
        {
            Columns = columns,
            CellSize = new Vector2(cellWidth, cellHeight),
            FindOrigin = (box, _) => new Vector2(box.XMin + cellWidth / 2, box.YMax - cellHeight / 2),
        }
            .Gap(0)
            .Hug();

    /// <summary>A <see cref="Grid"/> of one endless row, which starts at the left or stays centred. Give it the width that it may use.</summary>
    public static Node ItemRow(string name, float cellWidth, float cellHeight, bool centered = false) =>
        (centered ? Socket(name, cellWidth, cellHeight) : GridShape(name, 1, cellWidth, cellHeight)).With<Grid>(grid =>
            (grid.CellWidth, grid.CellHeight, grid.Centered) = (cellWidth, cellHeight, centered)
        );

    /// <summary>A <see cref="Table"/> for rows of differing height that code adds. Its object sits at the top left.</summary>
    public static Node ItemTable(string name, float gap = Theme.TightGap) =>
        Group(name)
            .FillWidth()
            .Origin(Pivot.TopLeft)
            .Items(Pivot.TopLeft)
            .With<Table>(table => (table.Columns, table.Padding) = (1, new Vector2(0, gap / 2)));

    private static Node ScrollTrack(string name, Orientation orientation)
    {
        var lane = Group(
            name,
            Image("Background", out var track, "scroll_track").Fill(),
            Image("Foreground", out var handle, "scroll_thumb").Fill()
        );
        lane.Tappable()
            .With<ScrollBar>(bar =>
            {
                (bar.Background, bar.Foreground, bar.Direction) = (track, handle, orientation);
                bar.Alpha = 0;
            });
        return orientation == Orientation.Vertical
            ? lane.Width(BarLane).Pad(BarLane - BarThickness, ListFade, 0, ListFade)
            : lane.Height(BarLane).Pad(ListFade, BarLane - BarThickness, ListFade, 0);
    }
}
