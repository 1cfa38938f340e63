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
    /// Children that fit in one line and leave it short stand in the middle of its full length, as a lone item stands
    /// in the middle of a list of two columns. Once a second line starts they keep the columns.
    /// </summary>
    public bool CentersShortLine;

    protected override void Arrange(Transform[] children)
    {
        var perLine = Math.Max(1, MaxPerLine > 0 ? Math.Min(MaxPerLine, children.Length) : children.Length);
        var origin = Centered ? -CellAt(perLine - 1, (children.Length - 1) / perLine) / 2 : Vector2.Zero;
        if (CentersShortLine && MaxPerLine > perLine)
            origin += CellAt(MaxPerLine - perLine, 0) / 2;
        for (var i = 0; i < children.Length; i++)
            children[i].LocalPosition = new Vector3(
                origin + CellAt(i % perLine, i / perLine),
                children[i].LocalPosition.Z
            );
    }

    private Vector2 CellAt(int place, int line) =>
        (Arrangement == Orientation.Horizontal ? new Vector2(place, line) : new Vector2(line, place))
        * new Vector2(CellWidth, -CellHeight);
}
