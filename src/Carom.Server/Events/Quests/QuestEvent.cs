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

/// <summary>Every quest event of the tables, with its quests looked up in the quest table.</summary>
internal sealed class QuestEventTable : ITableView<QuestEventTable>
{
    public IReadOnlyList<QuestEvent> Events { get; }

    private QuestEventTable(GameTables tables)
    {
        var catalog = tables.Get<QuestCatalog>();
        Events =
        [
            .. tables["QuestEvent"]
                .Select(row => new QuestEvent(
                    row,
                    [
                        .. tables["QuestEventQuest"]
                            .Where(quest => quest.Long("event_srl") == row.Long("event_srl"))
                            .Select(quest =>
                                (Quest: catalog.Find(quest.Int("quest_id")), Step: quest.Int("open_value"))
                            )
                            .Where(quest => quest.Quest is not null)
                            .Select(quest => new QuestEvent.Entry(quest.Quest!, quest.Step)),
                    ]
                )),
        ];
    }

    public static QuestEventTable Load(GameTables tables) => new(tables);

    public QuestEvent? Find(long serial) => Events.FirstOrDefault(found => found.Serial == serial);
}
