namespace Carom.Server.Quests;

/// <summary>An account's progress in the standing quests, by quest key.</summary>
internal sealed class QuestBook : IPlayerState
{
    private readonly HashSet<int> changed = [];

    public Dictionary<int, QuestProgress> Standing { get; set; } = [];

    /// <summary>The keys whose records this request changed; the reply tells the client of them.</summary>
    public IReadOnlyCollection<int> Changed => changed;

    /// <summary>The record as it stands in the current period: one from an earlier day, week or month starts over.</summary>
    public QuestProgress? Current(QuestDefinition quest, QuestPeriods periods)
    {
        if (!Standing.TryGetValue(quest.Key, out var progress))
            return null;
        return progress.Updated < periods.Start(quest.Category) ? null : progress;
    }

    /// <summary>Whether a record of the quest exists that an earlier period left behind.</summary>
    public bool IsStale(QuestDefinition quest, QuestPeriods periods) =>
        Standing.TryGetValue(quest.Key, out var progress) && progress.Updated < periods.Start(quest.Category);

    public QuestProgress Touch(QuestDefinition quest, QuestPeriods periods)
    {
        var progress = Current(quest, periods) ?? (Standing[quest.Key] = new());
        progress.Updated = periods.Now;
        changed.Add(quest.Key);
        return progress;
    }
}
