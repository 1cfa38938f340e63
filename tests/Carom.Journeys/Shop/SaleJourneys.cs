namespace Carom.Journeys;

/// <summary>The weekend sale: its marks on the shop's cells, and a purchase that pays its bonus.</summary>
public sealed class SaleJourneys
{
    private const int CrystalPouch = 102;
    private const int ApFlask = 401;
    private const int WeekdayKeys = 602;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheWeekendSaleMarksItsProductsAndAPurchaseSendsItsBonusToTheGiftBox() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(TimeSpan.FromHours(70)); // from Wednesday noon to ten on Saturday, the sale's first day
            var shop = StoreSteps.ShopFromLobby(game);

            Open(game, shop, "CRYSTAL");
            var pouch = Mark(shop, CrystalPouch);
            Assert.True(pouch.itemObj.ActiveSelf && !pouch.moneyObj.ActiveSelf && !pouch.doubleObj.ActiveSelf);
            Assert.Equal("1", pouch.countLabel.Text);
            // The mark writes the count; its picture adds no line of its own under the item, neither "0" nor a name.
            Assert.Null(pouch.rewardSlot.LabelText);
            game.Screenshot("shop-sale-crystals");

            Open(game, shop, "ITEM");
            var keys = Mark(shop, WeekdayKeys);
            Assert.True(keys.doubleObj.ActiveSelf && !keys.countLabel.Owner.ActiveSelf);
            game.Screenshot("shop-sale-items");

            Open(game, shop, "AP");
            var flask = Mark(shop, ApFlask);
            Assert.True(flask.moneyObj.ActiveSelf && !flask.itemObj.ActiveSelf);
            Assert.Equal($"{5000:n0}", flask.countLabel.Text);
            game.Screenshot("shop-sale-ap");

            var (crystals, ap) = (User.crystal, User.ap);
            var cell = shop.gridView.gridItems.Single(item => item.productID == ApFlask);
            game.Tap(cell.Owner.Transform.Find("button")!.Owner);
            var question = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Contains(
                Localization.LocalizeFormat("ITEMSHOP_SALE_EVENT_MSG", GameDB.instance.GetGiftName(1, 5000)),
                question.mainText
            );
            game.Screenshot("shop-sale-question");
            game.Tap(question.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => User.crystal == crystals - 20);
            Assert.Equal(ap + 50, User.ap);
            game.Wait(1);
            var told = SceneObject.FindAll<UIPopup>().Single();
            Assert.Contains(Localization.Localize("EVENT_REWARD_DESC"), told.mainText);
            Assert.True(User.newGift);
            game.Screenshot("shop-sale-bought");
        });

    private static void Open(Journey game, ItemShopUI shop, string tab)
    {
        game.Tap(tab);
        game.WaitUntil(() => shop.selectedCategory.ToString() == tab);
        game.Wait(0.5f);
        game.WaitForShopNamesAtStart();
    }

    /// <summary>The bonus mark of the product's cell, which shows while the sale runs.</summary>
    private static ShopEventBonus Mark(ItemShopUI shop, int productId)
    {
        var cell = shop.gridView.gridItems.Single(item => item.productID == productId);
        var mark = cell.eventBonusMark!;
        Assert.True(mark.ActiveInHierarchy);
        return mark.Get<ShopEventBonus>()!;
    }
}
