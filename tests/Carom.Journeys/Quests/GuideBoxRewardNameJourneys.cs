namespace Carom.Journeys;

public sealed class GuideBoxRewardNameJourneys
{
    private const int FirstChaptersReward = 1016;

    /// <summary>
    /// The lobby's guide box, offering the first chapter's rare hero box in Korean, laid the arrow that points at Take
    /// over the last letter of the reward's name.
    /// </summary>
    [Fact]
    public void TheRewardsNameStandsClearOfTheArrowToTake() =>
        Journey.Run(static game =>
        {
            game.Prepare();
            CommonTools.Language = "Korean";
            game.LogIn(account =>
            {
                account.ClearStagesThrough(2106);
                foreach (var quest in (int[])[1011, 1012, 1013])
                    account.SetQuest(quest, 1, rewardTaken: quest);
                account.SetQuest(FirstChaptersReward, 3);
            });
            game.WaitForLobby();
            var box = game.WaitFor<AchievementMsgBox>();
            game.WaitUntil(() => box.goArrow!.ActiveInHierarchy && !box.bScaleDown && !CommonTools.IsLockInputForUI());
            Assert.Equal(
                (FirstChaptersReward, AchievementMsgBox.MsgBoxState.ShowGetReward),
                (box.questInfo!.quest_id, box.state)
            );
            Assert.Equal("희귀 영웅 상자", box.rewardDescLabel.Text);

            // The arrow bobs towards the button and back: the name keeps clear of it at every point of the way.
            var space = CommonTools.UiCamera!.Transform;
            var arrow = box.goArrow!.Transform.Find("Aim/Bobbing/Arrow")!;
            var nearest = float.MaxValue;
            for (var step = 0; step < 20; step++)
            {
                nearest = Math.Min(nearest, WidgetBounds.Relative(space, arrow).Min.X);
                game.Wait(0.05f);
            }
            var name = WidgetBounds.Relative(space, box.rewardDescLabel.Transform);
            game.Screenshot("guide-box-reward-name-korean");
            Assert.True(name.Max.X < nearest, $"the name ends at {name.Max.X:0}, the arrow reaches {nearest:0}");
            // The slot writes the name as well, no smaller than the smallest caption: the box's slot, and the
            // fold-out's for the chapter's reward, printed the Korean name at 10.5 units.
            Assert.Empty(Inspection.WordsSmallerThan(box.rewardSlot!.Owner, Theme.TinyCaptionText.Size));
            var panel = game.WaitFor<QuestProgressPanel>();
            game.Tap("QuestProgressBtn");
            game.WaitUntil(() => panel.questProgressInfo.ActiveSelf && !CommonTools.IsLockInputForUI());
            game.Wait(0.5f);
            var chapter = panel.entireStoryQuestPanel.rewardSlot;
            Assert.Equal(
                "희귀 영웅 상자",
                chapter.Owner.GetAllInChildren<Label>().Single(label => label.Owner.ActiveInHierarchy).Text
            );
            game.Screenshot("lobby-quest-fold-out-korean");
            Assert.Empty(Inspection.WordsSmallerThan(chapter.Owner, Theme.TinyCaptionText.Size));
        });
}
