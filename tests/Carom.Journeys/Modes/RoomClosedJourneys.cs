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
}
