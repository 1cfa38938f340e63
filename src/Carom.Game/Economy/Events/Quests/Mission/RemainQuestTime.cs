namespace Carom.Game.Economy;

/// <summary>Counts down to the end of the current day, week or month of a category.</summary>
public sealed class RemainQuestTime : Behaviour
{
    private const float Interval = 0.5f;

    public Label label = null!;

    public void Init(MissionScene.CATEGORY category)
    {
        StopAllRoutines();
        if (Owner.ActiveInHierarchy)
            StartRoutine(UpdateTime(category));
    }

    public IEnumerator UpdateTime(MissionScene.CATEGORY category)
    {
        var periodic =
            category
            is MissionScene.CATEGORY.DAILY_QUEST
                or MissionScene.CATEGORY.WEEKLY_QUEST
                or MissionScene.CATEGORY.MONTHLY_QUEST;
        label.Owner.SetActive(periodic);
        if (!periodic)
            yield break;
        while (true)
        {
            label.Text = TextFor(QuestManager.GetQuestEndDate(category) - CommonTools.GetUserDBLocalTime());
            yield return WaitFor.Seconds(Interval);
        }
    }

    /// <summary>Hours, minutes and seconds under a day, else whole days.</summary>
    /// <remarks>
    /// The hours have a text of their own, apart from the arena's reward countdown: that one counts to a payment,
    /// these to an end.
    /// </remarks>
    public static string TextFor(TimeSpan left) =>
        left < TimeSpan.FromDays(1)
            ? Localization.LocalizeFormat("QUEST_REMAIN_TIME", left.Hours, left.Minutes, left.Seconds)
            : Localization.LocalizeFormat("PVPWAR_SEASON_END_REMAIN_DAY", left.Days);

    /// <summary>The same ends as the quest manager's, for the three periods; a year ahead for anything else.</summary>
    public static DateTime GetQuestEndDate(MissionScene.CATEGORY category)
    {
        // The player's own day, on which the server resets quests; the events' day clocks count the server's day.
        var today = CommonTools.GetUserDBLocalTime().Date;
        DateTime? next = category switch
        {
            MissionScene.CATEGORY.DAILY_QUEST => today.AddDays(1),
            MissionScene.CATEGORY.WEEKLY_QUEST => today.AddDays(1 + (7 - (int)today.DayOfWeek) % 7),
            MissionScene.CATEGORY.MONTHLY_QUEST => today.AddDays(1 - today.Day).AddMonths(1),
            _ => null,
        };
        if (next is { } start)
            return start.AddMilliseconds(-1);
        CommonTools.Log("Unknown category : " + category);
        return today.AddYears(1);
    }
}
