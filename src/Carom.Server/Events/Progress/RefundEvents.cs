using static Carom.Server.Events.ProgressRewards;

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
    private const int UseAp = 2;

    /// <summary>"REFUND_EVENT_INFO", or nothing when the table has no such event.</summary>
    public static Reply Section(RequestContext context) =>
        ProgressEvent.Of(context.Tables, Kind) is { } found
            ? ProgressRewards.Section(
                context,
                "REFUND",
                found,
                found
                    .Look()
                    .With(new() { ["BG_COLOR"] = found.Row["bg_color"], ["LABEL_COLOR"] = found.Row["label_color"] }),
                Bonuses(found).Concat(found.Steps.Where(step => step.Group != Bonus)),
                step =>
                    new()
                    {
                        ["REWARD_CATEGORY"] = step.Group,
                        ["QUEST_TYPE"] = step.Group == DailyFree ? 0 : UseAp,
                        ["QUEST_COUNT"] = step.Goal,
                    },
                run => Progress(context, found, run)
            )
            : [];

    /// <summary>The bonus ladder in the order the banner lists it; a bonus's index is its place there.</summary>
    private static IEnumerable<ProgressEvent.Step> Bonuses(ProgressEvent found) =>
        found.Group(Bonus).OrderBy(step => step.Idx);

    private static List<Reply> Progress(RequestContext context, ProgressEvent found, DateTimeOffset run) =>
        RunAndDailyRows(
            context,
            found,
            run,
            ("REWARD_CATEGORY", "QUEST_COUNT"),
            (Bonus, 0, Spent(context, found)),
            found.Steps.Where(step => step.Group != Bonus),
            step => step.Group == DailyFree ? 0 : context.Player.State<ApLedger>().On(context.Today)
        );

    private static int Spent(RequestContext context, ProgressEvent found) =>
        context.Player.State<ApLedger>().Between(found.Days(context.Today));

    [Handles("getRefundReward")]
    private static Reply Claim(RequestContext context, long eventSrl, [Range(0, 2)] int rewardCategory, int idx)
    {
        var reply = ProgressRewards.Claim(context, Kind, eventSrl, (rewardCategory, idx), Bonus, Reached, Section);
        reply["REWARD_CATEGORY"] = rewardCategory;
        return reply;
    }

    /// <summary>Whether a bonus's goal is reached over the whole run, or a daily refund's today; the free one always is.</summary>
    private static bool Reached(RequestContext context, ProgressEvent found, ProgressEvent.Step step) =>
        step.Group switch
        {
            Bonus => Spent(context, found) >= step.Goal,
            DailyRefund => context.Player.State<ApLedger>().On(context.Today) >= step.Goal,
            _ => true,
        };
}
