namespace Carom.Journeys;

public sealed class WeaponStoneCountJourneys
{
    private const int TenBronze = 603;

    /// <summary>
    /// Whetstones bought in the shop that the weapon screen's menu bar opens count on the screen once the shop closes:
    /// the counts at its top were written only when the screen opened, so they read 120 while the player had 130.
    /// </summary>
    [Fact]
    public void WhetstonesBoughtInTheShopCountOnTheWeaponScreen() =>
        Journey.Run(static game =>
        {
            game.LogIn(WeaponSteps.Prepare);
            WeaponSteps.OpenHub(game);
            var hub = WeaponSteps.Hub;
            Assert.Equal("120", hub.uiBronzeStrengthStone.Text);

            game.Tap("MenuShop");
            var shop = game.WaitFor<ItemShopUI>();
            game.Wait(1);
            game.Tap("ITEM");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.ITEM);
            game.Wait(0.5f);
            StoreSteps.StartBuying(game, shop, TenBronze);
            game.WaitUntil(() => UserDB.instance.GetItemCount(WeaponSteps.Bronze) == 130, what: "the ten whetstones");
            StoreSteps.DismissBoxes(game);
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            game.Step();

            Assert.Equal("130", hub.uiBronzeStrengthStone.Text);
            game.Screenshot("weapon-stones-after-shop");
        });
}
