/*
 * Holds preferences in memory as text and mirrors them to a JSON file. Setting `App.DataFolder`
 * calls `Reload`, which picks the file and replaces everything in memory, so values set earlier
 * are dropped. Changes only mark the set as changed; `Save`, which `App.Shutdown` also calls,
 * writes them out.
 */
using System.Globalization;
using System.Text.Json;

namespace Carom.Engine.Hosting;

/// <summary>Small values kept in one file of the data folder. They are written on <see cref="Save"/> and on quitting.</summary>
public static class DevicePrefs
{
    private const string FileName = "preferences.json";

    private static Dictionary<string, string> values = [];
    private static string? file;
    private static bool changed;

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Parse(key, fallback);

    public static void SetString(string key, string value)
    {
        values[key] = value;
        changed = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Removing an absent key asks for no write, and the `|=` keeps a change that is already
    /// pending.
    /// </summary>
    public static void DeleteKey(string key) => changed |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>Replaces the file in one step, so that a crash leaves the old or the new one.</summary>
    public static void Save()
    {
        // Before a data folder is set there is no file, so changes stay in memory only.
        if (!changed || file is null)
            return;
        try
        {
            string draft = file + ".new";
            File.WriteAllBytes(
                draft,
                JsonSerializer.SerializeToUtf8Bytes(values, PrefsJson.Default.DictionaryStringString)
            );
            // The draft is fully written before it takes the old file's place. The flag is cleared
            // last, so after a failure the next `Save` tries again.
            File.Move(draft, file, overwrite: true);
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences were not saved: {exception.Message}");
        }
    }

    /// <summary>
    /// The `App.DataFolder` setter stores its path before calling this, since the path is read back
    /// here. The state is emptied first, so a missing or damaged file leaves no values.
    /// </summary>
    internal static void Reload()
    {
        (file, values, changed) = (Path.Combine(App.DataFolder, FileName), [], false);
        if (!File.Exists(file))
            return;
        try
        {
            // Malformed JSON throws `JsonException`; valid JSON whose root is not an object, such
            // as `[1]`, throws `InvalidOperationException`.
            values = ReadValues(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            File.Move(file, file + ".damaged", overwrite: true);
            Log.Warning($"{file} was damaged and has been set aside.");
        }
    }

    /// <summary>The text values of the file's object. A value of another kind reads as absent.</summary>
    private static Dictionary<string, string> ReadValues(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        Dictionary<string, string> read = [];
        // When a name occurs twice, its last text value wins.
        foreach (var member in document.RootElement.EnumerateObject())
            if (member.Value.ValueKind == JsonValueKind.String)
                read[member.Name] = member.Value.GetString()!;
            else
                Log.Warning(
                    $"The preference {member.Name} holds {member.Value.ValueKind} in place of text: taken as unset."
                );
        return read;
    }

    /// <summary>
    /// An absent key looks up as null, which fails to parse like any unsuitable text, so both give
    /// the fallback: "1.5" read by `GetInt` does.
    /// </summary>
    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
