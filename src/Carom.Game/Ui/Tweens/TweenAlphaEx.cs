namespace Carom.Game.Ui;

/// <summary>Fades every widget and sprite under its object. It collects them once; <see cref="Refresh"/> looks again.</summary>
public sealed class TweenAlphaEx : AlphaTween
{
    /// <summary>Multiplies each target's own alpha instead of giving all the same.</summary>
    public bool maintainRatio;

    [Transient]
    private List<(ITinted Target, float StartAlpha)>? targets;

    [Transient]
    private bool bInit;

    public override float alpha
    {
        get => targets is [var (first, _), ..] ? first.Color.A : 0;
        set => Apply(value, maintainRatio);
    }

    public static TweenAlphaEx Begin(SceneObject target, float duration, float alpha) =>
        Begin(target, duration, target.Get<TweenAlphaEx>()?.alpha ?? 0, alpha);

    public static TweenAlphaEx Begin(SceneObject target, float duration, float fromAlpha, float toAlpha)
    {
        var tween = Prepare(target, duration, fromAlpha, toAlpha);
        tween.Init();
        tween.FinishIfInstant();
        return tween;
    }

    public static TweenAlphaEx Begin(SceneObject target, float duration, float delay, float fromAlpha, float toAlpha)
    {
        var tween = Begin(target, duration, fromAlpha, toAlpha);
        tween.Delay = delay;
        return tween;
    }

    public void Init()
    {
        if (bInit)
            return;
        Collect(includeInactive: true);
        Apply(from, relative: false);
        bInit = true;
    }

    /// <summary>Takes what is active now, at the alpha that it has now.</summary>
    public void Refresh() => Collect(includeInactive: false);

    /// <summary>Begins a fade that collects its targets only when it starts.</summary>
    internal static TweenAlphaEx Prepare(SceneObject target, float duration, float fromAlpha, float toAlpha)
    {
        var tween = Begin<TweenAlphaEx>(target, duration);
        (tween.from, tween.to) = (fromAlpha, toAlpha);
        return tween;
    }

    protected override void OnStarted()
    {
        Init();
        base.OnStarted();
    }

    private void Collect(bool includeInactive)
    {
        ITinted[] found =
        [
            .. GetAllInChildren<Widget>(includeInactive),
            .. GetAllInChildren<SpriteRenderer>(includeInactive),
        ];
        targets = [.. found.Select(target => (target, target.Color.A))];
    }

    private void Apply(float value, bool relative)
    {
        if (targets is null)
            return;
        foreach (var (target, startAlpha) in targets)
            target.Color = target.Color.WithAlpha(relative ? startAlpha * value : value);
    }
}
