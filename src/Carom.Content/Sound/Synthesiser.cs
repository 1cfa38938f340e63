/*
 * Renders a score to 16-bit mono wave data. Render mixes a Voice for each note into one buffer,
 * adds the reverb, folds a loop's tail over its start, scales the peak to the score's level and
 * trims a score that does not loop. The order matters: folding adds samples together and can raise
 * the peak, so it comes before scaling, and the threshold for trimming is measured on scaled
 * samples. ToWav puts the header before the result.
 */
namespace Carom.Content.Sound;

/// <summary>Turns a score into mono samples and those into a wave file.</summary>
internal static class Synthesiser
{
    private const int EffectRate = 22050;

    /// <summary>Music is long and has nothing shrill in it, so it gets by with fewer samples.</summary>
    private const int MusicRate = 16000;

    private const int NoiseSeed = 1;
    private const float Inaudible = 0.004f;
    private const double FadeOutSeconds = 0.02;

    public static int RateOf(Score score) => score.Loops ? MusicRate : EffectRate;

    public static float[] Render(Score score)
    {
        int rate = RateOf(score);
        Voice[] voices = [.. score.Notes.Select(note => new Voice(note, rate))];
        // Leaves room for the last release and the reverb's tail. Voice.AddTo slices the buffer up
        // to its End and would throw on a shorter one.
        var samples = new float[
            (int)((Math.Max(score.Length, voices.Max(voice => voice.End)) + Reverb.TailSeconds) * rate)
        ];
        // The fixed seed gives the same score the same noise on each run. The voices draw from it
        // in turn, so reordering notes changes their noise.
        var noise = new Random(NoiseSeed);
        foreach (Voice voice in voices)
            voice.AddTo(samples, noise);
        Reverb.Apply(samples, rate, score.Reverb);

        if (score.Loops)
            samples = Wrapped(samples, (int)Math.Round(score.Length * rate));
        Normalise(samples, score.Level);
        return score.Loops ? samples : Trimmed(samples, (int)(FadeOutSeconds * rate));
    }

    public static byte[] ToWav(Score score)
    {
        const short Pcm = 1,
            Channels = 1,
            BytesPerSample = 2;
        const int FormatSize = 16,
            HeaderSizeAfterRiff = 36;
        (float[] samples, int rate) = (Render(score), RateOf(score));

        var buffer = new MemoryStream();
        using var wav = new BinaryWriter(buffer);
        wav.Write("RIFF"u8);
        // RIFF counts what follows its first 8 bytes: the other 36 of the 44 header bytes and the
        // samples.
        wav.Write(HeaderSizeAfterRiff + samples.Length * BytesPerSample);
        wav.Write("WAVEfmt "u8);
        wav.Write(FormatSize);
        wav.Write(Pcm);
        wav.Write(Channels);
        wav.Write(rate);
        wav.Write(rate * BytesPerSample);
        wav.Write(BytesPerSample);
        wav.Write((short)(BytesPerSample * 8));
        wav.Write("data"u8);
        wav.Write(samples.Length * BytesPerSample);
        foreach (float sample in samples)
            wav.Write((short)MathF.Round(sample * short.MaxValue));
        return buffer.ToArray();
    }

    /// <summary>What still rings at the end sounds over the beginning, so the loop has no seam.</summary>
    private static float[] Wrapped(float[] samples, int length)
    {
        var loop = new float[length];
        // In a loop of 128000 samples, sample 130000 is added to sample 2000.
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    private static void Normalise(float[] samples, double level)
    {
        float gain = (float)level / samples.Max(Math.Abs);
        foreach (ref float sample in samples.AsSpan())
            sample *= gain;
    }

    private static float[] Trimmed(float[] samples, int fade)
    {
        // When no sample is loud enough the index is -1, and the result is an empty array.
        float[] heard = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible) + 1)];
        // Counts back from the end, where the factor is 0, so the cut makes no click.
        for (int i = 0; i < Math.Min(fade, heard.Length); i++)
            heard[^(i + 1)] *= (float)i / fade;
        return heard;
    }
}
