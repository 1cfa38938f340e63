namespace Carom.Game.Battle;

/// <summary>Buffs the owner, and one member of the team who is of the row's line of heroes.</summary>
public sealed class BattleUltimateSkillAttachFixedBuff : BattleUltimateSkill
{
    protected override bool IsWorthUsing() =>
        TeammatesOfLine().Prepend(Caster).Any(unit => Needs(unit, BuffKind, BuffValue));

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        PlayCastingEffect();
        yield return WaitFor.Seconds(0.5f);
        Bestow(owner, BuffKind, BuffValue, Info.stringParam[1]);
        if (TeammatesOfLine() is [_, ..] partners)
            Bestow(Pick(partners), BuffKind, BuffValue, Info.stringParam[1]);
        yield return WaitFor.Seconds(1);
    }
}
