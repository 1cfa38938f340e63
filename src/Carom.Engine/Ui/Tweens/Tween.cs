namespace Carom.Engine.Ui;

/// <summary>Moves a factor between 0 and 1 while enabled; a subclass turns the factor into a property's value.</summary>
public abstract class Tween : Behaviour
{
    public float Duration = 1;
    public float Delay;
    public Easing Method;
    public TweenStyle Style;

    /// <summary>Applied after the easing; none means a straight line.</summary>
    public Curve? Curve;
    public bool IgnoreTimeScale = true;

    /// <summary>
    /// Whether every tween follows the time scale, those that would ignore it too, so that a benchmark that hurries time
    /// hurries them as well without looking for them each frame.
    /// </summary>
    internal static bool AllFollowTimeScale { get; set; }

    /// <summary>Tells several tweens of one kind on one object apart.</summary>
    public int Group;

    /// <summary>Called when a single run ends, in either direction. It may restart the tween.</summary>
    public Action<Tween>? OnFinished;

    /// <summary>Receives the message <see cref="callWhenFinished"/>, with the tween, when a single run ends.</summary>
    public SceneObject? eventReceiver;
    public string? callWhenFinished;

    private float waited;

    /// <summary>Progress before easing: 0 at the start value, 1 at the end value.</summary>
    public float Factor { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>Adds or reuses a tween on the object and sets it to play once, forwards, from the start.</summary>
    public static T Begin<T>(SceneObject target, float duration)
        where T : Tween, new()
    {
        var tween = target.GetOrAdd<T>();
        tween.Duration = duration;
        tween.Style = TweenStyle.Once;
        tween.Curve = null;
        tween.OnFinished = null;
        tween.eventReceiver = null;
        tween.callWhenFinished = null;
        tween.Factor = 0;
        tween.IsForward = true;
        tween.waited = 0;
        tween.Enabled = true;
        return tween;
    }

    /// <summary>Carries on from the present factor in the given direction.</summary>
    public virtual void Play(bool forward)
    {
        IsForward = forward;
        Enabled = true;
    }

    /// <summary>Returns to where the present direction begins, and shows it.</summary>
    public void Reset()
    {
        waited = 0;
        Factor = IsForward ? 0 : 1;
        Sample(Factor, false);
    }

    /// <summary>Shows a factor at once, without changing the progress.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var eased = Method.Apply(factor);
        OnUpdate(Curve?.Evaluate(eased) ?? eased, isFinished);
    }

    /// <summary>For starters: a tween with no duration shows its end value at once and stops.</summary>
    protected void FinishIfInstant()
    {
        if (Duration > 0)
            return;
        Sample(1, true);
        Enabled = false;
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    // A tween that starts with its object must not show its end pose for a frame, or during its delay.
    protected override void OnStarted() => Sample(Factor, false);

    protected override void OnDeactivated() => waited = 0;

    protected override void OnFrame()
    {
        var delta = IgnoreTimeScale && !AllFollowTimeScale ? Time.RealDelta : Time.Delta;
        if (waited < Delay)
        {
            // What a long frame has left over after the delay already counts towards the run.
            waited += delta;
            if (waited <= Delay)
                return;
            delta = waited - Delay;
        }

        var step = Duration > 0 ? delta / Duration : 1;
        Factor += IsForward ? step : -step;
        var atEnd = IsForward ? Factor >= 1 : Factor <= 0;
        if (atEnd && Style == TweenStyle.Once)
        {
            Finish();
            return;
        }
        if (atEnd)
            WrapAround();
        Sample(Factor, false);
    }

    private void WrapAround()
    {
        var overshoot = (IsForward ? Factor - 1 : -Factor) % 1;
        if (Style == TweenStyle.PingPong)
            IsForward = !IsForward;
        Factor = IsForward ? overshoot : 1 - overshoot;
    }

    private void Finish()
    {
        Factor = Scalar.Clamp01(Factor);
        Sample(Factor, true);

        // Stop and read the receiver first: the callback may begin the tween anew, which clears it.
        Enabled = false;
        var (receiver, message) = (eventReceiver, callWhenFinished);
        OnFinished?.Invoke(this);
        if (receiver != null && !string.IsNullOrEmpty(message))
            receiver.Send(message, this);
    }
}
