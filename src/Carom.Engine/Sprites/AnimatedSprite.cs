namespace Carom.Engine.Sprites;

/// <summary>A sprite that plays clips from a library, on scaled time.</summary>
public partial class AnimatedSprite : SpriteRenderer
{
    private float progress;
    private int step;

    /// <summary>Counts starts and stops, so that stepping notices when a handler has taken over.</summary>
    private int playback;

    /// <summary>The clips to play from. The running clip goes on until the next <see cref="Play()"/>.</summary>
    public SpriteClipLibrary? Library { get; set; }

    /// <summary>The clip that <see cref="Play()"/> starts; the library's first when not set.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; }

    public float Speed { get; set; } = 1;

    public bool Paused { get; set; }

    public bool Playing { get; private set; }

    public SpriteClip? CurrentClip { get; private set; }

    public int CurrentFrame => CurrentClip == null ? 0 : CurrentClip.FrameAt(step);

    /// <summary>Called when a clip that plays once has ended. It may start another.</summary>
    public Action<AnimatedSprite, SpriteClip>? ClipFinished { get; set; }

    /// <summary>Called with the number of each frame that has an event, also when a slow frame skips over it.</summary>
    public Action<AnimatedSprite, SpriteClip, int>? FrameEvent { get; set; }

    public SpriteClip? FindClip(string? name) => Library == null ? null : Library.Find(name);

    public bool IsPlaying(string name) => Playing && CurrentClip != null && CurrentClip.Name == name;

    public void Play()
    {
        var clip = FindClip(DefaultClip);
        if (clip != null)
            Play(clip);
        else if (Library != null && Library.Clips.Count > 0)
            Play(Library.Clips[0]);
    }

    /// <summary>Plays a clip from its start. An unknown name changes nothing and answers false.</summary>
    public bool Play(string name, float startTime = 0)
    {
        var clip = FindClip(name);
        if (clip == null)
            Log.Warning($"'{Name}' has no clip named '{name}'.");
        else
            Play(clip, startTime);
        return clip != null;
    }

    public void Play(SpriteClip clip, float startTime = 0)
    {
        playback++;
        (CurrentClip, Playing) = (clip, true);
        progress = Math.Max(0, startTime) * clip.FramesPerSecond;
        step = (int)progress;
        StartPuppet(clip, Math.Max(0, startTime));
        ShowFrame(clip);
    }

    /// <summary>Stays on the present frame without reporting an end.</summary>
    public void Stop()
    {
        playback++;
        Playing = false;
    }

    public void Pause() => Paused = true;

    public void Resume() => Paused = false;

    protected override void OnStarted()
    {
        if (PlayAutomatically && CurrentClip == null)
            Play();
    }

    protected override void OnLateFrame()
    {
        if (Playing && !Paused && CurrentClip != null)
            Advance(CurrentClip, Time.Delta * Speed);
    }

    private void Advance(SpriteClip clip, float seconds)
    {
        puppet?.Advance(seconds);
        progress += seconds * clip.FramesPerSecond;
        for (int running = playback; running == playback && step < (int)progress; )
        {
            step++;
            if (clip.Wrap == SpriteWrap.Once && step >= clip.Frames.Count)
            {
                Stop();
                ClipFinished?.Invoke(this, clip);
            }
            else
            {
                ShowFrame(clip);
            }
        }
    }

    private void ShowFrame(SpriteClip clip)
    {
        int index = clip.FrameAt(step);
        var frame = clip.Frames[index];
        SetSprite(frame.Atlas, frame.SpriteId);
        if (frame.Event != null)
            FrameEvent?.Invoke(this, clip, index);
    }
}
