using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Invitations to a locked room and the presence of friends, on the chat channel.</summary>
internal static class InvitationHandlers
{
    /// <summary>
    /// How long an invitation waits for its answer, as long as the client's invitation countdown: a friend who declines
    /// sends no word, so without it the friend would stay "inviting" until joining or the room's closing.
    /// </summary>
    public static readonly TimeSpan Countdown = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Any member of a locked room may invite a friend to it, not only the host, as the pick scene offers. A refusal
    /// comes as the invitation's result with its error, which the chat shows.
    /// </summary>
    [HandlesPacket("reqInviteUser", RefusedAs = "resInviteMultiResult")]
    private static void Invite(RequestContext context, Connection sender, BsonDocument packet)
    {
        var inviter = context.Player;
        var room = context.Hub.Rooms.Of(inviter.Gsn).OrRefuse(ErrorCode.RoomNotMember);
        Refuse.Unless(room.Id == packet.GetValue("roomID", 0).Int(), ErrorCode.RoomNotMember);
        Refuse.Unless(room.IsLocked, ErrorCode.RoomNotPrivate);
        Refuse.If(room.IsFull, ErrorCode.RoomFull);
        var invitee = packet.GetValue("inviteeGSN", "").Long();
        Refuse.Unless(IsFriend(context, invitee), ErrorCode.InviteeNotFriend);
        if (context.Store.FindPlayer(invitee) is { Profile.IsMadeUp: true } madeUp)
        {
            Refuse.Unless(context.IsAbout(madeUp), ErrorCode.InviteeOffline);
            InviteMadeUp(context, sender, room, madeUp);
            return;
        }
        var connection = context.Hub.Find(invitee, ChannelKind.Chat);
        Refuse.If(connection is null, ErrorCode.InviteeOffline);

        var name = inviter.Profile.Name;
        if (!connection!.AcceptsInvitations)
        {
            var refusal = Packets
                .New("resRejectMulti")
                .Add("rejectMsg", "inviteOption")
                .Add("inviteeName", context.Store.FindPlayer(invitee)?.Profile.Name ?? "")
                .Add("baseid", $"{room.BaseId}");
            context.AfterCommit(() => sender.Send(refusal));
            return;
        }
        room.Invited[invitee] = (context.Now, name, inviter.Gsn);
        var invitation = Invitation(context, room, name, inviter.Gsn);
        context.AfterCommit(() =>
        {
            connection.Send(invitation);
            sender.Send(Packets.New("resInviteMultiResult").Add("GSN", $"{invitee}"));
        });
    }

    /// <summary>
    /// The answer to an invitation link: the room of that number, if the password is right. A refusal comes as the
    /// answer with its error, which the chat reads, not under the request's own name.
    /// </summary>
    [HandlesPacket("reqGetInviteRoomInfo")]
    private static void LinkedRoom(RequestContext context, Connection sender, BsonDocument packet)
    {
        try
        {
            AnswerLink(context, sender, packet);
        }
        catch (RefusalException refusal)
        {
            var answer = Packets.New("resInviteRoomInfo").Add("ERROR", $"{refusal.Reply["ERROR"]}");
            context.AfterCommit(() => sender.Send(answer));
        }
    }

    private static void AnswerLink(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = context.Hub.Rooms.Find(packet.GetValue("roomId", 0).Int()).OrRefuse(ErrorCode.RoomNotFound);
        room.RefuseUnlessAdmits(context.Player.Gsn, packet.GetValue("password", 0).Int());
        var answer = Invitation(context, room, Packets.New("resInviteRoomInfo"))
            .Add("hostName", room.Host.Name)
            .Add("hostGsn", $"{room.Host.Gsn}");
        context.AfterCommit(() => sender.Send(answer));
    }

    /// <summary>
    /// A member withdraws the invitations that it sent itself: the word names none, and another member's invitation,
    /// whose countdown still runs on that member's screen, is not the sender's to withdraw.
    /// </summary>
    [HandlesPacket("reqCancelInvitation")]
    private static void Cancel(RequestContext context, Connection sender, BsonDocument packet)
    {
        if (context.Hub.Rooms.Of(context.Player.Gsn) is { } room)
            Withdraw(
                context,
                room,
                [
                    .. room
                        .Invited.Where(invited => invited.Value.ByGsn == context.Player.Gsn)
                        .Select(invited => invited.Key),
                ]
            );
    }

    [HandlesPacket("reqGetUserStatusList")]
    private static void Statuses(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = context.Hub.Rooms.Of(context.Player.Gsn);
        var statuses = packet
            .Text("targetGSNList")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => long.TryParse(text, out var gsn) ? gsn : 0)
            .Where(gsn => gsn > 0)
            .Distinct()
            .Select(gsn => new BsonDocument
            {
                ["targetGSN"] = $"{gsn}",
                // Whether a player is on now, or in a room, is shown to its friends alone, and only a friend may be
                // invited: anyone else reads as away, whatever account the request names.
                ["status"] = IsFriend(context, gsn) ? StatusOf(context, room, gsn) : "offline",
            });
        var answer = Packets.New("resGetUserStatusList").Add("userStatusList", new BsonArray(statuses));
        context.AfterCommit(() => sender.Send(answer));
    }

    /// <summary>Tells everyone still invited to the room that the invitation is off.</summary>
    public static void Withdraw(RequestContext context, Room room) => Withdraw(context, room, [.. room.Invited.Keys]);

    /// <summary>Withdraws the invitations that have waited their countdown out.</summary>
    public static void WithdrawUnanswered(RequestContext context, Room room) =>
        Withdraw(
            context,
            room,
            [
                .. room
                    .Invited.Where(invited => context.Now - invited.Value.At >= Countdown)
                    .Select(invited => invited.Key),
            ]
        );

    private static void Withdraw(RequestContext context, Room room, List<long> invitees)
    {
        foreach (var invitee in invitees)
        {
            // The friend knows the invitation by its sender, who may be any member of the room, not only its host.
            var notice = Packets
                .New("resInvitationCanceled")
                .Add("invitorName", room.Invited[invitee].By)
                .Add("baseid", $"{room.BaseId}");
            context.SendTo(invitee, ChannelKind.Chat, notice);
            room.Invited.Remove(invitee);
        }
    }

    private static string StatusOf(RequestContext context, Room? room, long gsn)
    {
        if (room?.Invited.ContainsKey(gsn) == true)
            return "inviting";
        // A made-up friend is on while its visit lasts, as the friend list's last-seen time says, and free while it is
        // in no room.
        if (context.Store.FindPlayer(gsn) is { Profile.IsMadeUp: true } madeUp)
            return !context.IsAbout(madeUp) ? "offline"
                : context.Hub.Rooms.Of(madeUp.Gsn) is null ? "online"
                : "disable";
        if (context.Hub.Find(gsn, ChannelKind.Chat) is not { } connection)
            return "offline";
        return connection.AcceptsInvitations && context.Hub.Find(gsn, ChannelKind.MultiPlay) is null
            ? "online"
            : "disable";
    }

    private static bool IsFriend(RequestContext context, long gsn) =>
        Friends.FriendHandlers.Answered(context).Bonds.TryGetValue(gsn, out var bond)
        && bond.Standing == Friends.Friendships.Standing.Friends;

    /// <summary>
    /// A made-up friend has no chat to be asked on: it comes in a moment later when it could, and else declines at
    /// once, as a player does who cannot come.
    /// </summary>
    private static void InviteMadeUp(RequestContext context, Connection sender, Room room, Player friend)
    {
        if (!BotGuests.CouldCome(context, room, friend))
        {
            var refusal = Packets
                .New("resRejectMulti")
                .Add("rejectMsg", "")
                .Add("inviteeName", friend.Profile.Name)
                .Add("baseid", $"{room.BaseId}");
            context.AfterCommit(() => sender.Send(refusal));
            return;
        }
        room.Invited[friend.Gsn] = (context.Now, context.Player.Profile.Name, context.Player.Gsn);
        var result = Packets.New("resInviteMultiResult").Add("GSN", $"{friend.Gsn}");
        context.AfterCommit(() => sender.Send(result));
    }

    /// <summary>Invites a friend to the room in a member's name, as a made-up host does with no client to ask.</summary>
    public static void Send(RequestContext context, Room room, long invitee, RoomMember by)
    {
        room.Invited[invitee] = (context.Now, by.Name, by.Gsn);
        context.SendTo(invitee, ChannelKind.Chat, Invitation(context, room, by.Name, by.Gsn));
    }

    private static BsonDocument Invitation(RequestContext context, Room room, string by, long byGsn) =>
        Invitation(context, room, Packets.New("resInviteMulti")).Add("invitorName", by).Add("invitorGSN", $"{byGsn}");

    /// <summary>What the invited player needs to join: the room, its server and its password.</summary>
    private static BsonDocument Invitation(RequestContext context, Room room, BsonDocument packet) =>
        packet
            .Add("eventSrl", $"{room.EventSrl}")
            .Add("roomID", $"{room.Id}")
            .Add("baseID", $"{room.BaseId}")
            .Add("address", context.Hub.Address)
            .Add("password", $"{room.Password}");
}
