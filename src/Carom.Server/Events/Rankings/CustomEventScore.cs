namespace Carom.Server.Events;

/// <summary>An account's score in the ranking event's current run, its points to spend and the score rewards it took.</summary>
internal sealed class CustomEventScore : IPlayerState
{
    /// <summary>Orders runs before scores in <see cref="Standing"/>: no score comes near it.</summary>
    private const long RunSpan = 1_000_000_000;

    public DateTimeOffset Run { get; set; }
    public int Score { get; set; }
    public int Points { get; set; }
    public List<int> Claimed { get; set; } = [];

    /// <summary>The run's first day, for counting who is ranked in it; only those who scored are.</summary>
    [Indexed]
    public int? RunDay => Score > 0 ? Run.GameDay().DayNumber : null;

    /// <summary>Later runs first, then the higher score.</summary>
    [Indexed]
    public long? Standing => RunDay is { } day ? day * RunSpan + Score : null;

    /// <summary>Starts afresh when a new run has begun.</summary>
    public CustomEventScore For(DateTimeOffset run)
    {
        if (Run != run)
            (Run, Score, Points, Claimed) = (run, 0, 0, []);
        return this;
    }
}
