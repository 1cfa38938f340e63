using System.Collections;

namespace Carom.Game.Battle;

public partial class Skill
{
    public int skill_id,
        skill_level,
        buff_turn,
        casting_value,
        casting_cycle,
        value_support;
    public SkillType skill_type;
    public SkillTargetType target_type;
    public SkillSlotType slotType;
    public SkillCountConditionType condition_count_type;
    public BuffType buff_type;
    public SubBuffType sub_buff_type;
    public GameDB.SkillInfo.CastingPoint casting_point;
    public SkillBranchCondition[] branchCondition = [];
    public SkillOperation? operation;
    public string my_effect_name = "",
        target_effect_name = "";

    public virtual void Activation(
        Actor actor,
        GameDB.SkillInfo.CastingPoint castingPoint,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    ) { }

    public Fixed GetSkillValue(int index, Actor? actor) => 0;

    public bool IsAvailableType(SkillType type, BattleSetupInfo.GameMode mode) => skill_type == type;
}

public partial class SkillBranchCondition
{
    public int specialConditionValue;
}

public readonly record struct SkillCastResult(int branchId, Fixed skillValue)
{
    public bool isSuccessful => branchId != -1;
}

public partial class SkillOperation
{
    public static void ShowControlWaitSkill(Actor owner, bool doShowSkill) { }

    public virtual void ApplyRuneEffect(Character owner) { }
}

public partial class TeamDefenseBase
{
    public static int Run(Actor? attacker, Actor defender, AttackType attackType, int originalDamage) => originalDamage;

    public static bool IsValid(Actor? attacker, Actor defender, AttackType attackType) => false;
}

public static partial class SkillHelper
{
    public static Skill? CreateSkill(int skillID, int skill_lv) => null;

    public static bool CheckSkillResultIf_V1(
        out Fixed value,
        Skill skill,
        Actor trigger,
        Actor? attacker,
        Actor? defender,
        AttackType attackType,
        ComboType comboType,
        BuffType buffType,
        bool playSkillEffect
    )
    {
        value = 0;
        return false;
    }

    public static SkillCastResult CheckSkillResult(
        Skill skill,
        Actor trigger,
        Actor? attacker,
        Actor? defender,
        AttackType attackType,
        ComboType comboType,
        bool playSkillEffect
    ) => new(-1, 0);

    public static void PlaySkillEffect(bool isActive, Skill skill, Actor trigger) { }

    public static Fixed CalculatePlusDamageBySkill(Actor attacker, Actor defender, AttackType attackType) => 0;

    public static Fixed FixedDamageShield(Team team, Fixed damage) => damage;

    public static int getBuffSubBuffType(BuffType type, SubBuffType subType) => (int)type * 100000 + (int)subType;

    public static int GetHPBuffValue(Buff buff, Character character) => buff.value;
}

public partial class BattleUltimateSkill
{
    public GameDB.UltimateSkillInfo? SkillInfo => null;
    public int CurGauge => 0;

    public static void Create(Actor who, int skillId, int skillLevel) { }

    public int GetMaxGauge() => 1;

    public bool IsGaugeFull() => false;

    public void ResetGauge() { }

    public bool IsDoing() => false;

    public bool IsReadyForAction() => false;

    public void InitStateForNextRound() { }

    public IEnumerator ActionEnd()
    {
        yield break;
    }

    public IEnumerator UseState_DoWithAction(FixedVector2 goDir, Fixed throwPower)
    {
        yield break;
    }

    public int AdjustAttackerPower(int attackerPower, Actor target, AttackType attackType, AttackInfo attackInfo) =>
        attackerPower;

    public int GetActionRange(Actor? target, int originalRange) => originalRange;

    public virtual bool CanActivate() => false;

    public virtual void AddGauge(int point) { }

    public virtual int GetStatUpValue(eStatType eType) => 0;

    public virtual int ApplyAdditionalDamage(Actor target, int damage) => damage;

    public virtual bool IsCritical() => false;

    public virtual Fixed GetCriticalDamageRatio(Actor target, Fixed ratio) => ratio;

    public virtual void CollisionWithMyTeam(Actor target) { }

    public virtual void DoAfterAttack(Actor target, int damage, AttackType attackType, AttackInfo attackInfo) { }

    public virtual void DoAfterAreaAttack(Actor target) { }

    public virtual bool ReplaceAction(CharacterActionBase? action, FixedVector2 goDir) => false;

    public virtual CharacterActionBase? ChangedAction(CharacterActionBase? goAction) => goAction;

    public virtual bool GetExpectedGuideRadius(out Fixed radius)
    {
        radius = 0;
        return false;
    }
}

public partial class BattleUltimateSkillNone : BattleUltimateSkill;
