/*
 * Listens on a free loopback port and answers the game's HTTP requests with raw bytes, so that a
 * test can send cut, mislabelled or missing replies. One background thread accepts, reads and
 * answers a connection at a time. It takes the queued replies in order, so they must be queued
 * before the requests they are meant for. The test and that thread share concurrent collections,
 * and disposing the listener ends the thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Carom.Journeys.Net;

/// <summary>Stands in for the game server and answers with whatever bytes a test queues, however broken; else with {}.</summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<byte[]?> replies = [];
    /// <summary>
    /// Holds the clients left without an answer, so that their connections stay open until Dispose.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> ignored = [];
    private readonly ConcurrentQueue<Post> posts = [];

    public ScriptedServer(Journey journey, bool openScene = true)
    {
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
        if (openScene)
            journey.Open(BlankScene.Name);
        // Port 0 lets the system choose, so the address is known only after the listener has
        // started.
        NetworkManager.instance.SetServerAddress($"http://{listener.LocalEndpoint}/");
    }

    public List<Post> Posts => [.. posts];

    public void Reply(string body, string headers = "") => Reply(Encoding.UTF8.GetBytes(body), headers);

    /// <summary>
    /// A positive missingBytes announces a longer body than is sent: 5 bytes with 2 missing go out
    /// under Content-Length 7.
    /// </summary>
    public void Reply(byte[] body, string headers = "", int missingBytes = 0) =>
        replies.Enqueue(Response(body, headers, missingBytes));

    /// <summary>Takes the next request and never answers it.</summary>
    public void Hang() => replies.Enqueue(null);

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in ignored)
            client.Dispose();
    }

    private static byte[] Response(byte[] body, string headers = "", int missingBytes = 0) =>
        [
            .. Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length + missingBytes}\r\n{headers}\r\n"
            ),
            .. body,
        ];

    /// <summary>Null when the client went away before it asked anything.</summary>
    private static Post? Read(Stream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        if (reader.ReadLine()?.Split(' ') is not [_, var path, ..])
            return null;
        // Drops the leading slash, so "/test/pay" is recorded as "test/pay".
        var target = path[1..];
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers splits into one piece, which ends the loop.
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        // Content-Length counts bytes, and the ASCII reader gives one character for each, so the
        // two agree.
        var form = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (form.Length > 0)
            reader.ReadBlock(form);
        return new Post(target, WebUtility.UrlDecode(new string(form)), headers.GetValueOrDefault("Cookie"));
    }

    private void Serve()
    {
        try
        {
            while (true)
                Answer(listener.AcceptTcpClient());
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The test has ended.
        }
    }

    private void Answer(TcpClient client)
    {
        Post? post;
        try
        {
            post = Read(client.GetStream());
        }
        catch (IOException)
        {
            post = null;
        }
        // A connection that asked nothing takes no reply from the queue.
        if (post is null)
        {
            client.Dispose();
            return;
        }
        var reply = replies.TryDequeue(out var queued) ? queued : Response("{}"u8.ToArray());
        // Recorded before the answer is written, so a test that has its reply also finds the post.
        posts.Enqueue(post);
        if (reply is null)
        {
            ignored.Add(client);
            return;
        }
        using (client)
            client.GetStream().Write(reply);
    }

    public sealed record Post(string Target, string Form, string? Cookie);
}
