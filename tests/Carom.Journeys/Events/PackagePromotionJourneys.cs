using static Carom.Journeys.StoreSteps;

namespace Carom.Journeys;

/// <summary>The promotion window that the lobby opens now and then, selling four store products.</summary>
public sealed class PackagePromotionJourneys
{
    private static UserDB User => UserDB.instance;

    // A cancelled payment once counted as a purchase and closed the window.
    [Fact]
    public void ACancelledPaymentLeavesTheOfferOpenAndAPaidOneCountsAndCloses() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
            Assert.Equal([501, 502, 102, 103], PackageItemShopUI.ProductIds!);
            var window = PackageItemShopUI.Open()!;
            game.Wait(1);
            game.Screenshot("package-promotion");
            // The picture stands inside a frame whose rim shows on all four sides; it had none at its top corners.
            var pane = window.Transform.Find("Window")!;
            var (frame, picture) = (
                WidgetBounds.Relative(pane, pane.Find("Frame")!),
                WidgetBounds.Relative(pane, window.bgTexutre.Transform)
            );
            Assert.True(
                frame.Min.X < picture.Min.X
                    && frame.Max.X > picture.Max.X
                    && frame.Min.Y < picture.Min.Y
                    && frame.Max.Y > picture.Max.Y,
                $"the frame spans {frame.Min}-{frame.Max} around the picture's {picture.Min}-{picture.Max}"
            );
            // Each offer stands about the middle of the shelf that the picture draws for it, from 160 to 460 of the
            // picture's 520 height; they stood high on their shelves, over an empty band under the buy buttons.
            var shelfMiddle = picture.Max.Y - (160 + 460) / 2f * picture.Size.Y / 520;
            foreach (var button in new[] { window.buyButton0, window.buyButton1, window.buyButton2, window.buyButton3 })
            {
                var offer = WidgetBounds.Relative(pane, button.Transform.Parent!);
                Assert.True(
                    MathF.Abs(offer.Center.Y - shelfMiddle) <= Theme.TightGap,
                    $"offer {button.Name} spans {offer.Min.Y:0} to {offer.Max.Y:0} on a shelf whose middle is {shelfMiddle:0}"
                );
            }
            // Each product's name is written once, under its picture; the slot wrote it over the picture as well.
            Assert.All(
                window.names.Where(name => name.Owner.ActiveInHierarchy),
                name =>
                    Assert.Single(
                        window.Owner.GetAllInChildren<Label>(),
                        label => label.Owner.ActiveInHierarchy && label.Text == name.Text
                    )
            );
            var (count, crystals) = (PackageItemShopUI.PurchaseCount, User.crystal);

            game.Tap(window.buyButton2);
            game.Tap(StoreWindow(game).messageBox.Transform.Find("CancelButton")!.Owner);
            game.Answer("PURCHASE_CANCEL");
            Assert.Same(window, PackageItemShopUI.instance);
            Assert.Equal(count, PackageItemShopUI.PurchaseCount);

            game.Tap(window.buyButton2);
            game.Tap(StoreWindow(game).messageBox.Transform.Find("SubmitButton")!.Owner);
            game.Answer("PURCHASE_SUCCESS");
            game.WaitUntil(() => PackageItemShopUI.instance == null);
            Assert.Equal(count + 1, PackageItemShopUI.PurchaseCount);
            Assert.Equal(crystals + 330, User.crystal);

            // It shows at most once a server day.
            PackageItemShopUI.RandomOpen();
            Assert.Null(PackageItemShopUI.instance);
        });

    // A week after the first, the bundle's month-long limit, which no screen shows, refused a payment the store had
    // taken: the purchase failed and stayed unfinished at every start until the month was out.
    [Fact]
    public void TheBundleBoughtAgainAWeekLaterIsGivenForItsPayment() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
            void BuyTheBundle(string? picture = null)
            {
                var window = PackageItemShopUI.Open()!;
                var count = PackageItemShopUI.PurchaseCount;
                game.Wait(1);
                game.Tap(window.buyButton0);
                AnswerStore(game);
                game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
                // The bundle's own display stands in for the word of success; the window counts it and closes, as
                // after any other purchase (it stayed open, and the bundle went uncounted).
                game.WaitUntil(() => PackageItemShopUI.instance == null);
                Assert.Equal(count + 1, PackageItemShopUI.PurchaseCount);
                Assert.False(game.Shows(Localization.Localize("PURCHASE_SUCCESS")));
                if (picture is not null)
                    game.Screenshot(picture);
                game.Tap("DropBoxOpenUI(Clone)/CloseButton");
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                Assert.Empty(Phone.Unfinished);
            }

            BuyTheBundle();
            game.Clock.Advance(TimeSpan.FromDays(7));
            BuyTheBundle("package-promotion-bundle-again");
        });
}
