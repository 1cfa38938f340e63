/*
 * After the rain, StrikeAll deals the damage, then the owner gets its own buff and the enemies are
 * hexed if the row names a debuff.
 */
namespace Carom.Game.Battle;

/// <summary>Rains fixed damage on every enemy, and may debuff them.</summary>
public sealed class BattleUltimateSkillAttakAndDebuff : BattleUltimateSkill
{
    private string OwnEffect => Info.stringParam[1];

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        yield return PlayBuffEffectToSelf(OwnEffect);
        PlaySkillSound();
        yield return PlayRain(RainSlant);
        StrikeAll();
        AttachBuffToSelf(OwnBuffKind, OwnBuffValue, 0, OwnEffect, SubBuffType.None);
        // BuffType.All marks a row without a debuff here, so the hex is skipped.
        if (BuffKind != BuffType.All)
            yield return HexEnemies(value: 0);
        yield return WaitFor.Seconds(1);
    }

    private void StrikeAll()
    {
        var targets = LeaderSkill._SampleCharactersMoreThanZero(Enemies(), 100);
        if (targets.Count == 0)
            return;
        // Worked out once, from the owner's stat and the shield of the first target's team, so
        // every target starts from the same figure. The empty check above is what makes targets[0]
        // valid.
        int damage = (int)
            SkillHelper.FixedDamageShield(Battle.teams[targets[0].side], ModifyValueByStat(Param(0), owner));
        targets.ForEach(target => StrikeByElement(target, AttackType.AttackType_FixedDamage, damage));
    }
}
