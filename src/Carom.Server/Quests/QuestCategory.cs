namespace Carom.Server.Quests;

/// <summary>The list a quest belongs to, and so the period after which it starts again. The numbers are the table's.</summary>
internal enum QuestCategory
{
    Daily = 1,
    Weekly = 2,
    Monthly = 3,
    Story = 4,
    Achievement = 5,
    FreeGiftEvent = 6,
    DailyEvent = 7,
    WholeTimeEvent = 8,
}
