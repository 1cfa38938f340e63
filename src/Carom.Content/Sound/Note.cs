namespace Carom.Content.Sound;

/// <summary>One sounded note. Times are in seconds; pitches are in semitones (69 is A4) and glide from one to the other.</summary>
internal readonly record struct Note(
    string Instrument,
    double Start,
    double Length,
    int Pitch,
    int EndPitch,
    double Volume
);
