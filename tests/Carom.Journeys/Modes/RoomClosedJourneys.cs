using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys.Modes;

/// <summary>
/// A room that its host closes brings its guest back to the dungeon's own screen: the guest of an event dungeon's room
/// was sent to the advent screen, which has no page for an event dungeon and said "This dungeon's details are missing.".
/// </summary>
public sealed class RoomClosedJourneys
{
    [Theory]
    [InlineData(Rooms.EventDungeon, Rooms.EventStage, (int)GameMode.EventDungeonMulti, SceneNames.EventAdventDungeon)]
    [InlineData(Rooms.Dungeon, Rooms.BaseId, (int)GameMode.AdventMulti, SceneNames.AdventInfo)]
    public void AGuestWhoseHostClosesTheRoomGoesBackToTheDungeonsScreen(
        long dungeon,
        int stage,
        int mode,
        string screen
    ) =>
        Journey.Run(
            (dungeon, stage, mode, screen),
            static (game, room) =>
            {
                game.LogIn(account =>
                {
                    Rooms.Unlock(account);
                    account.SetLevel(40);
                    account.FillAp();
                });
                Rooms.Open(game, password: 4321, room.dungeon, room.stage, (GameMode)room.mode);
                // What the server sends the guests of a room whose host has left it.
                ConnectedSocket.UniqueInstance.Transmit(
                    ConnectedSocket.ServerType.multiPlay,
                    new Packet("resRoomDestroyed")
                );
                game.Answer("MULTI_ROOM_DESTROY_DEFAULT_DESC");
                game.WaitForScene(room.screen);
                game.Wait(1);
                Assert.False(game.Shows(Localization.Localize("ADVENT_INFO_SCENE_ADVENT_INFO_NOTFOUND")));
                Assert.Equal(room.dungeon, UserDB.instance.ChosenEventDungeon?.event_srl);
            }
        );

    /// <summary>A room whose server has gone looked untouched for good, its channel retried in silence.</summary>
    [Fact]
    public void AGuestWhoseServerGoesIsToldWithinFifteenSecondsAndGoesBackToTheDungeonsScreen() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                Rooms.Unlock(account);
                account.SetLevel(40);
                account.FillAp();
            });
            Rooms.Open(game, password: 4321, Rooms.Dungeon, Rooms.BaseId, GameMode.AdventMulti);
            game.WaitForThreads(() => ConnectedSocket.UniqueInstance.IsSignedIn(ConnectedSocket.ServerType.multiPlay));
            game.StopServer();
            var stopped = Time.Real;
            var text = Localization.Localize("MULTICHARCTER_SELECT_NETWORK_DISCONNECTED");
            game.WaitForThreads(() => game.Shows(text), seconds: 15);
            game.Wait(1);
            game.Screenshot("room-server-gone");
            game.Answer("MULTICHARCTER_SELECT_NETWORK_DISCONNECTED");
            game.WaitForScene(SceneNames.AdventInfo);
            Assert.False(ConnectedSocket.UniqueInstance.nowMultiPlaying);
        });

    /// <summary>A room whose channel has not signed in yet is still opening: it keeps trying and is not said lost.</summary>
    [Fact]
    public void ARoomWhoseChannelNeverSignedInKeepsTrying() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                Rooms.Unlock(account);
                account.SetLevel(40);
                account.FillAp();
            });
            Rooms.Open(game, password: 4321, Rooms.Dungeon, Rooms.BaseId, GameMode.AdventMulti);
            var hub = ConnectedSocket.UniqueInstance;
            hub.CloseWebSocketClient();
            // New room details whose server refuses every connection, so the channel never signs in.
            hub.ConnectMultiServer("ws://127.0.0.1:9", "key", matchID: 2, eventSrl: 9, masterGSN: 5, isInvitation: 0);
            game.Wait(25);
            Assert.False(game.Shows(Localization.Localize("MULTICHARCTER_SELECT_NETWORK_DISCONNECTED")));
            Assert.True(hub.nowMultiPlaying);
            Assert.Equal(SceneNames.MultiCharacterSelect, SceneLoader.Active.Name);
        });
}
