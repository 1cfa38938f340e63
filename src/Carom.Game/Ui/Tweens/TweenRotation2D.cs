namespace Carom.Game.Ui;

/// <summary>Turns its object about the view axis, between two angles in degrees.</summary>
public sealed class TweenRotation2D : Tween
{
    public float from;
    public float to;

    protected override void OnUpdate(float factor, bool isFinished) =>
        Transform.LocalRotation = Euler.AroundZ(Scalar.Lerp(from, to, Scalar.Clamp01(factor)));
}
