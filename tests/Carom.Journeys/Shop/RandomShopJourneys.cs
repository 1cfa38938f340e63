namespace Carom.Journeys;

public sealed class RandomShopJourneys
{
    private static UserDB User => UserDB.instance;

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
            game.Screenshot("random-shop-redrawn");
        });
}
