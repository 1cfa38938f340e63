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

    public static ProgressEvent.Step StepOf(ProgressEvent found, int group, int idx) =>
        found.Group(group).FirstOrDefault(step => step.Idx == idx).OrRefuse(ErrorCode.EventRewardNotReached);

    /// <summary>Marks the reward as taken, leaves it in the gift box and says what it was.</summary>
    public static Reply Pay(RequestContext context, ProgressEvent found, ProgressEvent.Step step)
    {
        var run = found.Window(context.Today).Start;
        context.Player.State<EventClaims>().Add(found.Serial, run, step.Group, step.Idx, context.Now);
        context.Player.Mailbox.Send(context, step.Reward, found.Name);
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
