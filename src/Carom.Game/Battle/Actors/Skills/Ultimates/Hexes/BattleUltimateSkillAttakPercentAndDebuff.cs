/*
 * Puts the row's buff or health price on the owner, rains, then splits the enemies by type: units
 * lose a percentage of their current health, and other targets only show that they are immune. The
 * damage passes two reductions in turn, the best team-wide guard and then the target's own
 * defences. The hex comes last, after the damage.
 */
namespace Carom.Game.Battle;

/// <summary>Takes a share of every enemy's remaining health, and debuffs them. Raid bosses are immune.</summary>
public sealed class BattleUltimateSkillAttakPercentAndDebuff : BattleUltimateSkill
{
    private int HealthPercent => Param(0);
    private bool CostsHealth => OwnBuffKind == BuffType.HpRecovery;

    /// <summary>
    /// An own buff of kind HpRecovery is the price of the skill, and only then must the owner be
    /// able to pay.
    /// </summary>
    public override bool CanActivate() => base.CanActivate() && (!CostsHealth || CanPayHealth());

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        AttachBuffToSelf(
            OwnBuffKind,
            OwnBuffValue,
            1,
            Info.stringParam[0],
            CostsHealth ? SubBuffType.MaxHP : SubBuffType.None
        );
        PlaySound(Battle.soundClips.leaderskillLightning);
        yield return PlayRain(Vector3.Zero);
        yield return WaitFor.Seconds(1);

        var enemies = Enemies();
        // Taken once before the loop, so one guard covers every unit alike and its shield effect
        // plays once per enemy.
        var ratio = PassThroughTeamShield(enemies);
        foreach (var target in LeaderSkill._SampleCharactersMoreThanZero(enemies, 100))
            if (target is Character unit)
                ApplyPercentDamage(unit, ratio);
            // A giant boss shows one notice at a time over all its parts: here over the first.
            else if (target is not BossParts part || !part.BossShowsNotice())
                ShowImmunity(target.getDamageUI);
        yield return HexEnemies(value: 0);
        yield return WaitFor.Seconds(1);
    }

    /// <summary>
    /// Turns a percentage into a fraction held between 0 and 1: 30 gives 0.3, 150 gives 1.
    /// </summary>
    private static Fixed Share(Fixed percent) => FixedMath.Clamp(percent / 100, 0, 1);

    /// <summary>What is left of the damage after the best passive that guards the whole team from it.</summary>
    private static Fixed PassThroughTeamShield(List<Actor> enemies)
    {
        // Guards do not add up: of 20 and 30 only 30 counts, which leaves 0.7 of the damage.
        // DefaultIfEmpty makes the result 0 for an empty list, where Max alone would throw.
        var best = enemies
            .Select(enemy =>
                enemy
                    .CastFirstSkill(SkillType.ActiveSkillDamageDown, attackType: AttackType.AttackType_FixedDamage)
                    ?.Value
                ?? 0
            )
            .DefaultIfEmpty()
            .Max();
        if (best > 0)
            enemies.ForEach(enemy => PlayEffectOn(enemy, "FX_Shild04"));
        return 1 - Share(best);
    }

    private static void ShowImmunity(DamageUIController? display)
    {
        // While the first slot still holds a popup, no second one is put over it.
        if (display == null || display.stateEffectPrefab[0].downEffect != null)
            return;
        var popup = CommonTools.AddChild<StateBuffDownEffect>(display.Owner, "Prefabs/Effects/StateEffectPrefab3");
        display.stateEffectPrefab[0].downEffect = popup;
        popup.Play("bossparts_immune_light", 0, 0);
    }

    private void ApplyPercentDamage(Character target, Fixed ratio)
    {
        // The product is taken as a long, since health above some 21 million times 100 would
        // overflow an int. With 30 percent, 12345 health and a ratio of 0.5: 3703, then 1851.
        int damage = (int)((int)((long)HealthPercent * target.hp / 100) * ratio);
        // The target's own defences do add up, unlike the team guard. Two of 60 make 1.2, which
        // the cap of 1 below turns into no damage instead of a negative amount.
        var reduction = target
            .CastSkills(SkillType.DefensePercentDamage, defender: target)
            .Aggregate(Fixed.Zero, (sum, cast) => sum + Share(cast.Value));
        target.Damage(owner, AttackType.AttackType_PercentDamage, (int)(damage * (1 - FixedMath.Min(reduction, 1))));
    }
}
