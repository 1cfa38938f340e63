namespace Carom.Server.Events;

/// <summary>
/// The hero book event: two ladders of targets, one for the heroes found and one for those raised to their highest
/// level. A step reached pays its reward into the gift box once a run, when the book asks for the event.
/// </summary>
internal static class BookEventHandlers
{
    private const int Found = 1;
    private const int TopLevel = 2;

    [Handles("getIllustBookEvent")]
    private static Reply Info(RequestContext context)
    {
        var table = context.Tables["BookEvent"];
        if (table.Count == 0)
            return new() { ["IS_EVENT"] = "NO" };
        var row = table[0];
        var (start, end) = EventCalendar.Window(context.Today, row.Int("run_days"));
        var (found, topLevel) = Counts(context);
        // Each run is the event anew, so its steps pay again: nothing was bought for them, unlike the level-up track.
        var claims = context.Player.State<BookEventClaims>().For(start);
        var steps = context.Tables["BookEventReward"];
        foreach (var step in steps)
        {
            var key = $"{step.Int("purpose_type")}:{step.Int("achieve_count")}";
            var count = step.Int("purpose_type") == Found ? found : topLevel;
            if (count < step.Int("achieve_count") || claims.Paid.Contains(key))
                continue;
            claims.Paid.Add(key);
            context.Player.Mailbox.Send(
                context,
                new Reward((GiftType)step.Int("reward_type"), step.Int("reward_value"), 1),
                "BOOK_EVENT_GIFT"
            );
        }
        return new()
        {
            ["IS_EVENT"] = "YES",
            // As with the other rewards paid into the gift box, the count comes along for the lobby's gift mark.
            ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now),
            ["GET_COUNT"] = found,
            ["MAX_LEVEL_COUNT"] = topLevel,
            // The days after today, as the referral panel counts them: the run's last day reads 0.
            ["REMAINDATE"] = Math.Max(0, end.GameDay().DayNumber - context.Today.DayNumber),
            ["REWARD_LIST"] = steps
                .Select(step => new Reply
                {
                    ["EVENT_SRL"] = row.Long("event_srl"),
                    ["PURPOSE_TYPE"] = step.Int("purpose_type"),
                    ["ACHIEVE_COUNT"] = step.Int("achieve_count"),
                    ["REWARD_TYPE"] = step.Int("reward_type"),
                    ["REWARD_VALUE"] = step.Int("reward_value"),
                })
                .ToList(),
        };
    }

    /// <summary>The heroes in the book, and those of them that have been at their highest level.</summary>
    private static (int Found, int TopLevel) Counts(RequestContext context)
    {
        var book = Records.Book(context.Player.Roster, context.Tables.Get<CharacterCatalog>());
        return (book.Count, book.Count(entry => (bool)entry["IS_MAX_LEVEL"]!));
    }
}
