/*
 * Journey.Run plays two game starts in order, and both lambdas are static, so only the server's
 * account carries over between them. The first start closes the newcomer's week, checks the
 * welcome popup against the client's event info, confirms it and finds the gift in the mailbox.
 * The second start, a day later, logs in without any setup and expects neither event info nor
 * popup.
 */
using Carom.Server.Events;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The welcome that the lobby's first greeting brings: the player's name and the gifts sent to the gift box.</summary>
public sealed class WelcomeBonusJourneys
{
    [Fact]
    public void TheFirstGreetingWelcomesThePlayerByNameOnce() =>
        Journey.Run([
            static game =>
            {
                game.KeepsDailyPanels = true;
                game.LogIn(account =>
                {
                    account.ClearStagesThrough(1102);
                    account.Player.Profile.Tutorial = Profile.TutorialFinished;
                });
                // The newcomer's week comes first.
                var week = game.WaitFor<NewbieRewardPopup>();
                game.Wait(1.5f);
                game.Back();
                game.WaitUntil(() => SceneObject.FindFirst<BigDisplayRewardPopUp>() == null);
                game.Back();
                // The local is never reassigned: it equals null once the popup object is
                // destroyed, so this waits for the closing itself.
                game.WaitUntil(() => week == null);

                var popup = game.WaitFor<WelcomeBonusEventPopupUI>();
                game.Wait(0.8f);
                Assert.Contains(UserDB.instance.nick, popup.userName.Text);
                // The grid holds one child per reward. This has to be compared while the popup is
                // open, since confirming it clears the event info.
                Assert.Equal(
                    EventRewardMgr.welcomeBonusEventInfo!.rewardList.Count,
                    popup.grid.Owner.Transform.Count()
                );
                game.Screenshot("welcome-bonus");
                game.Tap("OkButton");
                game.WaitUntil(() => WelcomeBonusEventPopupUI.instance == null);
                Assert.Null(EventRewardMgr.welcomeBonusEventInfo);
                game.KeepsDailyPanels = false;
                game.CloseDailyPanels();
                game.WaitForLobby();
                game.OnServer(account =>
                    Assert.Contains(account.Player.Mailbox.Gifts, gift => gift.Message == WelcomeBonus.GiftMessage)
                );
            },
            static game =>
            {
                // Once only: the next day's login brings the week's next day, and no welcome.
                game.Clock.Advance(TimeSpan.FromDays(1));
                game.LogIn();
                Assert.Null(EventRewardMgr.welcomeBonusEventInfo);
                Assert.Null(WelcomeBonusEventPopupUI.instance);
            },
        ]);
}
