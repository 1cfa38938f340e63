/*
 * Plays the rain, then strikes each sealed unit or boss part with an area attack whose power comes
 * from parameter 0.
 */
namespace Carom.Game.Battle;

/// <summary>Strikes every enemy whose skills are sealed.</summary>
public sealed class BattleUltimateSkillConditionalAttack : BattleUltimateSkill
{
    private List<Actor> Sealed =>
        Enemies().FindAll(enemy => enemy is Character or BossParts && enemy.HasBuff(BuffType.SkillInactive));

    /// <summary>
    /// A computer-driven owner holds the skill back until at least one enemy is sealed.
    /// </summary>
    protected override bool IsWorthUsing() => Sealed.Count > 0;

    protected override int GetAttackerPowerPercent(Actor target, AttackType attackType, AttackInfo attackInfo) =>
        Param(0);

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        PlaySkillSound();
        yield return PlayRain(RainSlant);
        // The list is built anew here, after the rain, so an enemy whose seal has ended by now is
        // spared. It is a separate list, so damage cannot disturb the loop.
        foreach (var target in Sealed)
        {
            AttackInfo attackInfo = default;
            int damage = BattleHelper.CalculateDamage(owner, target, AttackType.AttackType_Area, ref attackInfo, 0);
            target.Damage(owner, AttackType.AttackType_Area, damage, attackInfo);
        }
    }
}
