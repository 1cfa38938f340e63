/*
 * Builds skills from their rows and holds the arithmetic that passive skills and buffs share.
 * CreateSkill with an id picks the class for the row's type, attaches an operation if that type
 * has one, and then copies conditions and outcome at the given level. The other methods pack a
 * buff's type and sub-type into one key, and work out heal, damage and shield amounts.
 */
namespace Carom.Game.Battle;

/// <summary>Makes passive skills from their rows, decides whether they take effect, and describes them.</summary>
public static partial class SkillHelper
{
    /// <summary>
    /// The room for sub-types within one buff type. A sub-type of 100,000 or more would spill into
    /// the type part of the key.
    /// </summary>
    private const int KeysPerBuffType = 100_000;

    /// <summary>
    /// Holds one prototype per type. CloneIf hands out the prototype itself unless it is
    /// overridden, so an operation that keeps state must override it or its skills would share that
    /// state.
    /// </summary>
    private static readonly Dictionary<SkillType, SkillOperation> _skillOpMap = new()
    {
        [SkillType.RangedTeamDefenseUp] = new RangedTeamDefenseUpSkillOp(),
    };

    /// <summary>
    /// Gives a skill with only its type set. The overload that takes an id fills in the rest.
    /// </summary>
    public static Skill CreateSkill(SkillType skillType)
    {
        var skill = skillType switch
        {
            SkillType.AttachBuff => new BuffSkill(),
            SkillType.DetachDebuff => new DetachBuff(),
            SkillType.DefenseIgnore => new DefenseIgnoreSkill(),
            SkillType.TrapActivation => new TrapActivation(),
            _ => new Skill(),
        };
        skill.skill_type = skillType;
        return skill;
    }

    public static Skill? CreateSkill(int skillID, int skill_lv)
    {
        var row = GameDB.instance.GetSkillInfo(skillID);
        // A row whose id is 0 stands for an unknown skill, so callers must be ready for null.
        if (row.id == 0)
            return null;

        var skill = CreateSkill((SkillType)row.skill_type);
        skill.skill_id = row.id;
        skill.skill_level = skill_lv;
        // Types without an entry get a null operation, which is why callers reach it through a
        // null-conditional call.
        skill.operation = _skillOpMap.GetValueOrDefault(skill.skill_type)?.CloneIf();
        CopyConditions(skill, row, skill_lv);
        CopyOutcome(skill, row, skill_lv);
        return skill;
    }

    /// <summary>
    /// The sub-type takes the sign of the type so that both can be read back. Type 12 with sub-type
    /// 3 gives 1,200,003, and type -2 with sub-type 3 gives -200,003. Adding 3 in the second case
    /// would give -199,997, which divides back to type -1.
    /// </summary>
    public static int getBuffSubBuffType(BuffType type, SubBuffType subType) =>
        (int)type * KeysPerBuffType + (type < 0 ? -(int)subType : (int)subType);

    /// <summary>
    /// Integer division cuts towards zero, so -200,003 gives -2.
    /// </summary>
    public static BuffType whatBuffType(int key) => (BuffType)(key / KeysPerBuffType);

    /// <summary>
    /// The sign belongs to the type and is dropped first: -200,003 gives 3.
    /// </summary>
    public static SubBuffType whatSubBuffType(int key) => (SubBuffType)(Math.Abs(key) % KeysPerBuffType);

    /// <summary>The hit points that a heal or poison changes: its value, or that percent of what its sub-type names.</summary>
    public static int GetHPBuffValue(Buff HPBuff, Actor character) =>
        HPBuff.subBuffType switch
        {
            SubBuffType.HP => (int)(character.hp * HPBuff.value / 100f),
            SubBuffType.MaxHP => (int)(character.maxHp * HPBuff.value / 100f),
            _ => HPBuff.value,
        };

    public static void PlaySkillEffect(bool isActive, Skill skill, Actor trigger)
    {
        if (isActive)
            trigger.PlaySkillEffect(skill);
    }

    /// <summary>The percent that the attacker's skills add to a hit.</summary>
    public static Fixed CalculatePlusDamageBySkill(Actor attacker, Actor defender, AttackType attackType)
    {
        // Percents are added, not compounded: skills of 20 and 10 give 30.
        var sum = Fixed.Zero;
        // A map object draws on these skills in addition to the general ones below, not instead of
        // them.
        if (defender.isMapObject)
            foreach (var (_, value) in attacker.CastSkills(SkillType.DamageUpMapObject, attacker, defender, attackType))
                sum += value;
        foreach (var (_, value) in attacker.CastSkills(SkillType.DamageUp, attacker, defender, attackType))
            sum += value;
        // Here the value is per counted event, and the skill's own count type says what is
        // counted. A value of 5 with a count of 3 adds 15.
        foreach (
            var (skill, value) in attacker.CastSkills(
                SkillType.DamageUpByCollisionCount,
                attacker,
                defender,
                attackType
            )
        )
            sum += value * GetSkillConditionValue(skill, attacker);
        return sum;
    }

    /// <summary>What the best shield that any unit of a team has leaves of a fixed damage.</summary>
    public static Fixed FixedDamageShield(Team team, Fixed damage)
    {
        // Shields do not add up. With 30 and 50 percent in the team, 50 counts, and a damage of
        // 200 becomes 100.
        var best = Fixed.Zero;
        foreach (var unit in team.characters.Values)
        foreach (var type in (ReadOnlySpan<SkillType>)[SkillType.FixedDamageIgnorable, SkillType.ActiveSkillDamageDown])
            if (unit.CastFirstSkill(type, attackType: AttackType.AttackType_FixedDamage) is var (_, percent))
                best = FixedMath.Max(best, percent);

        // The effect appears on each unit of the team, not only on the one whose skill gave the
        // best shield.
        if (best > Fixed.Zero)
            foreach (var unit in team.characters.Values)
                EffectManager.instance.PlayFxEffect(
                    "FX_Shild04",
                    unit.Transform,
                    Vector3.Zero,
                    false,
                    0,
                    FxEffectPriority.Normal
                );
        return damage - damage * (best / 100);
    }

    /// <summary>
    /// A unit cannot cover itself, and the type test on the defender also rules out null before its
    /// side is read.
    /// </summary>
    public static bool isTeamDefensiable(Actor trigger, Actor? attacker, Actor? defender) =>
        trigger is Character && defender is Character && trigger.side == defender.side && trigger != defender;

    /// <summary>
    /// In the casting value and cycle, a 0 in the row means no restriction and becomes Skill.Any,
    /// the mark that the tests look for.
    /// </summary>
    private static void CopyConditions(Skill skill, GameDB.SkillInfo row, int level)
    {
        skill.casting_point = row.casting_point;
        skill.casting_value = row.casting_value == 0 ? Skill.Any : row.casting_value;
        skill.casting_cycle = row.casting_cycle == 0 ? Skill.Any : row.casting_cycle;
        skill.condition_combo_type = (ComboType)row.condition_combo;
        skill.condition_hp_min = row.GetSkillConditionMinHP(level);
        skill.condition_hp_max = row.GetSkillConditionMaxHP(level);
        skill.condition_count_type = (SkillCountConditionType)row.condition_count_type;
        skill.condition_count_min = row.condition_count_min;
        skill.condition_count_max = row.condition_count_max;
        skill.condition_gamemode = Array.ConvertAll(row.condition_gamemode, mode => (BattleSetupInfo.GameMode)mode);
        // Always two entries, the starting chance and what the second branch adds. SkillTrial
        // takes the shorter of this array and the branches, so a third branch would not be
        // reached.
        skill.probability = [row.GetProbability(0, level), row.GetProbability(1, level)];
        // The order of the row's branches is kept, because the index ties each branch to its value
        // and its probability.
        skill.branchCondition =
        [
            .. row.branch_condition.Select(
                (branch, index) =>
                    new SkillBranchCondition(
                        row.GetSkillValue(index, level),
                        (AttackType)branch.attack_type,
                        (CharacterProperty)branch.property,
                        (SkillPassiveCondition)branch.special_condition_type,
                        branch.special_condition_value,
                        branch.condition_maptype,
                        branch.condition_class
                    )
            ),
        ];
    }

    /// <summary>
    /// Only the number of turns depends on the level here. The rest is the same at each level.
    /// </summary>
    private static void CopyOutcome(Skill skill, GameDB.SkillInfo row, int level)
    {
        skill.applied_field_type = (AppliedFieldType)row.applied_field_type;
        skill.hero_stat = row.hero_stat;
        skill.target_type = (SkillTargetType)row.target_type;
        skill.buff_type = (BuffType)row.buff_type;
        skill.sub_buff_type = (SubBuffType)row.sub_buff_type;
        skill.buff_turn = row.GetTurn(level);
        skill.value_support = row.value_support;
        skill.my_effect_name = row.my_effect;
        skill.target_effect_name = row.target_effect;
    }
}
