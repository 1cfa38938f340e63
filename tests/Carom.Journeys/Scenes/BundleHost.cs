/*
 * Builds small zip bundles, publishes them with a list of versions, checksums and sizes, and can
 * serve them over a connection that breaks. Creating the host points the game's server at its
 * folder through `ServerSetup`; `Publish` then writes files there, and the mirror reads the same
 * files at each request.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Carom.Journeys;

/// <summary>A folder of tiny bundles for the game's server to host, each with one text named "note".</summary>
internal sealed class BundleHost
{
    private readonly string folder;
    private readonly Dictionary<string, object> list = [];

    public BundleHost(Journey game)
    {
        var root = Path.Combine(game.DataFolder, "host");
        folder = Directory.CreateDirectory(Path.Combine(root, "Android")).FullName;
        // The server gets the parent folder, while the files lie in "Android" beneath it.
        game.ServerSetup = options => options with { ContentHostFolder = root };
    }

    public static byte[] Bundle(string note) => Bundle("note.txt", new MemoryStream(Encoding.UTF8.GetBytes(note)));

    public static byte[] Bundle(string file, Stream content)
    {
        using var bytes = new MemoryStream();
        // The archive must be closed before `ToArray`, as a zip's directory is written only on
        // disposal.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(file).Open())
            content.CopyTo(entry);
        return bytes.ToArray();
    }

    public void Publish(string name, int version) => Publish(name, version, Bundle($"{name} {version}"));

    public void Publish(string name, int version, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllBytes(PathOf(name), bytes);
        // Publishing a name again replaces its entry, and the whole list is rewritten to match the
        // new bytes.
        list[name] = new
        {
            version,
            crc = new CommonTools.CRC32().CalcAllBuff(bytes),
            size = bytes.Length,
        };
        File.WriteAllText(PathOf("assetBundleList.txt"), Json.Write(list));
    }

    public string PathOf(string name) => Path.Combine(folder, name);

    /// <summary>The address of a host with the same files that hangs up halfway through each bundle.</summary>
    public string StartUnreliableMirror(int requests)
    {
        // Port 0 lets the system pick a free one, which the address below then carries.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            // Answers the given number of requests one after another, then closes the listener.
            using (listener)
                for (var served = 0; served < requests; served++)
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    Serve(client.GetStream());
                }
        });
        return address;
    }

    private void Serve(NetworkStream stream)
    {
        using var reader = new StreamReader(stream);
        // "GET /Android/a?v=1 HTTP/1.1" splits at spaces and the question mark, so part 1 is
        // "/Android/a" and the name "a".
        var name = Path.GetFileName(reader.ReadLine()!.Split(' ', '?')[1]);
        while (!string.IsNullOrEmpty(reader.ReadLine())) { }
        var bytes = File.ReadAllBytes(PathOf(name));
        stream.Write(
            Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {bytes.Length}\r\n\r\n")
        );
        // The header promises the full length, but a bundle of 1001 bytes stops after 500. Text
        // files go out whole, so the list itself can be read.
        stream.Write(bytes, 0, name.EndsWith(".txt", StringComparison.Ordinal) ? bytes.Length : bytes.Length / 2);
    }
}
