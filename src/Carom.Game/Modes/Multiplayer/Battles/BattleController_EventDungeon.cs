using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>An event dungeon fought alone: one round against the stage's enemies, led by the event's boss.</summary>
public sealed class BattleController_EventDungeon : BattleController
{
    private static MemPlayerPrefs Parameters => MemPlayerPrefs.instance;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        regionID = Parameters.GetInt(AdventInfoScene.SelectedRegionKey);
        baseID = Parameters.GetInt(AdventInfoScene.SelectedBaseKey);
        var dungeon = UserDB.instance.ChosenEventDungeon;
        if (dungeon is not null)
            UserDB.instance.BuildEventDungeonBoss(dungeon);
        pveBaseInfo =
            GameDB.instance.GetPvEBaseInfo(baseID)
            ?? throw new InvalidOperationException($"There is no stage {baseID}.");
        var setup = battleSetupInfo;
        EventDungeonRules.Fill(this, pveBaseInfo, dungeon);
        setup.gameMode = GameMode.EventDungeonSingle;
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        setup.redTeamCharacterSerials = [.. pveBaseInfo.GetAllSpawnObjects()];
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

    public override void BattleGiveUp() =>
        StartRoutine(
            NetworkManager.instance.RequestBattleGiveup(
                (int)battleSetupInfo.gameMode,
                regionID,
                baseID,
                blueTeam.score,
                blueTeam.maxTeamPowerOrigin,
                redTeam.maxTeamPowerOrigin,
                curTurn,
                resurrectionNum,
                resultreason: 0,
                "",
                OnBattleGiveUpNetworkResult
            )
        );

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
