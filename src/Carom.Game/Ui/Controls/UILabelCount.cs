namespace Carom.Game.Ui;

/// <summary>Counts the number in its label up to a target. It may grow with the number, and shrink away afterwards.</summary>
public sealed partial class UILabelCount : Behaviour
{
    private const float TimedStepSeconds = 0.05f;

    /// <summary>A target more steps away than this is approached in strides of a share of what remains.</summary>
    private const int FarSteps = 200;
    private const int StridesPerDistance = 20;

    public int TargetNum;

    /// <summary>Derives the step from <see cref="duration"/>.</summary>
    public bool useDuration;
    public float duration;
    public int CountUnit;
    public float countTime;
    public string PrefixText = "";
    public string SuffixText = "";

    /// <summary>Receives <see cref="PlayEndFunctionName"/>; when unset, the counter's own object.</summary>
    public SceneObject? Listner;
    public string PlayEndFunctionName = "";

    private State state = State.Stop;
    private float _deltaTime;

    public enum State
    {
        Playing,
        SizeReducing,
        Stop,
    }

    public int currentNum { get; set; }

    [field: Transient]
    public Label label
    {
        get => field != null ? field : field = Owner.GetOrAdd<Label>();
        set;
    }

    public bool IsPlaying() => state == State.Playing;

    public void Show(bool isShow) => label.Enabled = isShow;

    public void Play(bool centerAlign = false, float yPos = 0)
    {
        (_centerAlign, _yPos, state, timeAfter) = (centerAlign, yPos, State.Playing, 0);
        if (useDuration && duration > 0)
        {
            countTime = TimedStepSeconds;
            CountUnit = Math.Max(1, (int)((TargetNum - currentNum) / duration * TimedStepSeconds));
        }
        if (MaxScaleNum >= 1)
            Resize(MathF.Max(SmallestStartScale, ScaleMin.X));
    }

    public void PlayAdd(int addNum)
    {
        TargetNum += addNum;
        Play();
    }

    /// <summary>Shows a number at once, without group separators.</summary>
    public void CountReset(int count) =>
        (currentNum, label.Text, _deltaTime) = (count, $"{PrefixText}{count}{SuffixText}", 0);

    public void Reset() => CountReset(TargetNum = 0);

    public void SkipAnimation()
    {
        Stop();
        CountReset(TargetNum);
    }

    public void Stop() => state = State.Stop;

    public void AnimationEndFunctionCall()
    {
        if (PlayEndFunctionName.Length > 0)
            (Listner != null ? Listner : Owner).SendRequired(PlayEndFunctionName);
    }

    protected override void OnFrame()
    {
        _deltaTime += CommonTools.GetDeltaTime();
        if (state == State.SizeReducing)
            Shrink();
        else if (state == State.Playing && _deltaTime >= countTime)
            Step();
    }

    private void Step()
    {
        _deltaTime -= countTime;
        // Departure: a step left at 0 counts by ones, where the test for a far target would divide by it.
        var (unit, remaining) = (Math.Max(1, CountUnit), TargetNum - currentNum);
        var step = remaining / unit > FarSteps ? Math.Max(unit, remaining / StridesPerDistance) : unit;
        currentNum += Math.Min(step, remaining);
        if (currentNum == TargetNum && WaitingTimeBeforeScale > 0)
            state = State.SizeReducing;
        else if (currentNum == TargetNum)
            Finish();

        label.Text = $"{PrefixText}{currentNum:n0}{SuffixText}";
        GrowWithNumber();
    }

    private void Finish()
    {
        Stop();
        AnimationEndFunctionCall();
    }
}
