using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>
/// The multiplayer sign-in: the account proves itself with its room ticket, and the room then admits it or says why
/// not in "resAuthRoom", which the lobby shows.
/// </summary>
internal static class RoomAdmission
{
    public static void SignIn(RequestContext context, Connection sender, BsonDocument packet)
    {
        var gsn = packet.GetValue("gsn", "").Long();
        // A seat that a request handed out with its one-time password needs no room.
        if (context.Hub.Redeem(gsn, ChannelKind.MultiPlay, packet.Text("otp"), context.Now) is { } seat)
        {
            RefuseTheLate(context, seat.Room, gsn);
            context.Hub.Admit(sender, seat);
            sender.Send(Packets.New("resAuthUser").Add("eventSrl", "0"));
            return;
        }
        Refuse.Unless(context.Hub.HoldsRoomTicket(gsn, packet.Text("otp")), ErrorCode.SessionExpired);
        RefuseTheLate(context, packet.GetValue("matchID", 0).Int(), gsn);
        context.ActAs(gsn);
        var player = context.PlayerOrNull.OrRefuse(ErrorCode.SessionExpired);
        try
        {
            var room = Admit(context, player, packet);
            context.Hub.Admit(sender, new Seat(gsn, ChannelKind.MultiPlay, room.Id));
            var answer = Packets.New("resAuthUser").Add("eventSrl", $"{room.EventSrl}");
            context.AfterCommit(() => sender.Send(answer));
        }
        catch (RefusalException refusal)
        {
            sender.Send(Packets.New("resAuthRoom").Add("ERROR", $"{refusal.Reply["ERROR"]}"));
        }
    }

    // A player whose battle ended while it was away has its sign-in refused, which its battle screen takes as the
    // game being over; let in, it came back to a battle with no turn left to play.
    private static void RefuseTheLate(RequestContext context, long room, long gsn) =>
        Refuse.If(Battles.Referee.EndedWithout(context, room, gsn), ErrorCode.NoSharedBattle);

    private static Room Admit(RequestContext context, Player player, BsonDocument packet)
    {
        var room = context.Hub.Rooms.Find(packet.GetValue("matchID", 0).Int()).OrRefuse(ErrorCode.RoomNotFound);
        if (room.Seats(player.Gsn))
        {
            // Back after a break: its room starts over in the seat it kept.
            room.Member(player.Gsn)!.AwaySince = null;
            return room;
        }
        try
        {
            RefuseUnlessAdmitted(context, room, player, packet);
        }
        catch (RefusalException) when (room.Members.Count == 0 && room.Creator == player.Gsn)
        {
            // A room whose creator cannot come in would wait for it unlisted until it was forgotten.
            context.Hub.Rooms.Close(room);
            throw;
        }

        RoomDeparture.LeaveAny(context, player.Gsn);
        Seat(context, room, player, isBot: false);
        // The host's coming in puts the room on the list; from then on a made-up guest waits for a real one.
        room.WaitingSince = context.Now;
        // An invited friend who comes in hears so on its chat channel, which spends the invitation's lines there.
        if (room.Invited.Remove(player.Gsn))
            context.SendTo(player.Gsn, ChannelKind.Chat, Packets.New("resInviteeAccept"));
        MadeUpHosts.Waits(context, room);
        return room;
    }

    /// <summary>The room's own terms, which bind its creator too: its level limit and password are the host's to set.</summary>
    private static void RefuseUnlessAdmitted(RequestContext context, Room room, Player player, BsonDocument packet)
    {
        Refuse.If(room.Kicked.Contains(player.Gsn), ErrorCode.RoomKicked);
        room.RefuseUnlessWaiting();
        Refuse.If(room.IsFull, ErrorCode.RoomFull);
        if (room.IsLocked)
            room.RefuseUnlessAdmits(player.Gsn, Typed(packet.Text("password")));
        Refuse.If(context.LevelOf(player).Level < room.LimitLevel, ErrorCode.RoomLevelTooLow);
        if (RoomModes.FeatureOf(room.Mode) is { } feature)
            context.RefuseLocked(player, feature);
        // The dungeon's level binds each player's own start of it: a player below it, whom an invitation brought past
        // the dungeon screen's check, came in, got ready and was sent back at the start as the others set off.
        Refuse.If(context.LevelOf(player).Level < DungeonLevel(context, room), ErrorCode.DungeonLevelTooLow);
        // So does its VIP level, which the start checks as well.
        Refuse.If(
            DungeonOffer(context, room) is { } offer && Advents.AdventOffers.IsBelowVipLevel(context, player, offer),
            ErrorCode.DungeonVipTooLow
        );
        Refuse.Unless(context.HasHeroesForRoom(player), ErrorCode.RoomTooFewHeroes);
        Refuse.If(room.Members.Count == 0 && room.Creator != player.Gsn, ErrorCode.RoomNotFound);
    }

    /// <summary>The level that the room's dungeon asks of each player; a hassle battle starts no dungeon and asks none.</summary>
    public static int DungeonLevel(RequestContext context, Room room) =>
        DungeonOffer(context, room) is { } offer ? offer.Row.Int("user_level") : 0;

    private static Advents.AdventOffer? DungeonOffer(RequestContext context, Room room) =>
        room.Mode != RoomModes.Hassle ? Advents.AdventOffers.Find(context.Tables, room.EventSrl) : null;

    /// <summary>Seats a player in the room's lowest free slot and tells the room's others that it came in.</summary>
    public static RoomMember Seat(RequestContext context, Room room, Player player, bool isBot)
    {
        var member = new RoomMember(player.Gsn, player.Profile.Name, room.FreeSlot(), isBot);
        room.Members[member.Slot] = member;
        context.SendToRoom(
            room,
            Packets
                .New("resUserIn")
                .Add("userid", $"{member.Gsn}")
                .Add("name", member.Name)
                .Add("userSlot", member.Slot),
            except: member.Gsn
        );
        return member;
    }

    /// <summary>Passwords are compared as numbers, so " 1234" is 1234.</summary>
    private static int? Typed(string typed) => int.TryParse(typed.Trim(), out var number) ? number : null;
}
