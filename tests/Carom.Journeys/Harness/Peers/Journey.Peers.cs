using System.Text.Json;

namespace Carom.Journeys;

// Two real clients, each in a process and data folder of its own, against the first one's server. They meet through
// small files in a shared folder: one says something with Tell, the other waits for it with Hear.
public sealed partial class Journey
{
    private const string AddressesNote = "server-addresses";

    private string? meetingFolder;

    /// <summary>Plays both scripts at once, the host's with the server, and fails with the first to fail.</summary>
    public static async Task RunPair(Action<string> host, Action<string> guest)
    {
        var meeting = Directory.CreateTempSubdirectory("carom-pair-");
        try
        {
            await SecondProcess.RunTogether(new("host", host, meeting.FullName), new("guest", guest, meeting.FullName));
        }
        finally
        {
            meeting.Delete(recursive: true);
        }
    }

    /// <summary>One side of a pair, in the process that was started for it.</summary>
    internal static void AsPeer(string meeting, bool hostsServer, Action<Journey> script)
    {
        using var game = InThisProcess(keepFolder: false);
        game.meetingFolder = meeting;
        if (hostsServer)
        {
            game.Prepare();
            game.Tell(AddressesNote, JsonSerializer.Serialize(game.Addresses()));
        }
        else
        {
            game.Prepare();
            var addresses = Json.ParseObject(game.Hear(AddressesNote));
            LaunchConfig.HostAddresses = () => addresses;
        }
        script(game);
        game.ThrowOnFault();
    }

    /// <summary>Leaves a word for the other client.</summary>
    public void Tell(string topic, string words)
    {
        // Written aside and moved into place: the other client may look between the file's making and its writing.
        var file = Path.Combine(meetingFolder!, topic);
        File.WriteAllText(file + ".part", words);
        File.Move(file + ".part", file, overwrite: true);
    }

    /// <summary>Plays on, giving the sockets real time, until the other client has said it.</summary>
    public string Hear(string topic, float seconds = 120)
    {
        var file = Path.Combine(meetingFolder!, topic);
        WaitForThreads(() => File.Exists(file), seconds, $"the other client to tell {topic}");
        return File.ReadAllText(file);
    }

    /// <summary>
    /// Holds this client's clock still until the other client has said it, so that nothing here runs out meanwhile
    /// (a film, a turn's timer) however slowly the other one plays on a busy machine.
    /// </summary>
    public void HearStandingStill(string topic, float seconds = 120)
    {
        if (!SpinWait.SpinUntil(() => Heard(topic), TimeSpan.FromSeconds(seconds)))
            throw Failure($"Stood still {seconds} s in vain for the other client to tell {topic}");
    }

    /// <summary>Whether the other client has said it yet; nothing waits.</summary>
    public bool Heard(string topic) => File.Exists(Path.Combine(meetingFolder!, topic));

    private Dictionary<string, string> Addresses() =>
        new()
        {
            ["server"] = Server.GameAddress,
            ["assetBundle"] = Server.ContentAddress,
            ["web"] = $"{Server.ContentAddress}/Android",
        };
}
