/*
 * Sets up an ancient dungeon battle from the region and stage numbers kept in the session, and
 * returns to the stage screen after giving up.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>A stage of an ancient dungeon.</summary>
public sealed class BattleController_Dungeon : StageBattleController
{
    protected override List<DropBoxItem.DropBoxInfo> DropBoxes => [];

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        regionID = Session.GetInt(RegionKey);
        baseID = Session.GetInt(StageKey);
        var stage =
            GameDB.instance.GetDungeonStageInfo(regionID, baseID)
            ?? throw new InvalidOperationException($"Dungeon {regionID} has no stage {baseID}.");
        FillFromStage(GameMode.Dungeon, StagePlan.Of(stage));
    }

    /// <summary>
    /// Asks about the whole region, not the stage; with no region in the session the answer is
    /// false.
    /// </summary>
    public override bool _CheckClearLevel() =>
        Session.HasKey(RegionKey) && UserDB.instance.dungeonInfo.IsCleared(Session.GetInt(RegionKey));

    public override void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error)
    {
        // The scene changes only when the reply carries no error.
        if (string.IsNullOrEmpty(error))
            SceneMgr.instance.LoadLevel("DungeonStage", push: false);
    }
}
