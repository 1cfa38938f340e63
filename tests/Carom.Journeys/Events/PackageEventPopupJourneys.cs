namespace Carom.Journeys;

/// <summary>The single offer on a picture from the web, which no screen opens yet.</summary>
public sealed class PackageEventPopupJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void AKeptPictureShowsTheOfferAndABrokenOneIsDroppedAndCloses() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.Give(GiftType.CRYSTAL, 1000));
            game.WaitForLobby();
            var offer = EventRewardMgr.packageItemEventInfo.First(package => package.eventSrl == 9101);
            var picture = AssetBundleManager.instance.LoadBannerImage("event_summoner_week")!;
            File.WriteAllBytes(Path.Combine(App.DataFolder, "summer-offer.png"), picture.EncodePng());
            offer.packageEventInfos.image_url = "https://offers.example/night/summer-offer.png";
            offer.packageEventInfos.package_type = false;

            var closed = 0;
            var popup = PackageItemEventPopup.Open(offer, () => closed++)!;
            game.WaitUntil(() => popup.popUp.ActiveSelf);
            game.Wait(0.5f);
            Assert.True(popup.btn2.ActiveSelf && !popup.btnOne.ActiveSelf);
            // Each button names its product and price; the empty third place has none.
            foreach (var (product, button) in ((SceneObject[])[popup.btn1, popup.btn2]).Index())
            {
                var info = GameDB.instance.GetItemShopProductInfo(offer.packageEventInfos.product_id[product])!;
                var words = button.GetAllInChildren<Label>().Select(label => label.Text).ToList();
                Assert.Contains(info.product_name, words);
                Assert.Contains(info.GetPrice(), words);
            }
            Assert.False(popup.btn3.ActiveSelf);
            // The two that are left stand in the middle of the picture, inside it.
            var art = WidgetBounds.Relative(popup.Transform, popup.texture.Transform);
            var (first, second) = (
                WidgetBounds.Relative(popup.Transform, popup.btn1.Transform),
                WidgetBounds.Relative(popup.Transform, popup.btn2.Transform)
            );
            Assert.True(first.Min.X >= art.Min.X && second.Max.X <= art.Max.X);
            Assert.Equal(art.Center.X, (first.Min.X + second.Max.X) / 2, 2f);
            Assert.Equal(popup.buyNames[1].PrintedSize.Y, popup.buyNames[2].PrintedSize.Y, 0.5f);
            game.Screenshot("package-event-popup");
            // The popup's own picture of the lobby covers the live one, whose bar and art do not show through it.
            var bar = SceneObject.FindAll<NavigationMenuManager>().Single().Owner;
            Assert.Equal(0, Journey.PixelsChangedWithin(popup.bg.Owner, bar));
            var crystals = User.crystal;
            game.Tap(popup.btn2);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => User.crystal == crystals - 60 && NetworkManager.instance.IsIdle);
            var bought = GameDB.instance.GetItemShopProductInfo(offer.packageEventInfos.product_id[1])!;
            StoreSteps.AnswerWhatCame(game, bought.item_id);
            game.Tap(popup.notTodayBtn);
            game.WaitUntil(() => popup == null);
            Assert.Equal(1, closed);
            foreach (var shown in SceneObject.FindAll<NewPackageItemEventPopup>())
                shown.OnClose();

            // A picture that does not decode is not kept, and the offer does not open on it.
            var broken = Path.Combine(App.DataFolder, "broken.png");
            File.WriteAllText(broken, "not a picture");
            offer.packageEventInfos.image_url = "http://offers.example/..%2F..%2Fbroken.png";
            popup = PackageItemEventPopup.Open(offer, () => closed++)!;
            game.WaitUntil(() => popup == null);
            Assert.False(File.Exists(broken));
            Assert.Equal(2, closed);
        });
}
