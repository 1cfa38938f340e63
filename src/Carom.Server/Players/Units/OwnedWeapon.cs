namespace Carom.Server.Players;

/// <summary>One of an account's weapons.</summary>
internal sealed class OwnedWeapon
{
    public long Serial { get; init; }
    public int Id { get; set; }

    /// <summary>0 attack, 1 defence, 2 accessory.</summary>
    public int Slot { get; init; }
    public int Strength { get; set; }

    /// <summary>A character's serial, or 0.</summary>
    public long Wearer { get; set; }
}
