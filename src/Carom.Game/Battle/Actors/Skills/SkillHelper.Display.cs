/*
 * Turns skill data into what is shown to the player: sprite names and colours by grade, the
 * description text with its numbers, and the state of a skill's next level. The grade tables are
 * indexed by the numeric value of SkillGrade, so their order must follow that enum from E to S.
 * The level states are worked out from the game tables and the unit alone, and nothing is changed.
 */
namespace Carom.Game.Battle;

public static partial class SkillHelper
{
    /// <summary>
    /// Index 0 is grade E. The digit in the name runs the other way, from 5 for E down to 0 for S.
    /// </summary>
    public static readonly string[] skillGradeSpriteName =
    [
        "Unit_SkillClass5_E",
        "Unit_SkillClass4_D",
        "Unit_SkillClass3_C",
        "Unit_SkillClass2_B",
        "Unit_SkillClass1_A",
        "Unit_SkillClass0_S",
    ];

    /// <summary>
    /// One entry per grade, in enum order. E and D have the same colour.
    /// </summary>
    public static readonly Color[] skillGradeColor =
    [
        Color.FromBytes(225, 170, 140),
        Color.FromBytes(225, 170, 140),
        Color.FromBytes(190, 220, 60),
        Color.FromBytes(100, 160, 255),
        Color.FromBytes(220, 95, 245),
        Color.FromBytes(255, 216, 0),
    ];

    private static readonly int[] SlotOpeningStrengths = [35, 45, 55];

    public enum UltimateSkillLevelState
    {
        /// <summary>
        /// The answer when there is no known unit, or when its ultimate skill has no top level in
        /// the tables.
        /// </summary>
        None,
        MaxLv,
        CanLevelUp,
        LowCharGrade,
        LowCharStrength,
    }

    public static string GetSkillGradeSpriteName(SkillGrade grade) => skillGradeSpriteName[(int)grade];

    public static Color GetSkillGradeColor(SkillGrade grade) => skillGradeColor[(int)grade];

    public static string GetSkillGradeIconSpriteName(SkillGrade grade) =>
        $"skill_grade_{grade.ToString().ToLowerInvariant()}";

    /// <summary>
    /// Slots 0, 1 and 2 give 35, 45 and 55. An index outside the table, such as 3 or -1, gives 0
    /// instead of throwing.
    /// </summary>
    public static int GetStrengthGradeForOpenSkill(int slotNum) => SlotOpeningStrengths.ElementAtOrDefault(slotNum);

    /// <summary>A row's description, with its numbers at a level filled in.</summary>
    public static string MakeSkillDesc(int skill_lv, GameDB.SkillInfo skillInfo)
    {
        // Level 0 or below is described with the numbers of level 1.
        var level = Math.Max(skill_lv, 1);
        var value = skillInfo.GetSkillValue(0, level);
        // The closing bracket is part of each mark, so replacing [value] leaves [value2] and
        // [value_support] alone. A value of 12.5 keeps its one decimal. The row must have at least
        // one branch, since the first is read without a check.
        var text = skillInfo
            .desc.Replace("[value]", value == FixedMath.Floor(value) ? $"{value}" : $"{value:F1}")
            .Replace("[probability]", Number(skillInfo.GetProbability(0, level)))
            .Replace("[hp_max]", Number(skillInfo.GetSkillConditionMaxHP(level)))
            .Replace("[hp_min]", Number(skillInfo.GetSkillConditionMinHP(level)))
            .Replace("[turn]", $"{skillInfo.GetTurn(level)}")
            .Replace("[condition_cast_value]", $"{skillInfo.branch_condition[0].special_condition_value}")
            .Replace("[value_support]", $"{skillInfo.value_support}");
        if (skillInfo.branch_condition.Length < 2)
            return text;

        // The second value loses its sign, so -7.5 is shown as 7.5.
        if (skillInfo.bonus_skill_type is 1 or 2)
            text = text.Replace("[value2]", $"{FixedMath.Abs(skillInfo.GetSkillValue(1, level)):F1}");
        return text.Replace("[probability2]", Number(skillInfo.GetProbability(1, level)));

        // Keeps up to three decimals and drops trailing zeros: 12.50 becomes 12.5.
        static string Number(Fixed number) => $"{(double)number:0.###}";
    }

    public static UltimateSkillLevelState GetPassiveSkillLevelState(int skillLevel) =>
        skillLevel < GameDB.SkillInfo.TopLevel ? UltimateSkillLevelState.CanLevelUp : UltimateSkillLevelState.MaxLv;

    /// <summary>Whether a unit's ultimate skill can gain a level, or else what stands in the way.</summary>
    public static UltimateSkillLevelState GetUltimateSkillLevelState(UserDB.UserOwnedCharacter? character)
    {
        var tables = GameDB.instance;
        if (
            character is not { IsKnown: true, characterInfo: var info }
            || tables.GetUltimateSkillMaxInfo(info.ultimate_skill_id) is not { } top
        )
            return UltimateSkillLevelState.None;

        // Two ceilings are compared: top is the highest level there is, allowed the highest at the
        // unit's grade, or 0 if the tables have none for it.
        var allowed = tables.GetUltimateSkillMaxInfo(info.ultimate_skill_id, info.grade)?.level ?? 0;
        // With a top of 5 and 3 allowed, a unit at level 3 gets LowCharGrade. Once 5 is allowed,
        // level 5 gives MaxLv.
        if (character.ultimate_skill_lv >= allowed)
            return allowed < top.level ? UltimateSkillLevelState.LowCharGrade : UltimateSkillLevelState.MaxLv;
        // If the next level has no upgrade row, the comparison with null is false and the answer
        // is CanLevelUp.
        return character.strengthGrade < tables.GetSkillUpgradeInfo(character.ultimate_skill_lv + 1)?.unlockCondition
            ? UltimateSkillLevelState.LowCharStrength
            : UltimateSkillLevelState.CanLevelUp;
    }
}
