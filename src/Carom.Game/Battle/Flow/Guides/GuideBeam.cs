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
        arrow.Transform.LocalScale = new Vector2((width ?? PlainHeadWidth) * HeadScalePerWidth).WithZ(1);
    }
}
