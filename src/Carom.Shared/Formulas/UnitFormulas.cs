namespace Carom.Shared;

/// <summary>A unit's stats, level and power. Every client and the server must get the same numbers, to the bit.</summary>
public static class UnitFormulas
{
    private const float GrowthExponent = 1.15f;
    private const double PowerScale = 0.02f;
    private const int UltimateLevelPower = 120;
    private const int PassiveLevelPower = 180;
    private const int StrengthGradePower = 100;

    public static int Stat(int baseValue, float growthFactor, int level, int strengthBonus)
    {
        var growth = Fixed.FromRounded(MathF.Pow(level - 1, GrowthExponent)) * Fixed.FromRounded(growthFactor);
        return (int)growth + baseValue + strengthBonus;
    }

    /// <summary>The highest level, up to the cap, whose total in <paramref name="expForLevel"/>(grade, level) is reached.</summary>
    public static int LevelByExp(int grade, int exp, int maxLevel, Func<int, int, int> expForLevel)
    {
        var level = maxLevel;
        while (level >= 2 && expForLevel(grade, level) > exp)
            level--;
        return level;
    }

    /// <summary>1 for a common unit, 2 rare, 3 epic and 4 legend, from the flags of its table row.</summary>
    public static int Rarity(int extData) =>
        extData switch
        {
            >= 128 => 4,
            >= 64 => 3,
            >= 32 => 2,
            _ => 1,
        };

    public static double StatPower(double hp, double power, double defence, double criProb, double criDamage) =>
        (hp + (power + defence) * 12 + (criProb + criDamage + 100) * 1.5 * 20) * PowerScale;

    /// <summary>From the ultimate skill's level and the sum of the passive skills' levels.</summary>
    public static double SkillPower(int ultimateLevel, int passiveLevels) =>
        ultimateLevel * UltimateLevelPower + passiveLevels * PassiveLevelPower;

    public static double StrengthPower(double strengthGrade) => strengthGrade * StrengthGradePower;

    /// <summary>A unit's power before rounding; a team's power is the rounded sum of these.</summary>
    public static double ExactPower(double statPower, double skillPower, int strengthGrade, double runePower) =>
        statPower + skillPower + StrengthPower(strengthGrade) + runePower;

    public static int RoundPower(double power) => (int)(power + 0.5);
}
