using static Carom.Server.Events.ProgressRewards;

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
    public static Reply Section(RequestContext context) =>
        ProgressEvent.Of(context.Tables, Kind) is { } found
            ? ProgressRewards.Section(
                context,
                "BURNING_AP",
                found,
                found.Look(),
                found.Steps,
                step =>
                    new()
                    {
                        ["PERIOD_TYPE"] = step.Group,
                        ["GAME_MODE"] = step.GameMode,
                        ["AP_COUNT"] = step.Goal,
                    },
                run => Progress(context, found, run)
            )
            : [];

    private static List<Reply> Progress(RequestContext context, ProgressEvent found, DateTimeOffset run) =>
        RunAndDailyRows(
            context,
            found,
            run,
            ("PERIOD_TYPE", "AP_COUNT"),
            (WholeEvent, 1, Spent(context, found)),
            found.Group(Daily),
            step => context.Player.State<ApLedger>().On(context.Today, step.GameMode)
        );

    private static int Spent(RequestContext context, ProgressEvent found) =>
        context.Player.State<ApLedger>().Between(found.Days(context.Today));

    [Handles("getBurningAPReward")]
    private static Reply Claim(RequestContext context, long eventSrl, [Range(0, 1)] int periodType, int idx) =>
        ProgressRewards.Claim(context, Kind, eventSrl, (periodType, idx), WholeEvent, Reached, Section);

    /// <summary>Whether the points spent reach the step's goal: over the whole run, or today in the step's mode.</summary>
    private static bool Reached(RequestContext context, ProgressEvent found, ProgressEvent.Step step) =>
        (
            step.Group == WholeEvent
                ? Spent(context, found)
                : context.Player.State<ApLedger>().On(context.Today, step.GameMode)
        ) >= step.Goal;
}
