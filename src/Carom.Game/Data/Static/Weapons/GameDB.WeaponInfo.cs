/*
 * Holds one weapon's row and works out its stats. Each of the two stats is a base plus growth per
 * strength grade, and GetStatValueByStatType adds up those whose type is the one asked for.
 * Absence is marked by value: a negative second stat type, or a set id that is empty or "0".
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A weapon: one or two stats that grow with its strength grade, who may carry it, and its set.</summary>
    public sealed class WeaponInfo
    {
        public int weapon_id;

        [Strings]
        public string name = "";
        public int grade;
        public string img_name = "";
        public int slot_type;
        public int stat_type;

        [Column("value")]
        public int stat_value;

        [Column("value_added")]
        public float add_value;

        [Strings]
        public string desc = "";
        public int character_strength_grade;
        public int class_type;
        public int tier;
        public int character_original_id;
        public int character_id;
        public int character_skill_id;
        public string set_id = "";
        public int set_grade;
        public int slot_weapon_grade_condition;
        public int slot_weapon_strength_condition;

        [NotRead]
        public bool is_release;
        public int specialization;
        public bool can_evolve;
        public int original_id;
        public int stat_type_1;

        [Column("value_1")]
        public int stat_value_1;

        [Column("value_added_1")]
        public float add_value_1;

        /// <summary>
        /// Only the growth is cut to a whole number: base 100 with 2.5 per grade gives 100 + 7 =
        /// 107 at grade 3.
        /// </summary>
        public int GetStatValueByStrengthGrade(int strengthGrade) => stat_value + (int)(strengthGrade * add_value);

        public int GetExtendStatValueByStrengthGrade(int strengthGrade) =>
            HasExtendStat() ? stat_value_1 + (int)(strengthGrade * add_value_1) : 0;

        /// <summary>
        /// If both stats have the same type, their values are summed.
        /// </summary>
        public int GetStatValueByStatType(eStatType statType, int strengthGrade) =>
            ((int)statType == stat_type ? GetStatValueByStrengthGrade(strengthGrade) : 0)
            + ((int)statType == stat_type_1 ? GetExtendStatValueByStrengthGrade(strengthGrade) : 0);

        public bool IsHighTier() => tier > 0;

        public bool IsExclusive() => character_original_id > 0;

        /// <summary>
        /// Type 0 counts as a stat, so only a negative value means none.
        /// </summary>
        public bool HasExtendStat() => stat_type_1 >= 0;

        public bool IsSet() => set_id is not ("" or "0");

        /// <summary>
        /// Set "12" at set grade 3 gives "12_3".
        /// </summary>
        public string GetSetID() => IsSet() ? $"{set_id}_{set_grade}" : "";
    }
}
