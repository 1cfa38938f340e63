namespace Carom.Server.Quests;

/// <summary>Whether the visit of the player's own day has been counted; that day, not the game's, is its day.</summary>
internal sealed class QuestVisit : DailyState
{
    public bool Counted { get; set; }
}
