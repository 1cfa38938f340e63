namespace Carom.Server.Events;

/// <summary>What the claim of a progress event's reward does, whatever the event: check, mark, send to the gift box, reply.</summary>
internal static class ProgressRewards
{
    /// <summary>The running event of a kind with that serial, or a refusal.</summary>
    public static ProgressEvent Running(RequestContext context, string kind, long serial)
    {
        var found = ProgressEvent.Of(context.Tables, kind);
        Refuse.Unless(found is not null && found.Serial == serial, ErrorCode.EventOver);
        return found!;
    }

    private static ProgressEvent.Step StepOf(ProgressEvent found, int group, int idx) =>
        found.Group(group).FirstOrDefault(step => step.Idx == idx).OrRefuse(ErrorCode.EventRewardNotReached);

    /// <summary>
    /// The event's section as its banner reads it, under "NAME_EVENT_INFO": the event's dates, its look, its rewards
    /// (each step's fields with the event's serial and what the event adds) and the player's progress in this run.
    /// </summary>
    public static Reply Section(
        RequestContext context,
        string name,
        ProgressEvent found,
        Reply look,
        IEnumerable<ProgressEvent.Step> rewards,
        Func<ProgressEvent.Step, Reply> rewardFields,
        Func<DateTimeOffset, List<Reply>> progress
    )
    {
        var window = found.Window(context.Today);
        var info = EventCalendar.Record(context, found.Serial, found.Row, window);
        info[$"{name}_EVENT_INFO"] = look;
        info[$"{name}_REWARD_LIST"] = rewards
            .Select(step => step.Fields().With(new() { ["EVENT_SRL"] = found.Serial }).With(rewardFields(step)))
            .ToList();
        info[$"{name}_USER_INFO"] = progress(window.Start);
        return new() { [$"{name}_EVENT_INFO"] = new Reply { ["INFO"] = info } };
    }

    /// <summary>A row of the player's progress: the group and count under the keys that the event's banner reads.</summary>
    public static Reply ProgressRow(
        ProgressEvent found,
        (string Key, int Value) group,
        int idx,
        (string Key, int Value) count,
        int received,
        DateTimeOffset now,
        DateTimeOffset? receivedAt
    ) =>
        new()
        {
            ["EVENT_SRL"] = found.Serial,
            [group.Key] = group.Value,
            ["REWARD_IDX"] = idx,
            [count.Key] = count.Value,
            ["UPDATE_DATE"] = now,
            ["REWARD_RCV_DATE"] = receivedAt,
            ["REWARD_RCV_ID"] = received,
        };

    /// <summary>
    /// The progress of an event whose rewards over the whole run share one row, with a bit for each received, and
    /// whose daily rewards have a row each, received today or not.
    /// </summary>
    /// <param name="keys">The keys of the group and of the count in the event's rows.</param>
    /// <param name="wholeRun">The group of rewards over the whole run, the index of its bit zero, and its count.</param>
    public static List<Reply> RunAndDailyRows(
        RequestContext context,
        ProgressEvent found,
        DateTimeOffset run,
        (string Group, string Count) keys,
        (int Group, int BitZero, int Count) wholeRun,
        IEnumerable<ProgressEvent.Step> daily,
        Func<ProgressEvent.Step, int> dailyCount
    )
    {
        var claims = context.Player.State<EventClaims>();
        List<Reply> rows =
        [
            ProgressRow(
                found,
                (keys.Group, wholeRun.Group),
                0,
                (keys.Count, wholeRun.Count),
                claims.Bits(found.Serial, run, wholeRun.Group, wholeRun.BitZero),
                context.Now,
                null
            ),
        ];
        foreach (var step in daily)
        {
            var claim = claims.On(found.Serial, context.Today, step.Group, step.Idx);
            rows.Add(
                ProgressRow(
                    found,
                    (keys.Group, step.Group),
                    step.Idx,
                    (keys.Count, dailyCount(step)),
                    claim is null ? 0 : 1,
                    context.Now,
                    claim?.At
                )
            );
        }
        return rows;
    }

    /// <summary>
    /// Pays a running event's reward of that group and index with the event's section anew, unless its goal is not
    /// reached or it is paid already: in this run for the group of rewards over the whole run, today for the others.
    /// </summary>
    public static Reply Claim(
        RequestContext context,
        string kind,
        long serial,
        (int Group, int Idx) reward,
        int wholeRunGroup,
        Func<RequestContext, ProgressEvent, ProgressEvent.Step, bool> reached,
        Func<RequestContext, Reply> section
    )
    {
        var found = Running(context, kind, serial);
        var step = StepOf(found, reward.Group, reward.Idx);
        var claims = context.Player.State<EventClaims>();
        Refuse.Unless(reached(context, found, step), ErrorCode.EventRewardNotReached);
        var taken =
            step.Group == wholeRunGroup
                ? claims.Find(found.Serial, found.Window(context.Today).Start, step.Group, step.Idx)
                : claims.On(found.Serial, context.Today, step.Group, step.Idx);
        Refuse.If(taken is not null, ErrorCode.EventRewardTaken);
        return Pay(context, found, step).With(section(context));
    }

    /// <summary>
    /// Marks the reward as taken in this run, or for good when <paramref name="run"/> says so, leaves it in the gift box
    /// and says what it was.
    /// </summary>
    public static Reply Pay(
        RequestContext context,
        ProgressEvent found,
        ProgressEvent.Step step,
        DateTimeOffset? run = null
    )
    {
        run ??= found.Window(context.Today).Start;
        context.Player.State<EventClaims>().Add(found.Serial, run.Value, step.Group, step.Idx, context.Now);
        context.Player.Mailbox.SendNamed(context, step.Reward, found.Row);
        return new Reply
        {
            ["REWARD_INFO"] = new Reply
            {
                ["REWARD_TYPE"] = (int)step.Reward.Type,
                ["REWARD_VALUE"] = step.Reward.Value,
                ["REWARD_COUNT"] = step.Reward.Count,
            },
        }.With(ShopSections.Standing(context));
    }
}
