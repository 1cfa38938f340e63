using Carom.Server.Events;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class RouletteJourneys
{
    [Fact]
    public void TheWheelStopsOnTheServersCellPaysIntoTheGiftBoxAndThenRests() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // As the lobby's shortcut to the wheel does.
            SceneObject.FindFirst<MainMenu>()!.SC_Roullette();
            var wheel = game.WaitFor<Roullette>();
            game.Wait(1);
            Assert.Equal(Localization.LocalizeFormat("ROULETTE_REMAIN_TEXT", 3, 3), wheel.remainCountLabel.Text);
            game.Screenshot("roulette");
            AmountsReadUpright(wheel);
            // The wheel's frame and cross stood over the top bar's purse; it stands under the bar, whole on the screen.
            var board = Frames.OnScreen(wheel.Transform.Find("Board")!.Owner);
            var bar = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight;
            Assert.True(
                board.Max.Y <= bar,
                $"the wheel's frame reaches y {board.Max.Y:0.#} over the top bar's foot at {bar}"
            );
            Assert.True(
                board.Min.Y >= -Theme.ScreenHeight / 2,
                $"the wheel's foot at y {board.Min.Y:0.#} is off the screen"
            );
            // The summon stones were drawn at under half the size of the silver beside them.
            var silver = PixelsOfPrize(wheel, GiftType.SILVER);
            var stones = PixelsOfPrize(wheel, GiftType.SUMMON_STONE);
            Assert.True(
                stones > silver * 2 / 3 && stones < silver * 3 / 2,
                $"stones paint {stones} pixels, silver {silver}"
            );

            game.Tap("Spin");
            game.WaitUntil(() => wheel.state == Roullette.ROULLETTE_STATE.ROULLETTE_STATE_ROLL_RERAWARD_READY, 20);
            // The cell at the pointer is the one the server chose.
            var turned = ((wheel.roulletteObj.Transform.LocalEulerAngles.Z % 360) + 360) % 360;
            Assert.Equal(wheel.selectItem * 40f, turned, 0.5f);
            game.Screenshot("roulette-stopped");
            AmountsReadUpright(wheel);
            // The winner's frame holds the whole cell, its amount too.
            var area = wheel.selectBorder.Transform.Parent!;
            var frame = WidgetBounds.Relative(area, wheel.selectBorder.Transform);
            var amount = WidgetBounds.Relative(area, wheel.rewardUILable[wheel.selectItem].Transform);
            Assert.True(frame.Min.Y < amount.Min.Y && amount.Max.Y < frame.Max.Y, $"{amount} reaches out of {frame}");
            var prize = game.WaitFor<BigDisplayRewardPopUp>();
            game.Wait(0.8f);
            Assert.True(game.Shows(Localization.Localize("REWARD_TO_GIFT_MSG")));
            // The wheel's title stood dimmed over the prize's ribbon; it gives way as the wheel's cross does.
            Assert.Contains(Covering.TopParts(wheel), part => part.Name == "Title");
            Covering.AssertBare(wheel);
            game.Screenshot("roulette-prize");
            game.Tap(prize.Transform.Find("OkButton")!.Owner);
            game.WaitUntil(() => prize == null && wheel.state == Roullette.ROULLETTE_STATE.ROULLETTE_STATE_STOP);
            Covering.AssertWhole(wheel);

            // Resting now: the button waits and the server agrees.
            Assert.False(wheel.btnStart.IsEnabled);
            game.Wait(1.2f);
            Assert.Matches(@"^1:5\d:\d\d$", wheel.disableDisp.Transform.Find("Label")!.Get<Label>()!.Text);
            // The countdown says what it counts to.
            Assert.True(game.Shows(Localization.Localize("ROULETTE_NEXT_SPIN")));
            game.Screenshot("roulette-resting");
            game.OnServer(account =>
            {
                Assert.Equal(1, account.Player.State<RouletteSpins>().Count);
                Assert.Single(account.Player.Mailbox.Gifts, gift => gift.Message == "ROULETTE_GIFT");
            });
            game.Back();
            game.WaitUntil(() => wheel == null);

            // The lobby's tile rests too, with the time on its circle.
            var tile = game.WaitFor<RoulletteAlram>();
            game.Wait(1.2f);
            Assert.Matches(@"^1:5\d:\d\d$", tile.timerLabel.Text);
            game.Screenshot("roulette-tile-resting");
            // The gift rests above the band, which ran across it.
            var gift = WidgetBounds.Relative(tile.Transform, tile.Transform.Find("image")!);
            var band = WidgetBounds.Relative(tile.Transform, tile.Transform.Find("TimerBand/Band")!);
            Assert.True(band.Max.Y <= gift.Min.Y, $"the band {band} crosses the gift {gift}");
            // Every corner of the printed time lies on the circle.
            var circle = WidgetBounds.Relative(tile.Transform, tile.Transform.Find("bg")!);
            var time = WidgetBounds.Relative(tile.Transform, tile.timerLabel.Transform);
            foreach (
                var corner in new[]
                {
                    time.Min,
                    time.Max,
                    new(time.Min.X, time.Max.Y, 0),
                    new(time.Max.X, time.Min.Y, 0),
                }
            )
                Assert.InRange((corner - circle.Center).AsVector2().Length(), 0, circle.Size.X / 2);
        });

    [Fact]
    public void TheBigDisplayShowsStonesAndPointsAsLargeAsSilver() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            int Shown(GiftType type, int value)
            {
                // No grade effect: its glow would move behind the picture while the pixels are counted.
                var big = BigDisplayRewardPopUp.Show(null, null);
                big.Init((int)type, value, 1, -1);
                game.Wait(0.8f);
                game.Screenshot($"big-display-{type.ToString().ToLowerInvariant()}");
                var common = big.rewardItem.Get<BigDisplayRewardSlot>()!.commonReward!;
                var pixels = Journey.PixelsShownBy(
                    common.uiIcon.Owner.ActiveSelf ? common.uiIcon.Owner : common.uiSprite.Owner
                );
                big.OnCloseBtn();
                game.WaitUntil(() => big == null);
                return pixels;
            }
            var silver = Shown(GiftType.SILVER, 1000);
            // The stones, honour and guild points were drawn at 80, 101 by 120 and 70 by 90 beside silver's 180, the
            // feathers and passes at their art's 64.
            GiftType[] small =
            [
                GiftType.SUMMON_STONE,
                GiftType.HONOR_POINT,
                GiftType.GUILD_POINT,
                GiftType.RESURRECTION_STONE,
                GiftType.SOUL_DUNGEON_TICKET,
            ];
            foreach (var type in small)
            {
                var pixels = Shown(type, 100);
                Assert.True(
                    pixels > silver * 2 / 3 && pixels < silver * 3 / 2,
                    $"{type} paints {pixels} pixels, silver {silver}"
                );
            }
        });

    /// <summary>The pixels that the first cell's picture of a kind of prize paints on the wheel.</summary>
    private static int PixelsOfPrize(Roullette wheel, GiftType type)
    {
        var common = wheel
            .rewardUI.Select(cell => cell.Get<BigDisplayRewardSlot>()!)
            .First(slot => slot.rewardType == type)
            .commonReward!;
        return Journey.PixelsShownBy(common.uiIcon.Owner.ActiveSelf ? common.uiIcon.Owner : common.uiSprite.Owner);
    }

    private static void AmountsReadUpright(Roullette wheel)
    {
        foreach (var amount in wheel.rewardUILable)
            Assert.True(amount.Transform.Up.Y > 0, $"{amount.Transform.Path} reads upside down");
    }
}
