/*
 * Writes the widget's size into its local scale, working it out from the area that ScreenFitter
 * passes in. The style decides which axes change and whether proportions are kept.
 */
namespace Carom.Engine.Ui;

/// <summary>Keeps its widget sized to the view.</summary>
public class Stretch : ScreenFitter
{
    public StretchStyle Style;
    public Vector2 RelativeSize = Vector2.One;
    public Vector2 InitialSize = Vector2.One;

    protected override void Fit(Vector2 min, Vector2 max)
    {
        // Dividing by the parent's scale turns world lengths into the parent's units; a zero scale
        // has no such size, so the widget is left alone.
        var parentScale = Transform.Parent is { } parent ? Vector2.Abs(parent.WorldScale.AsVector2()) : Vector2.One;
        if (parentScale.X == 0 || parentScale.Y == 0)
            return;
        var view = (max - min) / parentScale;
        var wanted = view * RelativeSize;
        // A wanted 1600 by 720 with InitialSize 1000 by 500 zooms by 1.6 and 1.44: filling gives
        // 1600 by 800, fitting 1440 by 720.
        var zoom = wanted / InitialSize;
        var scale = Transform.LocalScale;
        var size = Style switch
        {
            StretchStyle.Horizontal => new Vector2(wanted.X, scale.Y),
            StretchStyle.Vertical => new Vector2(scale.X, wanted.Y),
            StretchStyle.Both => wanted,
            StretchStyle.BasedOnHeight => RelativeSize * view.Y,
            StretchStyle.FillKeepingRatio => InitialSize * MathF.Max(zoom.X, zoom.Y),
            StretchStyle.FitKeepingRatio => InitialSize * MathF.Min(zoom.X, zoom.Y),
            _ => scale.AsVector2(),
        };
        if (size != scale.AsVector2())
            Transform.LocalScale = new Vector3(size, scale.Z);
    }
}
