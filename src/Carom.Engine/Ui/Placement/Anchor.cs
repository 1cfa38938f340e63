/*
 * Turns a side of the view into a world point, then moves the object there through its local
 * position. ScreenFitter supplies the area's corners at start and, unless RunOnlyOnce is set,
 * again in each frame.
 */
namespace Carom.Engine.Ui;

/// <summary>Keeps its object at a corner, an edge or the centre of the view.</summary>
public class Anchor : ScreenFitter
{
    public AnchorSide Side = AnchorSide.Center;

    /// <summary>In shares of the view's size.</summary>
    public Vector2 RelativeOffset;

    /// <summary>In the parent's units.</summary>
    public Vector2 PixelOffset;

    protected override void Fit(Vector2 min, Vector2 max)
    {
        // For corners (-2, -1) and (2, 1), TopRight with RelativeOffset (-0.25, 0) gives share
        // (0.75, 1) and so the point (1, 1).
        var point = new Vector3(min + (max - min) * (ShareOf(Side) + RelativeOffset), Transform.Position.Z);
        var local = Transform.Parent is { } parent ? parent.InverseTransformPoint(point) : point;
        var place = new Vector3(local.AsVector2() + PixelOffset, Transform.LocalPosition.Z);
        // Infinity or NaN in either coordinate spoils the sum, so the object then keeps its last
        // place.
        if (float.IsFinite(place.X + place.Y) && place != Transform.LocalPosition)
            Transform.LocalPosition = place;
    }

    private static Vector2 ShareOf(AnchorSide side) =>
        side switch
        {
            AnchorSide.BottomLeft => new(0, 0),
            AnchorSide.Left => new(0, 0.5f),
            AnchorSide.TopLeft => new(0, 1),
            AnchorSide.Top => new(0.5f, 1),
            AnchorSide.TopRight => new(1, 1),
            AnchorSide.Right => new(1, 0.5f),
            AnchorSide.BottomRight => new(1, 0),
            AnchorSide.Bottom => new(0.5f, 0),
            _ => new(0.5f, 0.5f),
        };
}
