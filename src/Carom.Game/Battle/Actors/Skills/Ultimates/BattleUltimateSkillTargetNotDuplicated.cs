namespace Carom.Game.Battle;

/// <summary>A skill that acts on each actor once a use.</summary>
public abstract class BattleUltimateSkillTargetNotDuplicated : BattleUltimateSkillSaveTarget
{
    protected override bool AddTarget(Actor? target) => target != null && IsNewTarget(target) && base.AddTarget(target);

    protected bool IsNewTarget(Actor target) => GetTargetIdIfNew(target) != 0;

    private int GetTargetIdIfNew(Actor target) =>
        targetList.Contains(target.Owner.InstanceId) ? 0 : target.Owner.InstanceId;
}
