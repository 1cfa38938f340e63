namespace Carom.Game.Battle;

/// <summary>Rids the team of one kind of debuff, or of all.</summary>
public sealed class BattleUltimateSkillDetachMyTeamDebuff : BattleUltimateSkill
{
    protected override bool IsWorthUsing() =>
        BuffKind == BuffType.All ? HasOwnTeamDebuff() : Teammates.Exists(mate => mate.HasBuff(BuffKind));

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        PlayCastingEffect();
        yield return CleanseTeam(BuffKind, BuffChance);
        yield return WaitFor.Seconds(1);
    }
}
