using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>
/// Where a room hands its players to the battle's referee, and where the referee gives them back. The referee's side
/// fills in the enemies and opens its battle in <see cref="Begin"/>.
/// </summary>
internal static partial class RoomHandOver
{
    private const int SeedWords = 3;

    /// <summary>Sends one start message, with one seed, to every member.</summary>
    public static void Start(RequestContext context, Room room)
    {
        int[] seed = [.. Enumerable.Range(0, SeedWords).Select(_ => context.Random.Next(int.MinValue, int.MaxValue))];
        var start = Packets
            .New("resStartGame")
            .Add("seed", new BsonArray(seed))
            .Add("users", Users(room))
            .Add("blue", Blue(room))
            .Add("red", new BsonDocument())
            .Add("baseID", room.BaseId)
            .Add("eventSrl", $"{room.EventSrl}");
        room.Status = Room.Playing;
        Begin(context, room, seed, start);
        context.SendToRoom(room, start);
    }

    /// <summary>The battle is over and its players stay together: the room waits again, nobody ready.</summary>
    public static void BackToRoom(RequestContext context, Room room)
    {
        room.Status = Room.Waiting;
        foreach (var member in room.Members.Values)
            member.Ready = member.IsBot;
        context.SendToRoom(room, RoomRecords.RoomInfo(room));
    }

    static partial void Begin(RequestContext context, Room room, int[] seed, BsonDocument start);

    private static BsonDocument Users(Room room)
    {
        var users = new BsonDocument();
        foreach (var member in room.Members.Values)
            users[$"{member.Slot}"] = new BsonDocument
            {
                ["gsn"] = member.Gsn,
                ["name"] = member.Name,
                ["userSlot"] = member.Slot,
                ["isBot"] = member.IsBot,
            };
        return users;
    }

    /// <summary>The players' heroes in slot order: each member's picks, one block after the other.</summary>
    private static BsonDocument Blue(Room room)
    {
        var picks = room.Members.Values.SelectMany(member =>
            member.Picks.Select(pick => (member.Gsn, Slot: pick.Key, pick.Value))
        );
        var order = new BsonArray();
        var characters = new BsonDocument();
        foreach (var (owner, slot, pick) in picks)
        {
            order.Add(pick.Serial);
            characters.Add(
                $"{pick.Serial}",
                new BsonDocument
                {
                    ["characterSrl"] = pick.Serial,
                    ["ownerGsn"] = owner,
                    ["characterId"] = pick.Record.GetValue("CHARACTER_ID", 0),
                    ["slot"] = slot,
                    ["record"] = pick.Record,
                }
            );
        }
        return new BsonDocument { ["originalTeamOrder"] = order, ["characters"] = characters };
    }
}
