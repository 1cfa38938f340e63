namespace Carom.Game.Economy;

public partial class MissionScene
{
    [SceneLayout(SceneNames.Mission)]
    private static SceneObject[] Layout()
    {
        var view = new MissionScene();
        var regular = RegularQuestPanel.Layout(
            out view.regularQuestPanel,
            out view.regularQuestDescLabel,
            out view.remainQuestTime
        );
        var story = StoryQuestPanel.Layout(out view.storyQuestPanel).Hidden();
        var pages = Column(
                ObjectName,
                TabList(
                        "TabList",
                        QuestTab(CATEGORY.DAILY_QUEST, "MISSION_TAB_DAILY", regular).Out(out view.menuBtn_DailyQuest),
                        QuestTab(CATEGORY.WEEKLY_QUEST, "MISSION_TAB_WEEKLY", regular)
                            .Out(out view.menuBtn_WeeklyQuest),
                        QuestTab(CATEGORY.MONTHLY_QUEST, "MISSION_TAB_MONTHLY", regular)
                            .Out(out view.menuBtn_MonthlyQuest),
                        QuestTab(CATEGORY.STORY_QUEST, "MISSION_TAB_STORY", story).Out(out view.menuBtn_StoryQuest),
                        QuestTab(CATEGORY.ACHIEVEMENT_QUEST, "MISSION_TAB_ACHIEVEMENT", regular)
                            .Out(out view.menuBtn_AchievementQuest)
                    )
                    // Hidden tabs close up: the monthly one when it is off, the story's when it is done.
                    .Origin(Pivot.Left)
                    .With<HorizontalLayout>(row => (row.pivot, row.interSpace) = (Pivot.Left, 4))
                    .Out(out view.tabList),
                Group("Page", regular, story).Fill()
            )
            .Gap(Theme.TightGap)
            .Items(Pivot.Left)
            .Fill()
            .With(view);
        var screen = MenuScreen(
            Text("MISSION_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [pages],
            actions:
            [
                SecondaryButton("AchievementButton", Text("MISSION_ACHIEVEMENTS_BUTTON"), view, nameof(OnAchievement))
                    .Leading(Icon("icon_trophy", 34))
                    .Out(out view.achievementButton),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>
    /// A category's tab, named for it, with a badge while a reward of the category waits: the lobby's quest button
    /// opens on the story, and its own badge counts every category, so the badge tells which tab to look in. The badge
    /// stands on the tab's top edge, clear of a caption that fills the tab.
    /// </summary>
    private static Node QuestTab(CATEGORY category, string words, Node view) =>
        Tab(category.ToString(), Text(words), view)
            .Add(
                MenuCountAlarm
                    .Layout(alarm => alarm.CountWaitingRewards(QuestManager.MissionToQuest(category)))
                    .Pin(Pivot.TopRight, -6, -12)
            );
}
