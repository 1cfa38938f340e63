namespace Carom.Engine.Animation;

/// <summary>One playing of a clip.</summary>
public sealed class Playback
{
    private float time;
    private int nextEvent;
    private int lap;

    internal Playback(AnimationClip clip, bool loops) => (Clip, Loops) = (clip, loops && clip.Length > 0);

    public AnimationClip Clip { get; }
    public bool Loops { get; }
    public float Speed { get; set; } = 1;

    /// <summary>Seconds since the start, counting on through loops and past the end. A jump skips the events it passes.</summary>
    public float Time
    {
        get => time;
        set
        {
            (time, IsPosed) = (value, false);
            lap = Loops ? (int)(time / Clip.Length) : 0;
            nextEvent = Clip.Events.Count(passed => passed.Time + lap * Clip.Length < time);
        }
    }

    /// <summary>The time in lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => Clip.Length > 0 ? time / Clip.Length : 1;
        set => Time = value * Clip.Length;
    }

    public bool IsFinished => !Loops && time >= Clip.Length;

    /// <summary>Whether the joints already show the present time.</summary>
    internal bool IsPosed { get; private set; }

    /// <summary>The slot of each channel, or null where its path leads nowhere.</summary>
    internal PoseSlot?[]? Slots { get; set; }

    internal void Advance(float seconds)
    {
        IsPosed &= IsFinished || seconds * Speed == 0;
        time += seconds * Speed;
    }

    internal void Blend(float weight)
    {
        float at = Loops ? Scalar.Repeat(time, Clip.Length) : time;
        for (int i = 0; i < Slots!.Length; i++)
            Slots[i]?.Blend(Clip.Channels[i].Curve.Evaluate(at), weight);
        IsPosed = true;
    }

    internal ClipEvent? TakeDueEvent()
    {
        var events = Clip.Events;
        if (Loops && nextEvent == events.Count && time >= (lap + 1) * Clip.Length)
            (nextEvent, lap) = (0, lap + 1);
        return nextEvent < events.Count && events[nextEvent].Time + lap * Clip.Length <= time
            ? events[nextEvent++]
            : null;
    }
}
