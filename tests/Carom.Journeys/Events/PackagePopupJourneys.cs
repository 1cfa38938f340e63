namespace Carom.Journeys;

/// <summary>The package offers in their own window, as the lobby's package shortcut opens it.</summary>
public sealed class PackagePopupJourneys
{
    private const long Satchels = 9101;
    private const long Chest = 9102;
    private const int SummonTicket = 10030;
    private static UserDB User => UserDB.instance;

    private static NewPackageItemEventPopup Open(Journey game, bool forced = true)
    {
        Assert.True(EventRewardMgr.OpenPackageEventPopup(forced));
        var popup = game.WaitFor<NewPackageItemEventPopup>();
        game.Wait(1);
        return popup;
    }

    /// <summary>Opens the offer's page by its tab, as the player does, and hands back the tab.</summary>
    private static PackageTitleItem Choose(Journey game, NewPackageItemEventPopup popup, long offer)
    {
        var tab = popup
            ._TitleGrid.Transform.Select(child => child.Get<PackageTitleItem>()!)
            .Single(title => title.GetEventInfo()!.packageEventInfos.event_srl == offer);
        game.Tap(tab._Button);
        game.WaitUntil(() => popup.SelectedEventSrl == offer);
        return tab;
    }

    [Fact]
    public void ThePackagePopupSellsUpToTheLimitAndCanBeHiddenForTheDay() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.Give(GiftType.CRYSTAL, 1000));
            game.WaitForLobby();
            var popup = Open(game);
            Assert.True(popup._Popup.ActiveSelf);
            game.Screenshot("package-popup");
            Frames.UnderTheTopBar(popup);
            // The names of the tabs not chosen read on their darkened pictures: the cover lay over them too and they
            // stood dark on dark, at a quarter of the chosen name's contrast.
            var tabs = popup._TitleGrid.Transform.Select(child => child.Get<PackageTitleItem>()!).ToList();
            float Contrast(PackageTitleItem title) => Journey.LargestChangeWithin(title._Name.Owner, title._Name.Owner);
            var chosen = Contrast(tabs.Single(title => !title._BlackCover.Owner.ActiveSelf));
            Assert.All(
                tabs.Where(title => title._BlackCover.Owner.ActiveSelf),
                title =>
                    Assert.True(Contrast(title) > 0.8f * chosen, $"{title._Name.Text}: {Contrast(title)} of {chosen}")
            );
            // The hidden clock kept its room over the cards: they stood 30 units below the picture's middle.
            var cards = WidgetBounds.Relative(popup.Transform, popup._Slots.Transform);
            var picture = WidgetBounds.Relative(popup.Transform, popup._BannerImage.Transform);
            Assert.Equal(picture.Center.Y, cards.Center.Y, 2f);
            // The do-not-show box stands at the picture's foot: under the cards, some 95 units stood empty below it.
            var noShow = WidgetBounds.Relative(popup.Transform, popup._NoShowCheck.Transform.Parent!.Parent!);
            Assert.Equal(picture.Min.Y, noShow.Min.Y, 4f);

            var tab = Choose(game, popup, Satchels);
            Assert.False(tab._BlackCover.Owner.ActiveSelf);
            // The crystal and the price stand together in the middle of the buy button.
            Assert.InRange(Inspection.PriceOffMiddle(popup._Slots._PriceIcons[1], popup._Slots._PriceLabels[1]), -2, 2);
            var crystals = User.crystal;
            for (var bought = 1; bought <= 2; bought++)
            {
                game.Tap(popup._PurchaseCollider[1]);
                var box = game.WaitFor<UIPopup>();
                game.Wait(0.5f);
                game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
                game.WaitUntil(() => User.crystal == crystals - bought * 120 && NetworkManager.instance.IsIdle);
                game.Wait(0.5f);
                // The card bought packs summon tickets, which come with no screen of their own: a word of what came
                // stands over the cards.
                StoreSteps.AnswerWhatCame(game, SummonTicket);
            }
            // Bought anew, the window keeps the same offer and shows its product sold out.
            Assert.Equal(Satchels, popup.SelectedEventSrl);
            Assert.True(popup._SoldOut[1].ActiveSelf);
            Assert.False(popup._PurchaseCollider[1].Enabled);
            // The mark lies clear of the product's name and count.
            var slot = popup._SoldOut[1].Transform.Parent!;
            var mark = WidgetBounds.Relative(slot, popup._SoldOut[1].Transform.Find("Label")!);
            var name = WidgetBounds.Relative(slot, popup._Slots._Names[1].Transform);
            Assert.True(
                mark.Min.Y > name.Max.Y,
                $"the mark reaches down to {mark.Min.Y:0}, the name up to {name.Max.Y:0}"
            );
            game.WaitForTapSparkles();
            game.Screenshot("package-popup-sold-out");

            game.Tap("NewPackageItemEventPopup(Clone)/PopUp/Offer/NoShowToday");
            game.WaitUntil(() => popup == null);
            Assert.False(EventRewardMgr.OpenPackageEventPopup(forceOpen: false));
            popup = Open(game);
            Assert.True(popup._NoShowCheck.ActiveSelf);
            game.Screenshot("package-popup-hidden-today");
            game.Tap("NewPackageItemEventPopup(Clone)/PopUp/Offer/NoShowToday");
            game.WaitUntil(() => popup == null);
            popup = Open(game, forced: false);
            Assert.False(popup._NoShowCheck.ActiveSelf);
            game.Tap("NewPackageItemEventPopup(Clone)/PopUp/CloseButton");
            game.WaitUntil(() => popup == null);
        });

    [Fact]
    public void TheBuyQuestionShowsAsManyAsTheOfferGives() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.Give(GiftType.CRYSTAL, 1000));
            game.WaitForLobby();
            var popup = Open(game);
            Choose(game, popup, Satchels);

            // The second product of the offer is a pack of ten tickets, and its card says so.
            var card = popup._Slots._Rewards[2].itemSlot;
            game.Tap(popup._PurchaseCollider[2]);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            var asked = box.Owner.GetInChildren<EnterRewardSlot>()!.itemSlot;
            game.Screenshot("package-popup-buy-question");
            Assert.Contains("10", card.itemNameLabel.Text + card.itemGradeLabel.Text);
            Assert.Equal(card.itemNameLabel.Text, asked.itemNameLabel.Text);
            Assert.Equal(card.itemGradeLabel.Text, asked.itemGradeLabel.Text);
        });

    /// <summary>The chest closes three days after the player first saw it, and its window counts them down.</summary>
    [Fact]
    public void ATimedOfferCountsItsDaysThenItsHoursAndClosesItsProductsAsItEnds() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.Give(GiftType.CRYSTAL, 1000));
            game.WaitForLobby();
            var popup = Open(game);
            var tab = Choose(game, popup, Chest);
            var end = PackageLimitClock.EndOf(tab.GetEventInfo()!);
            var open = () => popup._PurchaseCollider.Count(button => button.Enabled);
            game.Wait(1.5f);
            Assert.True(popup._TimeLimitRoot.ActiveSelf);
            Assert.Equal(Localization.LocalizeFormat("EVENT_DAYS_LEFT", 2), popup._TimeLimitTime.Text);
            Assert.True(open() > 0);

            game.PassTime(end - TimeTool.ServerNow - TimeSpan.FromHours(2));
            game.WaitUntil(() => popup._TimeLimitTime.Text.StartsWith("01:59:", StringComparison.Ordinal), 5);
            Assert.Equal(Theme.ClockLastHours, popup._TimeLimitTime.Color);
            game.Screenshot("package-popup-last-hours");
            // The clock and its hours once stood 30 units left of their band's middle, in a box as wide as any text.
            var clock = popup._Clock;
            var band = WidgetBounds.Relative(popup.Transform, clock._TimeLimitBGBig!.Transform);
            var shown = WidgetBounds.Relative(popup.Transform, [clock._TimeLimitClockCycle, clock._TimeLimitTime]);
            Assert.Equal(band.Center.X, shown.Center.X, 2f);
            Assert.True(Inspection.Apart(band, WidgetBounds.Relative(popup.Transform, popup._Slots.Transform)));

            game.PassTime(TimeSpan.FromHours(2));
            game.WaitUntil(() => popup._TimeOutDic.ContainsKey(Chest), 5);
            Assert.False(popup._TimeLimitRoot.ActiveSelf);
            Assert.Equal(0, open());
        });
}
