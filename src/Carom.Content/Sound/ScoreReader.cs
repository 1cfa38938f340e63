/*
 * Parses a score file into one Score for each [NAME] heading. Read opens a reader at a heading and
 * feeds it the statements between semicolons; Apply stores settings and tracks, and Finish turns
 * the tracks into notes when the section ends. Step, loop and chords therefore hold for the
 * section's own tracks wherever they stand in it. A FormatException on the way becomes a
 * ContentException with the path and a line.
 */
using System.Globalization;

namespace Carom.Content.Sound;

/// <summary>Reads one section of a score file. The notation is described in docs/content.md.</summary>
internal sealed class ScoreReader
{
    private const int MiddleOctave = 4;

    private readonly List<Track> tracks = [];
    private readonly int headingLine;
    private Score score;
    private double secondsPerStep = 0.1;
    private string[] chords = [];
    private int stepsPerChord = 1;

    private ScoreReader(string name, int line) => (score, headingLine) = (new Score(name, [], 0), line);

    public static List<Score> Read(SourceFile file)
    {
        List<Score> scores = [];
        ScoreReader? section = null;
        foreach ((int number, string text) in file.Lines())
        {
            // Splits at the first bracket only, so "[tap] blip 1 C4" opens the section "tap" and
            // reads the rest as its first statement.
            if (text.Split(']', 2) is [['[', .. var name], var rest])
            {
                // The section before must be in the list before this one is read, or "like" could
                // not find it.
                Close();
                section = new ScoreReader(name, number);
                ReadStatements(number, rest);
            }
            else
                ReadStatements(number, text);
        }
        Close();
        return scores;

        void ReadStatements(int line, string text)
        {
            ScoreReader reader = section ?? throw new ContentException(file.Path, line, "a score starts with [NAME]");
            foreach (string statement in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
                At(line, () => reader.Apply(statement.Split(' ', StringSplitOptions.RemoveEmptyEntries), scores));
        }

        void Close()
        {
            // Track.Notes runs only when Finish gathers the notes, so a bad note name or missing
            // chords is reported at the heading, not at the track's own line.
            if (section is not null)
                At(section.headingLine, () => scores.Add(section.Finish()));
        }

        void At(int line, Action read)
        {
            try
            {
                read();
            }
            catch (FormatException failure)
            {
                throw new ContentException(file.Path, line, failure.Message);
            }
        }
    }

    private void Apply(string[] words, List<Score> earlier)
    {
        switch (words)
        {
            case ["step", string seconds]:
                secondsPerStep = Number(seconds);
                break;
            case ["loop"]:
                score = score with { Loops = true };
                break;
            case ["reverb", string amount]:
                score = score with { Reverb = Number(amount) };
                break;
            case ["level", string peak]:
                score = score with { Level = Number(peak) };
                break;
            case ["chords", string steps, _, ..]:
                (stepsPerChord, chords) = ((int)Number(steps), words[2..]);
                break;
            case ["like", string name, .. var shift]:
                Score model =
                    earlier.Find(other => other.Name == name)
                    ?? throw new FormatException($"no [{name}] comes before this");
                // Replaces the whole score but its name, so loop, reverb and level set above this
                // statement give way to the model's. The model's notes are already timed in
                // seconds, and this section's step does not change them.
                score = model.Transposed((int)Number(shift.FirstOrDefault("0"))) with { Name = score.Name };
                break;
            case ["|", ..] when tracks.Count > 0:
                tracks[^1].Append(words);
                break;
            // Fits any two or more words, even "step 0.1", so it has to stay below the settings.
            case [string voice, string volume, ..]:
                tracks.Add(NewTrack(voice.Split('@'), Number(volume)));
                tracks[^1].Append(words[2..]);
                break;
            default:
                throw new FormatException($"\"{string.Join(' ', words)}\" is neither a setting nor a track");
        }
    }

    private static Track NewTrack(string[] voice, double volume) =>
        Instrument.All.ContainsKey(voice[0])
            ? new Track(voice[0], volume, voice.Length > 1 ? (int)Number(voice[1]) : MiddleOctave)
            : throw new FormatException($"there is no instrument \"{voice[0]}\"");

    private Score Finish()
    {
        // The longest track or the chord sequence sets the length: 4 chords of 16 steps make 64.
        // In a loop a track of 16 steps is then played four times, otherwise once. The appended
        // chord length also keeps Max from failing when there are no tracks.
        int steps = tracks.Select(track => track.Steps).Append(chords.Length * stepsPerChord).Max();
        var notes = tracks.SelectMany(track => track.Notes(score.Loops ? steps : track.Steps, secondsPerStep, ChordAt));
        // Notes taken over by "like" stay, and the new tracks are laid over them.
        score = score with
        {
            Notes = [.. score.Notes, .. notes],
            Length = Math.Max(score.Length, steps * secondsPerStep),
        };
        return score.Notes.Length > 0 ? score : throw new FormatException($"[{score.Name}] has no notes");
    }

    /// <summary>
    /// With 16 steps to a chord and 3 chords, step 20 falls on the second chord and step 48 is back
    /// on the first.
    /// </summary>
    private string ChordAt(int step) =>
        chords.Length > 0
            ? chords[step / stepsPerChord % chords.Length]
            : throw new FormatException("chord tones need a line of chords");

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
