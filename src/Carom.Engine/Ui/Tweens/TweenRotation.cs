namespace Carom.Engine.Ui;

/// <summary>Tweens its object's local Euler angles, so 0 to 360 is a full turn.</summary>
public class TweenRotation : Tween
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>Turns the object the short way round to the given angles.</summary>
    public static TweenRotation Begin(SceneObject target, float duration, Vector3 eulerAngles)
    {
        var tween = Begin<TweenRotation>(target, duration);
        tween.from = target.Transform.LocalEulerAngles;
        var turn = eulerAngles - tween.from;
        tween.to = tween.from + turn - Vector3.Round(turn / 360) * 360;
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) =>
        Transform.LocalEulerAngles = Vector3.Lerp(from, to, factor);
}
