using System.Collections.Concurrent;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Every open room, by number. The world's lock guards it, since only packet handlers reach it.</summary>
internal sealed class RoomBoard
{
    private readonly ConcurrentDictionary<int, Room> rooms = [];
    private static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);

    private int lastId;
    private ITimer? clock;

    /// <summary>The turns of the made-up hosts' clock whose room has been opened, or passed over for want of a host.</summary>
    public HashSet<long> MadeUpTurns { get; } = [];

    public IEnumerable<Room> All => rooms.Values.OrderBy(room => room.Id);

    public Room Open(int mode, long eventSrl, int baseId, DateTimeOffset now)
    {
        var room = new Room(Interlocked.Increment(ref lastId), mode, eventSrl, baseId, now);
        rooms[room.Id] = room;
        return room;
    }

    public Room? Find(int id) => rooms.GetValueOrDefault(id);

    /// <summary>The room in which the account holds a slot.</summary>
    public Room? Of(long gsn) => rooms.Values.FirstOrDefault(room => room.Seats(gsn));

    public void Close(Room room) => rooms.TryRemove(room.Id, out _);

    /// <summary>Starts, once, the clock on which made-up guests come and forgotten rooms go: the server's own.</summary>
    public void StartClock(TimeProvider time, Action tick)
    {
        if (clock is not null)
            return;
        clock = time.CreateTimer(_ => tick(), null, TickInterval, TickInterval);
    }

    public void StopClock()
    {
        clock?.Dispose();
        clock = null;
    }
}
