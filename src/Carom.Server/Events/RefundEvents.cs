/*
 * Builds the banner data of the refund event and pays its rewards. Both sides read the same two
 * player states: ApLedger for the action points spent and EventClaims for what was taken. Daily
 * steps are looked up under today's game day, so they open again each day, while the bonus ladder
 * is looked up under the start of the event's window and so pays once a run. Claim finds the
 * running event and its step, checks goal and earlier claim, pays, and then sends Section again,
 * so the client gets the state after payment.
 */
namespace Carom.Server.Events;

/// <summary>
/// A free reward each day, two each day for the action points spent that day, and a ladder of bonuses for those spent
/// over the whole event.
/// </summary>
internal static class RefundEvents
{
    public const string Kind = "refund";
    private const int DailyFree = 0;
    private const int DailyRefund = 1;
    private const int Bonus = 2;
    /// <summary>
    /// A QUEST_TYPE value for the client, not a reward category, though it equals Bonus; the two
    /// must not be merged.
    /// </summary>
    private const int UseAp = 2;

    /// <summary>"REFUND_EVENT_INFO", or nothing when the table has no such event.</summary>
    public static Reply Section(RequestContext context)
    {
        if (ProgressEvent.Of(context.Tables, Kind) is not { } found)
            return [];
        var window = found.Window(context.Today);
        var info = EventCalendar.Record(found.Serial, found.Name, window);
        info["REFUND_EVENT_INFO"] = found
            .Look()
            .With(new() { ["BG_COLOR"] = found.Row["bg_color"], ["LABEL_COLOR"] = found.Row["label_color"] });
        // Bonuses come first, sorted by index, then the daily steps in table order. A free step
        // goes out with quest type 0, as no spending is asked for it.
        info["REFUND_REWARD_LIST"] = Bonuses(found)
            .Concat(found.Steps.Where(step => step.Group != Bonus))
            .Select(step =>
                step.Fields()
                    .With(
                        new()
                        {
                            ["EVENT_SRL"] = found.Serial,
                            ["REWARD_CATEGORY"] = step.Group,
                            ["QUEST_TYPE"] = step.Group == DailyFree ? 0 : UseAp,
                            ["QUEST_COUNT"] = step.Goal,
                        }
                    )
            )
            .ToList();
        info["REFUND_USER_INFO"] = Progress(context, found, window.Start);
        // The same key is used at two depths: this outer one wraps INFO, the one inside holds the
        // look and colours.
        return new() { ["REFUND_EVENT_INFO"] = new Reply { ["INFO"] = info } };
    }

    /// <summary>The bonus ladder in the order the banner lists it; a bonus's index is its place there.</summary>
    private static IEnumerable<ProgressEvent.Step> Bonuses(ProgressEvent found) =>
        found.Group(Bonus).OrderBy(step => step.Idx);

    /// <summary>
    /// The whole ladder shares one row, with index 0, the run's total and its claims packed as
    /// bits; each daily step has a row of its own, whose received value is just 0 or 1 and which
    /// carries the time of its claim.
    /// </summary>
    private static List<Reply> Progress(RequestContext context, ProgressEvent found, DateTimeOffset run)
    {
        var claims = context.Player.State<EventClaims>();
        var today = context.Player.State<ApLedger>().On(context.Today);
        List<Reply> rows =
        [
            Row(
                found,
                Bonus,
                0,
                Spent(context, found),
                claims.Bits(found.Serial, run, Bonus, bitZero: 0),
                context.Now,
                null
            ),
        ];
        foreach (var step in found.Steps.Where(step => step.Group != Bonus))
        {
            var claim = claims.On(found.Serial, context.Today, step.Group, step.Idx);
            rows.Add(
                Row(
                    found,
                    step.Group,
                    step.Idx,
                    step.Group == DailyFree ? 0 : today,
                    claim is null ? 0 : 1,
                    context.Now,
                    claim?.At
                )
            );
        }
        return rows;
    }

    /// <summary>
    /// Serves both the banner and the claim check, so the total a player sees is the one a bonus is
    /// judged by.
    /// </summary>
    private static int Spent(RequestContext context, ProgressEvent found)
    {
        var window = found.Window(context.Today);
        return context.Player.State<ApLedger>().Between(window.Start.GameDay(), window.End.GameDay());
    }

    private static Reply Row(
        ProgressEvent found,
        int category,
        int idx,
        int count,
        int received,
        DateTimeOffset now,
        DateTimeOffset? receivedAt
    ) =>
        new()
        {
            ["EVENT_SRL"] = found.Serial,
            ["REWARD_CATEGORY"] = category,
            ["REWARD_IDX"] = idx,
            ["QUEST_COUNT"] = count,
            ["UPDATE_DATE"] = now,
            ["REWARD_RCV_DATE"] = receivedAt,
            ["REWARD_RCV_ID"] = received,
        };

    [Handles("getRefundReward")]
    private static Reply Claim(RequestContext context, long eventSrl, [Range(0, 2)] int rewardCategory, int idx)
    {
        var found = ProgressRewards.Running(context, Kind, eventSrl);
        var step = ProgressRewards.StepOf(found, rewardCategory, idx);
        var claims = context.Player.State<EventClaims>();
        if (rewardCategory == Bonus)
        {
            // Spending exactly the goal is enough: with a goal of 100, 99 is refused and 100 pays.
            Refuse.If(Spent(context, found) < step.Goal, ErrorCode.EventRewardNotReached);
            Refuse.If(
                claims.Find(found.Serial, found.Window(context.Today).Start, Bonus, idx) is not null,
                ErrorCode.EventRewardTaken
            );
        }
        else
        {
            var today = context.Player.State<ApLedger>().On(context.Today);
            // Only the refund category has a daily goal; a free step skips this test and is held
            // back by today's claim alone.
            Refuse.If(rewardCategory == DailyRefund && today < step.Goal, ErrorCode.EventRewardNotReached);
            Refuse.If(
                claims.On(found.Serial, context.Today, rewardCategory, idx) is not null,
                ErrorCode.EventRewardTaken
            );
        }
        // Section must be built after Pay, or the reply would show the progress from before the
        // claim.
        var reply = ProgressRewards.Pay(context, found, step).With(Section(context));
        reply["REWARD_CATEGORY"] = rewardCategory;
        return reply;
    }
}
