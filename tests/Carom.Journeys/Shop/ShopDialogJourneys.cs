/*
 * Plays two scripted visits to the shop that open its dialogs, check their contents and layout,
 * photograph them and dismiss them. The first goes from a bundle's contents through a
 * recommendation to the purchase confirmation and completion boxes. The second leads from the
 * registration offer through a password to the purchase question, then hands the shop two binding
 * results. The steps of a visit share one running game, so each relies on the screen that the step
 * before it left. Helpers hold the layout rules for the recommendation's well and for the words on
 * buttons.
 */
namespace Carom.Journeys;

public sealed class ShopDialogJourneys
{
    private const int Bundle = 501;
    /// <summary>
    /// Serves as the recommended product, as the one confirmed and bought, and as the chosen
    /// product whose name shows that the purchase question is up.
    /// </summary>
    private const int ApFlask = 401;

    [Fact]
    public void ABundlesCellListsWhatItHoldsAndTheShopsOtherDialogsOpenAndClose() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var contents = StoreSteps.OpenFromCell<ItemShopDetailPopup>(
                game,
                ITEMSHOPCATEGORY.PACKAGE,
                Bundle,
                "Detail"
            );
            Assert.Equal(4, contents.GetAllInChildren<ItemShopDetailPopupItem>().Count);
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-bundle-contents");
            game.Back();
            // The variable is never assigned again: the wait ends because a destroyed object
            // compares equal to null.
            game.WaitUntil(() => contents == null);

            // The lack of surprise tickets offers the product that the item recommends.
            var offer = ItemShopRecommendUI.Show(ITEMSALETYPE.SURPRISE_TICKET, ApFlask)!;
            game.Wait(0.6f);
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-recommend");
            AssertTheOfferStandsInItsWell(offer);
            // A product that is not on sale adds its notice under the messages, which must still fit in the well.
            offer.ShowNotice(true);
            game.Step(2);
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-recommend-not-on-sale");
            // With the notice active the same check takes its other path: the notice's widgets
            // count towards the block, and the gap above the notice is measured instead of the
            // centring.
            AssertTheOfferStandsInItsWell(offer);
            game.Tap(offer.messageBox.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => offer == null);

            // Nothing in the game opens the last two; they stand on their own over the lobby.
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            // Every answer is collected, so the comparison below fails on a missing, a wrong or a
            // repeated one.
            List<(UIPopupState, int)> answers = [];
            var confirm = ItemShopBuyConfirmUI.Show((state, product) => answers.Add((state, product)), ApFlask);
            game.Wait(0.6f);
            game.Screenshot("shop-buy-confirm");
            game.Tap(confirm.okButton);
            game.WaitUntil(() => confirm == null);
            Assert.Equal([(UIPopupState.SUBMIT, ApFlask)], answers);

            var done = ItemShopBuyCompleteUI.Show(ApFlask);
            game.Wait(0.6f);
            game.Screenshot("shop-buy-complete");
            game.Tap(done.okButton);
            game.WaitUntil(() => done == null);
        });

    /// <summary>
    /// The ticket, the two messages and the notice, when shown, lie inside the box's well; without the notice, as
    /// one block in its middle.
    /// </summary>
    private static void AssertTheOfferStandsInItsWell(ItemShopRecommendUI offer)
    {
        var box = offer.messageBox.Transform;
        var well = WidgetBounds.Relative(box, offer.messageBox.spriteInnerFrame.Transform);
        Widget[] parts = [offer.icon, offer.descLack, offer.descRecommend];
        var shown = parts.Concat(offer.notice.ActiveSelf ? offer.notice.GetAllInChildren<Widget>() : []);
        // Both bounds are taken relative to the box, so their edges can be compared directly. A
        // hidden notice is left out, or its place would stretch the block.
        var block = WidgetBounds.Relative(box, shown);
        Assert.True(
            block.Min.Y >= well.Min.Y && block.Max.Y <= well.Max.Y,
            $"the offer {block} leaves the well {well}"
        );
        if (!offer.notice.ActiveSelf)
        {
            // The centres may differ by 12 units: in a well from -100 to 100, a block from -70 to
            // 90 has its centre at 10 and passes, one from -60 to 90 has it at 15 and fails.
            Assert.InRange(block.Center.Y - well.Center.Y, -12, 12);
            return;
        }
        // The question ended about 5 units over the notice's pill.
        var question = WidgetBounds.Relative(box, offer.descRecommend.Transform);
        // The foot comes from the height of the printed text, not from the widget's bounds: a
        // centre at 40 and a printed height of 30 put it at 25.
        var questionFoot = question.Center.Y - offer.descRecommend.PrintedSize.Y / 2;
        var pill = WidgetBounds.Relative(box, offer.notice.Transform);
        // Y grows upwards, so a notice that reaches over the question's foot gives a negative
        // difference.
        Assert.True(
            questionFoot - pill.Max.Y >= Theme.Gap,
            $"the question ends {questionFoot - pill.Max.Y:F1} over the notice"
        );
    }

    // The guest boxes' longer words were shrunk to fit their buttons, smaller than "Cancel" beside them.
    private static void AssertButtonWordsWhole(UIPopup box) =>
        Assert.Empty(
            ((EventListener?[])[box.cancelButton, box.thirdButton, box.submitButton])
                .Where(button => button != null && button.Owner.ActiveSelf)
                .Select(button => Inspection.ButtonWordsDefect(button!.Owner))
                .OfType<string>()
        );

    [Fact]
    public void AGuestIsOfferedToRegisterBeforeBuyingAndABindingIsAnswered() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.PACKAGE)!;
            game.Wait(1);
            // No cell was tapped, so the product is chosen by hand; the purchase question reached
            // later is expected to name it.
            shop.mSelectedProductID = ApFlask;

            shop.ShowAccountRegisterInfoPopup();
            var info = game.WaitFor<UIPopup>();
            game.Wait(0.6f);
            Assert.True(
                game.Shows(Localization.Localize("GUEST_BUY_AS_CURRENT_STATE"))
                    && game.Shows(Localization.Localize("GUEST_BUY_AFTER_REGISTRATION"))
            );
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-guest-info");
            AssertButtonWordsWhole(info);
            Assert.Empty(Inspection.ButtonsAgainstSides(info));
            game.Tap(info.messageBox.Transform.Find("SubmitButton")!.Owner);
            // Both boxes are of the same type, so the old one must be gone and the new words up
            // before the last popup is taken as the registration choice.
            game.WaitUntil(() => info == null && game.Shows(Localization.Localize("GUEST_PASSWORD_REGISTRATION")));
            game.WaitForTapSparkles();
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-guest-register");
            var choice = SceneObject.FindAll<UIPopup>().Last();
            AssertButtonWordsWhole(choice);
            Assert.Empty(Inspection.ButtonsAgainstSides(choice));
            game.Tap(choice.messageBox.Transform.Find("ThirdButton")!.Owner);
            var password = game.WaitFor<AccountPasswordPopupUI>();

            // Setting the password goes on to the purchase of the chosen product.
            game.Tap("Password");
            game.Type("letmein42");
            game.Tap("ChangeButton");
            game.WaitUntil(() => game.Shows(Localization.Localize("CHANGE_PASSWORD")));
            game.Tap(SceneObject.FindAll<UIPopup>().Last().messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => password == null);
            var flask = GameDB.instance.GetItemShopProductInfo(ApFlask)!.product_name;
            game.WaitUntil(() => game.Shows(flask));
            var confirm = SceneObject.FindAll<UIPopup>().Last();
            game.Tap(confirm.messageBox.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => confirm == null);

            // A login that belongs to someone else offers to log in with it; a success leads back to the purchase.
            shop.OnBindCertifiaction(null, "62");
            var taken = game.WaitFor<UIPopup>();
            game.Wait(0.6f);
            Assert.True(game.Shows(Localization.Localize("BIND_CERTIFACATION_RE_LOGIN")));
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-bind-taken");
            AssertButtonWordsWhole(taken);
            // Cancelling keeps the present login, so the next result reaches the same shop.
            game.Tap(taken.messageBox.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => taken == null);
            shop.OnBindCertifiaction(null, null);
            var bound = game.WaitFor<UIPopup>();
            game.Tap(bound.messageBox.Transform.Find("SubmitButton")!.Owner);
            // The earlier purchase question was cancelled, so the flask's name showing here means
            // that the question has been opened anew.
            game.WaitUntil(() => bound == null && game.Shows(flask));
        });
}
