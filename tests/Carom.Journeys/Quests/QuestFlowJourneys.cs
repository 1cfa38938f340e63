/*
 * Follows quests from the battle that finishes them to the banner, the quest screen, the lobby's
 * badges and the guide box that offers or pays them. The journeys share one pattern: the account
 * is set at login to just short of a goal, or just past it, then a stage is won, a claim is made
 * or a day passes, and the client must show the change. Record changes made after login go through
 * the server, and when a day is passed first, they belong to the new day. Rewards are checked as a
 * difference from a balance read before the tap.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class QuestFlowJourneys
{
    /// <summary>
    /// A daily with a goal of three, which the journeys set to two so that one more win finishes
    /// it.
    /// </summary>
    private const int WinThreeBattles = 1;
    private const int SummonAHero = 8;
    private const int StrengthenAHero = 10;
    /// <summary>
    /// The tier of the daily ladder has a quest id of its own, so its payment is looked up like
    /// that of any quest.
    /// </summary>
    private const int FirstDailyTier = 15;
    private const int FirstStoryQuest = 1011;
    private const int CallOfTheDeep = 3113;

    /// <summary>The stage's loot, known already, so that no reveal of a new hero turns the banner on amid the result.</summary>
    private const int GlimmerFairy = 15720;

    /// <summary>
    /// Looked up at each use, so the figures read are those of the current instance.
    /// </summary>
    private static UserDB User => UserDB.instance;

    [Fact]
    public void ADailyQuestFinishedInBattleIsAnnouncedAndPaidOnItsTabAndTheLadderPaysItsTier() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // Stages up to 1102 are cleared, so 1103 is the next one and can be won. One win
                // then takes the first daily from 2 to 3, and the other two dailies are finished
                // from the start, which gives the ladder the three claims it needs.
                account.ClearStagesThrough(1102);
                account.GiveHero(GlimmerFairy);
                account.SetQuest(WinThreeBattles, 2);
                account.SetQuest(SummonAHero, 1);
                account.SetQuest(StrengthenAHero, 1);
            });
            game.WaitForLobby();
            game.WinStage(1103);
            var banner = game.WaitForClearedBanner(GameDB.instance.GetQuestInfo(WinThreeBattles)!.quest_name);
            game.Screenshot("quest-cleared-banner");
            // The banner's body is itself a button that leads to the quest screen.
            game.Tap(banner.Owner.Transform.Find("Body")!.Owner);
            game.WaitForScene(SceneNames.Mission);
            var mission = game.WaitFor<MissionScene>();
            // The scene being loaded is not enough: the quests must have arrived and the input
            // lock must be gone before rows are read or tapped.
            game.WaitUntil(() => mission.isReceivedInfo && !CommonTools.IsLockInputForUI());
            game.Wait(1.2f);
            // The quest button opens on the story, but the banner leads to the tab of the quest it
            // told of.
            Assert.Equal(MissionScene.CATEGORY.DAILY_QUEST, mission.currentCategory);
            Assert.Equal("3/3", game.Row(WinThreeBattles).quest_count.Text);
            Assert.Contains(MissionScene.CATEGORY.DAILY_QUEST, mission.BadgedTabs());
            game.Screenshot("quest-daily-complete");

            var silver = User.silver;
            // A finished quest's Take keeps its gold face under the pointer and while pressed, not the Go button's.
            var take = game.Row(WinThreeBattles);
            // The tap is split into moving, pressing and releasing, so that the button's face can
            // be read in between. The release completes the tap and makes the claim.
            game.MoveTo(game.ScreenPoint(take.reward_button), frames: 2);
            Assert.Equal("button_gold", take.reward_button_background.SpriteName);
            game.Press(game.ScreenPoint(take.reward_button));
            Assert.Equal("button_gold", take.reward_button_background.SpriteName);
            game.Release();
            game.CloseRewardBox();
            Assert.Equal(silver + 2000, User.silver);
            // The client's silver must also be what the server's wallet holds, not merely a sum
            // added up on the screen.
            game.OnServer(account => Assert.Equal(account.Player.Wallet[Currency.Silver], User.silver));
            Assert.Equal(QuestListItem.MissionState.GivenReward, game.Row(WinThreeBattles).state);
            game.Screenshot("quest-daily-taken");

            foreach (var quest in (int[])[SummonAHero, StrengthenAHero])
            {
                game.Tap(game.Row(quest).reward_button);
                game.CloseRewardBox();
            }
            var ladder = mission.regularQuestPanel.entireRegularQuestPanel!;
            // With the third daily paid the ladder reaches its first tier and its button comes
            // into view.
            game.WaitUntil(() => ladder.reward_button.Owner.ActiveInHierarchy);
            game.Wait(0.6f);
            game.Screenshot("quest-ladder-reached");
            // The button's reset clears what is named for a light; nothing else on it may be left unseen in its row.
            Assert.All(
                ladder.reward_button.Owner.GetAllInChildren<Widget>().Where(piece => piece.Owner.Name != "Background"),
                piece => Assert.True(piece.Alpha > 0, $"{piece.Owner.Name} takes room on the button unseen")
            );
            var summonStones = User.stone;
            game.Tap(ladder.reward_button);
            game.CloseRewardBox();
            Assert.Equal(summonStones + 100, User.stone);
            Assert.True(User.HaveGivenUserQuestReward(0, FirstDailyTier));
            Assert.False(ladder.reward_button.Owner.ActiveInHierarchy);
            // Nothing of the day waits now, so its tab's badge is gone.
            game.Wait(1.2f);
            Assert.DoesNotContain(MissionScene.CATEGORY.DAILY_QUEST, mission.BadgedTabs());
            game.Screenshot("quest-ladder-taken");
        });

    /// <summary>
    /// Yesterday's record of a daily quest, taken, once stood for the new day's: a quest finished again after midnight
    /// seemed finished and paid already, so no banner told of it.
    /// </summary>
    [Fact]
    public void ADailyQuestFinishedAgainAfterMidnightIsAnnouncedAgain() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                account.GiveHero(GlimmerFairy);
                // Three of three and paid: the record of a day that is about to end.
                account.SetQuest(WinThreeBattles, 3, rewardTaken: WinThreeBattles);
            });
            game.WaitForLobby();
            Assert.True(User.HaveGivenUserQuestReward(0, WinThreeBattles));
            // The day passes before the two wins are written. Written earlier, they would belong
            // to the old day and lapse with it, and one win would not finish the quest.
            game.PassTime(TimeSpan.FromDays(1));
            // Two of the new day's battles are won already.
            game.OnServer(account => account.SetQuest(WinThreeBattles, 2));
            game.WinStage(1103);
            // The new day's greetings come first, and the banner after them.
            game.WaitForLobby();
            game.WaitForClearedBanner(GameDB.instance.GetQuestInfo(WinThreeBattles)!.quest_name);
            // The old record said paid. The new day's must say finished and unpaid, or the reward
            // could not be claimed.
            Assert.False(User.HaveGivenUserQuestReward(0, WinThreeBattles));
            Assert.True(QuestHelper.CanGetQuestReward(0, WinThreeBattles));
        });

    /// <summary>
    /// Yesterday's untaken reward went with yesterday, but the lobby's badges kept counting it until the quest was
    /// counted again; counted again, it waits once more.
    /// </summary>
    [Fact]
    public void YesterdaysUntakenRewardLeavesTheLobbysBadgesAtMidnight() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                account.GiveHero(GlimmerFairy);
                // Finished but not taken, so the reward is waiting when the lobby opens.
                account.SetQuest(WinThreeBattles, 3);
            });
            var guide = game.WaitForLobby().mainMenuBubble.bubble_Guide;
            var waiting = GameDB
                .instance.GetMainMenuToolTip((int)MainMenuBubble.eToopTipMsgReservedID.QuestClear)!
                .text;
            // Both are needed: words left in a hidden bubble do not count as said. The text is
            // matched by part, against the message from the table.
            bool SaysARewardWaits() => guide.bubble.ActiveInHierarchy && guide.bubbleText.Text.Contains(waiting);
            game.Wait(1.2f);
            Assert.Equal((true, true), LobbyBadges());
            // The guide may be saying something else at first, so it is given longer to come to
            // this message.
            game.WaitUntil(SaysARewardWaits, 9);

            game.PassTime(TimeSpan.FromDays(1));
            // No reload is asked for here: the lobby has to drop both badges by itself once the
            // day is over.
            game.WaitToSee((false, false), LobbyBadges, 5);
            // The guide lets the reward go with the badges, not when the new day's quests come a while later.
            game.Wait(0.3f);
            Assert.False(SaysARewardWaits());
            game.Screenshot("lobby-quests-after-midnight");

            game.OnServer(account => account.SetQuest(WinThreeBattles, 2));
            game.WinStage(1103);
            game.WaitForLobby();
            game.WaitForClearedBanner(GameDB.instance.GetQuestInfo(WinThreeBattles)!.quest_name);
            game.Wait(1.2f);
            // One daily waits again, and the count and both badges must say so together.
            Assert.Equal((1, (true, true)), (User.GetUserCompleteQuestCount(QuestCategory.DAILY_QUEST), LobbyBadges()));

            // The quest button's badge and the dot of the rounds' panel.
            static (bool, bool) LobbyBadges() =>
                (
                    Inspection.IsShown(SceneObject.Find("MenuQuest/Alarm")!.GetInChildren<Sprite>()!),
                    SceneObject.FindFirst<MainMenuQuestBtn>()!.goAlram.ActiveInHierarchy
                );
        });

    [Fact]
    public void AnEventQuestsBannerMarksItsCornerInWordsOfFullSize() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // Uses a 4:3 window in place of the usual wide one, which is restored at the end.
            game.Resize(1024, 768);
            var banner = CommonTools.AddChild<QuestClearMsgBox>(
                CommonTools.PopupParent(),
                QuestClearMsgBox.TemplatePath,
                true
            );
            // The banner is made and filled by hand, so no event quest has to be finished first.
            // The checks look only at its event mark, not at the reward.
            banner.Init(
                Localization.LocalizeFormat("QUEST_CLEAR_MSG", GameDB.instance.GetQuestInfo(CallOfTheDeep)!.quest_name),
                GiftType.SILVER,
                2_000,
                1,
                1,
                eventSrl: 1
            );
            game.Wait(1.2f);
            game.Screenshot("quest-banner-event-1024");

            var mark = banner.goEvent.GetInChildren<Label>()!;
            // One printed line equal to the whole text shows that the mark is neither wrapped nor
            // cut off.
            Assert.Equal([Localization.Localize("QUEST_EVENT_MARK")], mark.PrintedLines);
            // A height of one default line, to three decimals, shows that the words were not
            // shrunk to fit.
            Assert.Equal(TextOptions.DefaultLineHeight, mark.RelativeSize.Y, 3);
            var space = CommonTools.UiCamera!.Transform;
            var (words, frame) = (
                WidgetBounds.Relative(space, mark.Transform),
                WidgetBounds.Relative(space, banner.goEvent.Transform)
            );
            // Words and badge are measured in the same camera's space, and only their left and
            // right edges are compared.
            Assert.True(words.Min.X >= frame.Min.X && words.Max.X <= frame.Max.X, $"{words} past its badge {frame}");
            game.Resize(1280, 720);
        });

    /// <summary>The veteran switch's account, four regions in, was seen asking for the first stage, "0/1".</summary>
    [Fact]
    public void AVeteransGuideBoxOffersTheRewardOfTheFirstStageItHasCleared() =>
        Journey.Run(static game =>
        {
            // Has to be set before the login, which is when the guest's account starts.
            game.ServerSetup = options => options with { GuestsStartAsVeterans = true };
            game.LogIn();
            game.WaitForLobby();
            var box = game.WaitFor<AchievementMsgBox>();
            game.Wait(1);
            game.Screenshot("guide-box-veteran");
            // The first story quest is offered for payment, not as a task still to do.
            Assert.Equal(FirstStoryQuest, box.questInfo!.quest_id);
            Assert.Equal(AchievementMsgBox.MsgBoxState.ShowGetReward, box.state);
        });

    /// <summary>The veteran's achievements asked for the stages and enemies that it had long beaten, as a new account's.</summary>
    [Fact]
    public void AVeteransAchievementsCountTheStagesItHasCleared() =>
        Journey.Run(static game =>
        {
            const int clearStages = 2031,
                defeatEnemies = 2001;
            game.ServerSetup = options => options with { GuestsStartAsVeterans = true };
            game.LogIn();
            game.WaitForLobby();
            var mission = game.OpenMission();
            game.Screenshot("mission-story-veteran");
            game.ShowTab(mission, MissionScene.CATEGORY.ACHIEVEMENT_QUEST);
            game.Screenshot("mission-achievements-veteran");
            // Both achievements start at their first step, which a veteran's cleared stages must
            // already have finished.
            Assert.All(
                [clearStages, defeatEnemies],
                quest => Assert.Equal(QuestListItem.MissionState.Completed, game.Row(quest).state)
            );
        });

    [Fact]
    public void TheGuideBoxLeadsToTheNextStageThenPays() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // Stage 1103 is left open, so the guide has to send the player there and cannot
                // pay yet.
                account.ClearStagesThrough(1102);
                account.GiveHero(GlimmerFairy);
            });
            game.WaitForLobby();
            var box = game.WaitFor<AchievementMsgBox>();
            Assert.Equal(FirstStoryQuest, box.questInfo!.quest_id);
            Assert.Equal(AchievementMsgBox.MsgBoxState.ShowQuest, box.state);
            game.Screenshot("guide-box-quest");

            game.Tap(box.moveBtn);
            game.WaitForScene(SceneNames.PvE);
            game.Wait(2);
            game.Screenshot("guide-box-led-to-stage");
            Assert.True(game.Shows(GameDB.instance.GetPvEBaseInfo(1103)!.name));

            game.WinStage(1103);
            game.WaitForClearedBanner(GameDB.instance.GetQuestInfo(FirstStoryQuest)!.quest_name);
            game.Tap("GoHomeBtn");
            game.WaitForLobby();
            // Fetched again, because the box held so far belonged to the lobby that was left for
            // the battle.
            box = game.WaitFor<AchievementMsgBox>();
            Assert.Equal(AchievementMsgBox.MsgBoxState.ShowGetReward, box.state);
            game.WaitUntil(() => box.goArrow!.ActiveInHierarchy);
            // The box clips what lies outside it, so an arrow placed past its frame was never seen.
            var space = CommonTools.UiCamera!.Transform;
            Assert.True(
                Inspection.Within(
                    WidgetBounds.Relative(space, box.goArrow!.Transform.Find("Aim/Bobbing/Arrow")!),
                    WidgetBounds.Relative(space, box.Owner.Transform.Find("Position/Offset/MsgBox_Motion/bg")!)
                ),
                "the arrow to the Take button inside the box"
            );
            game.Screenshot("guide-box-reward");

            var crystals = User.crystal;
            game.Tap(box.getRewardBtn);
            game.CloseRewardBox();
            Assert.Equal(crystals + 20, User.crystal);
            // The same box moves on to the next quest after the claim, without the lobby being
            // entered again.
            Assert.Equal(1012, box.questInfo!.quest_id);
            game.Screenshot("guide-box-next-quest");

            game.Tap(box.Owner.Transform.Find("Position/Offset/Info_Mask/CloseBtn")!.Owner);
            game.WaitUntil(() => box.bScaleDown && !CommonTools.IsLockInputForUI());
            game.WaitForTapSparkles();
            game.Screenshot("guide-box-folded");
            // The folded state is also written to the preferences as 1, so it can be read back
            // later.
            Assert.Equal(1, PlayerPrefsWrapper.GetInt("MsgBoxAchievementScaleDown", 0));
        });

    /// <summary>
    /// The guide that paid a chapter's reward and moved on to a chapter waiting for its stage kept the Take button beside
    /// the stage's Go, the two over each other.
    /// </summary>
    [Fact]
    public void TheGuideThatPaysAChapterAndWaitsForTheNextChaptersStageShowsOnlyItsWay() =>
        Journey.Run(static game =>
        {
            const int firstChaptersReward = 1016;
            game.LogIn(account =>
            {
                account.ClearStagesThrough(2106);
                // Checks the ground the journey stands on: with 3101 on record as played, the next
                // chapter would not be waiting for its stage.
                Assert.Null(account.Player.Campaign.Find(3101));
                // The chapter's three quests are paid and its reward quest stands at three, so the
                // guide has only the chapter's reward to offer.
                foreach (var quest in (int[])[1011, 1012, 1013])
                    account.SetQuest(quest, 1, rewardTaken: quest);
                account.SetQuest(firstChaptersReward, 3);
            });
            game.WaitForLobby();
            var box = game.WaitFor<AchievementMsgBox>();
            game.WaitUntil(() => !box.bScaleDown && !CommonTools.IsLockInputForUI());
            Assert.Equal(
                (firstChaptersReward, AchievementMsgBox.MsgBoxState.ShowGetReward),
                (box.questInfo!.quest_id, box.state)
            );

            game.Tap(box.getRewardBtn);
            // This reward is a choice box, so a choice must be made and confirmed before the
            // reward box can be closed.
            var choice = game.WaitFor<ChoiceBoxOpenUI>();
            game.Wait(0.6f);
            game.Tap(choice.Owner.GetAllInChildren<ChoiceBoxItem>()[0].selectBtn);
            game.WaitUntil(() => choice.btnOK.IsEnabled);
            game.Tap(choice.btnOK);
            game.CloseRewardBox();
            // In this state the next chapter waits for a stage, so only the button that leads
            // there may be shown.
            game.WaitUntil(() =>
                box.state == AchievementMsgBox.MsgBoxState.StopByPvE && !CommonTools.IsLockInputForUI()
            );
            game.Wait(0.5f);
            game.Screenshot("guide-box-next-chapter-waits");
            Assert.True(box.moveBtn.Owner.ActiveInHierarchy);
            Assert.False(box.getRewardBtn.Owner.ActiveInHierarchy);
        });

    /// <summary>An achievement's later step, reached, was never announced: the chain's record named its first step.</summary>
    [Fact]
    public void AnAchievementsLaterStepIsAnnouncedWhenReached() =>
        Journey.Run(static game =>
        {
            const int defeatMonsters = 2001,
                defeatMoreMonsters = 2002;
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1103);
                account.GiveHero(GlimmerFairy);
                // The first step is paid and the count stands at 499. The enemies beaten in the
                // stage then carry the same record to the goal of the second step, whose name the
                // banner must give.
                account.SetQuest(defeatMonsters, 499, rewardTaken: defeatMonsters);
            });
            game.WaitForLobby();
            game.WinStage(1103);
            game.WaitForClearedBanner(GameDB.instance.GetQuestInfo(defeatMoreMonsters)!.quest_name);
            // The question is put with the second step's id, though the record was set under the
            // first's.
            Assert.True(QuestHelper.CanGetQuestReward(0, defeatMoreMonsters));
        });
}
