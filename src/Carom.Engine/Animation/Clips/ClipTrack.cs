namespace Carom.Engine.Animation;

/// <summary>Plays one clip at a time, fading over from the one before.</summary>
internal sealed class ClipTrack
{
    private float fadeLength,
        fadeTime;

    public Playback? Current { get; private set; }
    public Playback? Outgoing { get; private set; }
    public float Weight => fadeTime < fadeLength ? fadeTime / fadeLength : 1;

    /// <summary>Whether the track has to be sampled although its clip may stand still.</summary>
    public bool IsChanging { get; set; }

    public void Start(Playback? playback, float fade)
    {
        (Outgoing, Current) = (fade > 0 ? Current : null, playback);
        (fadeLength, fadeTime) = (Outgoing == null ? 0 : fade, 0);
        IsChanging = true;
    }

    public void Advance(float seconds)
    {
        Current?.Advance(seconds);
        if (Outgoing == null)
            return;

        Outgoing.Advance(seconds);
        (fadeTime, IsChanging) = (fadeTime + seconds, true);
        if (fadeTime >= fadeLength)
            Outgoing = null;
    }
}
