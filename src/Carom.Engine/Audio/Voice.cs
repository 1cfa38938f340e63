/*
 * Plays one clip by moving a fractional position through its frames. `AddTo` mixes interpolated
 * levels into what the buffer already holds, and `Skip` moves the position silently; `AudioMixer`
 * calls either under its lock, then drops finished voices.
 */
namespace Carom.Engine.Audio;

/// <summary>One playing of a clip. It follows its source's volume, pitch and pause while it sounds.</summary>
internal sealed class Voice(AudioClip clip, AudioSource? source, float gain, bool isOneShot)
{
    private double frame;

    public AudioSource? Source => source;
    public bool IsOneShot => isOneShot;
    public bool IsPaused { get; set; }
    public bool IsFinished => !Loops && frame >= clip.FrameCount;

    private bool Loops => !isOneShot && source != null && source.Loop && clip.FrameCount > 0;
    /// <summary>
    /// Clip frames per output frame: a 22,050 Hz clip at pitch 2 gives 0.5 * 2 = 1.
    /// </summary>
    private double Stride => (double)clip.SampleRate / AudioMixer.SampleRate * (source == null ? 1 : source.Pitch);

    public void AddTo(Span<Vector2> output)
    {
        float volume = gain * (source == null ? 1 : source.Volume);
        double stride = Stride;
        bool loops = Loops;
        int count = clip.FrameCount;
        foreach (ref var level in output)
        {
            // The remainder keeps the fraction: with 100 frames, 100.5 wraps to 0.5.
            if (loops && frame >= count)
                frame %= count;
            if (frame >= count)
                return;

            int index = (int)frame;
            // The last frame blends into the first when looping, otherwise into itself, so the
            // index stays in range.
            int next =
                index + 1 < count ? index + 1
                : loops ? 0
                : index;
            level += Vector2.Lerp(clip[index], clip[next], (float)(frame - index)) * volume;
            frame += stride;
        }
    }

    public void Skip(double outputFrames)
    {
        frame += outputFrames * Stride;
        if (Loops)
            frame %= clip.FrameCount;
    }
}
