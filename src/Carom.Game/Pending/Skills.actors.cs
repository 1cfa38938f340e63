/*
 * Defines an ultimate skill that leaves a battle unchanged. Queries answer no, zero or null, the
 * adjusting methods return the value they were given, and the coroutines end on their first step.
 * The virtual members are the points where a particular skill can differ; BattleUltimateSkillNone
 * overrides none of them.
 */
using System.Collections;

namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    public GameDB.UltimateSkillInfo? SkillInfo => null;
    public int CurGauge => 0;

    public static void Create(Actor who, int skillId, int skillLevel) { }

    /// <summary>
    /// One rather than zero, so a gauge ratio works out as 0 / 1 = 0 instead of dividing by zero.
    /// </summary>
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

    /// <summary>
    /// Returns the damage to use, not an extra to add: 120 in gives 120 out.
    /// </summary>
    public virtual int ApplyAdditionalDamage(Actor target, int damage) => damage;

    public virtual bool IsCritical() => false;

    public virtual Fixed GetCriticalDamageRatio(Actor target, Fixed ratio) => ratio;

    public virtual void CollisionWithMyTeam(Actor target) { }

    public virtual void DoAfterAttack(Actor target, int damage, AttackType attackType, AttackInfo attackInfo) { }

    public virtual void DoAfterAreaAttack(Actor target) { }

    public virtual bool ReplaceAction(CharacterActionBase? action, FixedVector2 goDir) => false;

    public virtual CharacterActionBase? ChangedAction(CharacterActionBase? goAction) => goAction;

    /// <summary>
    /// The out value has to be assigned even when the answer is false; callers should test the
    /// result before using radius.
    /// </summary>
    public virtual bool GetExpectedGuideRadius(out Fixed radius)
    {
        radius = 0;
        return false;
    }
}

public partial class BattleUltimateSkillNone : BattleUltimateSkill;
