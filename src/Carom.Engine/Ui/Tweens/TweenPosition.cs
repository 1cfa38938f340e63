/*
 * Writes a straight blend between two local positions for each factor the base class supplies;
 * Begin starts from wherever the object is now.
 */
namespace Carom.Engine.Ui;

/// <summary>Tweens its object's local position.</summary>
public class TweenPosition : Tween
{
    public Vector3 from;
    public Vector3 to;

    public static TweenPosition Begin(SceneObject target, float duration, Vector3 position)
    {
        var tween = Begin<TweenPosition>(target, duration);
        (tween.from, tween.to) = (target.Transform.LocalPosition, position);
        // Comes after both ends are set, since a zero duration shows the end position at once.
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) =>
        Transform.LocalPosition = Vector3.Lerp(from, to, factor);
}
