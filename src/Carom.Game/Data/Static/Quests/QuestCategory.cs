namespace Carom.Game.Data;

/// <summary>The list in which a quest appears.</summary>
public enum QuestCategory
{
    All = -1,
    DAILY_QUEST = 1,
    WEEKLY_QUEST = 2,
    MONTHLY_QUEST = 3,
    STORY_QUEST = 4,
    ACHIEVEMENT_QUEST = 5,
    FREE_GIFT_EVENT = 6,
    DAILY_EVENT = 7,
    WHOLE_TIME_EVENT = 8,
}
