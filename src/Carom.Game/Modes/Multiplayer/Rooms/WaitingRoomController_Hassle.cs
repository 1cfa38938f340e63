namespace Carom.Game.Modes;

/// <summary>A room of a hassle battle, which needs no start on the game server.</summary>
public sealed class WaitingRoomController_Hassle : WaitingRoomController
{
    public override void RequestStart(int baseId) => LoadBattleScene();

    public override void LoadBattleScene() => SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.Hassle);
}
