/*
 * Reports and pays the rewards for spending action points. The event and its steps come from
 * ProgressEvent, the points from the player's ApLedger and the rewards taken from EventClaims;
 * nothing here keeps a running total of its own. Steps fall into two groups, whole event and
 * daily, and the group number is also the period type the client sends and receives. Section
 * builds the full picture, and Claim checks one step against the same ledger and claims, pays it
 * and answers with a fresh Section.
 */
namespace Carom.Server.Events;

/// <summary>
/// Five rewards for the action points spent over the whole event, and three a day for those spent in one mode.
/// </summary>
internal static class BurningApEvents
{
    public const string Kind = "burning_ap";
    private const int WholeEvent = 0;
    private const int Daily = 1;

    /// <summary>"BURNING_AP_EVENT_INFO", or nothing when the table has no such event.</summary>
    public static Reply Section(RequestContext context)
    {
        // An empty reply adds no field when it is merged into another.
        if (ProgressEvent.Of(context.Tables, Kind) is not { } found)
            return [];
        var window = found.Window(context.Today);
        var info = EventCalendar.Record(found.Serial, found.Name, window);
        // The key BURNING_AP_EVENT_INFO appears at two levels: here it holds the event's look, and
        // in the returned reply it wraps the whole record under INFO.
        info["BURNING_AP_EVENT_INFO"] = found.Look();
        info["BURNING_AP_REWARD_LIST"] = found
            .Steps.Select(step =>
                step.Fields()
                    .With(
                        new()
                        {
                            ["EVENT_SRL"] = found.Serial,
                            ["PERIOD_TYPE"] = step.Group,
                            ["GAME_MODE"] = step.GameMode,
                            ["AP_COUNT"] = step.Goal,
                        }
                    )
            )
            .ToList();
        info["BURNING_AP_USER_INFO"] = Progress(context, found, window.Start);
        return new() { ["BURNING_AP_EVENT_INFO"] = new Reply { ["INFO"] = info } };
    }

    /// <summary>
    /// Gives one row for the whole event, whatever its number of steps, then one row for each daily
    /// step. The first row has index 0 and no claim time because it stands for all the steps of its
    /// group.
    /// </summary>
    private static List<Reply> Progress(RequestContext context, ProgressEvent found, DateTimeOffset run)
    {
        var (ledger, claims) = (context.Player.State<ApLedger>(), context.Player.State<EventClaims>());
        List<Reply> rows =
        [
            Row(
                found,
                WholeEvent,
                0,
                Spent(context, found),
                claims.Bits(found.Serial, run, WholeEvent, bitZero: 1),
                context.Now,
                null
            ),
        ];
        foreach (var step in found.Group(Daily))
        {
            // Daily claims are looked up by today's date and whole-event claims by the start of
            // the run, so a daily step can be taken again on another day of the same run.
            var claim = claims.On(found.Serial, context.Today, Daily, step.Idx);
            rows.Add(
                Row(
                    found,
                    Daily,
                    step.Idx,
                    ledger.On(context.Today, step.GameMode),
                    claim is null ? 0 : 1,
                    context.Now,
                    claim?.At
                )
            );
        }
        return rows;
    }

    /// <summary>
    /// Adds up the ledger over the days of the current window without naming a game mode, whereas a
    /// daily step counts only the points of its own mode.
    /// </summary>
    private static int Spent(RequestContext context, ProgressEvent found)
    {
        var window = found.Window(context.Today);
        return context.Player.State<ApLedger>().Between(window.Start.GameDay(), window.End.GameDay());
    }

    /// <summary>
    /// The meaning of received depends on the period: the whole-event row carries the claims of its
    /// steps packed as bits, a daily row just 0 or 1.
    /// </summary>
    private static Reply Row(
        ProgressEvent found,
        int period,
        int idx,
        int ap,
        int received,
        DateTimeOffset now,
        DateTimeOffset? receivedAt
    ) =>
        new()
        {
            ["EVENT_SRL"] = found.Serial,
            ["PERIOD_TYPE"] = period,
            ["REWARD_IDX"] = idx,
            ["AP_COUNT"] = ap,
            ["UPDATE_DATE"] = now,
            ["REWARD_RCV_DATE"] = receivedAt,
            ["REWARD_RCV_ID"] = received,
        };

    [Handles("getBurningAPReward")]
    private static Reply Claim(RequestContext context, long eventSrl, [Range(0, 1)] int periodType, int idx)
    {
        var found = ProgressRewards.Running(context, Kind, eventSrl);
        var step = ProgressRewards.StepOf(found, periodType, idx);
        var claims = context.Player.State<EventClaims>();
        var run = found.Window(context.Today).Start;
        if (periodType == WholeEvent)
        {
            // Reaching the goal exactly is enough: with a goal of 100, 99 points are refused and
            // 100 pass. The goal is checked before the claim, so a step that is both short and
            // taken answers as not reached.
            Refuse.If(Spent(context, found) < step.Goal, ErrorCode.EventRewardNotReached);
            Refuse.If(claims.Find(found.Serial, run, WholeEvent, idx) is not null, ErrorCode.EventRewardTaken);
        }
        else
        {
            Refuse.If(
                context.Player.State<ApLedger>().On(context.Today, step.GameMode) < step.Goal,
                ErrorCode.EventRewardNotReached
            );
            Refuse.If(claims.On(found.Serial, context.Today, Daily, idx) is not null, ErrorCode.EventRewardTaken);
        }
        // Pay runs before Section is evaluated, so the progress sent back is read after the
        // payment.
        return ProgressRewards.Pay(context, found, step).With(Section(context));
    }
}
