/*
 * Books won battles in the player's VictoryLedger and turns those totals into the promotion
 * event's reply section and reward claims. The handlers added to battle results all go through
 * Count, which files wins under today's game day. Section and Claim pass ProgressRewards what is
 * particular to this event: field names, progress rows and the goal test. Progress and Reached
 * read the same ledger totals, so the counts shown and the counts a claim is judged by agree.
 */
using static Carom.Server.Events.ProgressRewards;

namespace Carom.Server.Events;

/// <summary>
/// Five rewards for the battles won over the whole event, and two a day for those won that day. The whole event's
/// progress has a row for each reward; the day's has one row, with a bit for each of its two rewards.
/// </summary>
internal static class PromotionEvents
{
    public const string Kind = "promotion";
    /// <summary>
    /// These values are both the step groups looked up in the event and the periodType a claim
    /// sends, so the two must stay in line.
    /// </summary>
    private const int WholeEvent = 0;
    private const int Daily = 1;

    /// <summary>"PROMOTION_EVENT_INFO", or nothing when the table has no such event.</summary>
    public static Reply Section(RequestContext context) =>
        ProgressEvent.Of(context.Tables, Kind) is { } found
            ? ProgressRewards.Section(
                context,
                "PROMOTION",
                found,
                found.Look(),
                found.Steps,
                step =>
                    new()
                    {
                        ["PERIOD_TYPE"] = step.Group,
                        ["COUNT"] = step.Goal,
                        ["CLASS_GRADE"] = 0,
                    },
                run => Progress(context, found, run)
            )
            : [];

    private static List<Reply> Progress(RequestContext context, ProgressEvent found, DateTimeOffset run)
    {
        var claims = context.Player.State<EventClaims>();
        var won = Won(context, found);
        var rows = found
            .Group(WholeEvent)
            .Select(step =>
            {
                // The run's start is part of the lookup, so a claim made in one run does not mark
                // the reward taken in the next.
                var claim = claims.Find(found.Serial, run, WholeEvent, step.Idx);
                return Row(found, WholeEvent, step.Idx, won, claim is null ? 0 : 1, context.Now, claim?.At);
            })
            .ToList();
        var taken = found
            .Group(Daily)
            .Select(step => (step.Idx, Claim: claims.On(found.Serial, context.Today, Daily, step.Idx)))
            .Where(entry => entry.Claim is not null)
            .ToList();
        // Index 0 stands for both daily rewards, and the received value is a bit mask: step 1 sets
        // 1 and step 2 sets 2, so both taken gives 3. Daily step indexes must therefore start at
        // 1.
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
    /// Both end days are included. The ledger drops days more than 60 before the one it adds to, so
    /// older wins are missing from this sum.
    /// </summary>
    private static int Won(RequestContext context, ProgressEvent found) =>
        context.Player.State<VictoryLedger>().Between(found.Days(context.Today));

    private static Reply Row(
        ProgressEvent found,
        int period,
        int idx,
        int count,
        int received,
        DateTimeOffset now,
        DateTimeOffset? receivedAt
    ) => ProgressRow(found, ("PERIOD_TYPE", period), idx, ("COUNT", count), received, now, receivedAt);

    [Handles("getPromotionReward")]
    private static Reply Claim(RequestContext context, long eventSrl, [Range(0, 1)] int periodType, int idx) =>
        ProgressRewards.Claim(context, Kind, eventSrl, (periodType, idx), WholeEvent, Reached, Section);

    /// <summary>Whether the battles won reach the step's goal: over the whole run, or today.</summary>
    private static bool Reached(RequestContext context, ProgressEvent found, ProgressEvent.Step step) =>
        (step.Group == WholeEvent ? Won(context, found) : context.Player.State<VictoryLedger>().On(context.Today))
        >= step.Goal;

    [AddsTo("userPvEResult")]
    private static Reply StageWon(RequestContext context, bool win) => Count(context, win ? 1 : 0);

    /// <summary>
    /// One request can stand for several battles, so a win adds playCount; the ledger ignores zero
    /// or less.
    /// </summary>
    [AddsTo("userAutoPvEResult")]
    private static Reply QuickStagesWon(RequestContext context, bool win, int playCount) =>
        Count(context, win ? playCount : 0);

    /// <summary>
    /// Only an explicit false counts as no win; a missing value adds one.
    /// </summary>
    [AddsTo("userDungeonResult")]
    private static Reply DungeonWon(RequestContext context, bool? win = null) => Count(context, win != false ? 1 : 0);

    private static Reply Count(RequestContext context, int wins)
    {
        context.Player.State<VictoryLedger>().Add(context.Today, wins);
        return [];
    }
}
