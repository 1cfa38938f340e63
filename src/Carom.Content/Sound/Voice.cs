/*
 * Adds one note to a mix that other voices share. AddTo works out the frequency at each sample
 * from PitchAt, lets the overtones and the noise build a signal from it, and adds that signal to
 * the mix, shaped by EnvelopeAt and the note's volume. The mix must reach at least to End.
 */
namespace Carom.Content.Sound;

/// <summary>Plays one note into a buffer.</summary>
internal sealed class Voice(Note note, int rate)
{
    private const double VibratoHertz = 5.2;
    private const double VibratoOnset = 0.4;
    private const double PunchSeconds = 0.025;
    private const double HighestUsefulFrequency = 0.45;
    private const double HighestStableCentre = 0.2;
    private const double BandWidth = 0.7;

    private readonly Instrument instrument = Instrument.All[note.Instrument];

    public double End => note.Start + note.Length + instrument.Release;

    public void AddTo(Span<float> mix, Random noise)
    {
        int first = (int)(note.Start * rate);
        Span<float> span = mix[first..(int)(End * rate)];
        double[] frequency = new double[span.Length];
        double[] signal = new double[span.Length];
        // Frequencies are in cycles per sample, so 440 Hz at a rate of 22050 is about 0.02, and
        // 0.5 is the highest that the rate can carry.
        for (int i = 0; i < span.Length; i++)
            frequency[i] = Pitches.Hertz(PitchAt((double)i / rate)) / rate;

        foreach (Instrument.Overtone overtone in instrument.Overtones)
            AddOvertone(signal, frequency, overtone);
        if (instrument.Noise > 0)
            AddNoise(signal, frequency, noise);
        for (int i = 0; i < span.Length; i++)
            span[i] += (float)(signal[i] * EnvelopeAt((double)i / rate) * note.Volume);
    }

    private double PitchAt(double time)
    {
        // The glide arrives at note.Length, and Min holds the end pitch through the release.
        double pitch = double.Lerp(note.Pitch, note.EndPitch, Math.Min(1, time / note.Length));
        if (instrument.Vibrato > 0)
            pitch += instrument.Vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoHertz * time);
        // A punch of 12 starts an octave sharp and has about 4.4 semitones left after 0.025
        // seconds.
        return instrument.Punch > 0 ? pitch + instrument.Punch * Math.Exp(-time / PunchSeconds) : pitch;
    }

    private double EnvelopeAt(double time)
    {
        // Clamped to 1 until note.Length, then falls to 0 at End. It is squared below, so halfway
        // through the release a quarter of the loudness is left.
        double release = Math.Clamp(1 - (time - note.Length) / instrument.Release, 0, 1);
        double swell = instrument.Swells ? Math.Sin(Math.PI * time / (End - note.Start)) : 1;
        return Math.Min(1, time / instrument.Attack) * release * release * swell * swell;
    }

    private void AddOvertone(double[] signal, double[] frequency, Instrument.Overtone overtone)
    {
        (double gain, double fade, double phase) = (overtone.Gain, FadePerSample(overtone.Decay), 0);
        for (int i = 0; i < signal.Length; i++, gain *= fade)
        {
            double step = frequency[i] * overtone.Ratio;
            // Summing the steps keeps the wave unbroken while the pitch moves; frequency times
            // time would jump. The phase also runs on while the partial is too high to be heard.
            phase += step;
            // Anything higher would fold back as an out-of-tune whistle.
            if (step < HighestUsefulFrequency)
                signal[i] += gain * Math.Sin(Math.Tau * phase);
        }
    }

    /// <summary>White noise through a state-variable band-pass filter, made up to one loudness at any pitch.</summary>
    private void AddNoise(double[] signal, double[] frequency, Random noise)
    {
        (double gain, double fade, double low, double band) = (
            instrument.Noise,
            FadePerSample(instrument.NoiseDecay),
            0,
            0
        );
        for (int i = 0; i < signal.Length; i++, gain *= fade)
        {
            // The cap keeps the filter from running away at high pitches.
            double tuning = 2 * Math.Sin(Math.PI * Math.Min(frequency[i], HighestStableCentre));
            low += tuning * band;
            band += tuning * (2 * noise.NextDouble() - 1 - low - BandWidth * band);
            // A higher tuning lets through a wider band and so more noise power, which the square
            // root evens out.
            signal[i] += gain * band / Math.Sqrt(tuning);
        }
    }

    /// <summary>
    /// The factor multiplies up to 1/e over the decay time. An infinite decay gives exactly 1, so
    /// the sound holds until the envelope ends it.
    /// </summary>
    private double FadePerSample(double decay) => Math.Exp(-1 / (decay * rate));
}
