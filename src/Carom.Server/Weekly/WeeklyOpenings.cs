namespace Carom.Server.Weekly;

/// <summary>The weekly dungeons that an account has opened outside their days, and how often it did so today.</summary>
internal sealed class WeeklyOpenings : IPlayerState
{
    /// <summary>By region, the moment its opening ends.</summary>
    public Dictionary<int, DateTimeOffset> Until { get; set; } = [];

    public int Count { get; set; }

    /// <summary>The player's own day on which <see cref="Count"/> was last raised.</summary>
    public DateOnly CountedOn { get; set; }

    /// <summary>The openings bought on the player's day; those of earlier days no longer count.</summary>
    public int CountOn(DateOnly day) => CountedOn == day ? Count : 0;
}
