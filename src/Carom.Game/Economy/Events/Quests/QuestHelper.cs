namespace Carom.Game.Economy;

/// <summary>Answers questions about the player's progress in quests.</summary>
public static partial class QuestHelper
{
    public static bool CanGetQuestReward(long eventSrl, int questId) =>
        GameDB.instance.GetQuestInfo(questId) is { } quest
        && GetUserQuestCompleteCount(UserDB.instance.GetUserQuestInfo(eventSrl, questId), quest)
            >= quest.condition_count
        && !UserDB.instance.HaveGivenUserQuestReward(eventSrl, questId);

    /// <summary>The progress that counts now: none when it was made in an earlier day, week or month.</summary>
    public static int GetUserQuestCompleteCount(UserDB.UserQuestInfo? record, GameDB.QuestInfo? quest) =>
        record is null
        || quest is null
        || record.updateDate < QuestManager.GetQuestStartDate((QuestCategory)quest.quest_category)
            ? 0
            : record.count;
}
