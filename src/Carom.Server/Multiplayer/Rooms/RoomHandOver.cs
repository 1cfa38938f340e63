using Carom.Server.Multiplayer.Battles;
using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Where a room hands its players to the battle's referee, and where the referee gives them back.</summary>
internal static class RoomHandOver
{
    /// <summary>Sends the referee's one start message, with one seed, to every member.</summary>
    public static void Start(RequestContext context, Room room)
    {
        RefreshPicks(context, room);
        var start = Referee.Begin(
            context,
            new BattleStart(room.Id, room.Mode, room.BaseId, room.EventSrl, Members(room))
        );
        if (
            start.GetValue("blue", null) is BsonDocument { } blue
            && blue.GetValue("characters", null) is BsonDocument heroes
        )
            foreach (var member in room.Members.Values)
            foreach (var (slot, pick) in member.Picks)
                if (heroes.GetValue($"{pick.Serial}", null) is BsonDocument hero)
                    hero["slot"] = slot;
        room.Status = Room.Playing;
        context.SendToRoom(room, start);
    }

    /// <summary>
    /// The battle is over and its players stay together: the room waits again, nobody ready but made-up guests. A
    /// player whose connection ended during the battle, and has no new one, leaves now, as it would have left a waiting
    /// room: kept, it held its seat for nobody, the room full and its host unable to set off again.
    /// </summary>
    public static void BackToRoom(RequestContext context, Room room)
    {
        room.Status = Room.Waiting;
        var gone = room
            .Members.Values.Where(member =>
                !member.IsBot
                && (!room.Seats(member.Gsn) || context.Hub.Find(member.Gsn, ChannelKind.MultiPlay) is null)
            )
            .OrderByDescending(member => member.Slot)
            .ToList();
        foreach (var member in gone)
        {
            RoomDeparture.Leave(context, room, member);
            if (member.Slot == 0)
                return;
        }
        foreach (var member in room.Members.Values)
            member.Ready = member.IsBot && member.Slot != 0;
        RefreshPicks(context, room);
        MadeUpHosts.Waits(context, room);
        context.SendToRoom(room, language => RoomRecords.RoomInfo(room, language));
    }

    /// <summary>
    /// Takes each picked hero's record anew from its owner's roster: a battle grew the heroes, and a room kept as they
    /// were picked showed them, and sent them off again, at the level of the battle before.
    /// </summary>
    private static void RefreshPicks(RequestContext context, Room room)
    {
        foreach (var member in room.Members.Values)
        {
            if (context.Store.FindPlayer(member.Gsn) is not { } owner)
                continue;
            foreach (var (slot, pick) in member.Picks.ToList())
                if (owner.Roster.Characters.Find(hero => hero.Serial == pick.Serial) is { } hero)
                    member.Picks[slot] = pick with { Record = RoomRecords.HeroRecord(owner, hero) };
        }
    }

    private static List<BattleMember> Members(Room room) =>
        [
            .. room.Members.Values.Select(member => new BattleMember(
                member.Gsn,
                member.Slot,
                member.Name,
                member.IsBot,
                [
                    .. member.Picks.Values.Select(pick => new BattleUnit(
                        pick.Serial,
                        pick.Record["CHARACTER_ID"].ToInt32(),
                        pick.Record
                    )),
                ]
            )),
        ];
}
