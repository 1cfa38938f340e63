namespace Carom.Server.Quests;

/// <summary>Whether today's visit has been counted.</summary>
internal sealed class QuestVisit : DailyState
{
    public bool Counted { get; set; }
}
