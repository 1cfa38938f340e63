namespace Carom.Game.Battle;

/// <summary>What travels with a hit from the attacker to the defender. The default is a silent hit.</summary>
public struct AttackInfo(string? atkSound, string? dmgSound, AttackInfo.SubAttackType subAttack = default)
{
    public string? atkSound = atkSound;
    public string? dmgSound = dmgSound;
    public SubAttackType subAttack = subAttack;

    /// <summary>The percent that the attacker's skills added: the formula writes it and the display shows it.</summary>
    public Fixed plusDamageRatio;

    public enum SubAttackType
    {
        None,
        First,
        Second,
    }

    /// <summary>The swing and the impact of a kind of weapon, such as "SWORD".</summary>
    public static AttackInfo OfWeapon(string soundName) => new($"ATK_{soundName}", $"DMG_{soundName}");
}
