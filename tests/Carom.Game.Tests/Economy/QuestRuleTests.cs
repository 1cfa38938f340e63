/*
 * Checks the rules behind the quest screens, from the story strip, choice boxes and quest ladder
 * to the shortcuts of cleared quests and the choice of an achievement's current step. The layout
 * and colour rules are static functions called with plain numbers, so they need no scene or data.
 * The last two tests load the static data and put quest records into the shared UserDB, which the
 * quest code then reads.
 */
using Carom.Engine.Maths;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

public sealed class QuestRuleTests
{
    /// <summary>
    /// The first chapter keeps its own dot in every case, and a current chapter 2 gets the lit one.
    /// With chapter 3 of 3 current the later dots take their _1 form, and -1 gives the same strip.
    /// </summary>
    [Theory]
    [InlineData(-1, "progress_dot1 progress_dot2_1 progress_dot3_1")]
    [InlineData(1, "progress_dot1 progress_dot2 progress_dot3")]
    [InlineData(2, "progress_dot1 progress_dot_on progress_dot3")]
    [InlineData(3, "progress_dot1 progress_dot2_1 progress_dot3_1")]
    public void TheChapterStripMarksTheFirstTheCurrentTheClearedAndTheLast(int current, string dots) =>
        Assert.Equal(
            dots,
            string.Join(
                ' ',
                Enumerable.Range(1, 3).Select(chapter => StoryChapterRewardInfo.DotOf(chapter, current, 3))
            )
        );

    /// <summary>
    /// Dividing by the cell width states the shift in cells. Chapter 5 moves the strip by 4,
    /// chapter 2 leaves it at its start, and chapter 9 stops at -5.73 where a shift of current - 1
    /// would give -8.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(5, -4f)]
    [InlineData(9, -5.73f)]
    public void TheStripKeepsTheCurrentChapterInView(int current, float cellsLeft)
    {
        const float cell = StoryProgressPanel.CellWidth;
        var x = StoryProgressPanel.TargetX(0, current, 10, cell);
        Assert.Equal(cellsLeft, x / cell, 2);
    }

    /// <summary>
    /// Each further line adds 144 and a title adds 38: 13 untitled choices need three lines, so 163
    /// + 2 * 144 = 451.
    /// </summary>
    [Theory]
    [InlineData(6, true, 201)]
    [InlineData(7, true, 345)]
    [InlineData(6, false, 163)]
    [InlineData(7, false, 307)]
    [InlineData(13, false, 451)]
    public void AChoiceGroupGrowsALineForEachSixChoices(int choices, bool titled, float height) =>
        Assert.Equal(height, ChoiceBoxGroup.HeightOf(choices, titled));

    /// <summary>
    /// The share is measured between the two tiers, (15 - 10) / (20 - 10) = 0.5, and is held at 1
    /// once the upper tier is passed.
    /// </summary>
    [Theory]
    [InlineData(10, 0f)]
    [InlineData(15, 0.5f)]
    [InlineData(20, 1f)]
    [InlineData(25, 1f)]
    public void ALadderTierFillsFromTheTierBelow(int done, float share) =>
        Assert.Equal(share, EntireRegularQuestListItem.Share(done, 10, 20), 3);

    /// <summary>
    /// The blend is position / count, so step 1 of 5 already stands a fifth of the way from the low
    /// colour.
    /// </summary>
    [Fact]
    public void TheLadderRunsFromTheLowColourToTheHighOneAtTheTop()
    {
        var (low, high) = (Color.FromBytes(253, 218, 12), Color.FromBytes(255, 127, 7));
        Assert.Equal(high, EntireRegularQuestPanel.GetSlideColor(5, 5));
        Assert.Equal(low + (high - low) * 0.2f, EntireRegularQuestPanel.GetSlideColor(1, 5));
    }

    [Theory]
    [InlineData(2, 0L, "Scene(Mission),ClickQuestTab(WEEKLY_QUEST)")]
    [InlineData(1, 12L, "Scene(MainMenu),SC_CommonEventPopup(12)")]
    [InlineData(-1, 0L, null)]
    public void AClearedBannerLeadsToItsTabOrItsEvent(int category, long eventSrl, string? shortcut) =>
        Assert.Equal(shortcut, QuestClearMsgBox.ShortcutFor(category, eventSrl));

    /// <remarks>
    /// The chain's record is filed under its group; a group that is no step's id (2000 for the steps 2001 to 2003)
    /// was looked up as a quest, found nothing, and the chain stood at its first step whatever had been rewarded.
    /// </remarks>
    [Theory]
    [InlineData(2001, null, 2001)]
    [InlineData(2001, 2001, 2002)]
    [InlineData(2001, 2003, 2003)]
    [InlineData(2000, null, 2001)]
    [InlineData(2000, 2001, 2002)]
    [InlineData(2000, 2003, 2003)]
    public void AnAchievementChainShowsTheStepAfterTheLastOneRewarded(int group, int? rewarded, int shown)
    {
        StaticData.Load();
        var achievements = GameDB.instance.GetQuestList(QuestCategory.ACHIEVEMENT_QUEST);
        foreach (var step in achievements.Where(step => step.quest_group == 2001))
            step.quest_group = group;
        // Without a reward the only record belongs to quest 2011, outside this chain. Otherwise
        // REWARD_RCV_ID names the last step rewarded: 2001 leads to 2002, while 2003, the last
        // step, stays shown.
        UserDB.instance.LoadUserQuestInfo(
            Json.ParseList(
                rewarded is null
                    ? "[{\"EVENT_SRL\":0,\"QUEST_ID\":2011,\"QUEST_COUNT\":0,\"REWARD_RCV_ID\":-1}]"
                    : $"[{{\"EVENT_SRL\":0,\"QUEST_ID\":{group},\"QUEST_COUNT\":600,\"REWARD_RCV_ID\":{rewarded}}}]"
            )
        );
        var steps = RegularQuestPanel.CurrentStepOfEachChain(achievements, 0);
        // Single also fails if the chain yields no step or more than one.
        Assert.Equal(shown, steps.Single(step => step.quest_group == group).quest_id);
    }

    [Fact]
    public void ACountThatArrivesTodayCountsThoughTheRecordWasMadeYesterday()
    {
        StaticData.Load();
        // the records are dated by the clock, which another test may have left in another year; the clock keeps the
        // server's time, into whose zone a record's date is read, so it is set to now there and not to the UTC hour
        TimeTool.Init(DateTime.UtcNow);
        TimeTool.Init(TimeTool.ConvertToDateTime(DateTime.UtcNow));
        var user = UserDB.instance;
        var yesterday = DateTime.UtcNow.AddDays(-1).ToString("yyyy-MM-ddTHH:mm:ssZ");
        user.LoadUserQuestInfo(
            Json.ParseList(
                $"[{{\"EVENT_SRL\":0,\"QUEST_ID\":1,\"QUEST_COUNT\":2,\"REWARD_RCV_ID\":-1,\"UPDATE_DATE\":\"{yesterday}\"}}]"
            )
        );
        var quest = GameDB.instance.GetQuestInfo(1)!;
        // The stored count of 2 is dated yesterday and reads as 0 today. Setting the count to 3
        // makes the record count again, and 3 is enough for the reward.
        Assert.Equal(0, QuestHelper.GetUserQuestCompleteCount(user.GetUserQuestInfo(0, 1), quest));

        user.SetQuestCount(0, 1, 3);
        Assert.Equal(3, QuestHelper.GetUserQuestCompleteCount(user.GetUserQuestInfo(0, 1), quest));
        Assert.True(QuestHelper.CanGetQuestReward(0, 1));
    }
}
