namespace Carom.Game.Battle;

/// <summary>
/// A passive skill at one level. Most are plain data that the battle asks for by type; those with a casting point act
/// by themselves, through <see cref="Activation"/>.
/// </summary>
public class Skill
{
    /// <summary>In a condition that is held as a number, stands for no condition.</summary>
    public const int Any = -1;

    public int skill_id;
    public SkillType skill_type;
    public int skill_level;
    public SkillSlotType slotType;
    public SkillTargetType target_type;
    public SkillOperation? operation;

    /// <summary>An expression of the caster's stats, added to the value or to the chance.</summary>
    public string hero_stat = "";

    public AppliedFieldType applied_field_type;

    /// <summary>The conditional values. A later branch counts only on top of the first.</summary>
    public SkillBranchCondition[] branchCondition = [];

    /// <summary>The chance, in percent, of each branch.</summary>
    public Fixed[] probability = new Fixed[2];

    public BattleSetupInfo.GameMode[] condition_gamemode = new BattleSetupInfo.GameMode[2];
    public ComboType condition_combo_type;
    public Fixed condition_hp_min;
    public Fixed condition_hp_max;

    public BuffType buff_type;
    public SubBuffType sub_buff_type;
    public int buff_turn;

    /// <summary>The most that a buff which grows with a count can reach.</summary>
    public int value_support;

    public GameDB.SkillInfo.CastingPoint casting_point;

    /// <summary>The first turn of a turn-start skill, and the turns between its repeats.</summary>
    public int casting_value,
        casting_cycle;

    public string my_effect_name = "";
    public string target_effect_name = "";

    public SkillCountConditionType condition_count_type { get; set; }
    public int condition_count_min { get; set; }

    /// <summary>The first count that is too high.</summary>
    public int condition_count_max { get; set; }

    public AttackType hack_attack_type => branchCondition[0].attackType;

    public virtual void Activation(
        Actor actor,
        GameDB.SkillInfo.CastingPoint castingPoint,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    ) { }

    public Fixed GetSkillValue(int index, Actor? actor) =>
        branchCondition[index].skill_value + StatBonus(AppliedFieldType.Value, actor);

    /// <summary>What the caster's stats add to the value or to the chance.</summary>
    public Fixed StatBonus(AppliedFieldType field, Actor? caster) =>
        caster != null && applied_field_type == field
            ? CharacterHelper.ParseHeroStatExpression(hero_stat, caster)
            : Fixed.Zero;

    public bool IsAvailableType(SkillType type, BattleSetupInfo.GameMode mode) => skill_id != 0 && skill_type == type;

    public bool isGameModeAvailable(int index, BattleSetupInfo.GameMode mode, int subMode) =>
        (condition_gamemode[index], mode) switch
        {
            (BattleSetupInfo.GameMode.All, _) => true,
            (BattleSetupInfo.GameMode.PvE, BattleSetupInfo.GameMode.PvE) => subMode == 0,
            (BattleSetupInfo.GameMode.InfinityTower, BattleSetupInfo.GameMode.InfinityTower_PvP) => true,
            var (wanted, running) => wanted == running,
        };

    /// <summary>A defence against "any" attack is none against damage of a fixed size.</summary>
    public bool IsExcludedFromCondtionAttackType(AttackType branchConditionAttackType, AttackType attackType) =>
        attackType
            is AttackType.AttackType_FixedDamage
                or AttackType.AttackType_PercentDamage
                or AttackType.AttackType_FixedDamageAntiProof
        && skill_type is SkillType.DamageDown or SkillType.RangedTeamDefenseUp
        && branchConditionAttackType == AttackType.AttackType_All;

    /// <summary>Checks the conditions, rolls the chance and shows the skill.</summary>
    private protected bool TakesEffect(
        out Fixed value,
        Actor actor,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    ) =>
        SkillHelper.CheckSkillResultIf_V1(
            out value,
            this,
            actor,
            attacker,
            defender,
            attackType,
            ComboType.All,
            BuffType.All,
            playSkillEffect: true
        );

    /// <summary>Whom a skill with a single target acts on: its holder, or the other party of the hit.</summary>
    private protected Actor? SingleTarget(Actor actor, Actor? attacker, Actor? defender) =>
        target_type switch
        {
            SkillTargetType.Self => actor,
            SkillTargetType.Ally or SkillTargetType.enemy when actor == attacker => defender,
            SkillTargetType.Ally or SkillTargetType.enemy when actor == defender => attacker,
            _ => null,
        };

    /// <summary>Ends the target's buff of the type that the first branch names, as if it had so many turns left.</summary>
    private protected void EndNamedBuff(Actor? target, int turnsLeft)
    {
        if (target == null || target.GetBuff((BuffType)branchCondition[0].specialConditionValue) is not { } buff)
            return;
        buff.turn_duration = turnsLeft;
        target.DetachBuff(buff.Key);
    }
}
