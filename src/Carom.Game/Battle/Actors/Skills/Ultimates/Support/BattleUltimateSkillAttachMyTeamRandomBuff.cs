/*
 * DoSkill draws once, after the casting pause, so the whole team shares the same kind and value.
 */
namespace Carom.Game.Battle;

/// <summary>Draws one of four buffs and gives it to the whole team.</summary>
public sealed class BattleUltimateSkillAttachMyTeamRandomBuff : BattleUltimateSkill
{
    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        PlayCastingEffect();
        yield return WaitFor.Seconds(0.5f);
        // The row's value is scaled to suit the kind: 20 gives 2000 HpRecovery, 20 Power, 40
        // Defence or 10 Speed.
        var (kind, value) = Pick([
            (BuffType.HpRecovery, BuffValue * 100),
            (BuffType.Power, BuffValue),
            (BuffType.Defence, BuffValue * 2),
            (BuffType.Speed, BuffValue / 2),
        ]);
        Teammates.ForEach(mate => Bestow(mate, kind, value));
        yield return WaitFor.Seconds(1);
    }
}
