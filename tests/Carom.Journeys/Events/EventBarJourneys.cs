namespace Carom.Journeys;

public sealed class EventBarJourneys
{
    [Fact]
    public void TheOpenBarLiesOverTheTilesAndTheWheelHasATileOfItsOwn() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            var wheel = game.WaitFor<RoulletteAlram>();
            var newbie = game.WaitFor<NewbieRewardAlram>();
            game.Screenshot("event-bar-shut");

            var bar = game.OpenEventBar();
            // The tiles of the column left of the bar would show their labels through the strip.
            Assert.False(newbie.Owner.ActiveInHierarchy);
            Assert.False(wheel.Owner.ActiveInHierarchy);
            game.Screenshot("event-bar-open");
            game.Tap(bar.Owner.Transform.Find("Toggle")!.Owner);
            game.WaitUntil(() => !bar.slideobj.ActiveSelf);
            Assert.True(newbie.Owner.ActiveInHierarchy);

            game.Tap(wheel.Owner);
            game.WaitFor<Roullette>();
            game.Wait(1);
            game.Screenshot("event-bar-wheel");
        });
}
