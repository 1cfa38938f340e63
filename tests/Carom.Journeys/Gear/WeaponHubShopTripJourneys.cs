/*
 * Buys whetstones in the shop opened from the weapon screen and checks that the count there is
 * fresh once the shop closes. The order matters: the old count is read first, and both popups must
 * go before the back button is tapped.
 */
using static Carom.Journeys.WeaponSteps;

namespace Carom.Journeys;

/// <summary>The weapon screen after a trip to the shop that the bottom bar opens over it.</summary>
public sealed class WeaponHubShopTripJourneys
{
    /// <summary>
    /// A shop product's id, not an item's: buying it adds ten of the item Bronze.
    /// </summary>
    private const int TenBronzeStones = 603;

    [Fact]
    public void StonesBoughtInTheShopShowOnTheWeaponScreenOnceTheShopCloses() =>
        Journey.Run(static game =>
        {
            game.LogIn(Prepare);
            OpenHub(game);
            Assert.Equal("120", Hub.uiBronzeStrengthStone.Text);

            game.Tap("MenuShop");
            var shop = game.WaitFor<ItemShopUI>();
            game.Tap("ITEM");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.ITEM);
            game.Wait(0.5f);
            var cell = shop.gridView.gridItems.Single(item => item.productID == TenBronzeStones);
            game.Tap(cell.Owner.Transform.Find("button")!.Owner);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            // The 120 held at the start and the ten bought.
            game.WaitUntil(() => UserDB.instance.GetItemCount(Bronze) == 130);
            game.Wait(1);
            // Single also requires the purchase box to be gone, leaving only the message about
            // what was bought.
            var told = SceneObject.FindAll<UIPopup>().Single();
            game.Tap(told.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => told == null);

            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            // Gives the weapon screen a step after the shop has gone before its count is read.
            game.Step();
            Assert.Equal(SceneNames.Weapon, SceneMgr.CurrentLevelName);
            Assert.Equal("130", Hub.uiBronzeStrengthStone.Text);
            game.Screenshot("weapon-hub-after-shop");
        });
}
