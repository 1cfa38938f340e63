namespace Carom.Engine.Routines;

/// <summary>
/// A wait that a routine yields; one instance may be yielded many times. A routine may also yield null (a frame),
/// nested steps, another <see cref="Routine"/> or anything <see cref="IAwaited"/>.
/// </summary>
[SharedByClones]
public sealed class WaitFor
{
    public static readonly WaitFor NextFrame = new(WaitKind.Frame, 0f);
    public static readonly WaitFor EndOfFrame = new(WaitKind.EndOfFrame, 0f);

    /// <summary>Once the frame's work is done, its late phase included, and before its picture is drawn.</summary>
    public static readonly WaitFor BeforePicture = new(WaitKind.BeforePicture, 0f);
    public static readonly WaitFor FixedStep = new(WaitKind.FixedStep, 0f);

    private WaitFor(WaitKind kind, float duration) => (Kind, Duration) = (kind, duration);

    internal WaitKind Kind { get; }
    internal float Duration { get; }

    /// <summary>Scaled time, and at least one frame.</summary>
    public static WaitFor Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Unscaled time, and at least one frame.</summary>
    public static WaitFor RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes on at once when the condition already holds.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    public static IEnumerator While(Func<bool> condition) => Until(() => !condition());
}
