/*
 * Collects the words of one instrument as events on a grid of steps, then turns them into notes.
 * Append can be called repeatedly, each call going on where Steps stands; Notes brings in the
 * step's duration and the chords, which may be set after the words were read.
 */
using System.Globalization;

namespace Carom.Content.Sound;

/// <summary>What one instrument plays: a word for each step, or for several when it ends in ":n".</summary>
internal sealed class Track(string instrument, double volume, int octave)
{
    private readonly List<(int Step, int Steps, string[] Tones)> events = [];

    public int Steps { get; private set; }

    public void Append(IEnumerable<string> words)
    {
        foreach (string[] parts in words.Where(word => word != "|").Select(word => word.Split(':')))
        {
            // "C4:3" lasts three steps, "C4+E4" sounds two tones together, and "." only moves
            // Steps on.
            int steps = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts[0] != ".")
                events.Add((Steps, steps, parts[0].Split('+')));
            Steps += steps;
        }
    }

    /// <summary>The notes of the track played over and over until <paramref name="totalSteps"/> are filled.</summary>
    public IEnumerable<Note> Notes(int totalSteps, double secondsPerStep, Func<int, string> chordAt)
    {
        // A track of 16 steps fills 64 but one of 24 does not. The test for zero comes first, as
        // it guards the remainder and the loop below, which would not advance.
        if (Steps == 0 || totalSteps % Steps != 0)
            throw new FormatException($"the {instrument} has {Steps} steps, which do not fill the loop's {totalSteps}");

        for (int offset = 0; offset < totalSteps; offset += Steps)
            foreach ((int step, int steps, string[] tones) in events)
            foreach (string[] glide in tones.Select(tone => tone.Split('>')))
            {
                // Counted from the start of the score, so a repeated pattern follows the chords as
                // they change.
                int start = offset + step;
                yield return new Note(
                    instrument,
                    start * secondsPerStep,
                    steps * secondsPerStep,
                    Pitch(glide[0], start),
                    Pitch(glide[^1], start),
                    volume
                );
            }

        // A bare number is a chord tone: "5" over "C" in octave 4 gives 67, the same as "G4".
        // Without ">" both ends of the glide are one tone and the pitch stays level.
        int Pitch(string tone, int step) =>
            int.TryParse(tone, out int degree) ? Pitches.OfChord(chordAt(step), degree, octave) : Pitches.Parse(tone);
    }
}
