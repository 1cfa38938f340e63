/*
 * Plays the quest screen from the lobby's button through its tabs, claims and resets. Each journey
 * first writes quest records into the server account at login, then drives the client and compares
 * what its rows, badges and wallet show. Where time matters, the journey moves the shared clock or
 * ages the server's record while the screen stays open, so that client and server must agree again
 * on which day a daily belongs to. Claims follow one order: read the balance, tap the row's reward
 * button, close the reward box, then compare.
 */
using Carom.Server.Quests;

namespace Carom.Journeys;

public sealed class MissionJourneys
{
    /// <summary>
    /// A monthly quest with a goal of 1,500, large enough to show how thousands are written.
    /// </summary>
    private const int Tireless = 202;
    /// <summary>
    /// A daily with a goal of one, whose reward is a hero.
    /// </summary>
    private const int PracticeMakesPerfect = 9;
    /// <summary>
    /// A property, so the instance is looked up at each use and not held from one login to the
    /// next.
    /// </summary>
    private static UserDB User => UserDB.instance;

    /// <summary>The quests' rows and the rounds' rows once ran past their lists' windows, which cut off both ends.</summary>
    private static void TheRowsFitTheirWindows(RegularQuestPanel page)
    {
        // Both lists exist only on the panel of the regular tabs, so a journey calls this with
        // such a tab open.
        foreach (var grid in (Grid[])[page.QuestListView!, page.entireRegularQuestPanel!.QuestListView])
        {
            // The window is the clip of the panel around the grid; whatever a row draws beyond it
            // is cut off.
            var window = Panel.Around(grid.Transform)!.ClipSize.X;
            foreach (var row in grid.Transform.Children)
            {
                // A row that is switched off is not drawn, so its width does not matter.
                if (!row.Owner.ActiveSelf)
                    continue;
                var width = Frames.OnScreen(row.Owner).Size.X;
                // Half a unit is left for rounding: in a window of 600, a row of 600.5 passes and
                // one of 601 fails.
                Assert.True(width <= window + 0.5f, $"{row.Path}: a row {width:0} wide in a window of {window:0}");
            }
        }
    }

    [Fact]
    public void TheQuestButtonOpensEveryTabAndAnAchievementRowMovesOnToItsNextStep() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // The daily and the achievement are finished and unpaid, while the monthly stands
                // at 1,200 of 1,500. That is why two tabs wear a badge below and the monthly one
                // does not.
                account.SetQuest(8, 1);
                account.SetQuest(2011, 7);
                account.SetQuest(Tireless, 1200);
            });
            game.WaitForLobby();
            var mission = game.OpenMission();
            Assert.Equal(MissionScene.CATEGORY.STORY_QUEST, mission.currentCategory);
            // The button opens on the story, so the tabs whose rewards wait wear a badge: here the day's and the trophies'.
            Assert.Equal(
                [MissionScene.CATEGORY.DAILY_QUEST, MissionScene.CATEGORY.ACHIEVEMENT_QUEST],
                mission.BadgedTabs()
            );
            game.Screenshot("mission-story");

            game.ShowTab(mission, MissionScene.CATEGORY.DAILY_QUEST);
            Assert.Equal(QuestListItem.MissionState.Completed, game.Row(8).state);
            Assert.Equal("001", game.Row(8).Owner.Name);
            game.Screenshot("mission-daily");
            TheRowsFitTheirWindows(mission.regularQuestPanel);
            game.ShowTab(mission, MissionScene.CATEGORY.WEEKLY_QUEST);
            game.Screenshot("mission-weekly");
            game.ShowTab(mission, MissionScene.CATEGORY.MONTHLY_QUEST);
            game.Screenshot("mission-monthly");
            // Counts in the thousands are grouped, as every other number of the game is.
            Assert.Equal("1,200/1,500", game.Row(Tireless).quest_count.Text);
            // And drawn at the size of every other count: in a narrower column it shrank beside its reward.
            Assert.Equal(1, game.Row(Tireless).quest_count.Shrink);
            // The description holds a placeholder for the goal, which must be filled with the
            // grouped number just as the count is.
            Assert.Equal(
                string.Format(GameDB.instance.GetQuestInfo(Tireless)!.original_quest_desc, "1,500"),
                game.Row(Tireless).quest_desc.Text
            );
            game.ShowTab(mission, MissionScene.CATEGORY.ACHIEVEMENT_QUEST);
            game.Screenshot("mission-achievements");

            var crystals = User.crystal;
            game.Tap(game.Row(2011).reward_button);
            game.CloseRewardBox();
            Assert.Equal(crystals + 20, User.crystal);
            // The next step's row appears some time after the claim, so the journey waits for it
            // by its id before reading it. The seven already counted carry over from the paid
            // step, which gives 7/50.
            game.WaitUntil(() => SceneObject.FindAll<QuestListItem>().Any(row => row.mQuestID == 2012));
            Assert.Equal("7/50", game.Row(2012).quest_count.Text);
            game.Screenshot("mission-achievement-next-step");
        });

    [Fact]
    public void AHeroTakenAsAQuestsRewardIsNamedInTheRewardBox() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.SetQuest(PracticeMakesPerfect, 1));
            game.WaitForLobby();
            var mission = game.OpenMission();
            game.ShowTab(mission, MissionScene.CATEGORY.DAILY_QUEST);
            // The reward's value is a hero's id only while its type is CHARACTER. The check on the
            // type makes a changed quest table fail here, and not as a puzzling lookup further
            // down.
            var quest = GameDB.instance.GetQuestInfo(PracticeMakesPerfect)!;
            Assert.Equal(GiftType.CHARACTER, (GiftType)quest.reward_type);
            var heroes = User.userOwnedCharacterCount;
            game.Tap(game.Row(PracticeMakesPerfect).reward_button);
            // The portrait alone did not say who had come.
            game.WaitForText(GameDB.instance.GetCharacterInfo(quest.reward_value)!.name);
            game.Wait(0.5f);
            game.Screenshot("mission-hero-reward");
            game.CloseRewardBox();
            Assert.Equal(heroes + 1, User.userOwnedCharacterCount);
        });

    [Fact]
    public void WithEveryChapterToldTheQuestButtonOpensOnATabThatShows() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // A reward taken that equals the quest's own id marks it as paid. Doing so for
                // each chapter in the group list leaves the story with nothing to tell, which
                // hides its tab.
                foreach (var chapter in GameDB.instance.GetQuestGroupList())
                    account.SetQuest(chapter.reward_quest_id_1, 1, rewardTaken: chapter.reward_quest_id_1);
            });
            game.WaitForLobby();
            var mission = game.OpenMission();
            Assert.False(mission.menuBtn_StoryQuest.ActiveSelf);
            // The button asks for the story, whose tab is gone: its finished panel showed with no tab lit.
            Assert.Equal(MissionScene.CATEGORY.DAILY_QUEST, mission.currentCategory);
            Assert.False(mission.storyQuestPanel.Owner.ActiveInHierarchy);
            Assert.True(mission.regularQuestPanel.Owner.ActiveInHierarchy);
            game.Screenshot("mission-every-chapter-told");
        });

    [Fact]
    public void AClaimLeftOverFromAnEndedDayReloadsTheQuestsInPlaceOfPaying() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.SetQuest(8, 1));
            game.WaitForLobby();
            var mission = game.OpenMission();
            game.ShowTab(mission, MissionScene.CATEGORY.DAILY_QUEST);
            Assert.Equal(QuestListItem.MissionState.Completed, game.Row(8).state);
            // Only the server's record is aged. The client still holds the quest as finished, so
            // its button can be tapped and the claim reaches the server a day late.
            game.OnServer(account =>
                account.Player.State<QuestBook>().Standing[8].Updated = account.Context.Now.AddDays(-1)
            );

            var silver = User.silver;
            game.Tap(game.Row(8).reward_button);
            game.WaitForText(Localization.Localize("GAMEERR_655"));
            game.Wait(0.5f);
            game.Screenshot("mission-period-over");
            game.Tap(SceneObject.FindAll<UIPopup>().Last().messageBox.Transform.Find("SubmitButton")!.Owner);
            // Dismissing the message is followed by a reload, in which yesterday's record no
            // longer counts: the row falls from finished to 0/1. The input lock must be gone as
            // well, or the tap on the back button would be lost.
            game.WaitUntil(() =>
                game.Row(8).state == QuestListItem.MissionState.NotCompleted && !CommonTools.IsLockInputForUI()
            );
            Assert.Equal("0/1", game.Row(8).quest_count.Text);
            // The refused claim must not have paid anything, so the balance equals the one read
            // before the tap.
            Assert.Equal(silver, User.silver);

            game.Tap("MenuBackButton");
            game.WaitForScene(SceneNames.MainMenu);
        });

    /// <summary>
    /// A daily done after the device's midnight is still the player's after the game's own (+9), till the device's next:
    /// the screen went on offering its reward, and the server refused it as of a day gone by.
    /// </summary>
    [Fact]
    public void ADailyDoneAfterTheDevicesMidnightIsPaidAfterTheGamesOwn() =>
        Journey.Run(static game =>
        {
            // Takes the date as read at the given offset, goes to the next day's midnight and adds
            // half an hour. At +2, 22:00 on the 5th gives 00:30 on the 6th, still at +2. The
            // result lies ahead of the given moment, so the clock only moves forwards.
            static DateTimeOffset HalfHourPastNextMidnight(DateTimeOffset now, TimeSpan offset) =>
                new DateTimeOffset(now.ToOffset(offset).Date.AddDays(1), offset).AddMinutes(30);
            void StepTo(DateTimeOffset moment) => game.Clock.Advance(moment - game.Clock.GetUtcNow());
            var device = TimeZoneInfo.Local.GetUtcOffset(game.Clock.GetUtcNow());
            // Done before the login, so that the daily is recorded as finished half an hour into
            // the device's new day.
            StepTo(HalfHourPastNextMidnight(game.Clock.GetUtcNow(), device));
            game.LogIn(account => account.SetQuest(8, 1));
            game.WaitForLobby();
            var mission = game.OpenMission();
            game.ShowTab(mission, MissionScene.CATEGORY.DAILY_QUEST);
            Assert.Equal(QuestListItem.MissionState.Completed, game.Row(8).state);

            // On a device at the game's own zone both midnights are one; an hour before it stands for the other.
            var gameZone = TimeSpan.FromHours(9);
            var now = game.Clock.GetUtcNow();
            // On a device at UTC, 00:30 there is 09:30 at +9, so the next 00:30 at +9 is 15:30
            // UTC: fifteen hours on and still the same device day. On a device at +9, ninety
            // minutes off 00:30 leaves 23:00, an hour before the shared midnight.
            game.PassTime(
                (
                    device == gameZone
                        ? HalfHourPastNextMidnight(now, device).AddMinutes(-90)
                        : HalfHourPastNextMidnight(now, gameZone)
                ) - now
            );
            // The list's look at the clock, which leaves the quest done.
            game.Wait(1.5f);
            game.WaitUntil(() => !CommonTools.IsLockInputForUI());
            Assert.Equal(QuestListItem.MissionState.Completed, game.Row(8).state);
            game.Tap(game.Row(8).reward_button);
            game.CloseRewardBox();
            // The row turns to paid only if the server accepted the claim, which is the point of
            // the journey.
            game.WaitUntil(() => game.Row(8).state == QuestListItem.MissionState.GivenReward, 5);
        });

    /// <summary>The quest screen left open past midnight went on showing yesterday's dailies, a paid one as paid.</summary>
    [Fact]
    public void TheDailiesOfAScreenLeftOpenPastMidnightStartTheNewDayAfresh() =>
        Journey.Run(static game =>
        {
            // Finished and already paid today, the state that must not outlive midnight.
            game.LogIn(account => account.SetQuest(PracticeMakesPerfect, 1, rewardTaken: PracticeMakesPerfect));
            game.WaitForLobby();
            var mission = game.OpenMission();
            game.ShowTab(mission, MissionScene.CATEGORY.DAILY_QUEST);
            Assert.Equal(QuestListItem.MissionState.GivenReward, game.Row(PracticeMakesPerfect).state);

            game.PassTime(TimeSpan.FromDays(1));
            // Nothing here asks for a reload: the open screen has to notice the new day by itself.
            // The lock is waited out too, so the checks below read a list that has settled.
            game.WaitUntil(() =>
                game.Row(PracticeMakesPerfect).state == QuestListItem.MissionState.NotCompleted
                && !CommonTools.IsLockInputForUI()
            );
            Assert.Equal(MissionScene.CATEGORY.DAILY_QUEST, mission.currentCategory);
            Assert.Equal(QuestListItem.MissionState.NotCompleted, game.Row(PracticeMakesPerfect).state);
            Assert.Equal("0/1", game.Row(PracticeMakesPerfect).quest_count.Text);
            game.Screenshot("mission-past-midnight");
        });

    /// <summary>What the screen holds after its claims is what the server keeps, and what the next login would show.</summary>
    [Fact]
    public void AfterClaimsTheQuestsAndTheirBadgesAreTheServersAsTheNextLoginShowsThem() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.SetQuest(8, 1);
                // Sixty is past the goals of both 2011 and 2012, the latter being 50, so two steps
                // can be claimed one after the other.
                account.SetQuest(2011, 60);
            });
            game.WaitForLobby();
            var mission = game.OpenMission();
            game.ShowTab(mission, MissionScene.CATEGORY.DAILY_QUEST);
            game.Tap(game.Row(8).reward_button);
            game.CloseRewardBox();
            game.ShowTab(mission, MissionScene.CATEGORY.ACHIEVEMENT_QUEST);
            foreach (var step in (int[])[2011, 2012])
            {
                game.Tap(game.Row(step).reward_button);
                game.CloseRewardBox();
                // Paying a step puts the following one in its place, so 2012 cannot be tapped
                // until its row has come. After the second claim the wait is for 2013.
                game.WaitUntil(() => SceneObject.FindAll<QuestListItem>().Any(row => row.mQuestID == step + 1));
            }
            var ladder = mission.regularQuestPanel.entireRegularQuestPanel!;
            // The button can be in view before it takes a tap, so both are waited for.
            game.WaitUntil(() => ladder.reward_button.Owner.ActiveInHierarchy && ladder.reward_button.IsEnabled);
            game.Tap(ladder.reward_button);
            game.CloseRewardBox();

            var keys = GameDB
                .instance.GetQuestList()
                .Where(quest => !QuestHelper.IsEventQuest(quest))
                .Select(quest => quest.quest_id)
                .ToList();
            (int, int)? Mirror(int key) => User.GetUserQuestInfo(0, key) is { } r ? (r.count, r.rewardRcvId) : null;
            // ToDictionary reads the values at once, so this stays a picture of the client before
            // the reload. A quest without a record is kept as null, not left out.
            var shown = keys.ToDictionary(key => key, Mirror);
            var badges = Enum.GetValues<Carom.Game.Data.QuestCategory>()
                .ToDictionary(c => c, c => User.GetUserCompleteQuestCount(c));
            var kept = new Dictionary<int, (int, int)?>();
            game.OnServer(account =>
            {
                var (book, periods) = (account.Player.State<QuestBook>(), QuestPeriods.Of(account.Context));
                var catalog = account.Context.Tables.Get<QuestCatalog>();
                // Builds the server's side in the same shape: count and last reward taken, or null
                // where the quest is unknown or has no record in the current period. The two maps
                // can then be compared whole.
                foreach (var key in keys)
                    kept[key] =
                        catalog.Find(key) is { } quest && book.Current(quest, periods) is { } record
                            ? (record.Count, record.RewardTaken)
                            : null;
            });
            // The steps of a chain share the record of the first one: 2011 holds the count of 60
            // and names 2012 as the last step paid. Without this, two maps that agreed on wrong
            // values would pass.
            Assert.Equal((60, 2012), shown[2011]);
            Assert.Equal(kept, shown);

            // The next login reads the same records afresh.
            mission.ReloadQuestInfo();
            game.WaitUntil(() => !CommonTools.IsLockInputForUI());
            // The client is read again after the reload and held against the earlier picture, so a
            // claim that had changed only the screen would show up here.
            Assert.Equal(shown, keys.ToDictionary(key => key, Mirror));
            Assert.Equal(
                badges,
                Enum.GetValues<Carom.Game.Data.QuestCategory>()
                    .ToDictionary(c => c, c => User.GetUserCompleteQuestCount(c))
            );
        });
}
