namespace Carom.Server.Rewards;

/// <summary>What a grant has given, as the save holds it and as the client is told.</summary>
internal sealed class Receipt
{
    public List<OwnedCharacter> Characters { get; } = [];
    public List<OwnedWeapon> Weapons { get; } = [];
    public List<OwnedRune> Runes { get; } = [];

    /// <summary>The elements of "INSTANT_REWARDS".</summary>
    public List<Reply> Entries { get; } = [];

    /// <summary>The sections that tell the client. It takes an empty list for a failure, so that one is left out.</summary>
    public Reply ToReply()
    {
        Reply reply = [];
        if (Entries.Count > 0)
            reply["INSTANT_REWARDS"] = Entries;
        if (Runes is [var rune, ..])
            reply["RUNE_REWARD"] = Records.Rune(rune);
        return reply;
    }
}
