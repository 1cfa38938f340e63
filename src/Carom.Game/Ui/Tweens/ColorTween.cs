/*
 * Blends between two colours and writes each step through the color property that a subclass binds
 * to its target.
 */
namespace Carom.Game.Ui;

/// <summary>Base of the tweens of one colour.</summary>
public abstract class ColorTween : Tween
{
    public Color from = Color.White;
    public Color to = Color.White;

    public abstract Color color { get; set; }

    protected static T BeginTowards<T>(SceneObject target, float duration, Color color)
        where T : ColorTween, new()
    {
        // Starting from the present colour avoids a jump; both ends must be set before
        // FinishIfInstant.
        var tween = Begin<T>(target, duration);
        (tween.from, tween.to) = (tween.color, color);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) =>
        color = Color.Lerp(from, to, Scalar.Clamp01(factor));
}
