using System.Text.Json;

namespace Carom.Journeys.Battle;

/// <summary>A folder through which the processes of one shared battle hand each other what they need.</summary>
internal sealed class Rendezvous(string folder)
{
    /// <summary>A value appears whole or not at all.</summary>
    public void Put(string name, object value)
    {
        string written = Path.Combine(folder, $"{name}.{Environment.ProcessId}.tmp");
        File.WriteAllText(written, JsonSerializer.Serialize(value));
        File.Move(written, PathOf(name), overwrite: true);
    }

    /// <summary>Waits, giving the sockets' threads real time, until the other process has put the value.</summary>
    public T Take<T>(Journey game, string name, float seconds = 300)
    {
        game.WaitForThreads(() => Has(name), seconds, name);
        return JsonSerializer.Deserialize<T>(File.ReadAllText(PathOf(name)))!;
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>A value that is there already.</summary>
    public T Read<T>(string name) => JsonSerializer.Deserialize<T>(File.ReadAllText(PathOf(name)))!;

    private string PathOf(string name) => Path.Combine(folder, name + ".json");
}
