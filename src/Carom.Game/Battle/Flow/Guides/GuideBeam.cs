namespace Carom.Game.Battle;

/// <summary>A straight line of a given width, perhaps with a head: the way of a missile that does not bounce.</summary>
public sealed class GuideBeam(string lineTemplate, string arrowTemplate)
{
    private const float HeadScalePerWidth = 0.0075f;
    private const float PlainHeadWidth = 1 / HeadScalePerWidth;

    private readonly SceneObject line = GuidePieces.Make(lineTemplate);
    private readonly SceneObject? arrow = string.IsNullOrEmpty(arrowTemplate) ? null : GuidePieces.Make(arrowTemplate);

    public bool IsShown => line.ActiveSelf;

    public void SetActive(bool active)
    {
        line.SetActive(active);
        arrow.OrNull()?.SetActive(active);
    }

    /// <summary>
    /// How far of <paramref name="length"/> the beam may reach before its head, at this width, would cross the edge of
    /// the area from <paramref name="min"/> to <paramref name="max"/>.
    /// </summary>
    public float ReachWithin(Vector3 start, Vector3 direction, float length, float? width, Vector2 min, Vector2 max)
    {
        if (arrow.OrNull()?.Get<SpriteRenderer>() is not { } head)
            return length;
        var half = head.Bounds.Size.XY() * HeadScale(width) / 2;
        var (low, high) = (min + half, max - half);
        for (var axis = 0; axis < 2; axis++)
        {
            var (from, step) = (start.XY()[axis], direction.XY()[axis]);
            if (MathF.Abs(step) > float.Epsilon)
                length = MathF.Min(length, MathF.Max(0, ((step > 0 ? high : low)[axis] - from) / step));
        }
        return length;
    }

    public void Show(Vector3 start, Vector3 direction, float length, float? width = null)
    {
        var leg = new GuideLeg(start, direction, length);
        if (line.GetInChildren<SlicedSprite>(includeInactive: true) is { } band)
        {
            line.SetActive(true);
            line.Transform.SetLocalPlace(start.WithZ(GuidePieces.Depth), direction.AsUp(), Vector3.One);
            band.Dimensions = new Vector2(
                width ?? band.Dimensions.X,
                (length - band.Transform.LocalPosition.Y) / band.Scale.Y
            );
        }
        else
            GuidePieces.Stretch(line, leg, Time.Now);

        if (arrow == null)
            return;
        GuidePieces.Point(arrow, leg.End, direction);
        arrow.Transform.LocalScale = new Vector2(HeadScale(width)).WithZ(1);
    }

    private static float HeadScale(float? width) => (width ?? PlainHeadWidth) * HeadScalePerWidth;
}
