namespace Carom.Journeys.Modes;

public sealed class RoomPeekJourneys
{
    /// <summary>Nobody comes to an open room: after a while a made-up player takes the seat, ready with three heroes.</summary>
    [Fact]
    public void AMadeUpPlayerJoinsAnOpenRoomThatNobodyCameTo() =>
        Journey.Run(game =>
        {
            game.LogIn();
            Rooms.Open(game, password: 0);
            game.WaitForThreads(
                () => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()?.IsOtherStateReady == true,
                60
            );
            var guest = SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()!.gsn;
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(guest)?.Count == 3);
            game.WaitForThreads(() => SceneObject.FindFirst<MultiCharacterSelectScene>()!.btnStart.IsEnabled);
            game.Wait(1);
            game.Screenshot("rooms-made-up-guest");
        });

    /// <summary>A room opened from the lobby's controller: the own picks arrive from the server with their totals.</summary>
    [Fact]
    public void TheRoomShowsTheOwnPicksWithTheTeamsTotalsAndElements() =>
        Journey.Run(game =>
        {
            game.LogIn();
            Rooms.Open(game, password: 4321);
            game.Wait(1.5f);
            Assert.Equal("4321", game.TextOf("Password/Label"));
            Assert.NotEqual("0", game.TextOf("Hp/Label"));
            game.Screenshot("rooms-own-picks");
        });
}
