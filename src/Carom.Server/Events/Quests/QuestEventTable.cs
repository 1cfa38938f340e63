/*
 * Joins the event rows with their quest rows by event serial, once at construction, so that
 * lookups work on a ready list. It holds only table data; a player's progress is kept in
 * QuestEventBook.
 */
using Carom.Server.Quests;

namespace Carom.Server.Events;

/// <summary>Every quest event of the tables, with its quests looked up in the quest table.</summary>
internal sealed class QuestEventTable : ITableView<QuestEventTable>
{
    public IReadOnlyList<QuestEvent> Events { get; }

    private QuestEventTable(GameTables tables)
    {
        var catalog = tables.Get<QuestCatalog>();
        // A quest id the catalog does not know is left out, so an event may end up with fewer
        // quests, or none, but is still listed.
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

    /// <summary>
    /// Null for an unknown serial, which QuestEvents.Open turns into a refusal.
    /// </summary>
    public QuestEvent? Find(long serial) => Events.FirstOrDefault(found => found.Serial == serial);
}
