using Carom.Server.Events;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class LoginDayJourneys
{
    [Fact]
    public void TheFirstLoginOfADayStampsItsRewardAndMovesTheStreakOn() =>
        Journey.Run(static game =>
        {
            game.KeepsDailyPanels = true;
            game.LogIn(account =>
            {
                // Past the first stages, with two days of this period behind the player and a streak of two.
                account.ClearStagesThrough(1102);
                account.Player.Profile.Tutorial = Profile.TutorialFinished;
                // Past the newcomer's week and the welcome too, whose popups would come first.
                account.Player.State<NewbieLoginDays>().Paid = NewbieRewardPopup.Days;
                account.Player.State<WelcomeBonusGiven>().Given = true;
                var days = account.Player.State<LoginDayCounts>();
                var today = account.Context.Today;
                (days.LastDay, days.PeriodStart, days.RewardDay, days.Streak) = (
                    today.AddDays(-1),
                    LoginDays.PeriodStart(today),
                    2,
                    2
                );
            });
            var panel = game.WaitFor<LoginRewardEventPanel>();
            game.Wait(1.5f);
            Assert.Equal(3, EventRewardMgr.loginRewardEventInfo!.getDay);
            var cells = panel.GetAllInChildren<LoginRewardEventItem>();
            Assert.Equal(14, cells.Count);
            Assert.Equal(["001", "002", "003"], cells.Take(3).Select(cell => cell.Owner.Name));
            game.Screenshot("login-rewards");
            game.Tap(panel.Transform.Find("CloseButton")!.Owner);

            var streak = game.WaitFor<StraightLoginEvent>();
            game.Wait(1);
            Assert.Equal(Localization.LocalizeFormat("CONSECUTIVE_DAYS", 7), streak.dayLabel[6].Text);
            game.Screenshot("attendance-streak");
            game.Tap(streak.Transform.Find("Ok")!.Owner);

            // The later greetings, such as the day's wheel, are closed as in every other journey.
            game.KeepsDailyPanels = false;
            game.WaitForLobby();
            Assert.True(UserDB.instance.newGift);
            game.OnServer(account => Assert.Equal(3, account.Player.State<LoginDayCounts>().Streak));

            // The event bar's tile shows the period's main special reward and opens the panel again.
            game.OpenEventBar();
            game.Tap(SceneObject.FindFirst<LoginRewardEventBtn>()!);
            game.WaitFor<LoginRewardEventPanel>();
            game.Wait(1);
            Assert.False(EventRewardMgr.LoginRewardEventInfo.isNewReward);
            game.Back();
            game.WaitUntil(() => SceneObject.FindFirst<LoginRewardEventPanel>() == null);
            game.Tap(SceneObject.FindFirst<AttendEvent>()!);
            game.WaitFor<StraightLoginEvent>();
            game.Back();
            game.WaitUntil(() => SceneObject.FindFirst<StraightLoginEvent>() == null);
        });
}
