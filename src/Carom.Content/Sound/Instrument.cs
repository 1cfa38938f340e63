namespace Carom.Content.Sound;

/// <summary>A timbre: sine partials and a band of noise round the note's pitch, under one envelope. Times are in seconds.</summary>
internal sealed record Instrument(double Attack, double Release, params Instrument.Overtone[] Overtones)
{
    private const double Held = double.PositiveInfinity;

    public static readonly Dictionary<string, Instrument> All = new()
    {
        ["blip"] = new(0.004, 0.04, new(1, 1, 0.25), new(2, 0.12, 0.05)),
        ["marimba"] = new(0.003, 0.25, new(1, 1, 0.16), new(4, 0.22, 0.035), new(10, 0.04, 0.01)),
        ["harp"] = new(
            0.004,
            0.7,
            new(1, 1, 0.6),
            new(2, 0.4, 0.3),
            new(3, 0.18, 0.16),
            new(4, 0.08, 0.1),
            new(5, 0.04, 0.06)
        ),
        ["lute"] = new(
            0.003,
            0.12,
            new(1, 1, 0.3),
            new(2, 0.65, 0.2),
            new(3, 0.4, 0.13),
            new(4, 0.2, 0.09),
            new(6, 0.08, 0.05)
        ),
        ["bell"] = new(0.002, 0.8, new(1, 1, 0.4), new(2, 0.2, 0.25), new(3, 0.12, 0.12), new(5.4, 0.06, 0.04)),
        ["metal"] = new(0.001, 0.3, new(1, 1, 0.09), new(2.76, 0.55, 0.06), new(4.07, 0.3, 0.04), new(5.4, 0.2, 0.03)),
        ["bass"] = new(0.01, 0.1, new(1, 1, 0.9), new(2, 0.55, 0.45), new(3, 0.22, 0.25), new(4, 0.08, 0.12)),
        ["flute"] = new(0.045, 0.12, new(1, 1, 3), new(2, 0.2, 3), new(3, 0.06, 3)) { Vibrato = 0.1 },
        ["horn"] = new(
            0.035,
            0.12,
            new(1, 1, 2.5),
            new(2, 0.6, 2),
            new(3, 0.36, 1.2),
            new(4, 0.18, 0.8),
            new(5, 0.08, 0.5)
        )
        {
            Vibrato = 0.05,
        },
        // Slightly detuned twins beat against each other like players in a section.
        ["strings"] = new(
            0.35,
            0.6,
            new(0.999, 0.7, Held),
            new(1.002, 0.35, Held),
            new(2.003, 0.3, Held),
            new(2.997, 0.15, Held),
            new(4, 0.06, Held)
        ),
        ["drum"] = new(0.002, 0.15, new(1, 1, 0.11), new(1.5, 0.25, 0.05))
        {
            Punch = 12,
            Noise = 0.25,
            NoiseDecay = 0.02,
        },
        ["hit"] = new(0.001, 0.1) { Noise = 1, NoiseDecay = 0.045 },
        ["shaker"] = new(0.008, 0.04) { Noise = 1, NoiseDecay = 0.025 },
        ["boom"] = new(0.004, 0.6, new Overtone(1, 0.7, 0.25))
        {
            Punch = 7,
            Noise = 1,
            NoiseDecay = 0.35,
        },
        ["wind"] = new(0.01, 0.05)
        {
            Noise = 1,
            NoiseDecay = Held,
            Swells = true,
        },
    };

    /// <summary>The depth of the waver on a long note, in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>How many semitones sharp a struck skin starts.</summary>
    public double Punch { get; init; }

    public double Noise { get; init; }
    public double NoiseDecay { get; init; } = Held;

    /// <summary>Whether a note rises and falls over its whole length.</summary>
    public bool Swells { get; init; }

    /// <summary>A partial at a multiple of the note's frequency, which falls to about a third in <paramref name="Decay"/>.</summary>
    internal readonly record struct Overtone(double Ratio, double Gain, double Decay);
}
