namespace Carom.Game.Units;

/// <summary>The numbers of a unit that the whole game shares: stats, levels, power, names and sort orders.</summary>
public static partial class CharacterHelper
{
    /// <summary>No unit is lighter than this, in battle or on its stat panel.</summary>
    public const int LeastMass = 100;
    private const int Certain = 100;

    /// <summary>A stat within the bounds that a battle holds it to: a chance of 0 to 100, and the least mass.</summary>
    public static int InForce(eStatType stat, int value) =>
        stat switch
        {
            eStatType.CriticalProb => Math.Clamp(value, 0, Certain),
            eStatType.Mass => Math.Max(value, LeastMass),
            _ => value,
        };

    /// <exception cref="ArgumentException">The character, or its class at that strength grade, does not exist.</exception>
    public static int GetStat(
        eStatType stat,
        int characterID,
        int strengthGrade,
        int level,
        GameDB.GameAICharacter? preset = null
    )
    {
        if (preset?.stats[stat] is > 0 and var fixedValue)
            return fixedValue;

        var info =
            GameDB.instance.GetCharacterInfo(characterID)
            ?? throw new ArgumentException($"There is no character {characterID}.", nameof(characterID));
        var classInfo =
            GameDB.instance.GetCharacterClassInfo(info.class_key_prefix, strengthGrade)
            ?? throw new ArgumentException(
                $"There is no class {info.class_key_prefix}{strengthGrade}.",
                nameof(strengthGrade)
            );
        return UnitFormulas.Stat(
            info.stats[stat],
            info.growth_factor[(int)stat],
            level,
            classInfo.strength_bonus[(int)stat]
        );
    }

    public static int CharacterExpForLevel(int classGrade, int level) =>
        GameDB.instance.GetCharacterExpForLevel(classGrade, level);

    public static int CharacterLevelByExp(int grade, int exp, int maxLevel) =>
        UnitFormulas.LevelByExp(grade, exp, maxLevel, CharacterExpForLevel);

    public static int GetExpPercent(int classGrade, int level, int exp)
    {
        var start = CharacterExpForLevel(classGrade, level);
        var span = CharacterExpForLevel(classGrade, level + 1) - start;
        return span < 1 ? 0 : (int)Math.Clamp((exp - start) * 100L / span, 0, 100);
    }

    public static int MaxStrength(GameDB.CharacterInfo info) =>
        info.IsMaterialSeries() ? 0 : GameDB.instance.GetMaximumCharacterStrength();

    /// <summary>No passive slot is locked by grade or level; they are opened with silver.</summary>
    public static bool IsLockedPassiveSkill(int classGrade, int level, int slotIndex) => false;

    /// <summary>A preset of the static data, or for an id of 0 or below the boss of an event dungeon.</summary>
    public static GameDB.GameAICharacter? FindAICharacter(long id) =>
        id <= 0 ? UserDB.instance.GetEventDungeonBoss(id) : GameDB.instance.GetAICharacter(id);

    public static Fixed ParseHeroStatExpression(string expr, IFormulaStats actor) =>
        new CharacterStatsExpressionParser(expr).Execution(actor);
}
