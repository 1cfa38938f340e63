namespace Carom.Server.Players;

/// <summary>
/// The hero that the account's last opened team slot gave, kept until its next login: the client asks once and
/// forgets a lost reply, so asking again is answered with the same hero, which the client otherwise saw only then.
/// </summary>
internal sealed class NewSlotOpening : IPlayerState
{
    public long Serial { get; set; }

    /// <summary>The slot that the hero was placed in; 0 when the team had its like already.</summary>
    public int Slot { get; set; }

    public bool IsNew { get; set; }

    /// <summary>The team had a hero of its line already, so it was not placed.</summary>
    public bool HasSame { get; set; }
}
