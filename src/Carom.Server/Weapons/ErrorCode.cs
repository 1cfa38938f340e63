namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The hero cannot carry that weapon: class, strength, slot conditions or owner.</summary>
    public const int CannotWearWeapon = 90210;

    /// <summary>The weapon is worn by someone, or not by the hero named.</summary>
    public const int WeaponWorn = 90211;

    /// <summary>The weapon is at its top strength already.</summary>
    public const int WeaponAtTopStrength = 90212;

    /// <summary>The weapon cannot evolve that way now.</summary>
    public const int CannotEvolveWeapon = 90213;

    /// <summary>That hero cannot be given up for an exclusive weapon.</summary>
    public const int CannotUseAsMaterial = 90214;
}
