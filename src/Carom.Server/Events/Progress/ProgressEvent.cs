namespace Carom.Server.Events;

/// <summary>An event of the popup that pays for progress, with its rewards, from the tables "PopupEvent" and "PopupEventReward".</summary>
internal sealed record ProgressEvent(TableRow Row, List<ProgressEvent.Step> Steps)
{
    public long Serial => Row.Long("event_srl");
    public string Name => Row["name"];

    public (DateTimeOffset Start, DateTimeOffset End) Window(DateOnly today) =>
        EventCalendar.Window(today, Row.Int("run_days"));

    /// <summary>The game days of the event's run that holds today, first and last.</summary>
    public (DateOnly First, DateOnly Last) Days(DateOnly today)
    {
        var (start, end) = Window(today);
        return (start.GameDay(), end.GameDay());
    }

    public IEnumerable<Step> Group(int group) => Steps.Where(step => step.Group == group);

    /// <summary>The first event of a kind ("burning_ap", "refund", "account_lv_up"), or null when the table has none.</summary>
    public static ProgressEvent? Of(GameTables tables, string kind)
    {
        if (tables["PopupEvent"].FirstOrDefault(row => row["kind"] == kind) is not { } row)
            return null;
        var steps = tables["PopupEventReward"]
            .Where(step => step.Long("event_srl") == row.Long("event_srl"))
            .Select(step => (Row: step, Reward: Reward.Read(step)))
            .Where(step => step.Reward is not null)
            .Select(step => new Step(
                step.Row.Int("group"),
                step.Row.Int("idx"),
                step.Row.Int("goal"),
                step.Row.Int("game_mode"),
                step.Reward!
            ))
            .ToList();
        return new(row, steps);
    }

    /// <summary>The fields of the event's look that the popup's tab and banner read.</summary>
    public Reply Look() =>
        new()
        {
            ["EVENT_INDEX"] = Row.Int("event_index"),
            ["IMAGE_URL"] = Row["image"],
            ["BANNER_URL"] = Row["banner"],
        };

    internal sealed record Step(int Group, int Idx, int Goal, int GameMode, Reward Reward)
    {
        public Reply Fields() =>
            new()
            {
                ["REWARD_IDX"] = Idx,
                ["REWARD_TYPE"] = (int)Reward.Type,
                ["REWARD_VALUE"] = Reward.Value,
                ["REWARD_COUNT"] = Reward.Count,
            };
    }
}
