using Carom.Server.Events;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The newcomer's week: the day's gift shown large on the first visit, the days behind covered on the next.</summary>
public sealed class NewbieRewardJourneys
{
    [Fact]
    public void EachLoginDayOfTheFirstWeekShowsItsGiftAndCoversTheDaysBehind() =>
        Journey.Run([
            static game =>
            {
                game.KeepsDailyPanels = true;
                game.LogIn(account =>
                {
                    account.ClearStagesThrough(1102);
                    account.Player.Profile.Tutorial = Profile.TutorialFinished;
                });
                var popup = game.WaitFor<NewbieRewardPopup>();
                var big = game.WaitFor<BigDisplayRewardPopUp>();
                game.Wait(1);
                Assert.Equal(0, popup.day);
                var first = GameDB.instance.GetNewbieRewardList()[0];
                Assert.Equal(
                    GameDB.instance.GetGiftName(first.reward_type, first.reward_value),
                    big.rewardItemName.Text
                );
                // The day's gift glows as every gift shown large does but the wheel's, which chooses its own.
                Assert.Contains(
                    big.Owner.GetAllInChildren<Transform>(),
                    part => part.Owner.Name.Contains("Reward_Item_Grade3", StringComparison.Ordinal)
                );
                // The gift waits in the gift box, and the popup says so rather than that it was received.
                Assert.False(game.Shows(Localization.Localize("BIG_REWARD_TITLE")));
                Assert.True(game.Shows(Localization.Localize("REWARD_TO_GIFT_MSG")));
                game.Screenshot("newbie-reward-today");
                game.Tap(big.Owner.Transform.Find("Frame/OkButton")?.Owner ?? game.WaitForObject("OkButton"));
                game.WaitUntil(() => big == null);
                Assert.All(popup.blind, cover => Assert.False(cover.ActiveSelf));
                // A long gift name ("Quick Battle Ticket") wraps at the size of its neighbours instead of shrinking.
                Assert.All(popup.rewardLabel, name => Assert.True(name.Shrink == 1, $"\"{name.Text}\" is shrunk"));
                game.Wait(0.5f);
                game.Screenshot("newbie-reward-week");
                // Each day's gift is named once, under its slot; a plain item's slot wrote the name inside it as well.
                Assert.All(
                    popup.rewardLabel,
                    name =>
                        Assert.Single(
                            popup.Owner.GetAllInChildren<Label>(),
                            label => label.Owner.ActiveInHierarchy && label.Text == name.Text
                        )
                );
                game.Back();
                game.WaitUntil(() => popup == null);
                game.KeepsDailyPanels = false;
                game.WaitForLobby();
                game.OnServer(account =>
                    Assert.Single(account.Player.Mailbox.Gifts, gift => gift.Message == NewbieLogins.GiftMessage)
                );

                // The lobby's tile opens the week again, without the day's show.
                game.Tap(SceneObject.FindFirst<NewbieRewardAlram>()!);
                popup = game.WaitFor<NewbieRewardPopup>();
                game.Wait(1.5f);
                Assert.Null(SceneObject.FindFirst<BigDisplayRewardPopUp>());
                game.Back();
                game.WaitUntil(() => popup == null);
            },
            static game =>
            {
                game.Clock.Advance(TimeSpan.FromDays(1));
                game.KeepsDailyPanels = true;
                game.LogIn();
                var popup = game.WaitFor<NewbieRewardPopup>();
                var big = game.WaitFor<BigDisplayRewardPopUp>();
                Assert.Equal(1, popup.day);
                Assert.True(popup.blind[0].ActiveSelf);
                Assert.False(popup.blind[1].ActiveSelf);
                game.Tap(big.Owner.Transform.Find("Frame/OkButton")?.Owner ?? game.WaitForObject("OkButton"));
                game.WaitUntil(() => big == null);
                game.Wait(0.5f);
                game.Screenshot("newbie-reward-second-day");
                // Each sentence of the rule starts a line: evened out, it broke "each / day."
                var rule = Localization.Localize("NEWBIE_REWARD_DESC");
                var words = popup.Owner.GetAllInChildren<Label>().Single(label => label.Text == rule);
                Assert.All(words.PrintedLines.SkipLast(1), line => Assert.EndsWith(".", line));
                game.KeepsDailyPanels = false;
                game.CloseDailyPanels();
                game.WaitForLobby();
                game.OnServer(account =>
                    Assert.Equal(
                        2,
                        account.Player.Mailbox.Gifts.Count(gift => gift.Message == NewbieLogins.GiftMessage)
                    )
                );
            },
        ]);
}
