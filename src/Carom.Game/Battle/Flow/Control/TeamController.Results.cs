/*
 * Counts what a launch achieves and turns it into score, team records and mission maxima.
 * AddCountDamage and AddComboAndLeaderSkill add to the counts, ApplyActionResult reads them, and
 * ClearActionResult sets them back to 0. Applying must come before clearing, or the launch is
 * lost. The damage by unit in accumTotalDamage is separate and outlives the clearing.
 */
namespace Carom.Game.Battle;

/// <remarks>What the current launch has achieved, and the best of the battle, which missions ask for.</remarks>
public partial class TeamController
{
    public int countDamage;
    public int countAssist;
    public int countCrashEnemies;
    public int countCrashMapObject;
    public int countBlowAttack;
    public int countComboTotal;
    /// <summary>
    /// UpdateMission raises these maxima, and returns before doing so when the battle has no
    /// mission.
    /// </summary>
    public int maxCountAssist;
    public int maxCountCrashEnemies;
    public int maxCountCrashMapObject;
    public int maxCountBlowAttack;
    public int maxCountComboTotal;

    /// <summary>What the launch that ended last achieved, kept after the counts above start again.</summary>
    public (int Damage, int Combo) lastAction;

    public BattleAccumData battleAccumData { get; } = new();

    /// <summary>The damage that each unit has dealt, by serial.</summary>
    public Dictionary<long, long> accumTotalDamage { get; } = [];

    public int GetCountCombo() => countComboTotal;

    public virtual void AddCountDamage(int damage) => countDamage += damage;

    public void AccDamage(Actor actor, long damage)
    {
        // Damage by an actor that is not a Character, such as a map object, is left out. A unit's
        // first entry starts from 0.
        if (actor is Character unit)
            accumTotalDamage[unit.characterSrl] = accumTotalDamage.GetValueOrDefault(unit.characterSrl) + damage;
    }

    public void AddComboAndLeaderSkill(ComboType type, int count, int gaugePoints, Actor? attacker, Actor? defender)
    {
        // The counts grow inside the switch, even when no combo results. Blows make a combo from
        // the second on, and crashed enemies at even totals: adding one at a time gives combos at
        // 2 and 4, while a step from 1 to 3 gives none.
        bool isCombo = type switch
        {
            ComboType.Trap => (countCrashMapObject += count) >= 1,
            ComboType.Assist => (countAssist += count) >= 1,
            ComboType.Blow => (countBlowAttack += count) >= 2,
            ComboType.CrashEnemies => (countCrashEnemies += count) >= 2 && countCrashEnemies % 2 == 0,
            _ => false,
        };
        if (isCombo)
            _OnAddComoboIcon(type, gaugePoints, attacker, defender);
    }

    public void ApplyActionResult()
    {
        // Saved first, as StartControl later clears both counts through ClearActionResult.
        lastAction = (countDamage, countComboTotal);
        team.AddScore(countDamage);
        team.maxCombo = Math.Max(team.maxCombo, countComboTotal);
        team.maxDamage = Math.Max(team.maxDamage, countDamage);
        UpdateMission();
        Battle.PlayScore();
    }

    public void UpdateMission()
    {
        if (!BattleController.HasBattleMission())
            return;
        // Taking the larger value makes repeated calls harmless to the maxima, which matters
        // because ControlStartState calls this as well as ApplyActionResult.
        maxCountAssist = Math.Max(maxCountAssist, countAssist);
        maxCountCrashEnemies = Math.Max(maxCountCrashEnemies, countCrashEnemies);
        maxCountCrashMapObject = Math.Max(maxCountCrashMapObject, countCrashMapObject);
        maxCountBlowAttack = Math.Max(maxCountBlowAttack, countBlowAttack);
        maxCountComboTotal = Math.Max(maxCountComboTotal, countComboTotal);
        Battle.ShowMissionComplete(isClear: false);
    }

    public virtual void ClearActionResult()
    {
        countDamage = countAssist = countCrashEnemies = countCrashMapObject = countBlowAttack = countComboTotal = 0;
        ClearCharacterMadeComboPoint();
    }

    public void ClearCharacterMadeComboPoint() => team.EachUnit(unit => unit.ClearCharacterMadeComboPoint());

    /// <summary>
    /// Adds one for each call that makes a combo, whatever its count: three map objects crashed in
    /// one call add 1, not 3.
    /// </summary>
    protected virtual void _OnAddComoboIcon(ComboType type, int gaugePoints, Actor? attacker, Actor? defender) =>
        countComboTotal++;
}
