namespace Carom.Engine.Ui;

/// <summary>Tweens its object's local Euler angles, so 0 to 360 is a full turn.</summary>
public class TweenRotation : Tween
{
    public Vector3 from;
    public Vector3 to;

    protected override void OnUpdate(float factor, bool isFinished) =>
        Transform.LocalEulerAngles = Vector3.Lerp(from, to, factor);
}
