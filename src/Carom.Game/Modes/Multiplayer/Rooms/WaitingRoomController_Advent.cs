namespace Carom.Game.Modes;

/// <summary>A room of an advent dungeon, whose players each start it on the game server.</summary>
public sealed class WaitingRoomController_Advent : WaitingRoomController
{
    public override void RequestStart(int baseId)
    {
        SendAppsFlyerMultiPlayInfo();
        MemPlayerPrefs.instance.SetInt("selectedRegionID", baseId);
        PostStart(advent: true, (int)BattleSetupInfo.GameMode.AdventMulti);
    }

    public override void LoadBattleScene() => SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.AdventMulti);
}
