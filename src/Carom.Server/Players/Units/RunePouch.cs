namespace Carom.Server.Players;

/// <summary>An account's runes.</summary>
internal sealed class RunePouch : IPlayerState
{
    public List<OwnedRune> All { get; } = [];

    /// <summary>The room that was bought, on top of what the balance settings give.</summary>
    public int ExtraCapacity { get; set; }

    /// <summary>The room for runes: what the balance settings give, and what was bought.</summary>
    public int Capacity(BalanceSettings balance) => balance["rune_inven_default"] + ExtraCapacity;

    public bool IsFull(BalanceSettings balance) => All.Count >= Capacity(balance);

    /// <summary>Refuses the request when the account has no such rune.</summary>
    public OwnedRune Get(long serial) => All.Find(rune => rune.Serial == serial).OrRefuse(ErrorCode.NotOwned);

    public IEnumerable<OwnedRune> WornBy(OwnedCharacter unit) => All.Where(rune => rune.Wearer == unit.Serial);

    /// <summary>Takes every rune off a hero that leaves the account, at no cost; the runes stay in the pouch.</summary>
    public void Release(OwnedCharacter unit)
    {
        foreach (var rune in All.Where(rune => rune.Wearer == unit.Serial))
            rune.Wearer = 0;
    }
}
