using System.Runtime.InteropServices;

namespace Carom.Engine.Audio;

/// <summary>
/// Adds up everything that sounds. A host with a sound device sets <see cref="HasDevice"/> and pulls samples, from any
/// thread; without one, sounds run their course silently on the engine's clock.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;
    private const int MaxVoices = 32;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];

    public static bool HasDevice { get; set; }
    public static float Volume { get; set; } = 1;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public static void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (!voice.IsPaused)
                    voice.AddTo(MemoryMarshal.Cast<float, Vector2>(samples));
            }
            Voices.RemoveAll(static voice => voice.IsFinished);
        }
        foreach (ref float sample in samples)
            sample = Math.Clamp(sample * Volume, -1, 1);
    }

    internal static void Advance(float realSeconds)
    {
        if (HasDevice)
            return;
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (!voice.IsPaused)
                    voice.Skip(realSeconds * SampleRate);
            }
            Voices.RemoveAll(static voice => voice.IsFinished);
        }
    }

    internal static void Reset() => Stop(static _ => true);

    internal static void Start(Voice voice)
    {
        lock (Gate)
        {
            // In a din the oldest effect gives way; music never does.
            if (Voices.Count >= MaxVoices && Voices.Find(static other => other.IsOneShot) is { } oldest)
                Voices.Remove(oldest);
            Voices.Add(voice);
        }
    }

    internal static void Stop(Predicate<Voice> which)
    {
        lock (Gate)
            Voices.RemoveAll(which);
    }

    internal static void SetPaused(AudioSource source, bool paused)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (ReferenceEquals(voice.Source, source))
                    voice.IsPaused = paused;
            }
        }
    }

    internal static bool IsSounding(AudioSource source)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (ReferenceEquals(voice.Source, source) && !voice.IsPaused)
                    return true;
            }
            return false;
        }
    }
}
