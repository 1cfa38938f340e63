namespace Carom.Journeys;

public sealed class EventBarJourneys
{
    private const float Rounding = 0.01f;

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
            // The tiles of the column left of the bar would show their labels through the strip; the newbie's tile
            // stands under the bar in its own column, below the strip.
            Assert.False(wheel.Owner.ActiveInHierarchy);
            Assert.True(newbie.Owner.ActiveInHierarchy);
            var space = CommonTools.UiCamera!.Transform;
            var strip = WidgetBounds.Relative(space, bar.slideobj.Transform);
            var tile = WidgetBounds.Relative(space, newbie.Transform);
            // Edges that meet may miss by a rounding when the interface is scaled, as in a window of 1024 by 768.
            Assert.True(tile.Max.Y <= strip.Min.Y + Rounding, $"The tile {tile} lies under the strip {strip}");
            // A passing announcement goes below the open strip, not over its labels.
            ChatRewardEffect.Current!.AddChatSystem("hello there", Pivot.Center);
            game.Step(2);
            var banner = WidgetBounds.Relative(space, ChatRewardEffect.Current!.goContent.Transform);
            Assert.True(banner.Max.Y <= strip.Min.Y + Rounding, $"The banner {banner} lies over the strip {strip}");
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
