using System.Collections.Concurrent;

namespace Carom.Server.Realtime;

/// <summary>The open realtime connections, and the one-time passwords that admit new ones. None of it is saved.</summary>
internal sealed partial class RealtimeHub
{
    private static readonly TimeSpan TicketLifetime = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<Connection, bool> connections = [];
    private readonly ConcurrentDictionary<(long Gsn, ChannelKind Kind), Ticket> tickets = [];

    public string Address { get; set; } = "";

    public Connection? Find(long gsn, ChannelKind kind) =>
        connections.Keys.FirstOrDefault(connection => connection.Seat?.Gsn == gsn && connection.Seat.Kind == kind);

    /// <summary>The reply that tells a client where to connect and with which one-time password.</summary>
    public Reply Invite(Seat seat, DateTimeOffset now)
    {
        var ticket = tickets[(seat.Gsn, seat.Kind)] = new Ticket(Sessions.NewToken(), seat, now + TicketLifetime);
        return new Reply
        {
            ["otp"] = ticket.Password,
            ["serverInfo"] = new Reply { ["address"] = Address },
        };
    }

    /// <summary>The seat that the password was issued for, once.</summary>
    public Seat? Redeem(long gsn, ChannelKind kind, string password, DateTimeOffset now) =>
        tickets.TryGetValue((gsn, kind), out var ticket)
        && ticket.Password == password
        && tickets.TryRemove((gsn, kind), out _)
        && now < ticket.Expires
            ? ticket.Seat
            : null;

    /// <summary>Seats the connection in place of any other that the account has on that channel.</summary>
    public void Admit(Connection connection, Seat seat)
    {
        if (Find(seat.Gsn, seat.Kind) is { } earlier && earlier != connection)
        {
            earlier.Seat = null;
            earlier.Close();
        }
        connection.Seat = seat;
    }

    /// <summary>Closes every connection of the account, which now plays on another device or is gone.</summary>
    public void Release(long gsn)
    {
        foreach (var connection in connections.Keys.Where(connection => connection.Seat?.Gsn == gsn))
        {
            connection.Seat = null;
            connection.Close();
        }
        foreach (var key in tickets.Keys.Where(key => key.Gsn == gsn))
            tickets.TryRemove(key, out _);
    }

    public void Add(Connection connection) => connections[connection] = true;

    public void Remove(Connection connection) => connections.TryRemove(connection, out _);

    public void DisconnectAll()
    {
        foreach (var connection in connections.Keys)
            connection.Drop();
    }

    private sealed record Ticket(string Password, Seat Seat, DateTimeOffset Expires);
}
