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
                        Tab("DAILY_QUEST", Text("MISSION_TAB_DAILY"), regular)
                            .Add(WaitingRewards(alarm => alarm.alarmNewDailyQuest = true))
                            .Out(out view.menuBtn_DailyQuest),
                        Tab("WEEKLY_QUEST", Text("MISSION_TAB_WEEKLY"), regular)
                            .Add(WaitingRewards(alarm => alarm.alarmNewWeeklyQuest = true))
                            .Out(out view.menuBtn_WeeklyQuest),
                        Tab("MONTHLY_QUEST", Text("MISSION_TAB_MONTHLY"), regular)
                            .Add(WaitingRewards(alarm => alarm.alarmNewMonthlyQuest = true))
                            .Out(out view.menuBtn_MonthlyQuest),
                        Tab("STORY_QUEST", Text("MISSION_TAB_STORY"), story)
                            .Add(WaitingRewards(alarm => alarm.alarmNewStoryQuest = true))
                            .Out(out view.menuBtn_StoryQuest),
                        Tab("ACHIEVEMENT_QUEST", Text("MISSION_TAB_ACHIEVEMENT"), regular)
                            .Add(WaitingRewards(alarm => alarm.alarmNewAchievementQuest = true))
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
    /// A tab's badge while a reward of its category waits: the lobby's quest button opens on the story, and its own
    /// badge counts every category, so the badge tells which tab to look in. It stands on the tab's top edge, clear of
    /// a caption that fills the tab.
    /// </summary>
    private static Node WaitingRewards(Action<MenuCountAlarm> category) =>
        MenuCountAlarm.Layout(category).Pin(Pivot.TopRight, -6, -12);
}
