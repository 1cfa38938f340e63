namespace Carom.Journeys.Modes;

/// <summary>What random play found: a kick in the second between the start and the battle leaves the battle whole.</summary>
public sealed class RoomKickJourneys
{
    [Fact]
    public void AKickAfterTheStartIsRefusedAndTheBattleFieldsEveryHero() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            var room = Rooms.OpenWithMadeUpPlayer(game);
            var guest = game.Server.World.Run(context => context.Hub.Rooms.Find(room)!.Members[1].Gsn);
            game.Tap("StartButton");
            game.Tap("BanButton");
            game.Tap(game.WaitFor<UIPopup>().messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
            Assert.NotNull(game.Server.World.Run(context => context.Hub.Rooms.Find(room)?.Member(guest)));
        });
}
