namespace Carom.Server.Growth;

/// <summary>One hero's training: when it began, for how many minutes, and the experience it brings at its end.</summary>
internal sealed class TimedTraining
{
    public long Serial { get; set; }
    public DateTimeOffset Start { get; set; }
    public int Minutes { get; set; }
    public int Exp { get; set; }

    /// <summary>The hero's level before the experience came, once it has come.</summary>
    public int LevelBefore { get; set; }

    public DateTimeOffset End => Start.AddMinutes(Minutes);
}
