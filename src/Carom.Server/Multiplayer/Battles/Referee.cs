using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

/// <summary>Where a room hands its players to a shared battle, and takes them back.</summary>
internal static partial class Referee
{
    /// <summary>Opens the battle of a room whose host has started, and gives the message that starts every client.</summary>
    public static BsonDocument Begin(RequestContext context, BattleStart start)
    {
        var battle = new SharedBattle(context, start);
        context.Hub.Battles.Put(battle);
        return battle.StartMessage();
    }

    public static bool IsPlaying(RequestContext context, long room) =>
        context.Hub.Battles.Find(room) is { IsOver: false };

    /// <summary>Whether the room's battle ended while the player was away from it: there is nothing to come back to.</summary>
    public static bool EndedWithout(RequestContext context, long room, long gsn) =>
        context.Hub.Battles.Find(room) is { IsOver: true } battle && battle.SeatOf(gsn) is { IsHere: false };

    /// <summary>The room's own part: its members wait in it again.</summary>
    static partial void BackToRoom(RequestContext context, long room);

    public static void GiveBackRoom(RequestContext context, long room) => BackToRoom(context, room);

    /// <summary>The room's own part: a room whose battle every player has left is a room for nobody, and closes.</summary>
    static partial void Abandoned(RequestContext context, long room);

    public static void CloseAbandoned(RequestContext context, long room) => Abandoned(context, room);

    /// <summary>Whether the battle's room stands with the player in it, whatever it is doing.</summary>
    static partial void IsSeated(RequestContext context, long room, long gsn, ref bool seated);

    public static bool SitsIn(RequestContext context, long room, long gsn)
    {
        bool seated = false;
        IsSeated(context, room, gsn, ref seated);
        return seated;
    }

    /// <summary>Whether the player's room, its battle over, waits again with the player in it.</summary>
    static partial void IsWaiting(RequestContext context, long room, long gsn, ref bool waits);

    public static bool WaitsAgain(RequestContext context, long room, long gsn)
    {
        bool waits = false;
        IsWaiting(context, room, gsn, ref waits);
        return waits;
    }

    /// <summary>The battle and seat of a packet's sender; a sender who is in no battle is refused.</summary>
    public static (SharedBattle Battle, BattleSeat Seat) Of(RequestContext context, Connection sender) =>
        sender.Seat is { Kind: ChannelKind.MultiPlay } seat
        && context.Hub.Battles.Find(seat.Room) is { } battle
        && battle.SeatOf(seat.Gsn) is { } place
            ? (battle, place)
            : throw new RefusalException(ErrorCode.NoSharedBattle);

    [AtStartup]
    private static void WatchDepartures(RequestContext context) => context.Hub.Left += Departed;

    private static void Departed(RequestContext context, Connection connection)
    {
        if (
            connection.Seat is { Kind: ChannelKind.MultiPlay } seat
            && context.Hub.Battles.Find(seat.Room) is { } battle
            && battle.SeatOf(seat.Gsn) is { IsHere: true } place
        )
            battle.Leave(context, place);
    }
}
