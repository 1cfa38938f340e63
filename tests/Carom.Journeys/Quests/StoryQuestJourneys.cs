namespace Carom.Journeys;

public sealed class StoryQuestJourneys
{
    /// <summary>
    /// How much a channel may differ between two copies of the same art drawn from two places of an atlas: drawn reduced,
    /// at 1024x768, the plain and the ornamented dot's gem come 0.13 apart at the edge of the gem's highlight, where the
    /// ornament's gold would stand more than twice as far from either.
    /// </summary>
    private const float FilteringNoise = 0.15f;
    private const int RareHeroBox = 21001;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheLastStoryQuestOfAChapterOpensItsRewardWhichIsPickedFromABoxAndTheNextChapterComesIn() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ReachFirstChaptersEnd());
            game.WaitForLobby();
            var mission = game.OpenMission();
            Assert.Equal(MissionScene.CATEGORY.STORY_QUEST, mission.currentCategory);
            Assert.Equal("001", game.Row(1013).Owner.Name);
            game.Screenshot("story-last-quest");
            // The strip's reward slots wrote a plain item's name inside the picture, too small there to be read.
            var chapters = mission.storyQuestPanel.storyQuestTopUIPanel.storyProgressPanel;
            var names = chapters
                .chapterList.Select(entry => entry.m_questInfo)
                .OfType<GameDB.QuestInfo>()
                .Select(quest => GameDB.instance.GetGiftName(quest.reward_type, quest.reward_value))
                .ToHashSet();
            Assert.Contains(GameDB.instance.GetItemInfo(RareHeroBox)!.name, names);
            Assert.DoesNotContain(
                chapters.Owner.GetAllInChildren<Label>(),
                label => label.Owner.ActiveInHierarchy && names.Contains(label.Text)
            );

            game.Tap(game.Row(1013).reward_button);
            game.CloseRewardBox();
            var info = mission.storyQuestPanel.storyQuestInfoPanel;
            game.WaitUntil(() => info.chapterClearInfoObj.ActiveInHierarchy && !CommonTools.IsLockInputForUI());
            Assert.Equal("3/3", mission.storyQuestPanel.storyQuestTopUIPanel.chapterProgressPanel.progressLabel.Text);
            game.Screenshot("story-chapter-clear");
            // The label under the reward names it; the slot wrote "Rare Hero Box" in its picture as well.
            var rewardName = info.chapterClearRewardLabel.Text;
            Assert.DoesNotContain(
                info.chapterClearReward.Owner.GetAllInChildren<Label>(),
                label => label.Owner.ActiveInHierarchy && label.Text == rewardName
            );

            game.Tap(info.chapterClearInfoObj.Transform.Find("TakeButton")!.Owner);
            var box = game.WaitFor<ChoiceBoxOpenUI>();
            game.Wait(0.6f);
            Assert.False(box.btnOK.IsEnabled);
            var choices = box.Owner.GetAllInChildren<ChoiceBoxItem>();
            Assert.Equal(6, choices.Count);
            var pick = choices.Single(choice => choice.boxInfo!.category_id == 2 && choice.choiceBoxIndex == 1);
            game.Tap(pick.selectBtn);
            game.WaitUntil(() => box.btnOK.IsEnabled);
            game.WaitForTapSparkles();
            game.Screenshot("story-choice-box");
            Assert.All(
                box.Owner.GetAllInChildren<ChoiceBoxGroup>(),
                group => Assert.InRange(Inspection.WordsOffPillMiddle(group.titleLabel), -3, 3)
            );

            var heroes = User.userOwnedCharacterCount;
            game.Tap(box.btnOK);
            game.CloseRewardBox();
            Assert.Equal(heroes + 1, User.userOwnedCharacterCount);
            Assert.Equal(2, User.GetCurrentStoryQuestGroupID());
            game.Wait(0.6f);
            game.Screenshot("story-next-chapter-coming-in");
            game.WaitUntil(() => info.m_groupID == 2 && !CommonTools.IsLockInputForUI(), 10);
            game.Wait(1);
            var strip = mission.storyQuestPanel.storyQuestTopUIPanel.storyProgressPanel.chapterList;
            Assert.Equal(
                ["progress_dot1", "progress_dot_on", "progress_dot3"],
                strip.Select(chapter => chapter.chapterIcon.SpriteName)
            );
            Assert.True(strip[0].chapterComplete.ActiveSelf);
            Assert.Contains(info.questList, row => row.mQuestID == 1021);
            game.Screenshot("story-next-chapter");
            // The first chapter's number stood on the dot's flag, the last one's on its crown.
            AssertNumberOnPlainGem(strip[0], "progress_dot2_1");
            AssertNumberOnPlainGem(strip[2], "progress_dot2");
        });

    [Fact]
    public void AChapterRefreshedAgainWhileItsRowsFadeInKeepsItsRowsAndFreesTheScreen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ReachFirstChaptersEnd());
            game.WaitForLobby();
            var mission = game.OpenMission();
            game.Tap(game.Row(1013).reward_button);
            game.CloseRewardBox();
            var info = mission.storyQuestPanel.storyQuestInfoPanel;
            game.WaitUntil(() => info.chapterClearInfoObj.ActiveInHierarchy && !CommonTools.IsLockInputForUI());
            game.Tap(info.chapterClearInfoObj.Transform.Find("TakeButton")!.Owner);
            var box = game.WaitFor<ChoiceBoxOpenUI>();
            game.Wait(0.6f);
            var pick = box.Owner.GetAllInChildren<ChoiceBoxItem>().First(choice => choice.boxInfo!.category_id == 2);
            game.Tap(pick.selectBtn);
            game.WaitUntil(() => box.btnOK.IsEnabled);
            game.Tap(box.btnOK);
            game.WaitForText(Localization.Localize("RECIEVE_REWARD"));
            game.Wait(0.5f);
            var notice = SceneObject.FindAll<UIPopup>().Last();
            game.Tap(notice.messageBox.Transform.Find("SubmitButton")!.Owner);
            // The next chapter's rows are in and rising when the list is asked for again, as a second reward's answer
            // does; and once more while that one waits.
            game.WaitUntil(() => info.m_groupID == 2 && info.questList.Count > 0, 10);
            mission.storyQuestPanel.Refresh();
            game.Wait(0.2f);
            mission.storyQuestPanel.Refresh();
            game.WaitUntil(() => !CommonTools.IsLockInputForUI(), 15);
            game.Wait(1);
            Assert.False(CommonTools.IsLockInputForUI());
            Assert.Contains(info.questList, row => row.mQuestID == 1021);
            Assert.All(info.questList, row => Assert.True(row.Owner.ActiveInHierarchy));
            Assert.Equal(info.questList.Count, info.questListView.Owner.Transform.ChildCount);
        });

    /// <summary>
    /// The first and last chapters' dots are a plain dot's gem with an ornament; wherever the number paints, the two
    /// must not differ.
    /// </summary>
    private static void AssertNumberOnPlainGem(StoryChapterRewardInfo chapter, string plainDot)
    {
        var (number, dot) = (chapter.chapterLabel.Owner, chapter.chapterIcon);
        var area = WidgetBounds.Relative(number.Transform);
        var written = Journey.PixelsWithin(number, area)!;
        number.SetActive(false);
        var ornamented = Journey.PixelsWithin(number, area)!;
        var sprite = dot.SpriteName;
        dot.SpriteName = plainDot;
        var plain = Journey.PixelsWithin(number, area)!;
        dot.SpriteName = sprite;
        number.SetActive(true);
        var under = written
            .Index()
            .Count(pixel =>
                Apart(pixel.Item, ornamented[pixel.Index]) && Apart(ornamented[pixel.Index], plain[pixel.Index])
            );
        Assert.True(under == 0, $"{sprite}'s ornament lies under {under} pixels of the chapter's number");
    }

    /// <summary>
    /// Two colours that differ as a drawing does, not by the filtering of two sprites that sit at different places in
    /// their atlas.
    /// </summary>
    private static bool Apart(Color one, Color other) =>
        MathF.Max(MathF.Max(MathF.Abs(one.R - other.R), MathF.Abs(one.G - other.G)), MathF.Abs(one.B - other.B))
        > FilteringNoise;
}
