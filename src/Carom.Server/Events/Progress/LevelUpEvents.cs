namespace Carom.Server.Events;

/// <summary>
/// A reward for each account level on a free track, and on a paid track that the growth bundle opens. Each reward is
/// taken once for good, as the bundle is bought once: a new run of the schedule is the same event, which leaves the
/// popup a day after its last reward, and does not offer the levels already paid again.
/// </summary>
internal static class LevelUpEvents
{
    public const string Kind = "account_lv_up";

    /// <summary>The account flag that buying the growth bundle sets.</summary>
    public const int PaidTrackFlag = 3002000;

    private const int Paid = 1;

    /// <summary>"ACCOUNT_LV_UP_EVENT_INFO", or nothing when the table has no such event.</summary>
    public static Reply Section(RequestContext context)
    {
        if (ProgressEvent.Of(context.Tables, Kind) is not { } found)
            return [];
        var window = found.Window(context.Today);
        var claims = context.Player.State<EventClaims>();
        claims.HoldForGood(found.Serial);
        var info = EventCalendar.Record(context, found.Serial, found.Row, window);
        info["ACCOUNT_LV_UP_EVENT_INFO"] = found.Look().With(new() { ["ITEM_ID"] = found.Row.Int("item_id") });
        info["ACCOUNT_LV_UP_REWARD_LIST"] = found
            .Steps.OrderBy(step => step.Group)
            .ThenBy(step => step.Goal)
            .Select(step => step.Fields().With(Key(found, step.Group, step.Goal)))
            .ToList();
        info["ACCOUNT_LV_UP_USER_INFO"] = found
            .Steps.Select(step => (step, claim: claims.Ever(found.Serial, step.Group, step.Goal)))
            .Where(entry => entry.claim is not null)
            .Select(entry =>
                Key(found, entry.step.Group, entry.step.Goal).With(new() { ["REWARD_RCV_DATE"] = entry.claim!.At })
            )
            .ToList();
        info["UNIVERSAL_INFO"] = Records.Flags(context.Player);
        return new() { ["ACCOUNT_LV_UP_EVENT_INFO"] = new Reply { ["INFO"] = info } };
    }

    private static Reply Key(ProgressEvent found, int category, int level) =>
        new()
        {
            ["EVENT_SRL"] = found.Serial,
            ["REWARD_CATEGORY"] = category,
            ["ACCOUNT_LEVEL"] = level,
        };

    [Handles("getAccountLvUpEventInfo")]
    private static Reply Get(RequestContext context) => Section(context).With(ShopSections.Standing(context));

    /// <summary>A track's reward is found by its level, which the table keeps as the step's goal.</summary>
    [Handles("getAccountLvUpReward")]
    private static Reply Claim(
        RequestContext context,
        long eventSrl,
        [Range(0, 1)] int rewardCategory,
        int accountLevel
    )
    {
        var found = ProgressRewards.Running(context, Kind, eventSrl);
        var step = found
            .Group(rewardCategory)
            .FirstOrDefault(step => step.Goal == accountLevel)
            .OrRefuse(ErrorCode.EventRewardNotReached);
        Refuse.If(context.LevelOf(context.Player).Level < accountLevel, ErrorCode.EventRewardNotReached);
        Refuse.If(
            rewardCategory == Paid && context.Player.Flags.Find(PaidTrackFlag) is null,
            ErrorCode.PaidTrackClosed
        );
        var claims = context.Player.State<EventClaims>();
        claims.HoldForGood(found.Serial);
        Refuse.If(claims.Ever(found.Serial, rewardCategory, accountLevel) is not null, ErrorCode.EventRewardTaken);
        // Claims of this event are kept under the level, as the client names them.
        var paid = ProgressRewards.Pay(context, found, step with { Idx = accountLevel }, EventClaims.ForGood);
        return paid.With(Section(context));
    }
}
