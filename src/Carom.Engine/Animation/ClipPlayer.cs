namespace Carom.Engine.Animation;

/// <summary>Plays clips by name, one at a time, with no states.</summary>
public sealed class ClipPlayer : ClipDriver
{
    private const float DefaultFade = 0.3f;

    [Transient]
    private readonly Queue<(string Name, float Fade)> queue = [];

    /// <summary>The first is the default.</summary>
    public List<AnimationClip> Clips { get; set; } = [];
    public bool PlayWhenActivated { get; set; } = true;

    public Playback? Current => Mixer[0];
    public bool IsPlaying => Current is { IsFinished: false };

    public AnimationClip? Find(string name) => Clips.Find(clip => clip.Name == name);

    /// <summary>Starts a clip, or the default one, from its beginning. An unknown name changes nothing.</summary>
    public Playback? Play(string? name = null) => CrossFade(name, 0);

    public Playback? CrossFade(string? name, float seconds = DefaultFade)
    {
        var playback = Start(name, seconds);
        if (playback != null)
            queue.Clear();
        return playback;
    }

    /// <summary>Fades to a clip as the ones before it end.</summary>
    public void CrossFadeQueued(string name, float seconds = DefaultFade) => queue.Enqueue((name, seconds));

    /// <summary>Stops, leaving the objects as they stand.</summary>
    public void Stop() => Rewind();

    protected override void OnActivated()
    {
        if (PlayWhenActivated && Current == null && Clips.Count > 0)
            Play();
    }

    private protected override void ChooseClips()
    {
        if (!queue.TryPeek(out var next))
            return;
        if (Current is { } current && (current.Loops || current.Time < current.Clip.Length - next.Fade))
            return;
        queue.Dequeue();
        Start(next.Name, next.Fade);
    }

    private protected override void Rewind()
    {
        queue.Clear();
        base.Rewind();
    }

    private Playback? Start(string? name, float fade)
    {
        if ((name is null ? Clips.FirstOrDefault() : Find(name)) is { } clip)
            return Mixer.Play(0, clip, clip.Loops, fade);
        Log.Warning($"{Transform.Path} has no clip named '{name}'.");
        return null;
    }
}
