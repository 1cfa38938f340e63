/*
 * Drives a team through its turns by passing each event on to its units, bosses and map objects.
 * TurnStart ticks the "start" buffs, refills the turn points, lets the actors react and then hands
 * control to teamController; TurnEnd ticks the "end" buffs, runs the actors' end hooks and takes
 * control back. The Each helpers walk array copies of the registers, so a callback may add or
 * remove members while the walk goes on.
 */
namespace Carom.Game.Battle;

public partial class Team
{
    /// <summary>Whether the unit has not acted yet and the team can pay for its launch.</summary>
    public bool CanLaunch(Character unit) => unit.controlState == Actor.ControlState.Wait && CanAfford(unit);

    public bool CanAfford(Character unit) => unit.turnPoint <= CurTurnPoint;

    /// <summary>
    /// Clamps the sum to 0..MaxTurnPoint: with a maximum of 3, 2 plus 5 gives 3, and 1 minus 4
    /// gives 0.
    /// </summary>
    public void AddTurnPoint(int points) => CurTurnPoint = Math.Min(MaxTurnPoint, Math.Max(0, CurTurnPoint + points));

    public void OnGameStart() => EachUnit(unit => unit.OnGameStart());

    public void OnPlayGame() => EachBoss(boss => boss.OnPlayGame());

    public void applyMapfeature()
    {
        UserDB.instance.pveMapFeatureInfo = null;
        StartRoutine(teamController.DoStartFeature());
    }

    public void applyBuffEvent() => StartRoutine(teamController.DoStartBuffEvent());

    public void TurnStart(bool startedNextRound)
    {
        Battle.SetCharacterInfoButton(side);
        FlushBuff("start", startedNextRound);
        applyBuffEvent();
        Battle.SometingAfterTurnStart();
        // The refill comes before the actors' OnTurnStart, so a change they make to the points
        // there isn't overwritten.
        CurTurnPoint = MaxTurnPoint;
        EachActor(actor => actor.OnTurnStart());
        CountDownTransformations();
        TurnStartAction();
        teamController.StartControl(TeamController.ControlState.ControlStart);
        UpdateMaxTeamPowerOrigin();
        UpdateMaxTeamPowerBuffed();
    }

    public void TurnEnd()
    {
        FlushBuff("end", startedNextRound: false);
        TurnEndOnly();
        teamController.EndControl();
    }

    public void TurnEndOnly()
    {
        EachBoss(boss => boss.OnTurnEnd());
        EachActor(actor => actor.OnTurnEnd());
    }

    /// <summary>Ticks the buffs that count at the "start" or at the "end" of a turn.</summary>
    public void FlushBuff(string startorend, bool startedNextRound)
    {
        EachBoss(boss => boss.FlushBuff(startorend));
        // The filter is lazy: hp is read when the walk reaches each unit, so one that falls during
        // an earlier unit's flush is skipped.
        foreach (var unit in Units.Where(unit => unit.hp > 0))
            unit.FlushBuff(startorend, startedNextRound);
    }

    public void TryStartBigBoss() => EachBoss(boss => boss.OnTurnStart());

    public void InitUltimateSkillStateForNextRound() => EachUnit(unit => unit.InitUltimateSkillStateForNextRound());

    public void ShowControlWaitSkillEffect(bool doShowSkill) =>
        EachActor(actor => actor.ShowControlWaitSkillEffect(doShowSkill));

    public void ResetCollisionSpring() => EachUnit(unit => unit.ResetCollisionSpring());

    public void OnOppoCharacterRevival() => EachUnit(unit => unit.OnOppoCharacterRevival());

    /// <summary>Gives captured towers back to the enemy, which they do by dying.</summary>
    public void ReturnSwitchTowerObject()
    {
        foreach (var tower in Objects.Where(tower => tower.towerType == TowerType.ReturnEnemySwitch))
        {
            // Lowered before Die, so the flag already holds while the tower is dying.
            tower.isShowDestroyMsg = false;
            tower.Die();
        }
    }

    public void EachUnit(Action<Character> act) => Array.ForEach(Units, act);

    private void EachBoss(Action<BigBoss> act) => Array.ForEach([.. bigbossMap.Values], act);

    private void EachActor(Action<Actor> act)
    {
        // An Action on Actor also serves as one on Character. Objects is copied only after the
        // units are done, so a map object removed by a unit's callback isn't visited.
        EachUnit(act);
        Array.ForEach(Objects, act);
    }
}
