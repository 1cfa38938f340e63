/*
 * Plays a quest event's tab in the event popup, from finished quests through the step's main
 * reward to the lock that holds the next step until the server's next day. OpenTides writes the
 * run on the server before the lobby loads, then OpenFromLobby and ShowTab bring up the tab whose
 * banner the journeys check. Receive takes the rewards, and PastMidnight turns the clock while the
 * banner stays open.
 */
using Carom.Server.Events;
using Carom.Server.Requests;

namespace Carom.Journeys;

public sealed partial class EventPopupJourneys
{
    /// <summary>
    /// One number serves both sides: it finds the event's row in the server's table and its tab in
    /// the popup.
    /// </summary>
    private const long Tides = 9601;

    /// <summary>Opens the event popup on the tides' tab, its run arranged first, and gives the tab's banner.</summary>
    private static QuestEventBannerClearCountA OpenTides(Journey game, Action<RequestContext, QuestEventRun> arrange)
    {
        var popup = OpenFromLobby(
            game,
            account =>
            {
                var context = account.Context;
                // Runs within the sign-in's preparation, after the stages are cleared, so the
                // popup's first load already carries the arranged run.
                arrange(context, QuestEvents.RunOf(context, context.Tables.Get<QuestEventTable>().Find(Tides)!));
            }
        );
        ShowTab(game, popup, Tides);
        // Looked up only after ShowTab has selected the event, so that the banner is the one
        // filled for it.
        return popup
            .dicQuestBanner[EventRewardMgr.QuestEventInfo.QuestUiType.CLEAR_COUNT_A]
            .Get<QuestEventBannerClearCountA>()!;
    }

    [Fact]
    public void AQuestEventsStepPaysItsQuestsThenItsMainRewardAndLocksUntilTomorrow() =>
        Journey.Run(static game =>
        {
            var banner = OpenTides(
                game,
                (context, run) =>
                {
                    // These counts meet the goals of the first step's three quests, so their
                    // rewards can be taken at once, without a battle.
                    foreach (var (quest, count) in (ReadOnlySpan<(int, int)>)[(3111, 2), (3112, 30), (3113, 1)])
                        run.Quests[quest] = new() { Count = count, Updated = context.Now };
                }
            );
            var list = banner.questEventPanel.questList;
            game.Screenshot("event-popup-quest-event");
            // Laid out for the time's full room, "4 days" left the band's right part empty.
            var clock = banner.Transform.Find("EventTime")!;
            Frames.Centre(clock.Find("BGShort")!.Owner, [clock.Find("Words")!.Owner]);
            Assert.Equal([3111, 3112, 3113], list.Select(item => item.mQuestID));
            Assert.All(list, item => Assert.Equal(QuestListItem.MissionState.Completed, item.state));
            Assert.Equal("[FFF500]2[-][003287]/2[-]", list[0].quest_count.Text);
            Assert.False(banner.mainRewardBtn.IsEnabled);
            Assert.False(banner.goLock.ActiveSelf);

            var silver = User.silver;
            Receive(game, list[0].reward_button, "event-popup-quest-event-reward");
            game.WaitUntil(() => banner.goProgressBarList[0].ActiveSelf);
            Assert.Equal(silver + 3000, User.silver);
            // A quest whose reward is taken moves to the end of the list, which brings the next
            // unpaid one to the front. That is why list[0] is pressed three times: each press
            // takes a different quest's reward.
            Assert.Equal(QuestListItem.MissionState.GivenReward, list[^1].state);
            Assert.Equal(3111, list[^1].mQuestID);
            Receive(game, list[0].reward_button);
            Receive(game, list[0].reward_button);
            // The main reward opens only now, with the third quest paid; finished quests alone
            // left its button disabled above.
            Assert.True(banner.mainRewardBtn.IsEnabled);
            Assert.All(banner.goProgressBarList, segment => Assert.True(segment.ActiveSelf));
            game.Screenshot("event-popup-quest-event-step-done");

            var crystals = User.crystal;
            Receive(game, banner.mainRewardBtn.Owner);
            game.WaitUntil(() => banner.goLock.ActiveSelf && !CommonTools.IsLockInputForUI());
            Assert.Equal(crystals + 50, User.crystal);
            // The same list now holds the second step's quests. They are sorted before comparing,
            // so the check rests on which quests came and not on their order.
            Assert.Equal([3121, 3122, 3123, 3124], list.Select(item => item.mQuestID).Order());
            Assert.All(list, item => Assert.Equal(QuestListItem.MissionState.NotCompleted, item.state));
            Assert.Equal(Localization.LocalizeFormat("EVENT_QUEST_STEP", 2), banner.currentStepLabel.Text);
            // The next step's goal is larger: its bar is built anew with a segment for each of its four quests.
            Assert.Equal(4, banner.goProgressBarList.Length);
            Assert.All(banner.goProgressBarList, segment => Assert.False(segment.ActiveSelf));
            game.Screenshot("event-popup-quest-event-locked");
        });

    /// <summary>The banner left open past the server's midnight kept the next step shut behind its lock.</summary>
    [Fact]
    public void AQuestEventsLockLiftsAtMidnightOnABannerLeftOpen() =>
        Journey.Run(static game =>
        {
            // One step cleared, and cleared today: the state just after a main reward is taken,
            // reached without playing the first step. The banner therefore opens on step 2 with
            // its lock shut.
            var banner = OpenTides(game, (context, run) => (run.ClearCount, run.LastClear) = (1, context.Now));
            Assert.True(banner.goLock.ActiveSelf);

            PastMidnight(game, () => !banner.goLock.ActiveSelf);
            Assert.False(banner.goLock.ActiveSelf);
            // Midnight lifts the lock but does not move the step on: one clear still means step 2.
            Assert.Equal(Localization.LocalizeFormat("EVENT_QUEST_STEP", 2), banner.currentStepLabel.Text);
            game.Screenshot("event-popup-quest-event-next-day");
        });
}
