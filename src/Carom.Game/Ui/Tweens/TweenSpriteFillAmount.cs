namespace Carom.Game.Ui;

/// <summary>Tweens how much shows of the filled sprite on its object, or else of the first one under it.</summary>
public sealed class TweenSpriteFillAmount : Tween
{
    public float from = 1;
    public float to = 1;

    private Sprite? sprite;

    public float fillAmount
    {
        get => Target.OrNull()?.FillAmount ?? 0;
        set => Target.OrNull()?.FillAmount = value;
    }

    private Sprite? Target => sprite != null ? sprite : sprite = GetInChildren<Sprite>(includeInactive: true);

    protected override void OnUpdate(float factor, bool isFinished) =>
        fillAmount = Scalar.Lerp(from, to, Scalar.Clamp01(factor));
}
