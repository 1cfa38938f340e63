using TargetType = Carom.Game.Data.GameDB.UltimateSkillInfo.TargetType;

namespace Carom.Game.Battle;

/// <summary>The owner's bursts reach further and hit harder: all of them alike, or the first two each in its way.</summary>
public sealed class BattleUltimateSkillExpandArea : BattleUltimateSkillSaveTarget
{
    public override int ApplyAdditionalDamage(Actor target, int damage) =>
        IsDoing() && GetCollisionOrder(forRange: false) is { } order
            ? damage + damage * GetDamagePercentByRace(GetCollisionParamIndex(order) + 1, target.race, order) / 100
            : damage;

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override int GetCollisionParamIndex(int order) => 2 * order;

    protected override int ChangeActionRange(Actor? target, int originalRange)
    {
        if (GetCollisionOrder(forRange: true) is not { } order)
            return originalRange;
        if (Info.targetType == TargetType.OppTeamCollision)
            AddTarget(target);
        return originalRange + originalRange * GetCollisionParam(order) / 100;
    }

    /// <summary>A burst is measured before it is counted, and deals its damage after.</summary>
    private int? GetCollisionOrder(bool forRange)
    {
        int order = Info.targetType switch
        {
            TargetType.OppTeamCollision => forRange ? GetTargetCount() : GetTargetCount() - 1,
            TargetType.OppTeamAll => 0,
            _ => -1,
        };
        return order is >= 0 and <= LastOrder && GetCollisionParam(order) != 0 ? order : null;
    }
}
