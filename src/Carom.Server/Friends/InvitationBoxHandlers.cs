namespace Carom.Server.Friends;

/// <summary>Opening the invitation boxes: a box and a key give the three items that the box holds.</summary>
internal static class InvitationBoxHandlers
{
    private const int InvitationCouponEvent = 11;

    /// <summary>What a box holds, one of each, in the order that the box's help popup shows them.</summary>
    public static readonly int[] Contents = [1003, 1102, 1101];

    public static bool EventRuns(RequestContext context) =>
        context.Tables["CouponEvent"].Any(row => row.Int("event_type") == InvitationCouponEvent);

    /// <summary>The first invitation brings a box; every contact invited will join once and bring a key.</summary>
    public static void Invited(RequestContext context, string contact, int invitations)
    {
        var boxes = context.Player.State<InvitationBoxes>();
        if (invitations == 1)
            boxes.Boxes++;
        boxes.Invited(contact, context.Now);
    }

    /// <summary>The counts of boxes and keys, for the friends screen's opening requests.</summary>
    public static Reply Counts(RequestContext context)
    {
        var boxes = context.Player.State<InvitationBoxes>();
        boxes.CatchUp(context.Now);
        return boxes.Counts();
    }

    [Handles("openInvitationCouponBox")]
    private static Reply Open(RequestContext context)
    {
        var boxes = context.Player.State<InvitationBoxes>();
        boxes.CatchUp(context.Now);
        Refuse.If(boxes.Boxes <= 0, ErrorCode.NoInvitationBox);
        Refuse.If(boxes.Keys <= 0, ErrorCode.NoInvitationKey);
        boxes.Boxes--;
        boxes.Keys--;
        boxes.Opened++;
        foreach (var item in Contents)
            context.Player.Mailbox.SendSaying(context, new Reward(GiftType.ITEM, item), "GIFT_INVITATION_BOX");
        var opened = boxes.Counts();
        opened["NEW_GIFT_BOX"] = 1;
        return new() { ["OPEN_BOX"] = opened, ["NEW_GIFT_BOX"] = 1 };
    }
}
