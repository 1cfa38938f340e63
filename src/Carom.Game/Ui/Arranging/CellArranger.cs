namespace Carom.Game.Ui;

/// <summary>Base of the grids: puts the children into equal cells, line by line, from the object's origin.</summary>
public abstract class CellArranger : DeferredArranger
{
    public Arrangement arrangement;

    /// <summary>0 or less makes one endless line.</summary>
    public int maxPerLine;
    public float cellWidth = 200;
    public float cellHeight = 200;

    /// <summary>The way in which a line fills.</summary>
    public enum Arrangement
    {
        Horizontal,
        Vertical,
    }

    protected virtual int FillSign => 1;

    protected override void Arrange(List<Transform> children)
    {
        foreach (var (index, child) in children.Index())
        {
            var (line, place) = maxPerLine > 0 ? Math.DivRem(index, maxPerLine) : (0, index);
            var (column, row) =
                arrangement == Arrangement.Horizontal ? (place * FillSign, line) : (line, place * FillSign);
            child.LocalPosition = new Vector3(column * cellWidth, -row * cellHeight, child.LocalPosition.Z);
        }
    }
}
