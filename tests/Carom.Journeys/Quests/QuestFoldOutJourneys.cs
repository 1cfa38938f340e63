/*
 * Drives the lobby's quest fold-out and the guide box beside it through a running game, and checks
 * what each shows as quests are paid, a day passes or a server reply lands. Each journey seeds
 * quest records during login, waits for the lobby, then alternates taps with waits on panel state
 * before it asserts. The fold-out and the guide affect each other, since opening one folds the
 * other, so the order of taps matters. Waits also look for the UI input lock to clear, because it
 * is held while boxes move.
 */
namespace Carom.Journeys;

public sealed class QuestFoldOutJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheLobbysFoldOutShowsTheRoundsAndTurnsTheChaptersRewardOverOnceItsQuestsAreDone() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // Leaves quests 1011 and 1012 paid, 1013 done but unpaid and the chapter quest
                // 1016 at a count of 2, which is why the fold-out first reads 2/3.
                account.ReachFirstChaptersEnd();
                account.SetQuest(15, 2);
            });
            game.WaitForLobby();
            var panel = game.WaitFor<QuestProgressPanel>();
            var guide = game.WaitFor<AchievementMsgBox>();
            game.Tap("QuestProgressBtn");
            game.WaitUntil(() => panel.questProgressInfo.ActiveSelf && !CommonTools.IsLockInputForUI());
            game.Wait(0.5f);
            var chapter = panel.entireStoryQuestPanel;
            Assert.Equal("2/3", chapter.progressLabel.Text);
            Assert.False(chapter.rewardButton.IsEnabled);
            // Opening the fold-out has folded the guide, so the guide has to be tapped open before
            // its reward button can be used.
            Assert.True(guide.bScaleDown);
            game.Screenshot("lobby-quest-fold-out");
            // The slot's caption is all that names the chapter's reward: two lines of English keep a readable size.
            Assert.Empty(Inspection.WordsSmallerThan(chapter.rewardSlot.Owner, Theme.SmallestTextSize));

            // The guide pays the chapter's last quest, and folds the fold-out as it opens.
            game.Tap(guide.Owner.Transform.Find("Position/Offset/MsgBox_Motion/bg")!.Owner);
            game.WaitUntil(() => !guide.bScaleDown && !CommonTools.IsLockInputForUI());
            Assert.False(panel.questProgressInfo.ActiveSelf);
            game.Tap(guide.getRewardBtn);
            game.CloseRewardBox();

            game.Tap("QuestProgressBtn");
            game.WaitUntil(() => panel.questProgressInfo.ActiveSelf);
            // Stops partway through the turn for the picture; the reward button is waited for only
            // afterwards.
            game.Wait(0.9f);
            game.Screenshot("lobby-quest-fold-out-turning");
            game.WaitUntil(() => chapter.rewardButton.IsEnabled, 5);
            game.Wait(1.2f);
            Assert.Equal("3/3", chapter.progressLabel.Text);
            Assert.True(chapter.rewardShine.ActiveSelf);
            game.Screenshot("lobby-quest-fold-out-chapter-done");

            game.Tap(chapter.rewardButton);
            var box = game.WaitFor<ChoiceBoxOpenUI>();
            game.Wait(0.5f);
            game.Tap(box.Owner.GetAllInChildren<ChoiceBoxItem>()[2].selectBtn);
            game.WaitUntil(() => box.btnOK.IsEnabled);
            // Read before OK is tapped, so that the count after the reward box closes can be
            // compared with it: the third choice must add exactly one hero.
            var heroes = User.userOwnedCharacterCount;
            game.Tap(box.btnOK);
            game.CloseRewardBox();
            Assert.Equal(heroes + 1, User.userOwnedCharacterCount);
            // The guide moves on to the next chapter's first quest, and opens, which folds the fold-out.
            game.WaitUntil(
                () => guide.questInfo!.quest_id == 1021 && !guide.bScaleDown && !CommonTools.IsLockInputForUI(),
                5
            );
            Assert.False(panel.questProgressInfo.ActiveSelf);
            game.Tap("QuestProgressBtn");
            game.WaitUntil(() => panel.questProgressInfo.ActiveSelf && !CommonTools.IsLockInputForUI());
            game.Wait(0.5f);
            // The panel object found at the start is reused for the next chapter, so its label now
            // counts that chapter's three quests from zero.
            Assert.Equal("0/3", chapter.progressLabel.Text);
            game.Screenshot("lobby-quest-fold-out-next-chapter");

            game.Tap(panel.questProgressInfo.Transform.Find("DAILY_QUEST")!.Owner);
            game.WaitForScene(SceneNames.Mission);
            var mission = game.WaitFor<MissionScene>();
            // The scene being loaded is not enough: the tab is read once the quest info has
            // arrived and input is free.
            game.WaitUntil(() => mission.isReceivedInfo && !CommonTools.IsLockInputForUI());
            Assert.Equal(MissionScene.CATEGORY.DAILY_QUEST, mission.currentCategory);
        });

    /// <summary>
    /// The fold-out left open past midnight went on showing yesterday's round and its waiting reward, and the guide went
    /// on saying that a reward waited.
    /// </summary>
    [Fact]
    public void TheFoldOutLeftOpenPastMidnightShowsTheNewDaysRound() =>
        Journey.Run(static game =>
        {
            const int LastDailyTier = 17;
            const int WinThreeBattles = 1;
            game.LogIn(account =>
            {
                // Neither record has its reward taken, and both are stamped with the server's
                // current time, so they count for today and stop counting once the day turns.
                account.SetQuest(LastDailyTier, 3);
                account.SetQuest(WinThreeBattles, 3);
            });
            var guide = game.WaitForLobby().mainMenuBubble.bubble_Guide;
            var waiting = GameDB
                .instance.GetMainMenuToolTip((int)MainMenuBubble.eToopTipMsgReservedID.QuestClear)!
                .text;
            // Compares with the game's own tooltip text, and serves twice: it must become true
            // before midnight and false after it.
            bool SaysARewardWaits() => guide.bubble.ActiveSelf && guide.bubbleText.Text.Contains(waiting);
            game.WaitUntil(SaysARewardWaits, 9);
            var panel = game.WaitFor<QuestProgressPanel>();
            game.Tap("QuestProgressBtn");
            game.WaitUntil(() => panel.questProgressInfo.ActiveSelf && !CommonTools.IsLockInputForUI());
            // Single fails the journey unless exactly one button carries the daily category. The
            // button is kept across midnight, so the open fold-out has to update it in place.
            var daily = panel
                .questProgressInfo.GetAllInChildren<QuestProgressButton>()
                .Single(button => button.questCategory == QuestCategory.DAILY_QUEST);
            Assert.Contains("3/9", daily.labelProgress.Text);
            Assert.True(daily.goAlarmIcon.ActiveSelf);

            game.PassTime(TimeSpan.FromDays(1));
            game.TryWaitUntil(() => daily.labelProgress.Text.Contains("0/9", StringComparison.Ordinal), 5);
            // Shows that the new round came in without the fold-out being closed and reopened.
            Assert.True(panel.questProgressInfo.ActiveSelf);
            Assert.Contains("0/9", daily.labelProgress.Text);
            Assert.False(daily.goAlarmIcon.ActiveSelf);
            game.WaitUntil(() => !SaysARewardWaits(), 5);
            game.Screenshot("lobby-quest-fold-out-past-midnight");
        });

    /// <summary>
    /// A reply that lands while the guide folds leaves the lobby locked until the fold has ended: the reply's unlock
    /// freed input at once, under the box that was still on its way down.
    /// </summary>
    [Fact]
    public void AReplyWhileTheGuideFoldsLeavesInputLockedUntilTheFoldEnds() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ReachFirstChaptersEnd());
            game.WaitForLobby();
            var guide = game.WaitFor<AchievementMsgBox>();
            // The network must be idle before the heartbeat is sent, or the later wait for idle
            // could be answering to some other request.
            game.WaitUntil(() =>
                !guide.bScaleDown && !CommonTools.IsLockInputForUI() && NetworkManager.instance.IsIdle
            );
            // The guide is open here, so this tap folds it, where the same tap on a folded guide
            // opens it.
            game.Tap(guide.Owner.Transform.Find("Position/Offset/MsgBox_Motion/bg")!.Owner);
            NetworkManager.instance.SendAlive();
            game.WaitUntil(() => NetworkManager.instance.IsIdle, what: "the heartbeat's reply");
            // Guards the journey's premise: had the fold already ended, the lock check that
            // follows would say nothing about a reply landing during it.
            Assert.False(guide.bScaleDown, "the guide had folded before the reply came");
            Assert.True(CommonTools.IsLockInputForUI(), "the reply freed input while the guide folded");
            // The lock must also end with the fold, so a lobby left locked for good fails here.
            game.WaitUntil(() => guide.bScaleDown && !CommonTools.IsLockInputForUI(), 5);
        });
}
