using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>What only a room's host may do: start, change the settings and send a player away.</summary>
internal static class HostHandlers
{
    [HandlesPacket("reqStartGame")]
    private static void Start(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = HostsRoom(context, sender);
        room.RefuseUnlessWaiting();
        // Every seat is taken, as the host's start button and a made-up host wait for: a guest who left as the host
        // pressed start would send the others off with a share of the six heroes missing.
        Refuse.Unless(room.IsFull, ErrorCode.RoomNotAllReady);
        Refuse.Unless(
            room.Members.Values.All(member => member.Picks.Count == room.PicksEach),
            ErrorCode.RoomPicksMissing
        );
        Refuse.Unless(room.Members.Values.All(member => member.Slot == 0 || member.Ready), ErrorCode.RoomNotAllReady);
        // The host pays when the battle starts, and the dungeon must still be open then (a room may have opened
        // before closing time). A host whose start would be refused is told now, before anyone sets off.
        if (Advents.AdventOffers.Find(context.Tables, room.EventSrl) is { } offer)
        {
            Refuse.Unless(offer.IsOpenAt(context.Now), ErrorCode.DungeonClosedNow);
            Refuse.If(context.ApOf(context.Player).Amount < offer.Row.Int("ap_multi"), ErrorCode.NotEnoughAp);
        }
        RoomHandOver.Start(context, room);
    }

    /// <summary>The host's start request was accepted; the guests' clients have started theirs already.</summary>
    [HandlesPacket("reqGuestStartGame")]
    private static void GuestStart(RequestContext context, Connection sender, BsonDocument packet) =>
        HostsRoom(context, sender);

    /// <summary>A refusal comes as the settings' notice with its error, which the room shows to the host alone.</summary>
    [HandlesPacket("reqChangeRoom", RefusedAs = "resChangeRoomInfo")]
    private static void Change(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = HostsRoom(context, sender);
        room.RefuseUnlessWaiting();
        var settings = RoomSettings.Read(packet);
        Refuse.If(settings.Capacity < room.Members.Count, ErrorCode.RoomBadSettings);
        // A leaver's seat stays free until the next comes in, so the last seat may be held with the one before it empty:
        // a smaller room would have a member outside its seats, whom every screen showed as a closed seat.
        Refuse.If(room.Members.Keys.Any(slot => slot >= settings.Capacity), ErrorCode.RoomSeatHeld);
        settings.ApplyTo(room);

        foreach (var member in room.Members.Values)
        {
            member.Ready = false;
            foreach (var slot in member.Picks.Keys.Where(slot => slot >= room.PicksEach).ToList())
                RoomHandlers.Unpick(context, room, member, slot);
        }
        context.SendToRoom(room, language => RoomRecords.Settings(Packets.New("resChangeRoomInfo"), room, language));
        BotGuests.PickFor(context, room);
    }

    /// <summary>A refusal goes out as "resKickUser", which no client waits for: the host's panel of the player stays.</summary>
    [HandlesPacket("reqKickUser")]
    private static void Kick(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = HostsRoom(context, sender);
        // A player kicked once the battle has been handed its line-up would leave heroes in it that nobody owns.
        room.RefuseUnlessWaiting();
        var target = room.Member(packet.GetValue("firedGSN", "").Long()).OrRefuse(ErrorCode.RoomNotMember);
        Refuse.If(target.Slot == 0, ErrorCode.RoomHostOnly);
        room.Kicked.Add(target.Gsn);
        var connection = context.Hub.Find(target.Gsn, ChannelKind.MultiPlay);
        context.AfterCommit(() => connection?.Send(Packets.New("resKickedOut")));
        RoomDeparture.Leave(context, room, target);
    }

    private static Room HostsRoom(RequestContext context, Connection sender)
    {
        var (room, member) = context.SeatOf(sender);
        Refuse.Unless(member.Slot == 0, ErrorCode.RoomHostOnly);
        return room;
    }
}
