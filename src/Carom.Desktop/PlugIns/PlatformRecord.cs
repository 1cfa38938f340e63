using System.Security.Cryptography;
using System.Text.Json;

namespace Carom.Desktop;

/// <summary>What the platform's stand-in remembers between runs. Like a phone's, it outlives the game's preferences.</summary>
internal sealed class PlatformRecord
{
    private static string FilePath => Path.Combine(App.DataFolder, "platform.json");

    /// <summary>The key of this device's guest among the <see cref="Members"/>.</summary>
    public const string GuestKey = "GUEST:";

    // The collections are settable, not init-only: the generated reader hands every init-only property a file lacks
    // its default, null, in place of its initialiser, so an older or hand-edited file came back with null collections.

    /// <summary>Member ids, by provider and the provider's user id.</summary>
    public Dictionary<string, string> Members { get; set; } = [];

    /// <summary>
    /// The access token of this device's members. The local server knows them by it, so it never changes. It is made
    /// when first wanted, as a record read from its file brings its own.
    /// </summary>
    public string Secret
    {
        get => field ??= NewToken();
        init;
    }

    public Dictionary<string, bool> Switches { get; set; } = [];
    public Dictionary<int, Alarm> Alarms { get; set; } = [];
    public List<Receipt> Unfinished { get; set; } = [];

    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static PlatformRecord Load()
    {
        PrivateFiles.Restrict(FilePath);
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), PlatformRecordJson.Default.PlatformRecord)
                    ?? new()
                : new();
        }
        catch (JsonException)
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            Log.Warning($"{FilePath} was damaged and has been set aside.");
            return new();
        }
    }

    /// <summary>
    /// Replaces the file in one step, so that a crash leaves the old or the new one. It holds the secret, so only the
    /// user may read it.
    /// </summary>
    public void Save()
    {
        PrivateFiles.Write(
            FilePath + ".new",
            JsonSerializer.SerializeToUtf8Bytes(this, PlatformRecordJson.Default.PlatformRecord)
        );
        File.Move(FilePath + ".new", FilePath, overwrite: true);
    }

    internal sealed record Alarm(DateTimeOffset Due, string Payload);

    internal sealed record Receipt(
        string ProductId,
        int PayId,
        string TransactionId,
        string Token,
        DateTimeOffset Time
    );
}
