/*
 * Blends a widget's colour from one value to another as the base class advances the factor. Begin
 * starts from the colour the widget has now, so replacing a running tween causes no jump. Without
 * a widget, reads give white and writes do nothing.
 */
namespace Carom.Engine.Ui;

/// <summary>Tweens the colour of the widget on its object, or else of the first one under it.</summary>
public class TweenColor : Tween
{
    public Color from = Color.White;
    public Color to = Color.White;

    private Widget? widget;

    public Color Color
    {
        get => Target.OrNull() is { } target ? target.Color : Color.White;
        set
        {
            if (Target.OrNull() is { } target)
                target.Color = value;
        }
    }

    /// <summary>
    /// Keeps the widget once found; while there is none, each access searches again, hidden
    /// children included.
    /// </summary>
    private Widget? Target => widget != null ? widget : widget = Owner.GetInChildren<Widget>(includeInactive: true);

    public static TweenColor Begin(SceneObject target, float duration, Color color)
    {
        var tween = Begin<TweenColor>(target, duration);
        (tween.from, tween.to) = (tween.Color, color);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => Color = Color.Lerp(from, to, factor);
}
