using System.Collections.Concurrent;
using Carom.Server.Multiplayer.Rooms;

namespace Carom.Server.Realtime;

internal sealed partial class RealtimeHub
{
    private readonly ConcurrentDictionary<long, RoomTickets> roomTickets = [];

    /// <summary>The multiplayer rooms, which are lost when the server stops.</summary>
    public RoomBoard Rooms { get; } = new();

    /// <summary>Runs work in a transaction of its own, from the rooms' clock: the world sets it.</summary>
    public Action<Action<RequestContext>> Later { get; set; } = _ => { };

    /// <summary>
    /// The secret that a chat sign-in hands out and the multiplayer sign-in shows, since rooms are joined by their
    /// number and password and the account needs its own proof.
    /// </summary>
    public string IssueRoomTicket(long gsn) =>
        roomTickets
            .AddOrUpdate(gsn, _ => new(Sessions.NewToken(), ""), (_, held) => new(Sessions.NewToken(), held.Current))
            .Current;

    /// <remarks>
    /// The ticket before the newest is still good: after a break both channels come back at once, and the room's
    /// sign-in may show the one it read before the chat's new sign-in replaced it.
    /// </remarks>
    public bool HoldsRoomTicket(long gsn, string ticket) =>
        ticket.Length > 0
        && roomTickets.TryGetValue(gsn, out var issued)
        && (issued.Current == ticket || issued.Previous == ticket);

    private sealed record RoomTickets(string Current, string Previous);
}
