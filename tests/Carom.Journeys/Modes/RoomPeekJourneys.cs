namespace Carom.Journeys.Modes;

public sealed class RoomPeekJourneys
{
    [Fact]
    public void Peek() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForThreads(() => !ConnectedSocket.UniqueInstance.NeedReconnect(ConnectedSocket.ServerType.chat), 30);
            UserDB.instance.selectGameMode = BattleSetupInfo.GameMode.AdventMulti;
            var lobby = new SceneObject("Lobby").Add<MatchingController>();
            game.Step();
            lobby.ReqCreateRoom(BattleSetupInfo.GameMode.AdventMulti, 2000101, 101, 2, 4321, "Come along", 0);
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 30);
            game.WaitForThreads(() => SceneObject.FindFirst<WaitingRoomController>()?.isRecvRoomInfo == true, 30);
            game.Wait(2);
            game.Screenshot("rooms-peek");
        });
}
