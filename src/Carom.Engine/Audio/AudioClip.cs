namespace Carom.Engine.Audio;

/// <summary>A sound held in memory as 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip : EngineObject
{
    private readonly short[] samples;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        (Name, this.samples, Channels, SampleRate) = (name, samples, channels, sampleRate);
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public int FrameCount => samples.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The left and right level of a frame, from -1 to 1.</summary>
    internal Vector2 this[int frame] =>
        new Vector2(samples[frame * Channels], samples[(frame + 1) * Channels - 1]) / -(float)short.MinValue;
}
