namespace Carom.Game.Battle;

public partial class BattleCamera
{
    private const float ZoomLimitMargin = 20f;

    /// <summary>Nearer to the edge than this many pixels, the view does not move on towards it.</summary>
    private const float EdgeSnap = 10f;

    private const float SmallestScroll = 0.1f;

    public float mapBoundMaxX { get; set; }
    public float mapBoundMinX { get; set; }
    public float mapBoundMaxY { get; set; }
    public float mapBoundMinY { get; set; }

    /// <summary>The outer bound, up to which aiming may push the view.</summary>
    public float mapBoundMaxX2 { get; set; }
    public float mapBoundMinX2 { get; set; }
    public float mapBoundMaxY2 { get; set; }
    public float mapBoundMinY2 { get; set; }

    /// <summary>Sets the bound of the view, and limits the zoom so that the view fits inside it.</summary>
    public void SetMapSize(Bounds bound, Vector3 mapScale, Vector3 offset)
    {
        var (min, max) = (mapScale * (offset + bound.Min), mapScale * (offset + bound.Max));
        (mapBoundMinX, mapBoundMinY, mapBoundMaxX, mapBoundMaxY) = (min.X, min.Y, max.X, max.Y);
        maxZoomOut = Math.Min(maxZoomOut, Math.Min(mapBoundMaxX / camera.Aspect, mapBoundMaxY)) - ZoomLimitMargin;
        if (maxZoomOut < defaultZoom)
            camera.HalfHeight = savedCameraOrthographicSize = maxZoomOut;
    }

    public void SetCameraOutBound(Bounds bound, Vector3 mapScale)
    {
        var (min, max) = (mapScale * bound.Min, mapScale * bound.Max);
        (mapBoundMinX2, mapBoundMinY2, mapBoundMaxX2, mapBoundMaxY2) = (min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The part of the field that the view shows now, in world units.</summary>
    public (Vector2 Min, Vector2 Max) ShownArea()
    {
        var half = new Vector2(camera.HalfHeight * camera.Aspect, camera.HalfHeight);
        var middle = Transform.Position.XY();
        return (middle - half, middle + half);
    }

    /// <summary>Covers a share of the way to a world point, and answers with the move that it made.</summary>
    public Vector2 ScrollTo(float x, float y, float speed)
    {
        var wanted = (new Vector2(x, y) - Transform.Position.XY()) * Scalar.Clamp01(speed);
        return wanted.Length() > SmallestScroll ? Scroll(wanted.X, wanted.Y) : Vector2.Zero;
    }

    public Vector2 Scroll(float deltaX, float deltaY)
    {
        var move = GetPositionDeltaWithinBoundary(deltaX, deltaY);
        Move(move);
        posBeforeShake = Transform.Position;
        return move;
    }

    public void ForceScroll(float deltaX, float deltaY, float speed) =>
        Move(
            Restrain(
                new Vector2(deltaX, deltaY) * speed,
                new(mapBoundMinX2, mapBoundMinY2),
                new(mapBoundMaxX2, mapBoundMaxY2)
            )
        );

    public Vector2 GetPositionDeltaWithinBoundary(float deltaX, float deltaY) =>
        Restrain(new(deltaX, deltaY), new(mapBoundMinX, mapBoundMinY), new(mapBoundMaxX, mapBoundMaxY));

    /// <summary>Cuts a move along one axis short of the bound. Where the view cannot fit, the low side wins.</summary>
    public float GetAxisDeltaWithinBoundary(float delta, float rectMin, float rectMax, float boundMin, float boundMax)
    {
        if (rectMax + delta > boundMax)
            delta = boundMax - rectMax < EdgeSnap ? 0f : boundMax - rectMax;
        if (rectMin + delta < boundMin)
            delta = boundMin - rectMin > -EdgeSnap ? 0f : boundMin - rectMin;
        return delta;
    }

    // The room left is measured in pixels but spent in world units, which eases the view up to the edge. They are the
    // reference screen's pixels, or a large window would overshoot.
    private Vector2 Restrain(Vector2 delta, Vector2 boundMin, Vector2 boundMax)
    {
        var screen = new Vector2(camera.Aspect, 1f) * (CameraScaler.BaseHeight / 2f);
        float pixelsPerUnit = screen.Y / camera.HalfHeight;
        var min = (boundMin - Transform.Position.XY()) * pixelsPerUnit;
        var max = (boundMax - Transform.Position.XY()) * pixelsPerUnit;
        return new(
            GetAxisDeltaWithinBoundary(delta.X, -screen.X, screen.X, min.X, max.X),
            GetAxisDeltaWithinBoundary(delta.Y, -screen.Y, screen.Y, min.Y, max.Y)
        );
    }

    private void Move(Vector2 by) => Transform.Position += by.WithZ(0f);
}
