namespace Carom.Game.Battle;

/// <summary>A skill that remembers whom it has reached in one use, and treats them by the order they came in.</summary>
public abstract class BattleUltimateSkillSaveTarget : BattleUltimateSkill
{
    /// <summary>A row has parameters for the first and the second actor reached.</summary>
    protected const int LastOrder = 1;

    protected List<int> targetList { get; } = [];

    protected override IEnumerator PostActivate()
    {
        targetList.Clear();
        return base.PostActivate();
    }

    protected virtual int GetCollisionParamIndex(int order) => order;

    protected virtual bool AddTarget(Actor? target)
    {
        targetList.Add(target.OrNull()?.Owner.InstanceId ?? 0);
        return true;
    }

    protected int GetCollisionParam(int order) => Param(GetCollisionParamIndex(order));

    protected int GetTargetCount() => targetList.Count;
}
