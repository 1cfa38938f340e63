using Carom.Server.Events;
using Carom.Server.Players;
using Carom.Server.Rewards;

namespace Carom.Journeys;

/// <summary>
/// The words the server writes, read by a Korean player: the client names its language on every request, and the
/// events popup's tabs and the gift box's reasons come back in Korean.
/// </summary>
public sealed class KoreanServerWordsJourneys
{
    private const int FirstStages = 1102;
    private const int SetNumber = 3;

    [Fact]
    public void TheEventsPopupAndTheGiftBoxReadTheServersWordsInKorean() =>
        Journey.Run(static game =>
        {
            game.Prepare();
            CommonTools.Language = "Korean";
            game.LogIn(account =>
            {
                // Offers greet only a player past the first stages; the day's login gifts are counted already.
                account.ClearStagesThrough(FirstStages);
                var (context, mailbox) = (account.Context, account.Player.Mailbox);
                account.Player.State<LoginDayCounts>().LastDay = context.Today;
                mailbox.Gifts.Clear();
                mailbox.SendSaying(context, new Reward(GiftType.SILVER, 1500), "GIFT_FIRST_VICTORY");
                mailbox.SendSaying(context, new Reward(GiftType.CRYSTAL, 30), "GIFT_COLLECTION_SET", SetNumber);
                var coupon = context.Tables["CouponEvent"][0];
                mailbox.SendNamed(context, new Reward(GiftType.SILVER, 2000), coupon);
            });
            game.CloseDailyPanels();
            var popup = game.WaitFor<CommonEventPopup>();
            game.WaitUntil(() => !CommonTools.IsLockInputForUI());
            game.Wait(1);
            var tabs = popup._TitleGrid.Transform.Select(tab => tab.Get<CommonEventTitleItem>()!._Name.Text).ToList();
            Assert.Contains("소환사의 주간", tabs);
            Assert.Contains("잿불 축제", tabs);
            Assert.DoesNotContain("Summoner's Week", tabs);
            game.Screenshot("event-popup-korean");
            // The festival's daily rows write their rewards' names no smaller than the smallest caption: the AP
            // potion's Korean name printed at 11.3 units.
            EventPopupJourneys.ShowTab(game, popup, EventPopupJourneys.Ember);
            var festival = popup.dicBanner[EventRewardMgr.EventType.BURNING_AP].Get<BurningAPEventBanner>()!;
            game.Wait(0.5f);
            game.Screenshot("event-popup-burning-ap-korean");
            Assert.All(
                festival.dailyRewardList,
                row => Assert.Empty(Inspection.WordsSmallerThan(row, Theme.TinyCaptionText.Size))
            );

            game.Back();
            game.WaitUntil(() => popup == null);
            game.CloseDailyPanels();
            var box = game.OpenGiftBox();
            // The welcome gifts of a new player came after them: the oldest first brings these to the top.
            game.WaitUntil(() => box.giftCount >= 3);
            game.Tap("GiftBox/GiftBoxPanel/Sort");
            game.WaitUntil(() => box.sortType == GiftBox.SortType.Remain && NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            Assert.True(game.Shows("첫 승리 보상"));
            Assert.True(game.Shows("수집 세트 3 보상"));
            Assert.True(game.Shows("환영 쿠폰"));
            // The game's own gifts name it in Korean too: their sender read "Carom".
            Assert.True(game.Shows("캐롬"));
            Assert.False(game.Shows("Carom"));
            game.Screenshot("gift-box-korean");
        });
}
