namespace Carom.Game.Battle;

/// <summary>Every hit of the launch is critical, by the row's own ratio.</summary>
public sealed class BattleUltimateSkillCriticalAttack : BattleUltimateSkill
{
    public override bool IsCritical() => IsDoing();

    public override Fixed GetCriticalDamageRatio(Actor target, Fixed ratio) =>
        IsDoing() ? (Fixed)GetDamagePercentByRace(0, target.race, 0) / 100 : ratio;

    protected override bool IsWorthUsing() => IsTargetInRange();
}
