using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>A room's members on the multiplayer channel: its state, picks and ready marks.</summary>
internal static class RoomHandlers
{
    [HandlesPacket("reqRoomInfo")]
    private static void Info(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (room, member) = context.SeatOf(sender);
        var answer = RoomRecords.RoomInfo(room, sender.Language);
        context.AfterCommit(() => sender.Send(answer));
        MadeUpHosts.Welcome(context, room, member, sender);
    }

    /// <summary>
    /// Puts an own hero into a pick slot. A hero that moves, or one that it replaces, is first taken out with an
    /// unpick that everyone sees, so that every client keeps the same picks.
    /// </summary>
    [HandlesPacket("reqPickCharacter")]
    private static void Pick(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (room, member) = context.SeatOf(sender);
        room.RefuseUnlessWaiting();
        Refuse.If(member.Ready, ErrorCode.RoomAlreadyReady);
        var slot = packet.GetValue("slot", -1).Int();
        Refuse.Unless(slot >= 0 && slot < room.PicksEach, ErrorCode.RoomPickSlot);
        var hero = context.Player.Roster.Get(packet.GetValue("character_srl", "").Long());
        var line = context.LineOf(hero);
        Refuse.If(
            member.Picks.Any(pick => pick.Key != slot && pick.Value.Line == line && pick.Value.Serial != hero.Serial),
            ErrorCode.RoomSameHeroLine
        );

        if (member.Picks.FirstOrDefault(pick => pick.Value.Serial == hero.Serial) is { Value: not null } moved)
            Unpick(context, room, member, moved.Key);
        if (member.Picks.ContainsKey(slot))
            Unpick(context, room, member, slot);
        Place(context, room, member, slot, new(hero.Serial, line, RoomRecords.HeroRecord(context.Player, hero)));
    }

    [HandlesPacket("reqPickEnd")]
    private static void Ready(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (room, member) = context.SeatOf(sender);
        // The host's start is its word and it is never marked ready: a ready of its own would only lock its picks.
        Refuse.If(member.Slot == 0, ErrorCode.RoomHostStarts);
        room.RefuseUnlessWaiting();
        var ready = packet.GetValue("isReady", false).Flag() ?? throw new RefusalException(ErrorCode.MalformedRequest);
        Refuse.If(ready && member.Picks.Count < room.PicksEach, ErrorCode.RoomPicksMissing);
        SetReady(context, room, member, ready);
    }

    [HandlesPacket("chat")]
    private static void Chat(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (room, member) = context.SeatOf(sender);
        var line = ChatText.Clean(packet.Text("message"));
        if (line.Length == 0)
            return;
        context.SendToRoom(
            room,
            Packets.New("chat").Add("content", line).Add("userid", $"{member.Gsn}").Add("name", member.Name)
        );
    }

    public static void Place(RequestContext context, Room room, RoomMember member, int slot, RoomMember.Pick pick)
    {
        member.Picks[slot] = pick;
        context.SendToRoom(
            room,
            Packets.New("resPickCharacter").Add("character", RoomRecords.PickedHero(member.Gsn, pick, slot))
        );
    }

    public static void Unpick(RequestContext context, Room room, RoomMember member, int slot)
    {
        var pick = member.Picks[slot];
        member.Picks.Remove(slot);
        context.SendToRoom(
            room,
            Packets
                .New("resUnpickCharacter")
                .Add("gsn", $"{member.Gsn}")
                .Add("characterSrl", pick.Serial)
                .Add("slot", slot)
        );
    }

    public static void SetReady(RequestContext context, Room room, RoomMember member, bool ready)
    {
        member.Ready = ready;
        context.SendToRoom(room, Packets.New("resPickEnd").Add("gsn", $"{member.Gsn}").Add("isReady", ready));
    }
}
