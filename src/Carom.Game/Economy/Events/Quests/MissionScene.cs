namespace Carom.Game.Economy;

/// <summary>The screen that lists the player's quests.</summary>
public partial class MissionScene
{
    /// <summary>Its tabs.</summary>
    public enum CATEGORY
    {
        DAILY_QUEST = 1,
        WEEKLY_QUEST = 2,
        MONTHLY_QUEST = 3,
        STORY_QUEST = 4,
        ACHIEVEMENT_QUEST = 5,
    }
}
