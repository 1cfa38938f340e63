namespace Carom.Journeys;

public sealed class ShopDialogJourneys
{
    private const int Bundle = 501;
    private const int StaminaFlask = 401;

    [Fact]
    public void ABundlesCellListsWhatItHoldsAndTheShopsOtherDialogsOpenAndClose() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.PACKAGE)!;
            game.Wait(1);
            var cell = shop.gridView.gridItems.Single(item => item.productID == Bundle);
            game.Tap(cell.Owner.Transform.Find("Detail")!.Owner);
            var contents = game.WaitFor<ItemShopDetailPopup>();
            game.Wait(0.6f);
            Assert.Equal(4, contents.GetAllInChildren<ItemShopDetailPopupItem>().Count);
            game.Screenshot("shop-bundle-contents");
            game.Back();
            game.WaitUntil(() => contents == null);

            // The lack of surprise tickets offers the product that the item recommends.
            var offer = ItemShopRecommendUI.Show(ITEMSALETYPE.SURPRISE_TICKET, StaminaFlask)!;
            game.Wait(0.6f);
            game.Screenshot("shop-recommend");
            game.Tap(offer.messageBox.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => offer == null);

            // Nothing in the game opens the last two; they stand on their own over the lobby.
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            List<(UIPopupState, int)> answers = [];
            var confirm = ItemShopBuyConfirmUI.Show((state, product) => answers.Add((state, product)), StaminaFlask);
            game.Wait(0.6f);
            game.Screenshot("shop-buy-confirm");
            game.Tap(confirm.okButton);
            game.WaitUntil(() => confirm == null);
            Assert.Equal([(UIPopupState.SUBMIT, StaminaFlask)], answers);

            var done = ItemShopBuyCompleteUI.Show(StaminaFlask);
            game.Wait(0.6f);
            game.Screenshot("shop-buy-complete");
            game.Tap(done.okButton);
            game.WaitUntil(() => done == null);
        });
}
