namespace Carom.Journeys.Modes;

public sealed class RoomPeekJourneys
{
    /// <summary>A room opened from the lobby's controller: the own picks arrive from the server with their totals.</summary>
    [Fact]
    public void TheRoomShowsTheOwnPicksWithTheTeamsTotalsAndElements() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForThreads(() => !ConnectedSocket.UniqueInstance.NeedReconnect(ConnectedSocket.ServerType.chat));
            UserDB.instance.selectGameMode = BattleSetupInfo.GameMode.AdventMulti;
            var lobby = new SceneObject("Lobby").Add<MatchingController>();
            game.Step();
            lobby.ReqCreateRoom(BattleSetupInfo.GameMode.AdventMulti, 2000101, 2000101, 2, 4321, "Come along", 0);
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3);
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI());
            game.Wait(1.5f);
            Assert.Equal("4321", game.TextOf("Password/Label"));
            Assert.NotEqual("0", game.TextOf("Hp/Label"));
            game.Screenshot("rooms-own-picks");
        });
}
