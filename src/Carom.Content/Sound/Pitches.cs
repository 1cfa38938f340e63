namespace Carom.Content.Sound;

/// <summary>Note and chord names in equal temperament.</summary>
internal static class Pitches
{
    private const int Octave = 12;
    private const int ConcertA = 69;
    private const double ConcertHertz = 440;
    private const int Fifth = 7;

    /// <summary>Roots from G up sit below the octave's C, which keeps an accompaniment within one hand's reach.</summary>
    private const int FirstLowRoot = 7;

    public static double Hertz(double pitch) => ConcertHertz * Math.Pow(2, (pitch - ConcertA) / Octave);

    /// <summary>Reads "C4", "F#5" or "Bb3".</summary>
    public static int Parse(string name) =>
        name is [.. var letter, >= '0' and <= '9' and var octave]
            ? FirstOf(octave - '0') + Semitone(letter)
            : throw new FormatException($"\"{name}\" is not a note");

    /// <summary>The tone of a chord such as "C" or "F#m" that is <paramref name="degree"/> notes up from its root.</summary>
    public static int OfChord(string chord, int degree, int octave)
    {
        int root = Semitone(chord.TrimEnd('m'));
        (int octavesUp, int step) = Math.DivRem(degree - 1, 7);
        int interval = step switch
        {
            0 => 0,
            2 => chord.EndsWith('m') ? 3 : 4,
            4 => Fifth,
            _ => throw new FormatException($"{degree} is not a chord tone: use 1, 3, 5, 8, 10, 12 or 15"),
        };
        return FirstOf(octave + octavesUp) + (root >= FirstLowRoot ? root - Octave : root) + interval;
    }

    private static int FirstOf(int octave) => (octave + 1) * Octave;

    private static int Semitone(string letter) =>
        letter switch
        {
            [>= 'A' and <= 'G' and var natural] => "C D EF G A B".IndexOf(natural),
            [_, '#'] => Semitone(letter[..1]) + 1,
            [_, 'b'] => Semitone(letter[..1]) - 1,
            _ => throw new FormatException($"\"{letter}\" is not the name of a note or chord"),
        };
}
