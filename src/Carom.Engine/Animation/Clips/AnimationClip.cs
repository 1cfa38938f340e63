namespace Carom.Engine.Animation;

/// <summary>
/// Keyframes and events, written as a chain: <c>new AnimationClip("hop").Y("Body", (0, 0), (0.2f, 30), (0.4f, 0))</c>.
/// Positions and angles are added to the pose at rest and scales multiply it, so one clip fits many figures; colours
/// and activation replace it. Finish a clip before it is first played.
/// </summary>
/// <param name="length">The least length; later keys and events extend it.</param>
[SharedByClones]
public sealed class AnimationClip(string name, bool loops = false, float length = 0)
{
    private readonly List<ClipChannel> channels = [];
    private readonly List<ClipEvent> events = [];

    public string Name => name;
    public bool Loops => loops;
    public float Length { get; private set; } = length;
    public IReadOnlyList<ClipChannel> Channels => channels;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Animate(string path, ClipProperty property, Curve curve)
    {
        channels.Add(new(path, property, curve));
        Length = Math.Max(Length, curve.EndTime);
        return this;
    }

    public AnimationClip X(string path, params CurveKey[] keys) => Animate(path, ClipProperty.X, new(keys));

    public AnimationClip Y(string path, params CurveKey[] keys) => Animate(path, ClipProperty.Y, new(keys));

    public AnimationClip Move(string path, params (float Time, float X, float Y)[] keys) =>
        AnimatePart(path, ClipProperty.X, keys, key => (key.Time, key.X))
            .AnimatePart(path, ClipProperty.Y, keys, key => (key.Time, key.Y));

    /// <summary>In degrees, anticlockwise.</summary>
    public AnimationClip Angle(string path, params CurveKey[] keys) => Animate(path, ClipProperty.Angle, new(keys));

    /// <summary>Turns at an even speed, which a loop needs.</summary>
    public AnimationClip Spin(string path, float seconds, float degrees = 360) =>
        Animate(path, ClipProperty.Angle, Curve.Linear((0, 0), (seconds, degrees)));

    public AnimationClip Scale(string path, params CurveKey[] keys) =>
        Animate(path, ClipProperty.ScaleX, new(keys)).Animate(path, ClipProperty.ScaleY, new(keys));

    public AnimationClip Stretch(string path, params (float Time, float X, float Y)[] keys) =>
        AnimatePart(path, ClipProperty.ScaleX, keys, key => (key.Time, key.X))
            .AnimatePart(path, ClipProperty.ScaleY, keys, key => (key.Time, key.Y));

    public AnimationClip Alpha(string path, params CurveKey[] keys) => Animate(path, ClipProperty.Alpha, new(keys));

    /// <summary>Red, green and blue; <see cref="Alpha"/> is a channel of its own.</summary>
    public AnimationClip Tint(string path, params (float Time, Color Color)[] keys) =>
        AnimatePart(path, ClipProperty.Red, keys, key => (key.Time, key.Color.R))
            .AnimatePart(path, ClipProperty.Green, keys, key => (key.Time, key.Color.G))
            .AnimatePart(path, ClipProperty.Blue, keys, key => (key.Time, key.Color.B));

    /// <summary>Each key holds until the next, and the first also before it.</summary>
    public AnimationClip Active(string path, params (float Time, bool On)[] keys)
    {
        List<CurveKey> steps = [];
        foreach (var (time, on) in keys)
        {
            if (steps.Count > 0)
                steps.Add((time, steps[^1].Value));
            steps.Add((time, on ? 1 : 0));
        }
        return Animate(path, ClipProperty.Active, new(steps));
    }

    public AnimationClip Event(float time, string method, string? argument = null) => AddEvent(time, method, argument);

    public AnimationClip Event(float time, string method, int argument) => AddEvent(time, method, argument);

    public AnimationClip Event(float time, string method, float argument) => AddEvent(time, method, argument);

    private AnimationClip AddEvent(float time, string method, object? argument)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, new(time, method, argument));
        Length = Math.Max(Length, time);
        return this;
    }

    private AnimationClip AnimatePart<T>(string path, ClipProperty property, T[] keys, Func<T, CurveKey> part) =>
        Animate(path, property, new(keys.Select(part)));
}
