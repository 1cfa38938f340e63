namespace Carom.Game.Ui;

/// <summary>Base of the tweens that fade many things under their object at once.</summary>
public abstract class AlphaTween : Tween
{
    public float from = 1;
    public float to = 1;

    public abstract float alpha { get; set; }

    protected override void OnUpdate(float factor, bool isFinished) =>
        alpha = Scalar.Lerp(from, to, Scalar.Clamp01(factor));
}
