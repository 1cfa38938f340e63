/*
 * Turns combo points into ultimate gauge and passes combo and damage results on to the battle's
 * display. Team gains share one counter and one cap, while single-character gains are counted on
 * the attacker for each skill. ClearComboPoints resets both kinds of counter, which makes room for
 * new gains.
 */
namespace Carom.Game.Battle;

/// <remarks>Combos fill the gauges of the ultimate skills, up to a limit for each launch.</remarks>
public sealed partial class UserTeamController
{
    private const int DefaultComboPointMax = 20;
    private const int ComboShareOfGauges = 30;
    /// <summary>
    /// A skill whose value_support is this has the attacker's full gauge as its limit.
    /// </summary>
    private const int WholeGauge = -1;

    private int characterMadeComboPoint;
    private int comboPointMax = DefaultComboPointMax;

    public void AddUltimateSkillGaugeByCombo(int points)
    {
        // Only the room left is granted: with a cap of 20 and 18 already made, 5 points add 2 to
        // each unit.
        int gain = Math.Min(comboPointMax - characterMadeComboPoint, points);
        characterMadeComboPoint += gain;
        team.EachUnit(unit => unit.ultimateSkill.AddGauge(gain));
    }

    public void AddUltimateSkillGaugeByComboOneCharacter(int skillId, int points, Actor attacker)
    {
        int limit = GameDB.instance.GetSkillInfo(skillId).value_support;
        int before = attacker.GetCharacterMadeComboPoint(skillId);
        // The attacker's gauge receives only the difference: a limit of 10, 8 before and 5 points
        // give 10 after, so 2.
        int after = Math.Min(limit == WholeGauge ? attacker.ultimateSkill.GetMaxGauge() : limit, before + points);
        attacker.SetCharacterMadeComboPoint(skillId, after);
        attacker.ultimateSkill.AddGauge(after - before);
    }

    /// <summary>
    /// Takes 30 percent of the team's summed gauges, at most 20: a sum of 60 gives 18, a sum of 100
    /// gives 20.
    /// </summary>
    public void UpdateComboPointMax() =>
        comboPointMax = Math.Min(
            DefaultComboPointMax,
            team.characters.Values.Sum(unit => unit.ultimateSkill.GetMaxGauge()) * ComboShareOfGauges / 100
        );

    public override void AddCountDamage(int damage)
    {
        base.AddCountDamage(damage);
        Battle.DamageDisplay(damage, countDamage);
    }

    public override void ClearActionResult()
    {
        Battle.totalDamage.Close();
        Battle.comboIconMgr.ReleaseIcons();
        base.ClearActionResult();
    }

    protected override void _OnAddComoboIcon(ComboType type, int gaugePoints, Actor? attacker, Actor? defender)
    {
        base._OnAddComoboIcon(type, gaugePoints, attacker, defender);
        Battle.comboIconMgr.AddIcon(type, gaugePoints, attacker, defender, this);
    }

    private void ClearComboPoints()
    {
        characterMadeComboPoint = 0;
        ClearCharacterMadeComboPoint();
    }
}
