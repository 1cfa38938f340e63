/*
 * Runs a campaign stage: it loads the stage named in the session, adjusts map objects to it, and
 * answers whether tutorials, missions and earlier clears apply. FillBattleSetupInfo has to come
 * first, since it sets the pveBaseInfo and baseID that most of the other answers rest on.
 * Subclasses can change SubMode to mark another kind of campaign battle.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>A stage of the campaign.</summary>
public class BattleController_PVE : StageBattleController
{
    private const float GlanceSeconds = 0.8f;

    protected virtual int SubMode => 0;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        regionID = Session.GetInt(RegionKey);
        baseID = Session.GetInt(StageKey);
        pveBaseInfo =
            GameDB.instance.GetPvEBaseInfo(baseID)
            ?? throw new InvalidOperationException($"There is no stage {baseID}.");
        battleSetupInfo.subGameMode = SubMode;
        FillFromStage(GameMode.PvE, StagePlan.Of(pveBaseInfo));
    }

    public override void SetMapObjectPresetInfo(MapObject mapObject)
    {
        // An object the stage does not name, or whose preset is not found, keeps its own values.
        if (
            !pveBaseInfo!.GetAllMapObjectPresetInfo().TryGetValue(mapObject.Name, out int id)
            || GameDB.instance.GetMapObjectPresetInfo(id) is not { } preset
        )
            return;
        mapObject.towerType = preset.towerType;
        // Health, defence and power of 0 mean "keep the object's own", while the bomb values below
        // accept 0 and are kept only when negative.
        if (preset.max_hp > 0)
            mapObject._InitMaxHp = preset.max_hp;
        if (preset.defence > 0)
            mapObject._InitDefence = preset.defence;
        if (preset.power > 0)
            mapObject._InitPower = preset.power;
        if (preset.bomb_radius >= 0)
            mapObject.bombRadius = preset.bomb_radius;
        if (preset.bomb_power >= 0)
            mapObject.bombPower = preset.bomb_power;
    }

    public override int GetTutorialID() => useBattleSetupInfo && pveBaseInfo is not null ? pveBaseInfo.id : NoTutorial;

    /// <summary>
    /// No tutorial starts during automatic battle; a stage already cleared shows it again only with
    /// storyEnable on.
    /// </summary>
    public override bool CanStartBattleTutorial(int tutorialId) =>
        !UserDB.instance.autoMaticBattle.isPlaying && (!WasCleared(baseID) || UserDB.instance.storyEnable);

    /// <summary>
    /// Reads the session rather than baseID, so it does not depend on FillBattleSetupInfo having
    /// run.
    /// </summary>
    public override bool _CheckClearLevel() => WasCleared(Session.GetInt(StageKey, -1));

    public override bool isCompleteMission(bool isClear) =>
        GameDB.instance.GetPvEBaseInfo(baseID) is { } stage
        && BattleResultLampPoint.LampPointByMission(stage.mission_id, isClear) > 0;

    public override void BattleGiveUp()
    {
        base.BattleGiveUp();
        UserDB.instance.autoMaticBattle.UserGiveUP();
    }

    public override IEnumerator DramaticAngry()
    {
        // Control stays locked through both glances, 1.6 seconds in all: first at this object,
        // then at the blue team's first character.
        UserControllLock(true);
        battleCamera.ChaseTransform(Transform, true);
        yield return WaitFor.Seconds(GlanceSeconds);
        battleCamera.ChaseTransform(blueTeam.GetFirstCharacter().OrNull()?.Transform, true);
        yield return WaitFor.Seconds(GlanceSeconds);
        UserControllLock(false);
    }

    private static bool WasCleared(int stage) => UserDB.instance.GetPvECompletionInfo(stage) is not null;
}
