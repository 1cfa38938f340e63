namespace Carom.Game.Battle;

/// <summary>
/// A part that a panel of the battle screen draws, with its box on the screen, which is found again only when the part,
/// its box or the eye's map has changed: most frames nothing on the panels moves, and finding every part's box again
/// each frame cost the most of looking at the panels.
/// </summary>
internal sealed class PanelPart(Widget widget)
{
    public readonly Widget Widget = widget;
    private int version = -1;
    private Rect local;
    private EyeMap map;
    private Rect screen;

    /// <summary>The part's box on the screen, through the eye's map of this frame.</summary>
    public Rect OnScreen(EyeMap eye)
    {
        var (now, box) = (Widget.Transform.Version, Widget.LocalRect);
        if (now != version || box != local || eye != map)
            (version, local, map, screen) = (now, box, eye, eye.Project(Widget));
        return screen;
    }
}

/// <summary>
/// The eye's map from the world's plane to the screen, which is affine: where it takes the origin and each axis.
/// </summary>
internal readonly record struct EyeMap(Vector2 Origin, Vector2 AlongX, Vector2 AlongY)
{
    public static EyeMap Of(Camera eye)
    {
        var origin = eye.WorldToScreen(Vector3.Zero).XY();
        return new(
            origin,
            eye.WorldToScreen(Vector3.UnitX).XY() - origin,
            eye.WorldToScreen(Vector3.UnitY).XY() - origin
        );
    }

    public Rect Project(Widget widget)
    {
        var rect = widget.LocalRect;
        return Rect.Around(Project(widget.Transform, rect.Min), Project(widget.Transform, rect.Max));
    }

    private Vector2 Project(Transform space, Vector2 corner)
    {
        var world = space.TransformPoint(new Vector3(corner, 0));
        return Origin + world.X * AlongX + world.Y * AlongY;
    }
}
