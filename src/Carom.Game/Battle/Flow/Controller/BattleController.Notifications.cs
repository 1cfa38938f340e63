using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Battle;

/// <remarks>What units, map objects and bosses report.</remarks>
public partial class BattleController
{
    private const int FairCombo = 5;
    private const int ExcellentCombo = 10;
    private const int RaidBossType = 1;

    public List<BattleTrigger> triggerList { get; } = [];

    /// <summary>The actors whose death is still playing. The field is not at rest while there are any.</summary>
    public List<Actor> deathNotes { get; } = [];

    public bool isActiveBossHP => bossHp.Owner.ActiveSelf;

    public void AddDeathNote(Actor actor) => deathNotes.Add(actor);

    public void RemoveDeathNote(Actor actor) => deathNotes.Remove(actor);

    public bool isEmptyDeathNote() => deathNotes.Count == 0;

    /// <summary>Clears away at once every actor that has died and still lies on the field, in the order they died.</summary>
    public void CleanUpTheDead()
    {
        foreach (var actor in deathNotes.ToList())
            actor.CleanUpNow();
    }

    public void OnActorDamaged(Actor actor)
    {
        if (!isActiveBossHP)
            return;
        // Each goal that the bar may show moves it when hurt, and the enemy leader only where killing it wins: with the
        // leader no goal, the bar shows a boss or a base, which a hurt leader would overwrite with its own health.
        bool isOnBar =
            Rules.userWinDestoryBase && actor == redTeam.mainMapObject
            || Rules.comWinDestoryBase && actor == blueTeam.mainMapObject
            || actor == redTeam.LeaderCharacter && Rules.userWinLeaderkill;
        if (isOnBar)
            bossHp.SetHp(actor.hp);
    }

    public void OnActorDamaged(BigBoss boss)
    {
        if (boss.Bossinfo.boss_type != RaidBossType)
        {
            if (isActiveBossHP)
                bossHp.SetHp(boss.currentHp);
        }
        else if (raidBossHp.Owner.ActiveSelf)
            raidBossHp.SetHp(boss.currentHp);
    }

    public void OnActorRecovery(Actor actor)
    {
        if (isActiveBossHP && Rules.userWinLeaderkill && actor == redTeam.LeaderCharacter)
            bossHp.SetHp(actor.hp);
    }

    public void RefreshBossBuffIcon(Dictionary<int, Buff> buffs) => raidBossHp.RefreshBossBuffIcon(buffs);

    public void Critical()
    {
        battleCamera.PlayCriticalShake();
        SoundManager.instance.Play(soundClips.critical);
    }

    public void UpdateCombo()
    {
        int combo = teams[curAttackSide].teamController.GetCountCombo();
        var anchor = shotEffectPosition.Transform;
        if (combo is FairCombo or ExcellentCombo && anchor.ChildCount > 0)
            anchor.GetChild(0).Owner.Destroy(0.01f);
        if (combo == ExcellentCombo)
            EffectManager.instance.PlayFxEffect(
                "ExcellentShot",
                anchor,
                Vector3.Zero,
                true,
                5,
                FxEffectPriority.Normal
            );
    }

    public void AddTrigger(BattleTrigger trigger) => triggerList.Add(trigger);

    public void ExecuteTriggerAction(BattleTrigger.TriggerType triggerType, SceneObject? triggerObj, float triggerValue)
    {
        // By index, because an action may bring new triggers with it.
        for (int i = 0; i < triggerList.Count; i++)
        {
            var trigger = triggerList[i];
            if (
                trigger != null
                && trigger.triggerType == triggerType
                && trigger.triggerValue == triggerValue
                && (triggerObj == null || triggerObj == trigger.triggerObj)
            )
                trigger.StartAction();
        }
    }

    public void OnUserTurnStartControll() => ExecuteTriggerAction(BattleTrigger.TriggerType.TurnStart, null, curTurn);

    public void OnUserRoundStartControll()
    {
        ExecuteTriggerAction(BattleTrigger.TriggerType.RoundStart, null, 0);
        blueTeam.ReturnSwitchTowerObject();
    }

    public void OnMapObjectChangeHP() => ExecuteTriggerAction(BattleTrigger.TriggerType.MapObjectChangeHP, null, 0);

    public void OnUnitMoveStart() => TellTutorial(Timing.BattleUserCharacterMoveStart);

    public void NotifyUserControlWait()
    {
        var team = teams[curAttackSide];
        if (team.CurTurnPoint == team.MaxTurnPoint)
            TellTutorial(Timing.BattleUserTurnStart);
    }

    public void OnCharacterActionEnd(TeamSide side) => map.OnCharacterActionEnd(side);

    public void ResetCollisionSpring()
    {
        foreach (var team in teams.Values)
            team.ResetCollisionSpring();
    }

    public void CalcultateTeamPowerOrigin()
    {
        foreach (var team in teams.Values)
            team.UpdateMaxTeamPowerOrigin();
    }

    public void CleanUpActor() => CheckOverlapActor();

    public void CheckOverlapActor()
    {
        if (b2Physics.instance.IsNative)
            blueTeam.CheckOverlapActor();
    }

    public void AddCharacterDamageRecord(Actor actor, int damage) { }

    public void WriteCharacterDamageRecord() { }
}
