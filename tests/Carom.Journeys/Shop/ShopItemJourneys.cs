using static Carom.Journeys.StoreSteps;

namespace Carom.Journeys;

public sealed class ShopItemJourneys
{
    private const int NameScroll = 607;
    private const int GoldenHour = 608;
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TwoBoostsAreBoughtAndTheBoostPopupShowsOneRunningAndOneQueued() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.ITEM)!;
            game.Wait(1);
            var crystals = User.crystal;
            StartBuying(game, shop, GoldenHour);
            DismissBoxes(game);
            StartBuying(game, shop, GoldenHour);
            DismissBoxes(game);
            Assert.Equal(crystals - 60, User.crystal);
            Assert.Single(User.GetBoostItemAfterSchedule());
            game.Screenshot("shop-boosts-bought");
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);

            game.Tap("Boost_gold");
            var popup = game.WaitFor<BoostItemPopupUI>();
            game.Wait(0.6f);
            Assert.Contains(
                "50%",
                popup.boostCurrentPanenl.Transform.Find("Boost_1")!.Owner.Get<BoostScheduleItem>()!.nameLabel.Text
            );
            game.Screenshot("boost-running");
            game.Tap("ScheduleTab");
            game.Wait(0.6f);
            Assert.Single(popup.scheduleList);
            game.Screenshot("boost-queued");
            game.Back();
            game.WaitUntil(() => popup == null);
        });

    [Fact]
    public void ANameScrollRenamesAfterTheChecksAndTheConfirmation() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.ITEM)!;
            game.Wait(1);
            var cell = shop.gridView.gridItems.Single(item => item.productID == NameScroll);
            game.Tap(cell.Owner.Transform.Find("button")!.Owner);
            var popup = game.WaitFor<NameChangeItem>();
            game.Wait(0.6f);
            game.Screenshot("name-change");

            // The name in use, and one with a sign, are refused here and the popup stays for another try.
            var (nick, crystals) = (User.nick, User.crystal);
            string[] refused = [nick, "No_Way"];
            foreach (var name in refused)
            {
                popup.inputChangeName.text = name;
                game.Tap("OkButton");
                DismissBoxes(game);
                Assert.NotNull(popup.OrNull());
            }
            popup.inputChangeName.text = "Lanternlight";
            game.Tap("OkButton");
            game.Wait(0.5f);
            game.Screenshot("name-change-confirm");
            game.Answer("CHANGE_USER_NAME_CONFIRM");
            game.WaitUntil(() => User.nick == "Lanternlight");
            Assert.Equal(crystals - 100, User.crystal);
            DismissBoxes(game);
            game.Screenshot("name-change-done");
        });
}
