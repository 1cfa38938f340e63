using Carom.Server.Quests;

namespace Carom.Server.Events;

/// <summary>One run of a quest event: the steps cleared, when the last one was, and each quest's progress.</summary>
internal sealed class QuestEventRun
{
    public DateTimeOffset Start { get; set; }
    public int ClearCount { get; set; }
    public DateTimeOffset? LastClear { get; set; }
    public Dictionary<int, QuestProgress> Quests { get; set; } = [];

    /// <summary>The step under way: one more than those cleared.</summary>
    public int Step => ClearCount + 1;

    /// <summary>A step was cleared today, so the next opens tomorrow.</summary>
    public bool IsLocked(DateOnly today) => LastClear?.GameDay() == today;
}
