using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>
/// An event dungeon fought by the players of a room together: one wave, led by the event's boss. It shares the
/// shared advent battle's ways, but has no rounds, no drop boxes, and the player's own speed.
/// </summary>
public sealed class BattleController_EventMulti : BattleController
{
    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        EventDungeonRules.Load(this);
        var setup = battleSetupInfo;
        setup.gameMode = GameMode.EventDungeonMulti;
        setup.blueTeamCharacterSerials = SharedBattleRules.Order(SharedBattleRules.Side("blue"));
        SharedBattleRules.TakeEnemies(setup);
        // The server always sends the boss's place; an empty wave would leave no one to lead it.
        if (setup.redTeamCharacterSerials.Count > 0)
            setup.redTeamCharacterSerials[0] = AdventRounds.BossId;
        else
            CommonTools.LogError("The shared event dungeon's wave is empty.");
        setup.comTeamMultiSpawnMap = setup
            .redTeamCharacterSerials.Index()
            .Where(entry => entry.Item > 0)
            .ToDictionary(entry => entry.Index, entry => entry.Index);
        labelCommonInfo.Owner.SetActive(false);
    }

    public override void InitPhysics() => SharedBattleRules.InitPhysics();

    public override void CheckBossHp(out bool bShowBossEffect) => bShowBossEffect = AdventRounds.CheckBossHp(this);

    public override Character? GetStartFocusCharacter() => SharedBattleRules.FirstOwnUnit(blueTeam);

    public override void InitFromBattleSetupInfo()
    {
        base.InitFromBattleSetupInfo();
        SharedBattleRules.DimOthers(blueTeam);
    }

    public override void InitBlueTeamFromBattleSetupInfo() => SharedBattleRules.FieldPlayers(this);

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        AdventRounds.InitRedTeam(this, map, withDropBoxes: false);
    }

    public override void ChagneTurnButton() => SharedBattleRules.TurnEndButton(this);

    public override void BattleGiveUp() => RequestGiveUp(regionID, baseID, redTeam.maxTeamPowerOrigin);

    public override void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error) =>
        SharedBattleRules.LeaveAfterGiveUp(error);

    public override bool isCompleteMission(bool isClear) => EventDungeonRules.IsMissionComplete(isClear);

    public override string GetMissionDescription() => EventDungeonRules.MissionDescription();
}
