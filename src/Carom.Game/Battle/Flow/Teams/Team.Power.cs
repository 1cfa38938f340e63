/*
 * Keeps the team's score and its best figures, among them two peaks of team power. One peak comes
 * from the units' original stats plus their skills, the other from their current stats without
 * skills. Both go through TotalPower, which leaves out the borrowed friendCharacter, adds each
 * unit's strength grade and rounds once, on the sum.
 */
namespace Carom.Game.Battle;

public partial class Team
{
    public int maxTeamPowerOrigin;
    public int maxTeamPowerBuffed;
    public int maxCombo;
    public int maxDamage;
    public int maxCrash;

    public int score { get; set; }

    public void AddScore(int totalDamage)
    {
        // The score takes a converted figure, while the accumulated data takes the raw damage.
        score += BattleHelper.ScoreByDamage(totalDamage);
        teamController.battleAccumData.IncreaseAccumCount(BattleAccumData.AccumType.TOTAL_DAMAGE, totalDamage);
    }

    public void UpdateMaxCrash(int count) => maxCrash = Math.Max(maxCrash, count);

    public int CalculateTeamPowerOrigin() =>
        TotalPower(unit =>
            CharacterHelper.CalcUnitPower(
                unit.GetOriginalStat(eStatType.HP),
                unit.GetOriginalStat(eStatType.Power),
                unit.GetOriginalStat(eStatType.Defence),
                unit.GetOriginalStat(eStatType.CriticalProb),
                unit.GetOriginalStat(eStatType.CriticalDamage)
            ) + SkillPower(unit)
        );

    public void UpdateMaxTeamPowerOrigin() =>
        maxTeamPowerOrigin = Math.Max(maxTeamPowerOrigin, CalculateTeamPowerOrigin());

    public void UpdateMaxTeamPowerBuffed()
    {
        int power = TotalPower(unit =>
            CharacterHelper.CalcUnitPower(unit.hp, unit.power, unit.defence, unit.cri_Prob, unit.cri_Dam)
        );
        // The peak only rises: after 1200, a later 1000 leaves it at 1200.
        maxTeamPowerBuffed = Math.Max(maxTeamPowerBuffed, power);
    }

    private static double SkillPower(Character unit)
    {
        var passives = unit.GetCharacterPassiveSkillList();
        // Ids and levels pair up by position, the ultimate first. A missing ultimate gives id 0
        // instead of being dropped, which would shift each later pair.
        return CharacterHelper.SkillPower(
            [unit.ultimateSkill.SkillInfo?.id ?? 0, .. passives.Select(skill => skill.skill_id)],
            [unit.ultimate_skill_level, .. passives.Select(skill => skill.skill_level)]
        );
    }

    private int TotalPower(Func<Character, double> powerOf) =>
        UnitFormulas.RoundPower(
            characterMap
                .Values.Where(unit => unit != friendCharacter)
                .Sum(unit => powerOf(unit) + CharacterHelper.CalcStrengthPower(unit.strengthGrade))
        );
}
