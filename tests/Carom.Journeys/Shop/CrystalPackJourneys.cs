/*
 * Buys one crystal pack through the shop's own windows and checks the player's balances and the
 * phone's unfinished payments. The first journey stays in one run of the game and meets the
 * consent box, the store window and both outcomes there. The second gives Journey.Run three steps,
 * each logging in afresh, and carries one payment across them: paid in the first, granted in the
 * second, unchanged in the third. Their order matters, since each step relies on what the one
 * before left saved.
 */
using static Carom.Journeys.StoreSteps;

namespace Carom.Journeys;

public sealed class CrystalPackJourneys
{
    private const int Pack = 102;
    private const int PackCrystals = 330;
    /// <summary>
    /// Looked up at each read, so a step that follows a new start does not use an instance kept
    /// from an earlier one.
    /// </summary>
    private static UserDB User => UserDB.instance;

    [Fact]
    public void ACrystalPackIsBoughtAfterConsentAndACancelledOneBuysNothing() =>
        Journey.Run(static game =>
        {
            var shop = ShopFromLobby(game);
            game.Tap("CRYSTAL");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.CRYSTAL);
            game.Wait(0.5f);
            // Read before any purchase: the check after buying is a difference from these, so a
            // player with 50 crystals must reach 380.
            var (crystals, vip) = (User.crystal, User.vipPoint);

            // Saying no to the consent buys nothing, and the next purchase asks again.
            StartBuying(game, shop, Pack);
            game.Wait(0.5f);
            game.WaitForShopNamesAtStart();
            game.Screenshot("crystal-pack-consent");
            game.Answer("CONFIRM_GUEST_IAP", "CancelButton");
            // A refused consent must leave no payment open on the phone, or a later start could
            // still finish it.
            Assert.Empty(Phone.Unfinished);
            StartBuying(game, shop, Pack);
            game.Answer("CONFIRM_GUEST_IAP");

            var store = StoreWindow(game);
            game.Wait(0.5f);
            game.WaitForShopNamesAtStart();
            game.Screenshot("crystal-pack-store");
            // The button is looked up inside this store window, because other boxes have a
            // SubmitButton too.
            game.Tap(store.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => User.crystal == crystals + PackCrystals);
            Assert.True(User.vipPoint > vip);
            game.WaitForText(Localization.Localize("PURCHASE_SUCCESS"));
            game.Wait(0.5f);
            game.WaitForShopNamesAtStart();
            game.Screenshot("crystal-pack-bought");
            game.Answer("PURCHASE_SUCCESS");
            Assert.Empty(Phone.Unfinished);

            // With the consent given, the store opens at once; cancelling there buys nothing.
            (crystals, vip) = (User.crystal, User.vipPoint);
            StartBuying(game, shop, Pack);
            store = StoreWindow(game);
            game.Tap(store.messageBox.Transform.Find("CancelButton")!.Owner);
            game.WaitForText(Localization.Localize("PURCHASE_CANCEL"));
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.WaitForShopNamesAtStart();
            game.Screenshot("crystal-pack-cancelled");
            game.Answer("PURCHASE_CANCEL");
            // These are the balances read again after the first purchase, so its 330 crystals do
            // not count as a change here.
            Assert.Equal((crystals, vip), (User.crystal, User.vipPoint));
            Assert.Empty(Phone.Unfinished);
        });

    [Fact]
    public void APackPaidBeforeTheGameEndedIsGrantedOnceAtTheNextStart() =>
        Journey.Run([
            static game =>
            {
                game.LogIn();
                game.WaitForLobby();
                // Consent is stored beforehand, so that the purchase goes to the store without the
                // question that the first journey answers.
                PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
                var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL)!;
                game.Wait(1);
                StartBuying(game, shop, Pack);
                PayAsTheGameEnds(game);
                // The payment is made but not yet granted: this zero is what makes the 330 in the
                // next step a recovery.
                Assert.Equal(0, User.crystal_paid);
            },
            static game =>
            {
                LogInAndFinishPayments(game);
                Assert.Equal(PackCrystals, User.crystal_paid);
                game.WaitForLobby();
                // The lobby's VIP mark follows the level that the recovered pack raised.
                Assert.NotEqual(0, User.vipLevelInfo!.vip_level);
                Assert.Equal($"{User.vipLevelInfo.vip_level}", game.TextOf("VIP/VipLevelLabel"));
                game.Screenshot("crystal-pack-recovered");
            },
            static game =>
            {
                game.LogIn();
                // Leaves time for a second grant to arrive: a payment granted again would make the
                // count 660 instead of 330.
                game.Wait(1);
                Assert.Equal(PackCrystals, User.crystal_paid);
            },
        ]);
}
