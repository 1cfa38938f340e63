namespace Carom.Content.Sound;

/// <summary>A sound effect or a piece of music, ready to be synthesised.</summary>
internal sealed record Score(string Name, Note[] Notes, double Length)
{
    public bool Loops { get; init; }

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public double Reverb { get; init; } = 0.15;

    /// <summary>The loudest sample, from 0 to 1.</summary>
    public double Level { get; init; } = 0.55;

    public Score Transposed(int semitones) =>
        this with
        {
            Notes =
            [
                .. Notes.Select(note =>
                    note with
                    {
                        Pitch = note.Pitch + semitones,
                        EndPitch = note.EndPitch + semitones,
                    }
                ),
            ],
        };
}
