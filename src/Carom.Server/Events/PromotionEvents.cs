/*
 * Counts battle wins per game day in the player's VictoryLedger, reports progress on the promotion
 * event and pays its rewards. Wins arrive through the handlers added to battle results, which end
 * in Count. A claim finds the running event and the step, checks the ledger against the goal and
 * EventClaims against an earlier taking, and only then lets ProgressRewards.Pay mark and send the
 * reward. Whole-event claims are looked up by the start of the run, daily ones by today's game
 * day.
 */
namespace Carom.Server.Events;

/// <summary>
/// Five rewards for the battles won over the whole event, and two a day for those won that day. The whole event's
/// progress has a row for each reward; the day's has one row, with a bit for each of its two rewards.
/// </summary>
internal static class PromotionEvents
{
    public const string Kind = "promotion";
    private const int WholeEvent = 0;
    private const int Daily = 1;

    /// <summary>"PROMOTION_EVENT_INFO", or nothing when the table has no such event.</summary>
    public static Reply Section(RequestContext context)
    {
        if (ProgressEvent.Of(context.Tables, Kind) is not { } found)
            return [];
        var window = found.Window(context.Today);
        var info = EventCalendar.Record(found.Serial, found.Name, window);
        // The same key is used at two levels: here for the event's look, and in the returned reply
        // for the wrapper around the whole record.
        info["PROMOTION_EVENT_INFO"] = found.Look();
        info["PROMOTION_REWARD_LIST"] = found
            .Steps.Select(step =>
                step.Fields()
                    .With(
                        new()
                        {
                            ["EVENT_SRL"] = found.Serial,
                            ["PERIOD_TYPE"] = step.Group,
                            ["COUNT"] = step.Goal,
                            ["CLASS_GRADE"] = 0,
                        }
                    )
            )
            .ToList();
        // The window's start must be the value Pay stores with a claim, or rewards already taken
        // would show as open.
        info["PROMOTION_USER_INFO"] = Progress(context, found, window.Start);
        return new() { ["PROMOTION_EVENT_INFO"] = new Reply { ["INFO"] = info } };
    }

    private static List<Reply> Progress(RequestContext context, ProgressEvent found, DateTimeOffset run)
    {
        var claims = context.Player.State<EventClaims>();
        var won = Won(context, found);
        var rows = found
            .Group(WholeEvent)
            .Select(step =>
            {
                var claim = claims.Find(found.Serial, run, WholeEvent, step.Idx);
                return Row(found, WholeEvent, step.Idx, won, claim is null ? 0 : 1, context.Now, claim?.At);
            })
            .ToList();
        // Looking claims up by today's game day is what opens the daily rewards again tomorrow.
        var taken = found
            .Group(Daily)
            .Select(step => (step.Idx, Claim: claims.On(found.Serial, context.Today, Daily, step.Idx)))
            .Where(entry => entry.Claim is not null)
            .ToList();
        // A single row with index 0 carries both daily rewards. Each claim sets the bit one below
        // its step index: with only step 2 taken, 1 << 1 gives 2. With none taken the mask stays 0
        // and the date is null, and otherwise the date is that of the latest claim.
        rows.Add(
            Row(
                found,
                Daily,
                0,
                context.Player.State<VictoryLedger>().On(context.Today),
                taken.Aggregate(0, (bits, entry) => bits | 1 << (entry.Idx - 1)),
                context.Now,
                taken.Count == 0 ? null : taken.Max(entry => entry.Claim!.At)
            )
        );
        return rows;
    }

    /// <summary>
    /// The ledger holds whole game days, so the window's moments are turned into days first;
    /// Between then includes both the first and the last.
    /// </summary>
    private static int Won(RequestContext context, ProgressEvent found)
    {
        var window = found.Window(context.Today);
        return context.Player.State<VictoryLedger>().Between(window.Start.GameDay(), window.End.GameDay());
    }

    /// <summary>
    /// The received value is 0 or 1 in a whole-event row but a bit mask in the daily row, so read
    /// it together with the period.
    /// </summary>
    private static Reply Row(
        ProgressEvent found,
        int period,
        int idx,
        int count,
        int received,
        DateTimeOffset now,
        DateTimeOffset? receivedAt
    ) =>
        new()
        {
            ["EVENT_SRL"] = found.Serial,
            ["PERIOD_TYPE"] = period,
            ["REWARD_IDX"] = idx,
            ["COUNT"] = count,
            ["UPDATE_DATE"] = now,
            ["REWARD_RCV_DATE"] = receivedAt,
            ["REWARD_RCV_ID"] = received,
        };

    [Handles("getPromotionReward")]
    private static Reply Claim(RequestContext context, long eventSrl, [Range(0, 1)] int periodType, int idx)
    {
        // Refuses a serial other than the running event's, so a claim sent after the event has
        // changed pays nothing.
        var found = ProgressRewards.Running(context, Kind, eventSrl);
        var step = ProgressRewards.StepOf(found, periodType, idx);
        var claims = context.Player.State<EventClaims>();
        if (periodType == WholeEvent)
        {
            // A total equal to the goal is enough: with a goal of 10, 9 wins are refused and 10
            // pass.
            Refuse.If(Won(context, found) < step.Goal, ErrorCode.EventRewardNotReached);
            Refuse.If(
                claims.Find(found.Serial, found.Window(context.Today).Start, WholeEvent, idx) is not null,
                ErrorCode.EventRewardTaken
            );
        }
        else
        {
            Refuse.If(
                context.Player.State<VictoryLedger>().On(context.Today) < step.Goal,
                ErrorCode.EventRewardNotReached
            );
            Refuse.If(claims.On(found.Serial, context.Today, Daily, idx) is not null, ErrorCode.EventRewardTaken);
        }
        // Pay runs before Section is built, so the progress rows in the reply already show this
        // reward as taken. All refusals must come before it, since it changes the claims and the
        // gift box.
        return ProgressRewards.Pay(context, found, step).With(Section(context));
    }

    [AddsTo("userPvEResult")]
    private static Reply StageWon(RequestContext context, bool win) => Count(context, win ? 1 : 0);

    [AddsTo("userAutoPvEResult")]
    private static Reply QuickStagesWon(RequestContext context, bool win, int playCount) =>
        Count(context, win ? playCount : 0);

    /// <summary>
    /// A result without the win value counts as a win; only false adds nothing.
    /// </summary>
    [AddsTo("userDungeonResult")]
    private static Reply DungeonWon(RequestContext context, bool? win = null) => Count(context, win != false ? 1 : 0);

    private static Reply Count(RequestContext context, int wins)
    {
        context.Player.State<VictoryLedger>().Add(context.Today, wins);
        return [];
    }
}
