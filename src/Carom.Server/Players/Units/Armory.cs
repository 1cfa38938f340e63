namespace Carom.Server.Players;

/// <summary>An account's weapons. Worn ones take no room.</summary>
internal sealed class Armory : IPlayerState
{
    public const int FirstCapacity = 50;
    public const int MaxCapacity = 200;

    public List<OwnedWeapon> Weapons { get; } = [];
    public int Capacity { get; set; } = FirstCapacity;
    public bool IsFull => Weapons.Count(weapon => weapon.Wearer == 0) >= Capacity;

    /// <summary>Refuses the request when the account has no such weapon.</summary>
    public OwnedWeapon Get(long serial) => Weapons.Find(weapon => weapon.Serial == serial).OrRefuse(ErrorCode.NotOwned);

    public IEnumerable<OwnedWeapon> WornBy(OwnedCharacter unit) =>
        Weapons.Where(weapon => weapon.Wearer == unit.Serial);

    /// <summary>Takes a hero's weapons off, as when the hero is given up; they return to the store even when it is full.</summary>
    public void FreeWeaponsOf(OwnedCharacter unit)
    {
        foreach (var weapon in WornBy(unit))
            weapon.Wearer = 0;
    }
}
