using System.Globalization;

namespace Carom.Game.Core;

/// <summary>
/// The player's settings and remembered choices, stored on the device as one JSON object. Writes reach the device
/// at the next <see cref="Save"/>.
/// </summary>
public static class PlayerPrefsWrapper
{
    private static JsonObject? _dicObject;

    private static JsonObject Values => _dicObject ?? Create();

    public static string GetName() => nameof(PlayerPrefsWrapper);

    /// <summary>Reads the store from the device. Text that is not a JSON object gives an empty store.</summary>
    public static JsonObject Create() => _dicObject = Json.ParseObject(DevicePrefs.GetString(GetName())) ?? [];

    public static void Save()
    {
        if (Values.Count == 0)
            return;
        DevicePrefs.SetString(GetName(), Json.Write(Values));
        DevicePrefs.Save();
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static object? GetObject(string key) => Values.GetValueOrDefault(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        Read(key, defaultValue, value => Convert.ToInt32(value, CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defaultValue = 0) =>
        Read(key, defaultValue, value => Convert.ToSingle(value, CultureInfo.InvariantCulture));

    public static string GetString(string key, string defaultValue = "") =>
        Read(
            key,
            defaultValue,
            value =>
                value is JsonObject or JsonArray
                    ? throw new InvalidCastException()
                    : Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""
        );

    /// <summary>A value that is not of the type asked for reads as absent, as a missing key does.</summary>
    private static T Read<T>(string key, T fallback, Func<object, T> convert)
    {
        if (Values.GetValueOrDefault(key) is not { } value)
            return fallback;
        try
        {
            return convert(value);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning(
                $"The preference {key} holds {Json.Write(value)}, which is no {typeof(T).Name}: taken as unset."
            );
            return fallback;
        }
    }

    public static void SetInt(string key, int value) => Values[key] = value;

    public static void SetFloat(string key, float value) => Values[key] = value;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetObject(string key, object value) => Values[key] = value;

    public static void DeleteKey(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();
}
