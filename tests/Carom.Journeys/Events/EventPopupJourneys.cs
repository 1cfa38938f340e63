using System.Globalization;
using System.Numerics;
using Carom.Server.Events;

namespace Carom.Journeys;

public sealed partial class EventPopupJourneys
{
    private const long Satchels = 9101;

    /// <summary>The AP festival.</summary>
    internal const long Ember = 9201;

    /// <summary>The summon ticket that the satchels' second offer packs three of.</summary>
    private const int TicketItem = 10030;

    private static UserDB User => UserDB.instance;

    /// <summary>The lobby's greeting opens the popup on the package offers once a session.</summary>
    private static CommonEventPopup OpenFromLobby(Journey game, Action<SavedAccount>? prepare = null)
    {
        game.LogIn(account =>
        {
            // Offers greet only a player past the first stages.
            account.ClearStagesThrough(1102);
            prepare?.Invoke(account);
        });
        game.CloseDailyPanels();
        var popup = game.WaitFor<CommonEventPopup>();
        game.WaitUntil(() => !CommonTools.IsLockInputForUI());
        game.Wait(1);
        return popup;
    }

    /// <summary>
    /// Turns the clock a minute past the server's next midnight, with the popup left open, until the popup shows the
    /// new day.
    /// </summary>
    private static void PastMidnight(Journey game, Func<bool> turned)
    {
        var untilMidnight = TimeTool.ServerNow.Date.AddDays(1) - TimeTool.ServerNow;
        game.PassTime(untilMidnight + TimeSpan.FromMinutes(1));
        game.WaitUntil(turned, 5, "the popup's new day");
    }

    internal static void ShowTab(Journey game, CommonEventPopup popup, long serial)
    {
        var tab = TabOf(popup, serial);
        if (int.Parse(tab.Owner.Name, CultureInfo.InvariantCulture) >= 5)
        {
            // Only five tabs fit: the strip is dragged to bring the others in.
            game.Drag(
                game.ScreenPoint(popup._TitleGrid.Transform.GetChild(3).Owner),
                game.ScreenPoint(popup._TitleGrid.Transform.GetChild(0).Owner) - new Vector2(300, 0)
            );
            game.Wait(1);
        }
        game.Tap(tab._Button);
        game.WaitUntil(() => popup.SelectedEventSrl == serial);
        game.Wait(0.5f);
    }

    private static void Confirm(Journey game)
    {
        var box = game.WaitFor<UIPopup>();
        game.Wait(0.5f);
        game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
        game.WaitUntil(() => box == null && NetworkManager.instance.IsIdle);
        game.Wait(0.5f);
    }

    [Fact]
    public void APackageSellsUpToItsLimitAndThenShowsSoldOut() =>
        Journey.Run(static game =>
        {
            var popup = OpenFromLobby(game, account => account.Give(GiftType.CRYSTAL, 1000));
            Assert.Equal(EventRewardMgr.EventType.PACKAGEITEM, popup.dicEventType[(int)popup.SelectedEventSrl]);
            game.Screenshot("event-popup");
            Frames.UnderTheTopBar(popup);
            AssertEveryTabNameAtItsSize(popup);

            ShowTab(game, popup, Satchels);
            var banner = popup.dicBanner[EventRewardMgr.EventType.PACKAGEITEM].Get<PackageEventBanner>()!;
            AssertHeaderOverTheCards(banner);
            game.Screenshot("event-popup-package");
            var crystals = User.crystal;
            for (var bought = 1; bought <= 2; bought++)
            {
                game.Tap(banner._PurchaseCollider[1]);
                if (bought == 1)
                {
                    // The price box fades in; the picture waits until it stands whole over the banner.
                    game.Wait(0.3f);
                    game.WaitForTapSparkles();
                    game.Screenshot("event-popup-package-cost");
                }
                Confirm(game);
                // Tickets come with no screen of their own: a word of what came stands over the next Buy.
                StoreSteps.AnswerWhatCame(game, TicketItem);
                Assert.Equal(crystals - bought * 120, User.crystal);
            }
            Assert.Equal(Satchels, popup.SelectedEventSrl);
            Assert.True(banner._SoldOut[1].ActiveSelf);
            Assert.False(banner._PurchaseCollider[1].Enabled);
            Assert.True(banner._PurchaseCollider[2].Enabled);
            Assert.Equal(2, User.GetItemCount(TicketItem) / 3);
            game.WaitForTapSparkles();
            game.Screenshot("event-popup-package-sold-out");

            game.Tap(popup.Owner.Transform.Find("PopUp/CloseButton")!.Owner);
            game.WaitUntil(() => popup == null);
        });

    /// <summary>Every tab's name is drawn at the tabs' one size: a long word shrunk on one tab reads as a lesser event.</summary>
    private static void AssertEveryTabNameAtItsSize(CommonEventPopup popup)
    {
        var names = popup._TitleGrid.Transform.Select(child => child.Get<CommonEventTitleItem>()!._Name).ToList();
        Assert.True(names.Count >= 5);
        var shrunk = names.Where(name => name.Shrink < 1).ToList();
        Assert.True(
            shrunk.Count == 0,
            string.Join(
                "; ",
                shrunk.Select(name =>
                    $"{name.Text} at {name.Shrink:0.00} of its size, its longest word "
                    + $"{name.Text.Split(' ').Max(word => name.Font.Measure(word) * name.FontSize):0} wide in {name.LineWidth}"
                )
            )
        );
    }

    private static CommonEventTitleItem TabOf(CommonEventPopup popup, long serial) =>
        popup
            ._TitleGrid.Transform.Select(child => child.Get<CommonEventTitleItem>()!)
            .Single(title => title.GetEventInfo()!.eventSrl == serial);

    /// <summary>Presses a receive button and closes the large display of the reward.</summary>
    private static void Receive(Journey game, SceneObject button, string? screenshot = null)
    {
        game.Tap(button);
        var shown = game.WaitFor<BigDisplayRewardPopUp>();
        game.Wait(0.8f);
        if (screenshot is not null)
            game.Screenshot(screenshot);
        // Inside the event popup, it hides the popup's cross, which stood dimmed and dead beside it.
        var popup = shown.Owner.GetInParents<CommonEventPopup>()!;
        Covering.AssertBare(popup);
        game.Tap(shown.Owner.Transform.Find("OkButton")!.Owner);
        game.WaitUntil(() => shown == null && NetworkManager.instance.IsIdle && !CommonTools.IsLockInputForUI());
        Covering.AssertWhole(popup);
        game.Wait(0.3f);
    }

    [Fact]
    public void AnApBurningRewardIsTakenOnceAndTheTabsMarkClears() =>
        Journey.Run(static game =>
        {
            var popup = OpenFromLobby(
                game,
                account => account.Context.CountApSpent(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE, 70)
            );
            var tab = TabOf(popup, Ember);
            Assert.True(tab._NewMark!.ActiveSelf);
            ShowTab(game, popup, Ember);
            var banner = popup.dicBanner[EventRewardMgr.EventType.BURNING_AP].Get<BurningAPEventBanner>()!;
            Assert.True(banner.dailyRewardList[2].Transform.Find("Buttons/GoBtn")!.Owner.ActiveSelf);
            // At 70 points the runner stands by the first reward: it passes behind the reward, which stays readable.
            var firstPrize = banner.mainRewardList[0].GetInChildren<EnterRewardSlot>()!.Transform;
            Assert.True(firstPrize.Position.Z < banner.aniSprite.Transform.Position.Z);
            // And it runs below the rewards' row: standing as tall as the row's foot, its head and body were hidden.
            var figure = banner.aniSprite;
            var head = banner.Transform.InverseTransformPoint(figure.Transform.TransformPoint(figure.Bounds.Max)).Y;
            var foot = WidgetBounds.Relative(banner.Transform, firstPrize).Min.Y;
            Assert.True(head <= foot, $"the runner reaches {head:0}, the reward's foot is at {foot:0}");
            game.Screenshot("event-popup-burning-ap");
            ClockCentred(banner);
            // A day's card keeps its two lines of goal and its button clear of its rim: the goal touched the top rim.
            foreach (var card in banner.dailyRewardList)
            {
                var rim = WidgetBounds.Relative(card.Transform, card.Transform.Find("Background")!);
                var goal = WidgetBounds.Relative(card.Transform, card.Transform.Find("Goal")!);
                var buttons = WidgetBounds.Relative(card.Transform, card.Transform.Find("Buttons")!);
                Assert.True(
                    goal.Max.Y <= rim.Max.Y - 6 && buttons.Min.Y >= rim.Min.Y + 6,
                    $"the goal reaches {rim.Max.Y - goal.Max.Y:0} under the rim, the buttons {buttons.Min.Y - rim.Min.Y:0} above it"
                );
            }
            // The days follow the clock's "Ends in": with "left" after them the two read "Ends in 3 days left".
            Assert.Equal(
                Localization.Localize("REFUND_EVENT_ENDS"),
                banner.mainRewardTime.Transform.Parent!.Find("Ends")!.Get<Label>()!.Text
            );
            Assert.DoesNotContain("left", banner.mainRewardTime.Text, StringComparison.Ordinal);

            var gifts = User.newGift;
            Receive(
                game,
                banner.mainRewardList[0].Transform.Find("ReceiveBtn/Button")!.Owner,
                "event-popup-burning-ap-reward"
            );
            Assert.True(banner.mainRewardList[0].Transform.Find("ReceiveBtn/Complete")!.Owner.ActiveSelf);
            // The taken mark keeps to its own place in the row: it ran under the next reward's button.
            var space = banner.Transform;
            var taken = WidgetBounds.Relative(space, banner.mainRewardList[0].Transform.Find("ReceiveBtn/Complete")!);
            var next = WidgetBounds.Relative(space, banner.mainRewardList[1].Transform.Find("ReceiveBtn/Button")!);
            Assert.True(
                taken.Max.X <= next.Min.X,
                $"the taken mark reaches {taken.Max.X:0}, the next button starts at {next.Min.X:0}"
            );
            Assert.True(tab._NewMark.ActiveSelf);
            Receive(game, banner.dailyRewardList[0].Transform.Find("Buttons/ReceiveBtn/Button")!.Owner);
            Receive(game, banner.dailyRewardList[1].Transform.Find("Buttons/ReceiveBtn/Button")!.Owner);
            Assert.False(tab._NewMark.ActiveSelf);
            Assert.Equal(0, EventRewardMgr.burningAPEventInfo!.RewardCount);
            game.WaitForTapSparkles();
            game.Screenshot("event-popup-burning-ap-taken");

            // A second press of a taken reward reaches nobody: its button no longer takes taps.
            Assert.False(banner.mainRewardList[0].Transform.Find("ReceiveBtn/Button")!.Owner.ActiveSelf);
        });

    /// <summary>The banner left open past the server's midnight kept yesterday's taken mark and count on its daily rows.</summary>
    [Fact]
    public void AnApBurningBannerLeftOpenStartsItsDailyRowsAfreshAtMidnight() =>
        Journey.Run(static game =>
        {
            var popup = OpenFromLobby(
                game,
                account => account.Context.CountApSpent(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE, 70)
            );
            ShowTab(game, popup, Ember);
            var banner = popup.dicBanner[EventRewardMgr.EventType.BURNING_AP].Get<BurningAPEventBanner>()!;
            var daily = banner.dailyRewardList[0].Transform;
            Receive(game, daily.Find("Buttons/ReceiveBtn/Button")!.Owner);
            Assert.True(daily.Find("Buttons/ReceiveBtn/Complete")!.Owner.ActiveSelf);

            PastMidnight(game, () => daily.Find("Buttons/GoBtn")!.Owner.ActiveSelf);
            // Nothing spent today: the row leads into its mode again, and counts from naught.
            Assert.True(daily.Find("Buttons/GoBtn")!.Owner.ActiveSelf);
            Assert.False(daily.Find("Buttons/ReceiveBtn")!.Owner.ActiveSelf);
            Assert.Equal("0", daily.Find("Count/UserCountLabel")!.Get<Label>()!.Text);
        });

    [Fact]
    public void TheRefundBannerPaysTodaysGiftsAndTheBonusForSpending() =>
        Journey.Run(static game =>
        {
            const long Refund = 9301;
            var popup = OpenFromLobby(
                game,
                account => account.Context.CountApSpent(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE, 40)
            );
            ShowTab(game, popup, Refund);
            var banner = popup.dicBanner[EventRewardMgr.EventType.REFUND].Get<RefundEventBanner>()!;
            game.Screenshot("event-popup-refund");
            ClockCentred(banner);

            Receive(
                game,
                banner.dailyFreeReward.Transform.Find("ReceiveBtn/Button")!.Owner,
                "event-popup-refund-reward"
            );
            Receive(game, banner.dailyRefundRewards[0].Transform.Find("ReceiveBtn/Button")!.Owner);
            game.WaitUntil(() => !banner.goEffectBar.ActiveSelf && !CommonTools.IsLockInputForUI());
            Receive(game, banner.bonusRewardRcvBtn.Owner);
            var bonus = EventRewardMgr.refundEventInfo!.GetUserRefundInfo("2_0")!;
            Assert.Equal(1, bonus.rewardRcvID);
            Assert.NotNull(banner.rewardSlotList[0].Transform.Find("RefundEventComplete"));
            game.Wait(0.5f);
            game.Screenshot("event-popup-refund-taken");
        });

    [Fact]
    public void ThePromotionBannerPaysForBattlesWonOverTheEventAndToday() =>
        Journey.Run(static game =>
        {
            const long Valour = 9501;
            var popup = OpenFromLobby(
                game,
                account => account.Context.Player.State<VictoryLedger>().Add(account.Context.Today, 4)
            );
            ShowTab(game, popup, Valour);
            var banner = popup.dicBanner[EventRewardMgr.EventType.PROMOTION].Get<PromotionEventBanner>()!;
            // Three wins open the first reward; eight the second, which shows the count instead of its button.
            Assert.True(banner.mainRewardList[0].Transform.Find("ReceiveBtn")!.Owner.ActiveSelf);
            Assert.False(banner.mainRewardList[1].Transform.Find("ReceiveBtn")!.Owner.ActiveSelf);
            Assert.Equal(1, banner.dailyRewardRcvBtnTargetIdx);
            game.Screenshot("event-popup-promotion");
            ClockCentred(banner);

            Receive(
                game,
                banner.mainRewardList[0].Transform.Find("ReceiveBtn/Button")!.Owner,
                "event-popup-promotion-reward"
            );
            Assert.True(banner.mainRewardList[0].Transform.Find("ReceiveBtn/Complete")!.Owner.ActiveSelf);
            Receive(game, banner.dailyRewardRcvBtn.Transform.Find("Button")!.Owner);
            Assert.Equal(2, banner.dailyRewardRcvBtnTargetIdx);
            Assert.True(banner.dailyRewardList[0].Transform.Find("RewardRoot/Complete")!.Owner.ActiveSelf);
            Receive(game, banner.dailyRewardRcvBtn.Transform.Find("Button")!.Owner);
            Assert.Equal(0, EventRewardMgr.promotionEventInfo!.RewardCount);
            Assert.False(TabOf(popup, Valour)._NewMark!.ActiveSelf);
            game.WaitForTapSparkles();
            game.Screenshot("event-popup-promotion-taken");
        });

    // The button once bought the offer's first product whatever its price showed, and kept offering the bundle.
    [Fact]
    public void TheLevelUpBannerSellsTheBundleItShowsAndThenOpensThePaidTrack() =>
        Journey.Run(static game =>
        {
            const long Track = 9401;
            var popup = OpenFromLobby(
                game,
                account =>
                {
                    account.SetLevel(12);
                    account.Give(GiftType.CRYSTAL, 1000);
                }
            );
            ShowTab(game, popup, Track);
            var banner = popup.dicBanner[EventRewardMgr.EventType.ACCOUNT_LV_UP].Get<AccountLvUpEventBanner>()!;
            Assert.Equal(1704, banner._productId);
            Assert.Equal("300", banner.labelPrice.Text);
            game.Screenshot("event-popup-level-up");
            Assert.All(
                banner.Owner.GetAllInChildren<AccountLvUpEventRewardItem>(),
                row => Assert.InRange(Inspection.WordsOffPillMiddle(row.labelLevel), -3, 3)
            );
            // The two tracks stand within the banner's room, clear of the event's picture beside it.
            var tracks = WidgetBounds.Relative(banner.Transform, banner.Transform.Find("Free")!.Parent!);
            Assert.InRange(tracks.Min.X, -CommonEventPopup.BannerWidth / 2, 0);
            Assert.InRange(tracks.Max.X, 0, CommonEventPopup.BannerWidth / 2);
            // Each row's level tag stands beside its reward: it lay over the slot's top left corner.
            foreach (var grid in new[] { banner.gridFreeReward, banner.gridPaidReward })
            foreach (var row in grid.Owner.GetAllInChildren<AccountLvUpEventRewardItem>())
                Frames.Apart(row.labelLevel.Transform.Parent!.Owner, row.rewardSlot!.Owner);

            var paid = banner.gridPaidReward.Transform.GetChild(0).Get<AccountLvUpEventRewardItem>()!;
            game.Tap(paid.goRewardRcvBtn);
            game.Answer("ACCOUNT_LV_UP_UNPURCHASE_MSG");

            var crystals = User.crystal;
            game.Tap(banner.purchaseBtn);
            Confirm(game);
            game.WaitUntil(() => EventRewardMgr.AccountLvUpEventInfo.IsPaidTrackOpen && NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            Assert.Equal(crystals - 300, User.crystal);
            Assert.Equal(1, User.GetItemCount(20026));
            Assert.Equal(0, User.GetItemCount(30002));
            Assert.False(banner.purchaseBtn.IsEnabled);
            // The paid track is built anew for the purchase.
            game.Wait(0.5f);
            paid = banner.gridPaidReward.Transform.GetChild(0).Get<AccountLvUpEventRewardItem>()!;
            Assert.True(paid.goAlarm.ActiveSelf);
            game.Screenshot("event-popup-level-up-bought");

            Receive(game, paid.goRewardRcvBtn);
            Assert.True(paid.goComplete.ActiveSelf);
        });

    // A cancelled payment once ran the success callback and opened the reward popup as if the package were bought.
    [Fact]
    public void ACancelledStorePaymentBuysNothingAndAPaidOneSellsThePackageOut() =>
        Journey.Run(static game =>
        {
            const long Chest = 9102;
            const int Bundle = 501;
            var popup = OpenFromLobby(game);
            PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
            ShowTab(game, popup, Chest);
            var banner = popup.dicBanner[EventRewardMgr.EventType.PACKAGEITEM].Get<PackageEventBanner>()!;
            var slot = banner._PurchaseCollider[5];
            AssertHeaderOverTheCards(banner);
            Assert.Contains("4.99", banner._Slots._PriceLabels[5].Text, StringComparison.Ordinal);
            // The card names its product under the slot: the slot wrote "Adventurer's Bundle" inside its picture too.
            var name = banner._Slots._Names[5].Text;
            Assert.DoesNotContain(
                banner._Slots._Rewards[5].Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInHierarchy),
                label => label.Text == name
            );
            int Bought() => PackageSoldOut.BuyCount(EventRewardMgr.GetEventInfoByEventSrl((int)Chest)!, Bundle);

            game.Tap(slot);
            Confirm(game);
            var store = StoreSteps.StoreWindow(game);
            game.Wait(0.5f);
            game.Screenshot("event-popup-package-store");
            game.Tap(store.messageBox.Transform.Find("CancelButton")!.Owner);
            game.Answer("PURCHASE_CANCEL");
            Assert.Null(SceneObject.FindFirst<DropBoxOpenUI>());
            Assert.Equal(0, Bought());
            Assert.True(slot.Enabled);

            game.Tap(slot);
            Confirm(game);
            game.Tap(StoreSteps.StoreWindow(game).messageBox.Transform.Find("SubmitButton")!.Owner);
            game.Answer("PURCHASE_SUCCESS");
            game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
            game.Tap("DropBoxOpenUI(Clone)/CloseButton");
            game.Wait(0.5f);
            Assert.Equal(1, Bought());
            Assert.True(banner._SoldOut[5].ActiveSelf);
            Assert.False(banner._PurchaseCollider[5].Enabled);
            game.Screenshot("event-popup-package-bought-in-store");
        });

    /// <summary>The offer's name starts over its first card and its clock ends over its last, for any count of cards.</summary>
    private static void AssertHeaderOverTheCards(PackageEventBanner banner)
    {
        var space = banner.Transform;
        var cards = WidgetBounds.Relative(space, banner._PurchasePanelList.Single(panel => panel.ActiveSelf).Transform);
        var name = WidgetBounds.Relative(space, banner._Name.Transform);
        Assert.True(
            MathF.Abs(name.Min.X - cards.Min.X) < 1,
            $"the name starts at {name.Min.X:0.0}, its cards at {cards.Min.X:0.0}"
        );
        if (!banner._TimeLimitRoot.ActiveInHierarchy)
            return;
        var clock = WidgetBounds.Relative(space, banner._TimeLimitRoot.Transform);
        Assert.True(
            MathF.Abs(clock.Max.X - cards.Max.X) < 1,
            $"the clock ends at {clock.Max.X:0.0}, its cards at {cards.Max.X:0.0}"
        );
    }

    /// <summary>
    /// The event's clock stands across the middle of its plate, whatever the time left says: laid out for the time's
    /// full room, "4 days" left the plate's right part empty.
    /// </summary>
    private static void ClockCentred(Component banner)
    {
        var clock = banner.Transform.Find("Clocks/EventTime")!;
        var plate = (clock.Find("BGShort") ?? clock.Find("Background"))!.Owner;
        Frames.Centre(plate, [clock.Find("Words")!.Owner]);
    }
}
