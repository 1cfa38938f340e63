namespace Carom.Engine.Audio;

/// <summary>Plays one clip, looping or not, and any number of overlapping one-shots, in real time.</summary>
public sealed class AudioSource : Behaviour
{
    [Transient]
    private bool isPaused;

    /// <summary>The clip that <see cref="Play"/> starts. Changing it stops the one that sounds.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    public bool Loop { get; set; }
    public bool PlayWhenActivated { get; set; }
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;
    public float Pitch
    {
        get;
        set => field = Math.Max(value, 0);
    } = 1;
    public bool IsPlaying => AudioMixer.IsSounding(this);

    /// <summary>Goes on after a pause, and otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        bool wasPaused = isPaused;
        SetPaused(false);
        if (wasPaused || Clip == null)
            return;
        StopClip();
        AudioMixer.Start(new(Clip, this, gain: 1, isOneShot: false));
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip != null)
            AudioMixer.Start(new(clip, this, volume, isOneShot: true));
    }

    public void Pause()
    {
        if (IsPlaying)
            SetPaused(true);
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void Stop()
    {
        isPaused = false;
        AudioMixer.Stop(voice => ReferenceEquals(voice.Source, this));
    }

    protected override void OnActivated()
    {
        if (PlayWhenActivated)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnTeardown() => Stop();

    private void SetPaused(bool paused)
    {
        isPaused = paused;
        AudioMixer.SetPaused(this, paused);
    }

    private void StopClip()
    {
        isPaused = false;
        AudioMixer.Stop(voice => ReferenceEquals(voice.Source, this) && !voice.IsOneShot);
    }
}
