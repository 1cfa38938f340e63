/*
 * Renders short scores with Synthesiser and measures the samples themselves: the pitch of a note,
 * and the length, peak and seam of a loop.
 */
using System.Numerics;

namespace Carom.Content.Tests;

public class SoundTests
{
    /// <summary>
    /// Takes the last score of the text, so a case may first define the one it builds on: "like A
    /// 7" raises A3, 220 Hz, by seven semitones to 329.63.
    /// </summary>
    private static Score Last(string text) => ScoreReader.Read(new SourceFile("test.score", text))[^1];

    [Theory]
    [InlineData("[A] harp 1 A4:8", 440)]
    [InlineData("[A] flute 1 C#5:8 # a comment", 554.37)]
    [InlineData("[A] chords 8 F# Bb; bell@4 1 3:8", 466.16)]
    [InlineData("[A] chords 8 Am; loop; horn@4 1 10:8", 523.25)]
    [InlineData("[A] bass 1 A3:8\n[B] like A 7", 329.63)]
    public void NotesAreInTune(string text, double hertz)
    {
        Score score = Last(text) with { Reverb = 0 };
        float[] samples = Synthesiser.Render(score);

        // Tries an octave either way in steps of 5 cents, so a note in the wrong octave is caught
        // too.
        int loudestCents = Enumerable
            .Range(-240, 481)
            .Select(step => step * 5)
            .MaxBy(cents => Strength(hertz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(loudestCents, -5, 5);

        double Strength(double frequency) =>
            samples
                .Select(
                    (sample, i) =>
                        Complex.FromPolarCoordinates(sample, Math.Tau * frequency * i / Synthesiser.RateOf(score))
                )
                .Aggregate(Complex.Add)
                .Magnitude;
    }

    [Fact]
    public void ALoopKeepsItsLengthAndRingsOnOverItsStart()
    {
        // A rest of three steps and a note of one, at 0.25 each, make one second. The note starts
        // at 0.75, so sound in the first 400 samples can only be its tail carried round.
        Score score = Last("[A] loop; step 0.25; level 0.5; harp 1 .:3 A2");
        float[] samples = Synthesiser.Render(score);

        Assert.Equal(Synthesiser.RateOf(score), samples.Length);
        Assert.Equal(0.5, samples.Max(Math.Abs), 3);
        Assert.True(samples[..400].Max() > 0.1);
        Assert.Equal(samples[^1], samples[0], 0.05);
    }
}
