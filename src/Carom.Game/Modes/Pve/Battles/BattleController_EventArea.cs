/*
 * Sets up an event area battle from the selected area and the session's stage number, and takes
 * its goal text from the stage's mission. Stage and Mission are looked up afresh on each read, so
 * they follow baseID and the selected area.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>A stage of an event area, whose goal is its mission.</summary>
public sealed class BattleController_EventArea : StageBattleController
{
    private static int AreaId => UserDB.instance.selectEventAreaInfo?.event_area_id ?? 0;
    public GameDB.EventAreaDungeonInfo? Stage => GameDB.instance.GetEventAreaDungeonInfoIndex(AreaId, baseID);
    private GameDB.MissionInfo? Mission => Stage is { } stage ? GameDB.instance.GetMissionInfo(stage.mission_id) : null;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        // baseID must be set before Stage is read, because Stage searches by it.
        baseID = battleSetupInfo.baseID = Session.GetInt(StageKey);
        var stage = Stage ?? throw new InvalidOperationException($"Event area {AreaId} has no stage {baseID}.");
        // The plan's goal is left empty, as the win text comes from GetMissionDescription.
        FillFromStage(GameMode.EventArea, StagePlan.Of(stage, goal: ""));
        battleRaidScore.SetActive(false);
    }

    public override void BattleGiveUp() =>
        RequestGiveUp(region: 0, AreaId, redTeam.maxTeamPowerOrigin, baseID.ToString());

    public override string GetMissionDescription() => Mission?.desc ?? "";

    public override string GetWinConditionText()
    {
        // Warns only when the stage exists but its mission id finds nothing; the text returned is
        // then empty.
        if (Stage is not null && Mission is null)
            CommonTools.MessageBox("디버그용 메세지 : 미션 아이디가 올바르지 않습니다.");
        return GetMissionDescription();
    }

    protected override void OnWake()
    {
        base.OnWake();
        RemoveRetryButton();
    }
}
