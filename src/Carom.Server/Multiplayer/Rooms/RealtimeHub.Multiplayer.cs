using System.Collections.Concurrent;
using Carom.Server.Multiplayer.Rooms;

namespace Carom.Server.Realtime;

internal sealed partial class RealtimeHub
{
    private readonly ConcurrentDictionary<long, string> roomTickets = [];

    /// <summary>The multiplayer rooms, which are lost when the server stops.</summary>
    public RoomBoard Rooms { get; } = new();

    /// <summary>Runs work in a transaction of its own, from the rooms' clock: the world sets it.</summary>
    public Action<Action<RequestContext>> Later { get; set; } = _ => { };

    /// <summary>
    /// The secret that a chat sign-in hands out and the multiplayer sign-in shows, since rooms are joined by their
    /// number and password and the account needs its own proof.
    /// </summary>
    public string IssueRoomTicket(long gsn) => roomTickets[gsn] = Sessions.NewToken();

    public bool HoldsRoomTicket(long gsn, string ticket) =>
        ticket.Length > 0 && roomTickets.TryGetValue(gsn, out var issued) && issued == ticket;
}
