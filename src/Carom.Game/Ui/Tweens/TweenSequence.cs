namespace Carom.Game.Ui;

/// <summary>Plays fades and scalings one after another whenever its object is switched on, then switches it off.</summary>
public sealed class TweenSequence : Behaviour
{
    public List<TweenSetting> tweens = [];

    private int tweenIndex;

    [Transient]
    private Tween? running;

    public enum TweenType
    {
        Alpha,
        Scale,
    }

    protected override void OnActivated()
    {
        tweenIndex = 0;
        if (tweens.Count > 0)
            _PlayTween();
    }

    protected override void OnDeactivated() => running.OrNull()?.Enabled = false;

    private static IEnumerator LazySetting(Tween tween, SceneObject? eventReceiver, string? callWhenFinished)
    {
        yield return null;
        (tween.eventReceiver, tween.callWhenFinished) = (eventReceiver, callWhenFinished);
    }

    private void _PlayTween()
    {
        var step = tweens[tweenIndex];
        running =
            step.type == TweenType.Alpha
                ? TweenAlpha.Begin(Owner, step.duration, step.fromAlpha, step.toAlpha)
                : TweenScale.Begin(Owner, step.duration, step.toVec);
        (running.Method, running.Style, running.Curve) = (step.method, step.style, step.animationCurve);
        (running.IgnoreTimeScale, running.Delay) = (step.ignoreTimeScale, step.delay);
        running.OnFinished += _OnFinishTween;
        // A step without duration has already stopped, and would never report its end.
        running.Enabled = true;
        StartRoutine(LazySetting(running, step.eventReceiver, step.callWhenFinished));
    }

    private void _OnFinishTween(Tween tween)
    {
        if (++tweenIndex < tweens.Count)
            _PlayTween();
        else
            Owner.SetActive(false);
    }

    /// <summary>One step. A scaling starts from the scale that the object has then.</summary>
    public sealed class TweenSetting
    {
        public TweenType type;
        public Easing method;
        public TweenStyle style;
        public Curve animationCurve = Curve.Identity;
        public bool ignoreTimeScale = true;
        public float delay;
        public float duration = 1;
        public SceneObject? eventReceiver;
        public string? callWhenFinished;
        public float fromAlpha;
        public float toAlpha;
        public Vector3 toVec;
    }
}
