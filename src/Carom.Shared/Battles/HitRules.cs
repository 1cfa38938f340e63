namespace Carom.Shared;

/// <summary>
/// The arithmetic of one blow, which the battle on the device and the battles that the server fights alone share:
/// power against defence, the spread, the elements and the critical hit.
/// </summary>
public static class HitRules
{
    public const int LeastDamage = 30;
    public const int LeastSpreadPercent = 80;
    public const int MostSpreadPercent = 120;

    /// <summary>Elements as the tables number them: 1 fire, 2 water, 3 wood, 4 light, 5 dark; anything else has none.</summary>
    public const int Fire = 1,
        Water = 2,
        Wood = 3,
        Light = 4,
        Dark = 5;

    /// <summary>Power less defence, before the spread. Against a defence near the power, a share of the power still gets through.</summary>
    public static int BaseDamage(int power, int defence, int defenderDefence)
    {
        var isOutmatched = defenderDefence > power * 0.9;
        var scratch = isOutmatched ? Round(power * (power * 0.1) / defenderDefence) : 0;
        return Math.Max(Math.Max(LeastDamage, scratch), power - defence);
    }

    /// <summary>Spreads a blow over a fifth each way, with one draw.</summary>
    public static int Spread(CRand32 dice, int damage)
    {
        double factor = dice.Range_Inclusive(LeastSpreadPercent, MostSpreadPercent) * 0.01;
        return Round(damage * factor);
    }

    /// <summary>Double against the element it beats, half against the one that beats it.</summary>
    public static int ByElement(int damage, int attacker, int defender) =>
        Beats(attacker, defender) ? Round(damage * 2f)
        : Beats(defender, attacker) ? Round(damage * 0.5f)
        : damage;

    public static bool Beats(int winner, int loser) =>
        (winner, loser) is (Fire, Wood) or (Wood, Water) or (Water, Fire) or (Light, Dark) or (Dark, Light);

    /// <summary>True with the given chance in percent, with one draw.</summary>
    public static bool Chance(CRand32 dice, Fixed percent) => dice.RandomXnum() * 100 <= percent;

    public static int Round(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);
}
