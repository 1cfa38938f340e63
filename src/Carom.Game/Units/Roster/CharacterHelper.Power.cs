/*
 * Works out the power of owned units and of AI presets from stats, skills and strength grade.
 * UnitPower gathers five stats through GetStat, SkillPower sums up the skill levels, and
 * UnitFormulas holds the arithmetic. Owned units go through ExactPower, which also counts runes
 * and is rounded at the end; presets go through GetCalculatePower, which adds up its three parts
 * without runes.
 */
namespace Carom.Game.Units;

public static partial class CharacterHelper
{
    public static double CalcUnitPower(double hp, double power, double defence, double criProb, double criDamage) =>
        UnitFormulas.StatPower(hp, power, defence, criProb, criDamage);

    public static double CalcStrengthPower(double strengthGrade) => UnitFormulas.StrengthPower(strengthGrade);

    public static double UnitPower(int characterID, int strengthGrade, int level, GameDB.GameAICharacter? preset = null)
    {
        return CalcUnitPower(
            Stat(eStatType.HP),
            Stat(eStatType.Power),
            Stat(eStatType.Defence),
            Stat(eStatType.CriticalProb),
            Stat(eStatType.CriticalDamage)
        );

        int Stat(eStatType stat) => GetStat(stat, characterID, strengthGrade, level, preset);
    }

    /// <summary>The power of a unit's skills: the ultimate at index 0, then the passive ones.</summary>
    public static double SkillPower(int[]? ids, int[]? levels)
    {
        // Without ids or levels the skills add nothing; otherwise both arrays need an entry at
        // index 0.
        if (ids == null || levels == null)
            return 0;
        // The ultimate counts only if the tables hold it at that level.
        var ultimateLevel = GameDB.instance.GetUltimateSkillInfo(ids[0], levels[0]) == null ? 0 : levels[0];
        var passiveLevels = 0;
        // An id below 1 is an empty slot, and its level is ignored: passive ids 11, 0, 12 with
        // levels 2, 5, 4 give 2 + 0 + 4 = 6.
        for (var i = 1; i < ids.Length; i++)
            passiveLevels += ids[i] >= 1 ? levels[i] : 0;
        return UnitFormulas.SkillPower(ultimateLevel, passiveLevels);
    }

    /// <summary>
    /// No unit gives -1, which sets it apart from a power of 0.
    /// </summary>
    public static int GetCharacterPower(UserDB.UserOwnedCharacter? unit) =>
        unit == null ? -1 : UnitFormulas.RoundPower(ExactPower(unit));

    private static double ExactPower(UserDB.UserOwnedCharacter unit)
    {
        // Ids and levels must line up slot by slot, with the ultimate first, as SkillPower
        // expects.
        int[] ids = [unit.characterInfo.ultimate_skill_id, .. unit.passive_skill_id];
        int[] levels = [unit.ultimate_skill_lv, .. unit.passive_skill_lv];
        // Base stats only: a worn weapon does not count, so wearing one leaves the power as it was.
        var statPower = UnitPower(unit.characterID, unit.strengthGrade, unit.level);
        return UnitFormulas.ExactPower(
            statPower,
            SkillPower(ids, levels),
            unit.strengthGrade,
            unit.userRuneDB.GetRunePower(unit)
        );
    }

    /// <summary>
    /// Returns the unit's whole rounded power, stats and runes included; it differs from
    /// GetCharacterPower only in giving 0 for no unit.
    /// </summary>
    public static int GetSkillPower(UserDB.UserOwnedCharacter? unit) => unit == null ? 0 : GetCharacterPower(unit);

    public static double GetCalculatePower(GameDB.GameAICharacter? preset)
    {
        if (preset == null)
            return 0;
        // An unknown hero gets ultimate id 0 instead of stopping the sum.
        var ultimate = GameDB.instance.GetCharacterInfo(preset.characterID)?.ultimate_skill_id ?? 0;
        // Takes exactly the first three passive slots, so both preset arrays must hold at least
        // three entries.
        int[] ids = [ultimate, .. preset.skill_id[..3]];
        int[] levels = [preset.ultimateSkillLevel, .. preset.skill_lv[..3]];
        return UnitPower(preset.characterID, preset.strengthGrade, preset.level, preset)
            + SkillPower(ids, levels)
            + CalcStrengthPower(preset.strengthGrade);
    }

    /// <summary>
    /// A tenth of the preset's power, not rounded; no preset gives 0.
    /// </summary>
    public static double AICharacterPower(GameDB.GameAICharacter? preset) => GetCalculatePower(preset) / 10;
}
