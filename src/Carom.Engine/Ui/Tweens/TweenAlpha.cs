namespace Carom.Engine.Ui;

/// <summary>
/// Tweens the alpha of the panel on its object, or else of the first widget on or under it, or else of the first tinted
/// thing there, such as a sprite of the world.
/// </summary>
public class TweenAlpha : Tween
{
    public float from = 1;
    public float to = 1;

    private Panel? panel;
    private Widget? widget;
    private ITinted? tinted;

    public float Alpha
    {
        get
        {
            FindTarget();
            return panel != null ? panel.Alpha
                : widget != null ? widget.Alpha
                : tinted?.Color.A ?? 0;
        }
        set
        {
            FindTarget();
            if (panel != null)
                panel.Alpha = value;
            else if (widget != null)
                widget.Alpha = value;
            else if (tinted != null)
                tinted.Color = tinted.Color.WithAlpha(value);
        }
    }

    public static TweenAlpha Begin(SceneObject target, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(target, duration);
        (tween.from, tween.to) = (tween.Alpha, alpha);
        tween.FinishIfInstant();
        return tween;
    }

    public static TweenAlpha Begin(SceneObject target, float duration, float fromAlpha, float toAlpha)
    {
        var tween = Begin(target, duration, toAlpha);
        tween.from = fromAlpha;
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => Alpha = Scalar.Lerp(from, to, factor);

    private void FindTarget()
    {
        if (panel != null || widget != null || tinted != null)
            return;
        panel = Owner.Get<Panel>();
        widget = Owner.GetInChildren<Widget>(includeInactive: true);
        tinted = panel == null && widget == null ? Owner.GetInChildren<ITinted>(includeInactive: true) : null;
    }
}
