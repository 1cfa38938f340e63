namespace Carom.Engine.Ui;

/// <summary>Puts its children in equal cells, rightwards and downwards from its own position.</summary>
public class Grid : ChildArranger
{
    /// <summary>The way in which a line fills.</summary>
    public Orientation Arrangement;

    /// <summary>0 puts all children in one line.</summary>
    public int MaxPerLine;
    public float CellWidth = 200;
    public float CellHeight = 200;

    /// <summary>Centres the cells on the grid's position instead of starting there.</summary>
    public bool Centered;

    /// <summary>
    /// A line that its children leave short stands in the middle of the full line's length, as a lone item stands in
    /// the middle of a list of two columns: the only line, or the last of several, whose cells keep the columns above.
    /// </summary>
    public bool CentersShortLine;

    protected override void Arrange(Transform[] children)
    {
        var perLine = Math.Max(1, MaxPerLine > 0 ? Math.Min(MaxPerLine, children.Length) : children.Length);
        var lastLine = (children.Length - 1) / perLine;
        var origin = Centered ? -CellAt(perLine - 1, lastLine) / 2 : Vector2.Zero;
        var shortBy = CentersShortLine ? Math.Max(perLine, MaxPerLine) - (children.Length - lastLine * perLine) : 0;
        for (var i = 0; i < children.Length; i++)
        {
            var place = origin + CellAt(i % perLine, i / perLine);
            if (i / perLine == lastLine)
                place += CellAt(shortBy, 0) / 2;
            children[i].LocalPosition = new Vector3(place, children[i].LocalPosition.Z);
        }
    }

    private Vector2 CellAt(int place, int line) =>
        (Arrangement == Orientation.Horizontal ? new Vector2(place, line) : new Vector2(line, place))
        * new Vector2(CellWidth, -CellHeight);
}
