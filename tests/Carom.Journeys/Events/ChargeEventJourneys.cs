using Carom.Server.Payments;
using Carom.Server.Rewards;

namespace Carom.Journeys;

/// <summary>The month card shown as a charge offer, which no screen opens yet.</summary>
public sealed class ChargeEventJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void WithoutACardItLeadsToTheShopAndWithOneItTakesTodaysCrystalsOnce() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var popup = ChargeEventPopupUI.Show(null);
            game.Wait(1);
            Assert.True(popup.purchaseButton.ActiveSelf);
            Assert.StartsWith("0/", popup.totalAccumulateCountLabel.Text, StringComparison.Ordinal);
            // The card's amounts are grouped by thousands, as every amount of the game.
            Assert.Equal("0/1,200", popup.totalAccumulateCountLabel.Text);
            Assert.Contains(" 1,200 ", popup.totalRewardLabel.Text, StringComparison.Ordinal);
            // The card's table gives it no bonus: the offer names none, rather than "and 0 more".
            Assert.DoesNotContain(" 0 more", popup.dailyRewardLabel.Text, StringComparison.Ordinal);
            Assert.Equal(
                Localization.LocalizeFormat("MONTHLY_FIXED_AMOUNT_DAILY_REWARD_NO_BONUS_MSG", 30, "900"),
                popup.dailyRewardLabel.Text
            );
            Assert.False(popup.AddRewardLabel.Owner.ActiveInHierarchy);
            game.Screenshot("charge-event");
            game.Tap(popup.purchaseButton);
            var shop = game.WaitFor<ItemShopUI>();
            game.WaitUntil(() =>
                ChargeEventPopupUI.instance == null && shop.selectedCategory == ITEMSHOPCATEGORY.CRYSTAL
            );
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);

            // A card bought yesterday, whose crystals of yesterday were taken and those of today not yet.
            game.OnServer(account =>
            {
                var card = account.Player.State<MonthCard>();
                var now = account.Context.Now;
                (card.ProductId, card.CardId, card.Start, card.End) = (502, 1, now.AddDays(-1), now.AddDays(28));
                (card.LastDaily, card.DaysTaken, card.SpecialProgress) = (now.AddDays(-1), 1, 2);
            });
            User.monthlyFixedAmountInfo.startDate = TimeTool.ServerNow.AddDays(-1);
            User.monthlyFixedAmountInfo.endDate = TimeTool.ServerNow.AddDays(28);
            User.monthlyFixedAmountInfo.lastGetDailyRewardDate = TimeTool.ServerNow.AddDays(-1);
            User.monthlyFixedAmountInfo.monthAccumulateCount = 1;
            User.monthlyFixedAmountInfo.specialAccumulateCount = 2;
            popup = ChargeEventPopupUI.Show(null);
            game.Wait(1);
            Assert.True(popup.rewardButton.ActiveSelf);
            // What the card has given: the crystals at its purchase and one day's.
            Assert.Equal("330/1,200", popup.totalAccumulateCountLabel.Text);
            game.Screenshot("charge-event-running");
            var crystals = User.crystal;
            game.Tap(popup.rewardButton);
            var box = game.WaitFor<UIPopup>();
            game.WaitUntil(() => User.crystal > crystals);
            game.Wait(0.5f);
            Assert.Equal("360/1,200", popup.totalAccumulateCountLabel.Text);
            game.Screenshot("charge-event-taken");
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => box == null);

            // This was the third day taken: the card's special reward went to the gift box, and the count starts again.
            var special = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.True(game.Shows(Localization.Localize("GIFT_BOX_CONFIRM_MSG")));
            game.Screenshot("charge-event-special");
            game.Tap(special.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => special == null);
            Assert.Contains(" 0/[9b2837]3[-]", popup.specialRewardLabel.Text, StringComparison.Ordinal);
            var messages = new List<string>();
            game.OnServer(account =>
                messages.AddRange(account.Player.State<Mailbox>().Gifts.Select(gift => gift.Message))
            );
            Assert.Contains(MonthCardHandlers.SpecialGift, messages);
            Assert.False(popup.rewardButton.Get<BoxCollider>()!.Enabled);
            game.Tap(popup.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => ChargeEventPopupUI.instance == null);
        });
}
