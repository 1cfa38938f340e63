namespace Carom.Engine.Sprites;

/// <summary>A named run of frames. Clips never change, so every sprite that plays one shares it.</summary>
public sealed class SpriteClip : EngineObject
{
    private readonly SpriteFrame[] frames;

    public SpriteClip(string name, float framesPerSecond, SpriteWrap wrap, IEnumerable<SpriteFrame> frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        (Name, FramesPerSecond, Wrap, this.frames) = (name, framesPerSecond, wrap, [.. frames]);
        if (this.frames.Length == 0)
            throw new ArgumentException($"Clip '{name}' has no frames.", nameof(frames));
    }

    /// <summary>A clip of named sprites from one atlas.</summary>
    public SpriteClip(
        string name,
        float framesPerSecond,
        SpriteWrap wrap,
        Atlas atlas,
        params IEnumerable<string> sprites
    )
        : this(name, framesPerSecond, wrap, sprites.Select(sprite => FrameOf(atlas, sprite))) { }

    public IReadOnlyList<SpriteFrame> Frames => frames;

    public float FramesPerSecond { get; }

    public SpriteWrap Wrap { get; }

    /// <summary>Where a loop starts again; the frames before it play only once.</summary>
    public int LoopStart { get; init; }

    /// <summary>
    /// A skeleton to draw in place of the frames, playing its clip of the same name. The frames still give the clip its
    /// length, events and bounds.
    /// </summary>
    public SkeletonData? Puppet { get; init; }

    /// <summary>Seconds for one pass.</summary>
    public float Length => frames.Length / FramesPerSecond;

    /// <summary>A copy in which one frame raises an event.</summary>
    public SpriteClip WithEvent(int frame, string name) =>
        new(
            Name,
            FramesPerSecond,
            Wrap,
            frames.Select((each, index) => index == frame ? each with { Event = name } : each)
        )
        {
            LoopStart = LoopStart,
            Puppet = Puppet,
        };

    /// <summary>The frame that is shown after a number of steps.</summary>
    internal int FrameAt(int step)
    {
        int last = frames.Length - 1;
        if (step <= last || last == 0)
            return Math.Min(step, last);
        return Wrap switch
        {
            SpriteWrap.Loop => LoopStart + (step - LoopStart) % (frames.Length - LoopStart),
            SpriteWrap.PingPong => last - Math.Abs(step % (2 * last) - last),
            _ => last,
        };
    }

    private static SpriteFrame FrameOf(Atlas atlas, string sprite) =>
        new(
            atlas,
            atlas.Find(sprite)?.Id
                ?? throw new ArgumentException($"Atlas '{atlas.Name}' has no sprite named '{sprite}'.", nameof(sprite))
        );
}
