namespace Carom.Server.Runes;

/// <summary>The two options that an enchant rolled, waiting for the player to take one or keep the old one.</summary>
internal sealed class EnchantOffer : IPlayerState
{
    /// <summary>0 while nothing waits.</summary>
    public long RuneSerial { get; set; }

    /// <summary>From 1: the two main options, then the four sub options.</summary>
    public int Position { get; set; }

    public List<OwnedRune.Option> Candidates { get; set; } = [];
}
