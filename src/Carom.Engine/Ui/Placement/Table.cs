namespace Carom.Engine.Ui;

/// <summary>Puts its children in rows and columns sized to their widgets, from its own position as the top left corner.</summary>
public class Table : ChildArranger
{
    /// <summary>0 puts all children in one row.</summary>
    public int Columns;

    /// <summary>Stacks the rows upwards from the bottom left corner.</summary>
    public bool Upwards;

    /// <summary>Kept clear on every side of each child.</summary>
    public Vector2 Padding;

    protected override void Arrange(Transform[] children)
    {
        var columns = Columns > 0 ? Columns : Math.Max(1, children.Length);
        var extents = Array.ConvertAll(children, WidgetBounds.AroundOrigin);
        var widths = new float[columns];
        var heights = new float[children.Length / columns + 1];
        for (var i = 0; i < children.Length; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], extents[i].Size.X + Padding.X * 2);
            heights[i / columns] = MathF.Max(heights[i / columns], extents[i].Size.Y + Padding.Y * 2);
        }

        var corner = Vector2.Zero;
        for (var i = 0; i < children.Length; i++)
        {
            var inset = corner + Padding;
            var y = Upwards ? inset.Y - extents[i].Min.Y : -inset.Y - extents[i].Max.Y;
            children[i].LocalPosition = new Vector3(inset.X - extents[i].Min.X, y, children[i].LocalPosition.Z);
            corner =
                (i + 1) % columns == 0
                    ? new Vector2(0, corner.Y + heights[i / columns])
                    : corner + new Vector2(widths[i % columns], 0);
        }
    }
}
