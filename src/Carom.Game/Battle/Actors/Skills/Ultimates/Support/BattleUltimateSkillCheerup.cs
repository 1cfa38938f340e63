/*
 * DoSkill treats one teammate per frame, the owner among them if it is in the list, and redraws
 * the selection panel once they are done, so that it shows the new values.
 */
namespace Carom.Game.Battle;

/// <summary>Heals the whole team and adds to everyone's gauge.</summary>
public sealed class BattleUltimateSkillCheerup : BattleUltimateSkill
{
    private int HealPercent => Param(0);
    private int GaugePoints => Info.raceParam[0];

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        foreach (var mate in Teammates)
        {
            // A share of the mate's own full health, with the fraction dropped.
            mate.RecoveryHp((int)(HealPercent * 0.01f * mate.maxHp), isPoison: false, isEffect: true);
            mate.ultimateSkill.AddGauge(GaugePoints);
            yield return null;
        }
        Battle.battleUIManager.RefreshCharacterSelectUI();
    }
}
