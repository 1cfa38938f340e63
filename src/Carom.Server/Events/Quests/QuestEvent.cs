using Carom.Server.Quests;

namespace Carom.Server.Events;

/// <summary>A quest event of the table "QuestEvent", with its quests from "QuestEventQuest" by the step that opens them.</summary>
internal sealed record QuestEvent(TableRow Row, List<QuestEvent.Entry> Quests)
{
    public long Serial => Row.Long("event_srl");
    public string Name => Row["name"];

    public (DateTimeOffset Start, DateTimeOffset End) Window(DateOnly today) =>
        EventCalendar.Window(today, Row.Int("run_days"));

    public IEnumerable<Entry> Step(int step) => Quests.Where(entry => entry.Step == step);

    public Entry? Find(int questId) => Quests.FirstOrDefault(entry => entry.Quest.Id == questId);

    /// <summary>A quest of the event and the step at which it opens.</summary>
    internal sealed record Entry(QuestDefinition Quest, int Step)
    {
        /// <summary>The step's main quest, which counts the rewards taken of the others.</summary>
        public bool IsMain => Quest.Action == QuestAction.QuestsCleared;
    }
}
