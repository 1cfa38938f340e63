using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;
using MongoDB.Bson;

namespace Carom.Server.Realtime;

/// <summary>
/// Serves one WebSocket: takes its packets to their handlers, and drops what is not a packet or comes before sign-in.
/// </summary>
internal sealed class RealtimeEndpoint(World world, HandlerTable handlers)
{
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(15);

    public async Task Serve(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync(
            new WebSocketAcceptContext
            {
                SubProtocol = PacketFrame.SubProtocol,
                KeepAliveInterval = PingInterval,
                KeepAliveTimeout = PingInterval,
            }
        );
        // Departure: the sign-in names no language, so the socket's opening carries it as every request does.
        var connection = new Connection(socket, Languages.FromHeader(http.Request.Headers[WireLanguage.Header]));
        try
        {
            await Task.WhenAll(Receive(socket, connection), connection.SendUntilClosed());
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The client went away without a goodbye.
            http.Abort();
        }
        finally
        {
            connection.Traffic.Close();
        }
    }

    private async Task Receive(WebSocket socket, Connection connection)
    {
        world.Hub.Add(connection);
        try
        {
            await foreach (var (type, data) in socket.ReadMessages())
            {
                if (type == WebSocketMessageType.Binary && Packets.Decode(data) is { } packet)
                    Dispatch(connection, packet);
                connection.Traffic.Taken();
            }
        }
        finally
        {
            world.Hub.Remove(connection);
            TellLeft(connection);
            connection.Close();
        }
    }

    private void TellLeft(Connection connection)
    {
        if (connection.Seat is null)
            return;
        try
        {
            world.Run(context => world.Hub.NotifyLeft(context, connection));
        }
        catch (ObjectDisposedException)
        {
            // The server is stopping, and everyone with it.
        }
    }

    private void Dispatch(Connection sender, BsonDocument packet)
    {
        var type = packet.Type();
        // A seated connection may sign in again: the new one-time password proves the seat it trades the old one for.
        if (handlers.ForPacket(type) is not { } handle || (sender.Seat is null && type != SignInHandler.RequestType))
            return;
        try
        {
            world.Run(context =>
            {
                context.ActAs(sender.Seat?.Gsn);
                context.Language = sender.Language;
                handle(context, sender, packet);
            });
        }
        catch (RefusalException refusal)
        {
            sender.Send(Packets.New(handlers.RefusalOf(type)).Add("ERROR", $"{refusal.Reply["ERROR"]}"));
        }
        catch (Exception fault)
        {
            world.Options.OnFault(new InvalidOperationException($"The packet \"{type}\" failed.", fault));
        }
    }
}
