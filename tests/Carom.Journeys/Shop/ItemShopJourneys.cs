namespace Carom.Journeys;

public sealed class ItemShopJourneys
{
    private const int ApFlask = 100;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheShopSellsApForCrystalsAtTheTablesPrice() =>
        Journey.Run(static game =>
        {
            var shop = StoreSteps.ShopFromLobby(game);
            // The running package offers put their tab first, and the shop opens on it.
            Assert.Equal(ITEMSHOPCATEGORY.PACKAGE, shop.selectedCategory);
            Assert.Equal(
                ["PACKAGE", "CRYSTAL", "SILVER", "AP", "ITEM", "VIP_BENEFIT", "LIMIT_ITEM_SHOP"],
                shop.menuBtnList.Select(tab => tab.Owner.Name)
            );
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-packages");
            game.Tap("CRYSTAL");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.CRYSTAL);
            game.Wait(0.5f);
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-crystals");
            // A crystal pack's amount, narrower than its box, stands with its icon in the card's middle, as the price does.
            Assert.All(
                shop.gridView.gridItems.Where(cell => cell.product_desc_2.ActiveInHierarchy),
                cell =>
                    Assert.InRange(
                        WidgetBounds.Relative(cell.Transform, cell.product_desc_2.GetAllInChildren<Widget>()).Center.X,
                        -2,
                        2
                    )
            );

            game.Tap("AP");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.AP);
            game.Wait(0.5f);
            game.Screenshot("shop-ap");
            var (crystals, ap) = (User.crystal, User.ap);
            var cell = shop.gridView.gridItems.Single(item => item.productID == 401);
            game.Tap(cell.Owner.Transform.Find("button")!.Owner);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Contains(GameDB.instance.GetItemInfo(ApFlask)!.name, box.mainText);
            // The question names the flask, and its picture does not again.
            var pictured = Assert.Single(box.Owner.GetAllInChildren<EnterRewardSlotItem>());
            Assert.False(pictured.itemNameLabel.Owner.ActiveInHierarchy);
            game.Screenshot("shop-ap-cost-box");
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => User.crystal == crystals - 20);
            Assert.Equal(ap + 50, User.ap);
            game.Wait(1);
            game.Screenshot("shop-ap-bought");
            var told = SceneObject.FindAll<UIPopup>().Single();
            game.Tap(told.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => told == null);

            // Each cell's banner names its product: the picture beneath prints a count or nothing, never the name again.
            game.Tap("ITEM");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.ITEM);
            game.Wait(0.5f);
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-items");
            var labels = shop.gridView.gridItems.Select(item => item.productSlot.itemSlot.itemNameLabel);
            Assert.DoesNotContain(labels, label => label.Owner.ActiveInHierarchy && label.Text.Any(char.IsLetter));

            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
        });

    [Fact]
    public void TheTopBarsDrawerOpensOverTheShop() =>
        Journey.Run(static game =>
        {
            StoreSteps.ShopFromLobby(game);
            game.Tap("SlideMenuBtn");
            game.Wait(0.5f);
            // The names go on scrolling while the drawer opens.
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-top-drawer");
            var mail = SceneObject
                .FindAll<TopSlideMenuItem>()
                .Single(item => item.m_slideMenuType == TopSlideMenuItem.SlideMenuType.MAIL_BOX);
            game.Tap(mail.Owner);
            game.WaitForScene(SceneNames.GiftBox);
        });

    [Fact]
    public void ThePlusButtonsOpenTheShopOnTheirCurrency() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MyCrystalPanel/ShopButton");
            var shop = game.WaitFor<ItemShopUI>();
            game.Wait(0.5f);
            Assert.Equal(ITEMSHOPCATEGORY.CRYSTAL, shop.selectedCategory);
            Assert.Equal([101, 102, 103, 104], shop.gridView.gridItems.Select(cell => cell.productID));

            // A caller that names a category finds the open shop showing it.
            Assert.Same(shop, ItemShopUI.Show(ITEMSHOPCATEGORY.SILVER));
            game.Wait(0.5f);
            Assert.Equal([201, 202, 203], shop.gridView.gridItems.Select(cell => cell.productID));
            game.Screenshot("shop-silver");

            // Over the lobby the bar takes its ground, and the lobby's corner does not show through above the shop.
            var bar = TopInfoAnchor.inst!;
            var corner = SceneObject.Find("MyInfoPanel/InfoPanel")!;
            var space = CommonTools.UiCamera!.Transform;
            var (ground, panel) = (
                WidgetBounds.Relative(space, bar.ground.Transform),
                WidgetBounds.Relative(space, corner.Transform)
            );
            Assert.True(bar.ground.ActiveInHierarchy);
            Assert.True(ground.Min.Y <= panel.Max.Y && panel.Max.Y <= ground.Max.Y);
            shop.OnClose();
            game.WaitUntil(() => shop == null);
            Assert.False(bar.ground.ActiveSelf);
        });

    // The box that tells of a sale's gift once ended the reply, so that the sold-out marks and records after it were lost.
    [Fact]
    public void ASalesGiftIsToldAndTheRestOfThePurchaseStillApplies() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.AP)!;
            game.Wait(0.5f);
            shop.mSelectedProductID = 401;
            var reply = Json.ParseObject(
                """
                {"PRODUCT_ID":401,"CRYSTAL_COST":20,"RECOVERY_AP":{"AP":80,"AP_UPDATED_TIME":0},
                 "SALE_EVENT":[{"EVENT_SRL":1,"EVENT_NAME":"","START_DATE":"2000-01-01","END_DATE":"2100-01-01","CYCLE":0,
                   "START_TIME":"","END_TIME":"","GIFT_MSG":null,
                   "PRODUCT":[{"EVENT_SRL":1,"PRODUCT_ID":401,"SALE_EVENT_TYPE":0,"ONE_PLUS_ONE":0}],"REWARD":[]}],
                 "SALE_EVENT_REWARD":[{"GIFT_TYPE":2,"GIFT_VALUE":10,"GIFT_COUNT":1}],
                 "RANDOM_SHOP_SOLDOUT_INFO":[{"PRODUCT_ID":1205}],
                 "ARENA_SHOP_PURCHASE_INFO":{"PRODUCT_ID":902,"PURCHASE_DATE":"2030-01-01 00:00:00"}}
                """
            )!;
            shop.ItemBuyResult(reply, null);
            game.Wait(0.8f);
            var told = SceneObject.FindAll<UIPopup>().Single();
            Assert.Contains(Localization.Localize("EVENT_REWARD_DESC"), told.mainText);
            Assert.Equal([1205], shop.soldOutProductList);
            Assert.True(User.arenaShopPurchaseInfoList.ContainsKey(902));
            game.Screenshot("shop-sale-gift");
        });

    [Fact]
    public void TheShopsOwnSceneOpensOnCrystalsAndItsBackLeadsToTheLobby() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            SceneMgr.instance.LoadLevel(SceneNames.ItemShop);
            game.WaitForScene(SceneNames.ItemShop);
            var shop = game.WaitFor<ItemShopUI>();
            game.Wait(0.5f);
            Assert.Equal(ITEMSHOPCATEGORY.CRYSTAL, shop.selectedCategory);
            Assert.False(TopInfoAnchor.inst!.titleRow.ActiveSelf);
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-scene");
            game.Tap("BackButton");
            game.WaitForScene(SceneNames.MainMenu);
            Assert.Null(ItemShopUI.instance.OrNull());
        });

    [Fact]
    public void TheShopOverAScreenCoversTheScreensTitleAndBackUntilItCloses() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.OpenMission();
            var bar = TopInfoAnchor.inst!;
            Assert.True(bar.titleRow.ActiveSelf);
            game.Tap("MenuShop");
            game.WaitFor<ItemShopUI>();
            game.Wait(0.5f);
            Assert.False(bar.titleRow.ActiveSelf);
            Assert.False(game.CanTap("MenuBackButton"));
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-over-quests");
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            Assert.Equal(SceneNames.Mission, SceneMgr.CurrentLevelName);
            Assert.True(bar.titleRow.ActiveSelf);
            Assert.True(game.CanTap("MenuBackButton"));
        });

    [Fact]
    public void AShopThatAScreenChangeDestroysNoLongerCountsAsOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // The item shop from the navigation bar, left by the home button of the quest screen's bar; the silver
            // exchange from the bar's plus, under which the screen goes, as it does when it is closed behind it.
            WeakReference[] left =
            [
                LeaveAShop(game, "MenuShop", () => game.Tap("GoHomeBtn")),
                LeaveAShop(game, "MyCostPanel/ShopButton", () => SceneMgr.instance.LoadLevel(SceneNames.MainMenu)),
            ];
            // Play goes on, so that the control touched last and the camera fitted last are the next screen's.
            game.OpenMission();
            game.Revisit();
            game.WaitForLobby();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.DoesNotContain(left, shop => shop.IsAlive);
        });

    /// <summary>
    /// Opens a shop over the quest screen and leaves it to the lobby. The hold does not keep the shop alive, and no
    /// local of the journey does either, since the shop is only ever seen here.
    /// </summary>
    private static WeakReference LeaveAShop(Journey game, string opener, Action leave)
    {
        game.OpenMission();
        game.Tap(opener);
        game.WaitUntil(() => OpenShop() != null);
        game.Wait(0.5f);
        var shop = new WeakReference(OpenShop());
        leave();
        game.WaitForLobby();
        Assert.Equal(0, UIPopupTracker.instance.popupCount);
        return shop;
    }

    private static Behaviour? OpenShop() => ItemShopUI.instance.OrNull() ?? (Behaviour?)SilverShopUI.instance.OrNull();
}
