namespace Carom.Server.Events;

/// <summary>The fever events that raise a mode's rewards and the buff events that give its battles a map feature.</summary>
internal static class FeverEvents
{
    /// <summary>The lists of the lobby's refresh, by the mode that each covers.</summary>
    /// <remarks>The tower has no list of its own, and goes with the campaign's.</remarks>
    private static readonly (string Section, int[] Modes)[] Lists =
    [
        ("PVE_EVENT_LIST", [0, 3, 13, 20, 21]),
        ("PVP_EVENT_LIST", [1, 12]),
        ("LABYRINTH_EVENT_LIST", [19]),
        ("ADVENT_DUNGEON_EVENT_LIST", [15, 16]),
        ("EVENT_DUNGEON_EVENT_LIST", [10, 17]),
    ];

    public static Reply Sections(RequestContext context)
    {
        var running = Running(context);
        var reply = new Reply();
        foreach (var (section, modes) in Lists)
            reply[section] = running.Where(entry => modes.Contains(entry.Mode)).Select(entry => entry.Record).ToList();
        return reply;
    }

    /// <summary>The events of one mode, as a mode's own screens ask for them.</summary>
    public static List<Reply> OfMode(RequestContext context, int gameMode) =>
        [.. Running(context).Where(entry => entry.Mode == gameMode).Select(entry => entry.Record)];

    private static List<(int Mode, Reply Record)> Running(RequestContext context) =>
        [.. context.Tables["FeverEvent"].Select(row => (row.Int("game_mode"), Record(context, row)))];

    private static Reply Record(RequestContext context, TableRow row)
    {
        var record = EventCalendar.Record(
            context,
            row.Long("event_srl"),
            row,
            EventCalendar.Window(context.Today, row.Int("run_days"))
        );
        (record["START_TIME"], record["END_TIME"]) = (row["start_time"], row["end_time"]);
        return record.With(
            new()
            {
                ["GAME_MODE"] = row.Int("game_mode"),
                ["FEVER_TYPE"] = row.Int("fever_type"),
                ["EXP"] = row.Int("exp"),
                ["SILVER"] = row.Int("silver"),
                ["HONOR"] = row.Int("honor"),
                ["CHAREXP"] = row.Int("char_exp"),
                ["CLEAR_REWARD"] = row.Int("clear_reward"),
                ["BUFF_TYPE"] = row.Int("buff_type"),
                ["BUFF_DESC"] = context.Words(row, "buff_desc"),
            }
        );
    }
}
