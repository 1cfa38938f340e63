namespace Carom.Game.Modes;

/// <summary>A room of an event dungeon, whose region is the region of its stage.</summary>
public sealed class WaitingRoomController_Event : WaitingRoomController
{
    public override void RequestStart(int baseId)
    {
        SendAppsFlyerMultiPlayInfo();
        var region = GameDB.instance.GetPvEBaseInfo(info!.base_id)?.pveRegionID ?? 0;
        MemPlayerPrefs.instance.SetInt("selectedRegionID", region);
        PostStart(advent: false, (int)BattleSetupInfo.GameMode.EventDungeonMulti);
    }

    public override void LoadBattleScene() =>
        SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.EventDungeonMulti);
}
