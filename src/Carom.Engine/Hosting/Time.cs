namespace Carom.Engine.Hosting;

/// <summary>The clocks of the frame loop, in seconds. They all stand still within a frame.</summary>
public static class Time
{
    public const float MaxScale = 50f;
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame slows the game down rather than making it leap.</summary>
    private const double LongestFrame = 1.0 / 3.0;

    private const double FixedStepLength = 0.02;
    private const double Slack = 1e-9;

    private static double sceneLoadedAt;
    private static double unsteppedTime;
    private static float frameDelta;

    /// <summary>How fast scaled time runs; 0 pauses it.</summary>
    public static float Scale
    {
        get;
        set => field = Scalar.Clamp(value, 0f, MaxScale);
    } = 1f;

    /// <summary>The scaled length of this frame, or of the fixed step inside one.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)Exact;

    /// <summary>Unscaled time since the start.</summary>
    public static float Real => (float)ExactReal;

    public static float SinceSceneLoad => (float)(Exact - sceneLoadedAt);
    public static int FrameCount { get; private set; }

    /// <summary>The frame in which the latest scene was loaded.</summary>
    internal static int SceneLoadFrame { get; private set; }
    public static bool InFixedStep { get; private set; }

    /// <summary>The device's calendar clock. Game code reads this, not the system's, so that tests can step it.</summary>
    public static DateTime DeviceUtcNow => App.Clock.GetUtcNow().UtcDateTime;

    /// <inheritdoc cref="DeviceUtcNow"/>
    public static DateTime DeviceNow => DeviceUtcNow.ToLocalTime();

    internal static double Exact { get; private set; }
    internal static double ExactReal { get; private set; }

    internal static void BeginFrame(double realSeconds)
    {
        double scaled = Math.Min(realSeconds, LongestFrame) * Scale;
        FrameCount++;
        RealDelta = (float)realSeconds;
        frameDelta = (float)scaled;
        ExactReal += realSeconds;
        Exact += scaled;
        unsteppedTime += scaled;
    }

    /// <summary>Enters the next fixed step that this frame owes, or leaves the last.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = unsteppedTime + Slack >= FixedStepLength;
        if (InFixedStep)
            unsteppedTime -= FixedStepLength;
        return InFixedStep;
    }

    internal static void MarkSceneLoad() => (sceneLoadedAt, SceneLoadFrame) = (Exact, FrameCount);

    internal static void Reset()
    {
        Exact = ExactReal = sceneLoadedAt = unsteppedTime = 0.0;
        RealDelta = frameDelta = 0f;
        Scale = 1f;
    }
}
