namespace Carom.Journeys;

public sealed class ItemShopJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheShopSellsApForCrystalsAtTheTablesPrice() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuShop");
            var shop = game.WaitFor<ItemShopUI>();
            game.Wait(1);
            Assert.Equal(ITEMSHOPCATEGORY.CRYSTAL, shop.selectedCategory);
            Assert.Equal(
                ["CRYSTAL", "SILVER", "AP", "ITEM", "VIP_BENEFIT", "LIMIT_ITEM_SHOP"],
                shop.menuBtnList.Select(tab => tab.Owner.Name)
            );
            game.Screenshot("shop-crystals");

            game.Tap("AP");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.AP);
            game.Wait(0.5f);
            game.Screenshot("shop-ap");
            var (crystals, ap) = (User.crystal, User.ap);
            var cell = shop.gridView.gridItems.Single(item => item.productID == 401);
            game.Tap(cell.Owner.Transform.Find("button")!.Owner);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Contains("Stamina Flask", box.mainText);
            game.Screenshot("shop-ap-cost-box");
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => User.crystal == crystals - 20);
            Assert.Equal(ap + 50, User.ap);
            game.Wait(1);
            game.Screenshot("shop-ap-bought");
            var told = SceneObject.FindAll<UIPopup>().Single();
            game.Tap(told.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => told == null);

            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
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
        });
}
