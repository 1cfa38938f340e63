using Carom.Server.Events;

namespace Carom.Server.Summon;

/// <summary>
/// The summon events of the server's table: each changes the stone or the crystal machine for the first days of every
/// cycle of its length, its best grade giving only the event's heroes.
/// </summary>
/// <remarks>
/// The odds popup and the summon list of an event's machine ask for its pool with the serial, so both name the heroes
/// that the machine gives while the event is on, and its own once it is over.
/// </remarks>
internal sealed class SummonEvents(GameTables tables) : ITableView<SummonEvents>
{
    public const int StoneMachine = 1;
    public const int CrystalMachine = 2;

    private readonly List<SummonEvent> events =
    [
        .. tables["SummonEvent"]
            .Where(row => row.Int("machine") is StoneMachine or CrystalMachine)
            .Select(row => new SummonEvent(row)),
    ];

    public static SummonEvents Load(GameTables tables) => new(tables);

    /// <summary>The events on today, in the table's order.</summary>
    public IEnumerable<SummonEvent> Running(DateOnly today) => events.Where(found => found.Window(today) is not null);

    /// <summary>The event of that serial when it is on today, else null.</summary>
    public SummonEvent? Running(DateOnly today, int serial) =>
        Running(today).FirstOrDefault(found => found.Serial == serial);

    /// <summary>The events on now, as the summon screen and the login read them.</summary>
    public List<Reply> Records(RequestContext context) =>
        [
            .. Running(context.Today)
                .Select(found =>
                    EventCalendar
                        .Record(context, found.Serial, found.Row, found.Window(context.Today)!.Value)
                        .With(
                            new()
                            {
                                ["OPEN_TYPE"] = 0,
                                ["OPEN_TYPE_BONUS"] = 0,
                                ["EVENT_TYPE"] = found.Machine,
                                ["IMAGE_URL"] = found.Row["image"],
                            }
                        )
                ),
        ];
}
