/*
 * Play or PlayFromCurrent sets the end value, the direction and the number of wraps, and OnFrame
 * then moves the slider until the run is done. While wraps remain it heads for the limit at 1 or
 * 0, restarts from the opposite one and calls the delegate; after the last wrap it heads for the
 * end value, and the end message is sent.
 */
namespace Carom.Game.Ui;

/// <summary>Runs the slider on its object to a value at a steady speed, wrapping around first, as for each level gained.</summary>
public sealed class UISliderAnimation : Behaviour
{
    private const float TicksPerSecond = 60;

    /// <summary>The change in a sixtieth of a second.</summary>
    public float speed = 0.01f;
    public AudioClip? sliderSound;

    /// <summary>Receives <see cref="endFunctionName"/>; when unset, the slider's own object.</summary>
    public SceneObject? listner;
    public string endFunctionName = "";

    private bool _isPlaying;
    private float _endValue;
    private float _aniSpeed;
    private int _loopCount;
    private int _currentLoopCount;
    private OverLoopCountDelegate? overLoopcountDelegate;

    public delegate void OverLoopCountDelegate(int loopCount);

    public float sliderValue
    {
        get => _slider.sliderValue;
        set => _slider.sliderValue = value;
    }

    [field: Transient]
    private Slider _slider => field != null ? field : field = Owner.GetOrAdd<Slider>();

    public bool IsPlaying() => _isPlaying;

    public int GetCurrentLoopCount() => _currentLoopCount;

    public int GetTargetLoopCount() => _loopCount;

    public void SetOverLoopDelegate(OverLoopCountDelegate? callback) => overLoopcountDelegate = callback;

    public void Play(float start, float end, int loopCount, bool isPlusStep)
    {
        sliderValue = start;
        PlayFromCurrent(end, loopCount, isPlusStep);
    }

    public void PlayFromCurrent(float end, int loopCount, bool isPlusStep)
    {
        (_endValue, _loopCount, _currentLoopCount) = (Scalar.Clamp01(end), loopCount, 0);
        (_aniSpeed, _isPlaying) = (isPlusStep ? speed : -speed, true);
        if (sliderSound != null)
            SoundManager.instance.Play(sliderSound);
    }

    /// <summary>Jumps to the end without telling anyone.</summary>
    public void SkipAnimation() => (_isPlaying, _currentLoopCount, sliderValue) = (false, _loopCount, _endValue);

    public void OnSliderAnimationEnd()
    {
        // Settles the state before sending, so that a receiver may start a new run from the
        // message without this one stopping it.
        SkipAnimation();
        if (endFunctionName.Length > 0)
            (listner != null ? listner : Owner).SendRequired(endFunctionName);
    }

    protected override void OnFrame()
    {
        if (!_isPlaying)
            return;
        // Scaled by elapsed time, so the pace does not depend on the frame rate: 0.01 over 0.05
        // seconds moves 0.03.
        sliderValue += _aniSpeed * CommonTools.GetDeltaTime() * TicksPerSecond;

        var rising = _aniSpeed > 0;
        var mustWrap = _currentLoopCount < _loopCount;
        var goal =
            !mustWrap ? _endValue
            : rising ? 1
            : 0;
        // Passing the goal counts as reaching it, so a rising run without wraps that starts above
        // its end finishes on its first frame.
        if (rising ? sliderValue < goal : sliderValue > goal)
            return;
        if (!mustWrap)
        {
            OnSliderAnimationEnd();
            return;
        }
        _currentLoopCount++;
        // Drops any overshoot, so a frame wraps once at most. Rising from 0.8 to 0.3 with two
        // wraps runs 0.8 to 1, 0 to 1, then 0 to 0.3.
        sliderValue = 1 - goal;
        overLoopcountDelegate?.Invoke(_currentLoopCount);
    }
}
