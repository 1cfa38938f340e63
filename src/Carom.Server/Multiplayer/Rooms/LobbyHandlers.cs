using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>The matching lobby on the chat channel: creating rooms and listing them.</summary>
internal static class LobbyHandlers
{
    [HandlesPacket("reqCreateRoom")]
    private static void Create(RequestContext context, Connection sender, BsonDocument packet)
    {
        var mode = packet.GetValue("gameMode", 0).Int();
        var eventSrl = packet.GetValue("param", "").Long();
        Refuse.Unless(RoomModes.IsRoomMode(mode) && eventSrl > 0, ErrorCode.MalformedRequest);
        if (RoomModes.FeatureOf(mode) is { } feature)
            context.RefuseLocked(feature);
        // The stage is the offer's: the battle and its rewards are planned from the room's stage, so one the client
        // names apart from its offer would play any stage as a dungeon together.
        var offer = Advents.AdventOffers.Find(context.Tables, eventSrl);
        Refuse.If(offer is null, ErrorCode.DungeonNotOffered);
        Refuse.Unless(offer.BaseId == packet.GetValue("baseid", 0).Int(), ErrorCode.NotTheOffersStage);
        // A room of a dungeon closed at this hour waited on the list for guests, and its start was refused once they
        // had come and got ready. One opened in time plays on to its start, which the hours then decide.
        Refuse.Unless(offer.IsOpenAt(context.Now), ErrorCode.DungeonClosedNow);
        var settings = RoomSettings.Read(packet);
        Refuse.Unless(context.HasHeroesForRoom(context.Player), ErrorCode.RoomTooFewHeroes);
        // The creator would be turned away at its own door in the words a joiner reads ("too low for that room"):
        // the limit it set is refused here, in words about the setting.
        Refuse.If(settings.LimitLevel > context.LevelOf(context.Player).Level, ErrorCode.RoomLimitAboveOwnLevel);

        RoomDeparture.LeaveAny(context, context.Player.Gsn);
        var room = context.Hub.Rooms.Open(mode, eventSrl, offer.BaseId, context.Now);
        settings.ApplyTo(room);
        room.Creator = context.Player.Gsn;
        sender.IsWaitingForMatch = false;
        BotGuests.StartClock(context);

        var answer = Packets
            .New("resCreateRoom")
            .Add("matchID", room.Id)
            .Add("eventSrl", room.EventSrl)
            .Add("password", room.IsLocked ? $"{room.Password}" : "")
            .Add("serverInfo", new BsonDocument("address", context.Hub.Address))
            .Add("master", context.Player.Gsn);
        context.AfterCommit(() => sender.Send(answer));
    }

    [HandlesPacket("reqGetRoomList")]
    private static void List(RequestContext context, Connection sender, BsonDocument packet)
    {
        var mode = packet.GetValue("gameMode", 0).Int();
        var eventSrl = packet.GetValue("eventSrl", 0).Long();
        if (context.Options.MadeUpHostsOpenRooms)
        {
            // The made-up hosts' rooms open on the clock that also starts them once a player has come in and is ready.
            BotGuests.StartClock(context);
            MadeUpHosts.Refresh(context);
        }
        var listed = context
            .Hub.Rooms.All.Where(room =>
                room.Members.ContainsKey(0) && room.Mode == mode && (eventSrl == 0 || room.EventSrl == eventSrl)
            )
            .ToList();
        HoldTheSeats(context, listed);
        var rooms = listed.Select(room => (BsonValue)RoomRecords.ListEntry(context, room, sender.Language));
        var answer = Packets.New("resGetRoomList").Add("ROOM_LIST", new BsonArray(rooms));
        context.AfterCommit(() => sender.Send(answer));
    }

    /// <summary>
    /// A player outside the rooms who is shown the open ones may be about to come in: a made-up guest waits for it.
    /// </summary>
    private static void HoldTheSeats(RequestContext context, List<Room> listed)
    {
        if (context.Hub.Rooms.Of(context.Player.Gsn) is not null)
            return;
        foreach (var room in listed.Where(room => room.Status == Room.Waiting && !room.IsFull))
            room.WaitingSince = context.Now;
    }

    /// <summary>No screen asks for more than the list gives; the answer only says that the room exists.</summary>
    [HandlesPacket("reqGetRoomDetailInfo")]
    private static void Detail(RequestContext context, Connection sender, BsonDocument packet)
    {
        var room = context.Hub.Rooms.Find(packet.GetValue("roomID", 0).Int()).OrRefuse(ErrorCode.RoomNotFound);
        var answer = Packets.New("resGetRoomDetailInfo").Add("roomID", room.Id);
        context.AfterCommit(() => sender.Send(answer));
    }

    /// <summary>Automatic matching by round: the player waits, and a room that opens later is the way in.</summary>
    [HandlesPacket("reqApplyMulti")]
    private static void Apply(RequestContext context, Connection sender, BsonDocument packet) =>
        sender.IsWaitingForMatch = true;
}
