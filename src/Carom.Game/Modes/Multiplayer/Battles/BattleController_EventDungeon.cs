using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>An event dungeon fought alone: one round against the stage's enemies, led by the event's boss.</summary>
public sealed class BattleController_EventDungeon : BattleController
{
    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        var stage = EventDungeonRules.Load(this);
        var setup = battleSetupInfo;
        setup.gameMode = GameMode.EventDungeonSingle;
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        setup.redTeamCharacterSerials = [.. stage.GetAllSpawnObjects()];
        // A stage without enemies of its own is fought against the boss alone.
        if (setup.redTeamCharacterSerials.Count == 0)
            setup.redTeamCharacterSerials.Add(0);
        setup.redTeamCharacterSerials[0] = AdventRounds.BossId;
        setup.comTeamMultiCharacterSerials = [];
        setup.comTeamMultiSpawnMap = null;
        labelCommonInfo.Owner.SetActive(false);
    }

    public override void CheckBossHp(out bool bShowBossEffect) => bShowBossEffect = AdventRounds.CheckBossHp(this);

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        AdventRounds.InitRedTeam(this, map);
    }

    public override void BattleGiveUp() => RequestGiveUp(regionID, baseID, redTeam.maxTeamPowerOrigin);

    /// <summary>Back to the screen of the event dungeon, which the advent screen cannot show.</summary>
    public override void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        Time.Scale = 1;
        SceneMgr.instance.LoadLevel(
            AdventReturn.SceneFor(UserDB.instance.ChosenEventDungeon),
            push: false,
            clearStack: true
        );
    }

    public override bool isCompleteMission(bool isClear) => EventDungeonRules.IsMissionComplete(isClear);

    public override string GetMissionDescription() => EventDungeonRules.MissionDescription();
}
