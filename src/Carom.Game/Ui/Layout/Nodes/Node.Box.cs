namespace Carom.Game.Ui;

public sealed partial class Node
{
    private float? width;
    private float? height;
    private Vector2 minimum;
    private bool fillsWidth;
    private bool fillsHeight;
    private bool hugs;
    private Vector2 leadingPad;
    private Vector2 trailingPad;
    private float gap;
    private Pivot items = Pivot.Center;
    private Pivot? alignment;
    private Pivot? origin;
    private Vector2? at;
    private bool isPinned;
    private Vector2 shift;

    /// <summary>Fixes the size. Without one, a node is as large as its content.</summary>
    public Node Size(float newWidth, float newHeight) => Width(newWidth).Height(newHeight);

    public Node Size(float side) => Size(side, side);

    public Node Width(float value) => Set(() => (width, fillsWidth) = (value, false));

    public Node Height(float value) => Set(() => (height, fillsHeight) = (value, false));

    public Node MinSize(float minWidth, float minHeight) => Set(() => minimum = new Vector2(minWidth, minHeight));

    /// <summary>Takes all the room that the parent has; along a row or column, an equal share of what is left.</summary>
    public Node Fill() => FillWidth().FillHeight();

    /// <inheritdoc cref="Fill"/>
    public Node FillWidth() => Set(() => (width, fillsWidth) = (null, true));

    /// <inheritdoc cref="Fill"/>
    public Node FillHeight() => Set(() => (height, fillsHeight) = (null, true));

    /// <summary>Stays as small as its content, although something inside fills. Otherwise it would fill too.</summary>
    public Node Hug() => Set(() => hugs = true);

    public Node Pad(float all) => Pad(all, all);

    public Node Pad(float sides, float topAndBottom) => Pad(sides, topAndBottom, sides, topAndBottom);

    public Node Pad(float left, float top, float right, float bottom) =>
        Set(() => (leadingPad, trailingPad) = (new Vector2(left, bottom), new Vector2(right, top)));

    /// <summary>The space between children.</summary>
    public Node Gap(float value) => Set(() => Content.gap = value);

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Node Items(Pivot where) => Set(() => Content.items = where);

    /// <summary>Where this node lies in the room that its parent gives it. A label also aligns its text so.</summary>
    public Node Align(Pivot where) => Set(() => alignment = where);

    /// <summary>Leaves the flow and lies at a corner or edge of the parent, moved inwards (from a centre: right and up).</summary>
    public Node Pin(Pivot where, float insetX = 0, float insetY = 0)
    {
        var share = where.Share();
        (isPinned, alignment, at) = (true, where, null);
        return Shift(share.X == 1 ? -insetX : insetX, share.Y == 1 ? -insetY : insetY);
    }

    /// <summary>Leaves the flow and takes a local position, for objects that code moves by coordinates.</summary>
    public Node At(float x, float y) => Set(() => (at, isPinned, shift) = (new Vector2(x, y), false, Vector2.Zero));

    /// <summary>Moves the node right and up from its place, without moving its neighbours.</summary>
    public Node Shift(float x, float y) => Set(() => shift = new Vector2(x, y));

    /// <summary>The point of the box at which the object sits; for a widget, its pivot. By default the centre.</summary>
    public Node Origin(Pivot where) => Set(() => origin = where);

    /// <summary>Draws and picks this node before others that come later in the tree, by a local z of minus the distance.</summary>
    public Node Front(float distance = 1) => Set(() => Object.Transform.LocalPosition = new Vector3(0, 0, -distance));

    private Node Set(Action change)
    {
        change();
        return this;
    }
}
