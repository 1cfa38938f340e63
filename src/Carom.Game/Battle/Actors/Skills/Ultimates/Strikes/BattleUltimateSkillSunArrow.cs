/*
 * ChangedAction replaces the launch's action with a ranged one built from the row, and the hits of
 * the arrow then come back through GetAttackerPowerPercent for their strength and DoAfterAttack
 * for the debuff.
 */
namespace Carom.Game.Battle;

/// <summary>Swaps the launch's shot for a great arrow, which hits buildings harder and may leave a debuff.</summary>
public sealed class BattleUltimateSkillSunArrow : BattleUltimateSkill
{
    public override void DoAfterAttack(Actor target, int damage, AttackType attackType, AttackInfo attackInfo)
    {
        // BuffType.All in the row stands for no debuff here.
        if (IsDoing() && BuffKind != BuffType.All && Roll(BuffChance))
            target.AttachBuff(MakeBuff(BuffKind, value: Param(4), BuffTurns), isLeaderSkill: true);
    }

    public override CharacterActionBase? ChangedAction(CharacterActionBase? goAction)
    {
        if (goAction is null || !(IsReadyForAction() || IsDoing()))
            return goAction;
        var arrow = MakeRangeAttack(actionId: Param(5), effectId: Param(6));
        // The arrow keeps the range of the action it replaces.
        arrow.SetActionRange(goAction.range);
        return arrow;
    }

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override void CreateControlGuide() => GuideBolts(Info.targetSum);

    /// <summary>
    /// With 150 in the first parameter and 50 in the first race parameter, a map object is hit at
    /// 200 percent and other targets at 150.
    /// </summary>
    protected override int GetAttackerPowerPercent(Actor target, AttackType attackType, AttackInfo attackInfo) =>
        Param(0) + (target is MapObject ? Info.raceParam[0] : 0);
}
