namespace Carom.Journeys;

public sealed class RandomShopJourneys
{
    /// <summary>The pedlar's soul stones, which the arena shop sells too, in another number.</summary>
    private const int PedlarSoulStones = 1207;

    private static UserDB User => UserDB.instance;

    // The cell showed the count of the first product that sells the stones, the arena shop's, and not the pedlar's own.
    [Fact]
    public void ThePedlarsSoulStonesShowHowManyThePedlarSells() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                var wares = account.Player.State<Carom.Server.Shop.RandomShop>();
                wares.Wares = [PedlarSoulStones, 1201, 1202, 1203, 1204, 1205, 1206, 1208];
                wares.NextAutoReset = account.Context.Now.AddHours(3);
            });
            game.WaitForLobby();
            game.Tap("RandomShopBtn");
            var shop = game.WaitFor<ItemShopUI>();
            game.WaitUntil(() => shop.gridView.gridItems.Count == RandomShop.Slots);
            var product = GameDB.instance.GetItemShopProductInfo(PedlarSoulStones)!;
            Assert.NotEqual(product.guage, GameDB.instance.GetItemShopProductInfoByItemid(product.item_id)!.guage);
            var cell = shop.gridView.gridItems.Single(item => item.productID == PedlarSoulStones);
            Assert.Equal($"x{product.guage}", cell.productSlot.soulStoneSlot.characterNumLabel.Text);
            game.WaitForTapSparkles();
            // Three long names scroll here, one letter a step, and come round to their first letters every 19, 22 and
            // 23 steps: together only once in 9,614 steps, some 32 minutes, so the picture finds them mid-way.
            game.Screenshot("random-shop-soul-stones");

            game.Tap(cell.buyButton);
            var question = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            var asked = question.GetAllInChildren<EnterRewardSlotSoulStone>().Single();
            Assert.Equal($"x{product.guage}", asked.characterNumLabel.Text);
        });

    [Fact]
    public void ThePedlarSellsOutAWareAndBringsEightNewOnesForCrystals() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("RandomShopBtn");
            var shop = game.WaitFor<ItemShopUI>();
            game.WaitUntil(() => shop.gridView.gridItems.Count == RandomShop.Slots);
            Assert.Equal(["RANDOM_SHOP"], shop.menuBtnList.Select(tab => tab.Owner.Name));
            game.Wait(1.5f);
            Assert.Matches(@"^\d\d:\d\d:\d\d$", shop.randomShopTimer.TimerLabel!.Text);
            Assert.True(game.Shows(Localization.Localize("RANDOM_SHOP_NEXT_GOODS")));
            game.WaitForShopNamesAtStart(seconds: 120);
            game.Screenshot("random-shop");

            var ware = shop.gridView.gridItems.First(cell =>
                GameDB.instance.GetItemShopProductInfo(cell.productID) is { sale_type: 0, price: <= 5000 }
                && GameDB.instance.GetItemInfo(GameDB.instance.GetItemShopProductInfo(cell.productID)!.item_id)!.Kind
                    is not ITEMTYPE.CHARACTER
            );
            game.Tap(ware.buyButton);
            var box = game.WaitFor<UIPopup>();
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => ware.soldout);
            game.Wait(0.5f);
            foreach (var told in SceneObject.FindAll<UIPopup>())
                game.Tap(told.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.Wait(0.5f);
            // Two names of 20 and 17 letters come round together only every 84 s.
            game.WaitForShopNamesAtStart(seconds: 120);
            game.Screenshot("random-shop-sold-out");

            var (crystals, before) = (User.crystal, shop.gridView.gridItems.Select(cell => cell.productID).ToList());
            game.Tap("ResetButton");
            var ask = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            game.Screenshot("random-shop-redraw-cost");
            game.Tap(ask.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => User.crystal == crystals - 10);
            Assert.Equal(RandomShop.Slots, shop.gridView.gridItems.Count);
            Assert.Equal(1, shop.mUserResetCount);
            Assert.DoesNotContain(shop.gridView.gridItems, cell => cell.soldout);
            game.Wait(0.8f);
            // The new wares' long names set off together behind the notice and come round together every so often.
            game.WaitForShopNamesAtStart(seconds: 120);
            game.Screenshot("random-shop-redrawn");
        });

    // Once the player had looked at the pedlar's wares, the wares drawn at the next hour went unmarked as soon as the
    // lobby heard of its events again; and a word of new wares, kept with the lobby's events, marked them anew at
    // every later visit, though the player had looked at them since.
    [Fact]
    public void ThePedlarsNewWaresAreMarkedUntilThePlayerLooksAtThem() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var mark = SceneObject.Find("RandomShopBtn")!.Transform.Find("NewMark")!.Owner;
            LookAtTheWares(game);
            Assert.False(mark.ActiveInHierarchy);

            // Away past the next redraw, long enough for the lobby to ask for its events again on the way back.
            MemPlayerPrefs.instance.DeleteKey("LastMainmenuResult");
            var away = GameDB.instance.GetRandomShopNextResetTime() - TimeTool.ServerNow + TimeSpan.FromMinutes(1);
            App.NotifyPause(true);
            (var usual, game.FrameLength) = (game.FrameLength, away.TotalSeconds);
            game.Step();
            game.FrameLength = usual;
            App.NotifyPause(false);
            game.WaitUntil(() => MemPlayerPrefs.instance.HasKey("LastMainmenuResult"));
            game.Wait(0.5f);
            Assert.True(mark.ActiveInHierarchy, "the wares drawn while the player was away are marked new");

            LookAtTheWares(game);
            Assert.False(mark.ActiveInHierarchy);
            game.Tap("MenuFriend");
            game.WaitFor<FriendUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Tap("MenuBackButton");
            game.WaitForLobby();
            game.Wait(0.5f);
            mark = SceneObject.Find("RandomShopBtn")!.Transform.Find("NewMark")!.Owner;
            Assert.False(mark.ActiveInHierarchy, "wares that the player has looked at are not marked new again");
        });

    private static void LookAtTheWares(Journey game)
    {
        game.Tap("RandomShopBtn");
        var shop = game.WaitFor<ItemShopUI>();
        game.WaitUntil(() => shop.gridView.gridItems.Count == RandomShop.Slots);
        game.Wait(1);
        game.Back();
        game.WaitUntil(() => ItemShopUI.instance.OrNull() is null);
        game.Wait(0.5f);
    }

    // The pedlar's button hid under the open top-bar menu while the back key shut the shop: the countdown to the next
    // wares could not start on the hidden button, nor came back when it showed, and the mark never came up.
    [Fact]
    public void ThePedlarsNewMarkComesUpAtTheRedrawAfterTheShopShutUnderTheTopMenu() =>
        Journey.Run([
            static game =>
            {
                game.LogIn();
                game.WaitForLobby();
                // The lobby's time of day is the server's from the login on: the next launch comes just before
                // the redraw.
                var redraw = GameDB.instance.GetRandomShopNextResetTime();
                game.Clock.Advance(redraw - TimeTool.ServerNow - TimeSpan.FromSeconds(30));
            },
            static game =>
            {
                game.LogIn();
                game.WaitForLobby();
                // The menu's back key is the older one once the menu has opened before the shop: the key shuts
                // the shop and leaves the menu out.
                game.Tap("SlideMenuBtn");
                game.Wait(0.5f);
                game.Tap("SlideMenuBtn");
                game.Wait(0.5f);
                game.Tap("RandomShopBtn");
                game.WaitFor<ItemShopUI>();
                game.Wait(1);
                game.Tap("SlideMenuBtn");
                game.Wait(0.5f);
                game.Back();
                game.WaitUntil(() => ItemShopUI.instance.OrNull() is null);
                game.Tap("SlideMenuBtn");
                game.Wait(0.5f);
                var mark = SceneObject.Find("RandomShopBtn")!.Transform.Find("NewMark")!.Owner;
                Assert.False(mark.ActiveInHierarchy);

                game.Wait(30);
                Assert.True(mark.ActiveInHierarchy, "the pedlar's new wares are marked on his button");
                game.Screenshot("lobby-pedlar-new-wares");
            },
        ]);
}
