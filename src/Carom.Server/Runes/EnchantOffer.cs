namespace Carom.Server.Runes;

/// <summary>
/// The two options that an enchant rolled, waiting for the player to take one or keep the old one, and the paid offers
/// of other runes set aside until their rune's enchant is asked for again.
/// </summary>
internal sealed class EnchantOffer : IPlayerState
{
    /// <summary>0 while nothing waits.</summary>
    public long RuneSerial { get; set; }

    /// <summary>From 1: the two main options, then the four sub options.</summary>
    public int Position { get; set; }

    public List<OwnedRune.Option> Candidates { get; set; } = [];

    /// <summary>At most one a rune: a choice names no rune, so only the offer asked for last can be taken.</summary>
    public List<Waiting> SetAside { get; set; } = [];

    /// <summary>Takes the paid offer of this rune's position, if one waits, as the one the next choice answers.</summary>
    public bool Resume(long rune, int position)
    {
        if (RuneSerial == rune && Position == position)
            return true;
        var waiting = SetAside.Find(entry => entry.RuneSerial == rune && entry.Position == position);
        if (waiting is null)
            return false;
        SetAside.Remove(waiting);
        PutAside();
        (RuneSerial, Position, Candidates) = (waiting.RuneSerial, waiting.Position, waiting.Candidates);
        return true;
    }

    /// <summary>The position whose paid offer waits for this rune, or 0: the sign-in's rune record says so.</summary>
    public int WaitingPosition(long rune) =>
        RuneSerial == rune ? Position : SetAside.Find(entry => entry.RuneSerial == rune)?.Position ?? 0;

    /// <summary>Keeps the waiting offer, if any, for when its rune's enchant is asked again.</summary>
    public void PutAside()
    {
        if (RuneSerial != 0)
            SetAside.Add(
                new()
                {
                    RuneSerial = RuneSerial,
                    Position = Position,
                    Candidates = Candidates,
                }
            );
        Clear();
    }

    public void Clear() => (RuneSerial, Position, Candidates) = (0, 0, []);

    internal sealed class Waiting
    {
        public long RuneSerial { get; init; }
        public int Position { get; init; }
        public List<OwnedRune.Option> Candidates { get; init; } = [];
    }
}
