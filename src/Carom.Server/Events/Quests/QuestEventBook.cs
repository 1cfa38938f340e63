using Carom.Server.Quests;

namespace Carom.Server.Events;

/// <summary>An account's progress in the quest events: for each event, its current run.</summary>
internal sealed class QuestEventBook : IPlayerState
{
    private readonly HashSet<(long Serial, int QuestId)> changed = [];

    public Dictionary<long, QuestEventRun> Runs { get; set; } = [];

    /// <summary>The quests whose records this request changed, for the reply's quest section.</summary>
    public IReadOnlyCollection<(long Serial, int QuestId)> Changed => changed;

    /// <summary>The player's run of an event; what an earlier run left starts over.</summary>
    public QuestEventRun Run(long serial, DateTimeOffset start)
    {
        if (!Runs.TryGetValue(serial, out var run) || run.Start != start)
            Runs[serial] = run = new() { Start = start };
        return run;
    }

    public QuestProgress Touch(long serial, QuestEventRun run, int questId, DateTimeOffset now)
    {
        if (!run.Quests.TryGetValue(questId, out var progress))
            run.Quests[questId] = progress = new();
        progress.Updated = now;
        changed.Add((serial, questId));
        return progress;
    }
}
