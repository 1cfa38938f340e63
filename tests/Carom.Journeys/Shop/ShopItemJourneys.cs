using Carom.Server.Events;
using Carom.Server.Players;
using Carom.Server.Rewards;
using static Carom.Journeys.StoreSteps;

namespace Carom.Journeys;

public sealed class ShopItemJourneys
{
    private const int NameScroll = 607;
    private const int GoldenHour = 608;
    private const int NameScrollItem = 2200;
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
            game.WaitForTapSparkles();
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-boosts-bought");
            // The two boost marks stand side by side at their own size: laid out smaller, the gold boost's disc lay
            // over the hero boost's arrow.
            Bounds Mark(string path) =>
                WidgetBounds.Relative(shop.boostItemPanel.Transform, shop.boostItemPanel.Transform.Find(path)!);
            var (hero, gold) = (Mark("Boost_1/Icon"), Mark("Boost_2/Icon"));
            Assert.True(Inspection.Apart(hero, gold), $"the hero boost {hero} under the gold boost {gold}");
            // The list is shown afresh after each purchase; a long name that scrolls keeps the gap between its end
            // and its start ("Whetstones", gap, "Bronze"), however often its cell is filled again.
            Assert.All(
                SceneObject.FindAll<ItemShopGridItem>(),
                cell => Assert.True(cell.firstString || cell.ItemStr.Contains('\u3000'), cell.ItemStr)
            );
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);

            game.Tap("Boost_gold");
            var popup = game.WaitFor<BoostItemPopupUI>();
            game.Wait(0.6f);
            Frames.UnderTheTopBar(popup);
            Assert.Contains(
                "50%",
                popup.boostCurrentPanenl.Transform.Find("Boost_1")!.Owner.Get<BoostScheduleItem>()!.nameLabel.Text
            );
            game.Screenshot("boost-running");
            // The fever card's four lines end clear of its foot: the last stood 8 units from it.
            var fever = popup.feverDescLabel.Transform;
            var (feverCard, feverText) = (
                WidgetBounds.Relative(popup.Transform, fever.Parent!.Parent!),
                WidgetBounds.Relative(popup.Transform, fever)
            );
            Assert.True(
                feverText.Min.Y - feverCard.Min.Y >= Theme.Gap,
                $"the fever lines end {feverText.Min.Y - feverCard.Min.Y:0} units above their card's foot"
            );
            var running = WidgetBounds.Relative(popup.Transform, popup.boostCurrentPanenl.Transform.Find("Boost_1")!);
            game.Tap("ScheduleTab");
            game.Wait(0.6f);
            Assert.Single(popup.scheduleList);
            game.Screenshot("boost-queued");
            // A queued boost's row once stood 7 units left of and 8 below where a running one stands in the other tab.
            var queued = WidgetBounds.Relative(
                popup.Transform,
                SceneObject
                    .FindAll<BoostScheduleItem>()
                    .First(row =>
                        row.Owner.ActiveInHierarchy && row.Transform.Parent != popup.boostCurrentPanenl.Transform
                    )
                    .Transform
            );
            Assert.Equal(running.Min.X, queued.Min.X, 1f);
            Assert.Equal(running.Max.Y, queued.Max.Y, 1f);
            game.Back();
            game.WaitUntil(() => popup == null);
        });

    /// <summary>
    /// The boost queued behind one that ends runs at once, and the popup shows it running, though the player's list
    /// still names the ended one first: the server sends the list again only at the next login or purchase.
    /// </summary>
    [Fact]
    public void ABoostThatEndsGivesItsPlaceToTheOneQueuedBehindIt() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.ITEM)!;
            game.Wait(1);
            StartBuying(game, shop, GoldenHour);
            DismissBoxes(game);
            StartBuying(game, shop, GoldenHour);
            DismissBoxes(game);
            var first = User.GetFirstBoostItem(BoostItemType.GoldBonus)!;
            var second = User.GetBoostItemAfterSchedule().Single();
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);

            // Opened seconds before the first ends, the slot counts it down and then takes the second.
            game.PassTime(first.endDate - TimeTool.ServerNow - TimeSpan.FromSeconds(5));
            game.Tap("Boost_gold");
            var popup = game.WaitFor<BoostItemPopupUI>();
            var gold = popup.boostCurrentPanenl.Transform.Find("Boost_1")!.Owner.Get<BoostScheduleItem>()!;
            game.Wait(0.3f);
            Assert.StartsWith("0:00:0", gold.remainLabel!.Text);
            game.PassTime(TimeSpan.FromSeconds(6));
            var secondPeriod =
                $"{BoostScheduleItem.GetLocalTime(second.startDate):MM.dd}~"
                + $"{BoostScheduleItem.GetLocalTime(second.endDate):MM.dd}";
            game.WaitUntil(() => gold.periodLabel.Text == secondPeriod, 5, "the second's period");
            Assert.StartsWith("23:59:5", gold.remainLabel.Text);
            game.Screenshot("boost-after-the-first-ended");
            game.Tap("ScheduleTab");
            game.Wait(0.5f);
            Assert.Empty(popup.scheduleList);
            Assert.True(popup.boostSchedulePanel.Transform.Find("Label")!.Owner.ActiveSelf);
            game.Back();
            game.WaitUntil(() => popup == null);
        });

    /// <summary>Goods that come with no screen of their own: each purchase ends with a word of what came.</summary>
    [Theory]
    [InlineData((int)ITEMSHOPCATEGORY.SILVER, 201, "shop-silver-bought")]
    [InlineData((int)ITEMSHOPCATEGORY.ITEM, 601, "shop-revival-stone-bought")]
    public void GoodsWithoutAScreenOfTheirOwnSayWhatCame(int category, int productId, string picture) =>
        Journey.Run(
            (category, productId, picture),
            static (game, purchase) =>
            {
                game.LogIn();
                game.WaitForLobby();
                var shop = ItemShopUI.Show((ITEMSHOPCATEGORY)purchase.category)!;
                game.Wait(1);
                var product = GameDB.instance.GetItemShopProductInfo(purchase.productId)!;
                var words = GameDB.instance.GetItemInfo(product.item_id)!.use_after_text;
                StartBuying(game, shop, purchase.productId);
                game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count > 0 && NetworkManager.instance.IsIdle);
                game.Wait(0.5f);
                game.Screenshot(purchase.picture);
                Assert.NotEqual("", words);
                Assert.Contains(words, SceneObject.FindAll<UIPopup>().Select(box => box.mainText));
                DismissBoxes(game);
            }
        );

    [Fact]
    public void ANameScrollRenamesAfterTheChecksAndTheConfirmation() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var popup = OpenFromCell<NameChangeItem>(game, ITEMSHOPCATEGORY.ITEM, NameScroll);
            game.WaitForShopNamesAtStart();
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
            game.WaitForShopNamesAtStart();
            game.Screenshot("name-change-confirm");
            game.Answer("CHANGE_USER_NAME_CONFIRM");
            game.WaitUntil(() => User.nick == "Lanternlight");
            Assert.Equal(crystals - 100, User.crystal);
            DismissBoxes(game);
            game.WaitForTapSparkles();
            game.WaitForShopNamesAtStart();
            game.Screenshot("name-change-done");
        });

    [Fact]
    public void ANameScrollFromTheGiftBoxRenamesWithoutACost() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Player.State<LoginDayCounts>().LastDay = account.Context.Today;
                account.Player.Mailbox.Gifts.Clear();
                account.Player.Mailbox.Send(account.Context, new Reward(GiftType.ITEM, NameScrollItem), "ITEMSHOP");
            });
            game.WaitForLobby();
            var gifts = game.OpenGiftBox();
            game.WaitUntil(() => gifts.giftCount == 1);
            game.Wait(0.5f);
            game.Tap(SceneObject.FindFirst<GiftBoxGridItem>()!.Transform.Find("GetGift")!.Owner);

            var popup = game.WaitFor<NameChangeItem>();
            game.Wait(0.6f);
            Assert.Null(popup.costLabel);
            Assert.Equal(GameDB.instance.GetItemInfo(NameScrollItem)!.name, popup.title.Text);
            game.Screenshot("name-change-gift");
            var crystals = User.crystal;
            popup.inputChangeName.text = "Moonwhistle";
            game.Tap("OkButton");
            game.Answer("CHANGE_USER_NAME_CONFIRM");
            game.WaitUntil(() => User.nick == "Moonwhistle" && gifts.giftCount == 0);
            Assert.Equal(crystals, User.crystal);
        });
}
