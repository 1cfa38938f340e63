/*
 * The row's target type decides when the team is healed: MyTeamAll does it in DoSkill,
 * MyTeamCollision on a touch during the launch. The owner's own share is given by DoSkill in both
 * cases.
 */
using TargetType = Carom.Game.Data.GameDB.UltimateSkillInfo.TargetType;

namespace Carom.Game.Battle;

/// <summary>Heals the rest of the team, at once or whenever the owner touches another of them, and the owner too.</summary>
public sealed class BattleUltimateSkillGroupHeal : BattleUltimateSkillHealer
{
    private int TeamPercent => Param(0);
    private int OwnPercent => Param(1);

    public override void CollisionWithMyTeam(Actor target)
    {
        // The touch is a trigger: it heals the whole team but the owner, not just the ally
        // touched, provided that AddTarget accepts that ally.
        if (IsDoing() && Info.targetType == TargetType.MyTeamCollision && AddTarget(target))
            HealMyTeamAllExceptMe();
    }

    /// <summary>
    /// Wounds of the owner alone do not make the skill worth using.
    /// </summary>
    protected override bool IsWorthUsing() => Teammates.Exists(mate => mate != owner && mate.hp < mate.maxHp);

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        if (Info.targetType == TargetType.MyTeamAll && TeamPercent != 0)
            HealMyTeamAllExceptMe();
        HealMyself(OwnPercent);
        yield return null;
    }

    private void HealMyTeamAllExceptMe()
    {
        foreach (var mate in Teammates.Where(mate => mate != owner))
            Heal(mate, TeamPercent);
    }
}
