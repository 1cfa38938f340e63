using System.Globalization;

namespace Carom.Game.Units;

/// <summary>
/// The moments of the rating board's cool-downs, kept in the in-memory store as server time and read back as server
/// time, so that they are weighed on one clock whatever the device's zone.
/// </summary>
public static class RateClock
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";
    private const string Unset = "empty";

    public static void Stamp(string key) =>
        MemPlayerPrefs.instance.SetString(key, TimeTool.ServerNow.ToString(Format, CultureInfo.InvariantCulture));

    /// <summary>The time since the stamp, or null when there is none.</summary>
    public static TimeSpan? Since(string key)
    {
        var text = MemPlayerPrefs.instance.GetString(key, Unset);
        if (text == Unset)
            return null;
        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp)
            ? TimeTool.ServerNow - stamp
            : null;
    }
}
