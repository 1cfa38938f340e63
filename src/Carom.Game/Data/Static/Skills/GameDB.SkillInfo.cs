/*
 * Holds one passive skill as a value: its numbers at level 1 and, in the fields ending in _add,
 * what each further level adds. ReadSkill builds the record and GetSkillInfo hands out copies,
 * which still share their arrays with the stored one, so a caller must not write to them. The
 * getters all work out base + add * (level - 1) and don't clamp the level. The record of an
 * unknown skill has null arrays, so check its id before asking for a value or a probability.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A passive skill at level 1, with the increase of each number per level. An id of 0 means no skill.</summary>
    public struct SkillInfo
    {
        public const int TopLevel = 5;

        [NotRead]
        public int id;

        [Strings]
        public string name;

        [Strings]
        public string desc;

        [NotRead]
        public int skill_grade;

        [Strict, Column("type")]
        public int skill_type;

        /// <summary>
        /// Taken from the text column applied_field: "value" gives 1, "probability" gives 2, and
        /// anything else gives 0.
        /// </summary>
        [NotRead]
        public int applied_field_type;
        public string hero_stat;

        [Strict]
        public int target_type;
        public Fixed[] probability;

        [Strict]
        public int condition_combo;
        public Fixed condition_hp_min;
        public Fixed condition_hp_max;

        [NotRead]
        public int condition_maptype;

        [Strict]
        public int buff_type;

        [Strict]
        public int buff_turn;
        public Fixed[] value_add;
        public Fixed[] probability_add;
        public Fixed turn_add;
        public Fixed condition_hp_min_add;
        public Fixed condition_hp_max_add;

        [Strict]
        public int condition_count_type;

        [Strict]
        public int condition_count_min;

        [Strict]
        public int condition_count_max;
        public string my_effect;
        public string target_effect;
        public string icon;
        public int[] condition_gamemode;
        /// <summary>
        /// One entry, or two when use_condition_2 is not 0. An entry's index also picks its
        /// increase in value_add.
        /// </summary>
        public ConditionBranch[] branch_condition;
        public bool enable_skill_strength;

        [Strict]
        public int sub_buff_type;

        [Strict]
        public int bonus_skill_type;

        [Strict]
        public int value_support;
        public CastingPoint casting_point;

        [Strict, Column("start_value")]
        public int casting_value;

        [Strict, Column("routine_turn")]
        public int casting_cycle;

        [Strict]
        public int category_id;

        /// <summary>The moment at which a skill fires.</summary>
        public enum CastingPoint
        {
            /// <summary>
            /// The loader casts the number in start_point straight to this type, so the members
            /// must keep their order: TurnStart is 0 and AfterAttack is 11.
            /// </summary>
            None = -1,
            TurnStart,
            Attack,
            AttackSideSubActorAttack,
            AttackSideMainActorCollision,
            DefenceSideCollision,
            Defence,
            Revival,
            EnemyRevival,
            AttackSideSubActorCollision,
            ActionEnd,
            StartGame,
            AfterAttack,
        }

        public readonly int skillMaxLevel => enable_skill_strength ? TopLevel : 1;

        /// <summary>
        /// With a skill_value of 10 and a value_add of 2, level 3 gives 10 + 2 * 2 = 14. A branchId
        /// of 1 throws when the skill has one branch.
        /// </summary>
        public readonly Fixed GetSkillValue(int branchId, int skill_lv) =>
            branch_condition[branchId].skill_value + value_add[branchId] * (skill_lv - 1);

        public readonly Fixed GetFirstSkillValue(int skill_lv) => GetSkillValue(0, skill_lv);

        public readonly Fixed GetProbability(int index, int skill_lv) =>
            probability[index] + probability_add[index] * (skill_lv - 1);

        /// <summary>
        /// The product is turned into an int, not turn_add itself, so fractions build up over the
        /// levels: a turn_add of 0.5 gives one more turn at level 3.
        /// </summary>
        public readonly int GetTurn(int skill_lv) => buff_turn + (int)(turn_add * (skill_lv - 1));

        public readonly Fixed GetSkillConditionMinHP(int skill_lv) =>
            condition_hp_min + condition_hp_min_add * (skill_lv - 1);

        public readonly Fixed GetSkillConditionMaxHP(int skill_lv) =>
            condition_hp_max + condition_hp_max_add * (skill_lv - 1);

        /// <summary>A value of the skill, and the conditions under which it applies.</summary>
        public struct ConditionBranch
        {
            public int condition_maptype;
            public int condition_class;
            public int attack_type;
            public int race;
            public int property;
            public Fixed skill_value;
            /// <summary>
            /// This and the value below are -1 when the table lacks their column.
            /// </summary>
            public int special_condition_type;
            public int special_condition_value;
        }
    }
}
