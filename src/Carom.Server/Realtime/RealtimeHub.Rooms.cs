namespace Carom.Server.Realtime;

internal sealed partial class RealtimeHub
{
    /// <summary>What has been said on the chat rooms since the server started. None of it is saved.</summary>
    public ChatLog Chat { get; } = new();

    /// <summary>The signed-in connections seated in one room of a channel.</summary>
    public List<Connection> InRoom(ChannelKind kind, long room) =>
        [.. connections.Keys.Where(connection => connection.Seat?.Kind == kind && connection.Seat.Room == room)];
}
