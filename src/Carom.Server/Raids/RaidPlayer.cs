namespace Carom.Server.Raids;

/// <summary>An account's side of the raids: its raid AP, the shared health when its battle began, and what it has collected.</summary>
internal sealed class RaidPlayer : IPlayerState
{
    /// <summary>The raid whose AP <see cref="Ap"/> counts; each new raid starts full.</summary>
    public long ApRaid { get; set; }
    public int Ap { get; set; }

    /// <summary>The boss's hit points when the open raid battle began: no battle reports more damage.</summary>
    public long HpAtStart { get; set; }

    /// <summary>The latest raid whose end reward was collected; an earlier one is never paid again.</summary>
    public long CollectedUpTo { get; set; }

    /// <summary>Until when the account bears the raid's title, which the best places' end reward brings.</summary>
    public DateTimeOffset TitleUntil { get; set; }

    public int ApIn(long raid, int full)
    {
        if (ApRaid != raid)
            (ApRaid, Ap) = (raid, full);
        return Ap;
    }
}
