/*
 * Adjusts the row's chance by the owner's stat and hands it to DetachBuffFromCharacters; the two
 * overrides supply the element and class bonuses for each target.
 */
namespace Carom.Game.Battle;

/// <summary>Strips the enemies of one kind of buff, or of all.</summary>
public sealed class BattleUltimateSkillDetachOppTeamBuff : BattleUltimateSkill
{
    /// <summary>
    /// BuffType.All stands for every kind, so it needs its own question; a single kind is looked up
    /// on each enemy.
    /// </summary>
    protected override bool IsWorthUsing() =>
        BuffKind == BuffType.All ? HasOppTeamBuff() : Enemies().Exists(enemy => enemy.HasBuff(BuffKind));

    protected override int ModifyValueByProperty(int value, Character target) => value + ElementBonus(target.property);

    protected override int ModifyValueByClass(int value, Character target) => value + ClassBonus(target);

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        PlayCastingEffect();
        yield return DetachBuffFromCharacters(BuffKind, ModifyValueByStat(BuffChance, owner), bEnemySide: true);
        yield return WaitFor.Seconds(1);
    }
}
