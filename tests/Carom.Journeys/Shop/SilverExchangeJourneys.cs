using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class SilverExchangeJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheSilverPlusButtonTradesCrystalsForSilverAtTheDaysPrice() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MyCostPanel/ShopButton");
            var exchange = game.WaitFor<SilverShopUI>();
            game.Wait(0.5f);
            var allowed = User.vipLevelInfo!.reward_buy_silver;
            Assert.Equal(
                Localization.LocalizeFormat("SILVER_SHOP_EXCHANGE", allowed, allowed),
                exchange.todayCount.Text
            );
            Assert.Equal("10", exchange.currentCrystal.Text);
            game.Screenshot("silver-exchange");
            // Until the first trade the history's window says what will fill it: it stood as an empty band.
            Assert.True(Inspection.IsShown(exchange.emptyHistory));

            for (var trade = 1; trade <= allowed; trade++)
            {
                var (crystals, silver) = (User.crystal, User.silver);
                game.Tap("OkButton");
                game.WaitUntil(() => User.exchangeSilverCount == trade);
                Assert.Equal(crystals - 10, User.crystal);
                Assert.Equal(0, (User.silver - silver) % 10000);
            }
            Assert.Equal(allowed, exchange.shopView.Transform.ChildCount);
            // The history groups its amounts as the price above it does.
            Assert.All(
                exchange.shopView.Owner.GetAllInChildren<SilverShopGridItem>(),
                row => Assert.Matches(@"^\d{1,3}(,\d{3})+$", row.silverLabel.Text)
            );
            game.Wait(0.5f);
            game.Screenshot("silver-exchange-traded");
            Assert.False(exchange.emptyHistory.Owner.ActiveSelf);
            // The window holds the day's three trades whole, with no band under them.
            var window = exchange.shopView.Transform.Parent!.Owner.Get<ScrollView>()!;
            Assert.All(
                Inspection.RowsCut(window.panel, exchange.shopView.Owner.GetAllInChildren<SilverShopGridItem>()),
                cut => Assert.InRange(cut, 0, 0.5f)
            );
            Assert.InRange(Inspection.ScrolledPastEnd(window), 0, 1);

            // With no trade left, the exchange points at the VIP levels and spends nothing.
            var spent = User.crystal;
            game.Tap("OkButton");
            var box = game.WaitFor<UIPopup>();
            Assert.Equal(Localization.Localize("SILVER_SHOP_OVER"), box.mainText);
            game.Wait(0.8f);
            game.Screenshot("silver-exchange-over");
            game.Tap(box.messageBox.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => box == null);
            Assert.Equal(spent, User.crystal);
            Assert.True(exchange != null);
        });

    /// <summary>
    /// The day's trades count afresh at the server's midnight: the window left open past it offers the whole day's
    /// trades at the first price, and a trade goes through where the window had sent the player to the VIP levels.
    /// </summary>
    [Fact]
    public void TheTradesComeBackWhenTheDayTurnsWhileTheWindowIsOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
                account.Context.Daily<DailyPurchases>().Silver = account
                    .Context.VipLevelOf(account.Player)
                    .Int("reward_buy_silver")
            );
            game.WaitForLobby();
            game.Tap("MyCostPanel/ShopButton");
            var exchange = game.WaitFor<SilverShopUI>();
            game.Wait(0.5f);
            var allowed = User.vipLevelInfo!.reward_buy_silver;
            Assert.Equal(Localization.LocalizeFormat("SILVER_SHOP_EXCHANGE", 0, allowed), exchange.todayCount.Text);

            game.PassTime(TimeSpan.FromDays(1));
            game.WaitToSee(
                (Localization.LocalizeFormat("SILVER_SHOP_EXCHANGE", allowed, allowed), "10"),
                () => (exchange.todayCount.Text, exchange.currentCrystal.Text),
                5
            );
            game.Screenshot("silver-exchange-next-day");
            var crystals = User.crystal;
            game.Tap("OkButton");
            game.WaitUntil(() => User.exchangeSilverCount == 1);
            Assert.Equal(crystals - 10, User.crystal);
        });
}
