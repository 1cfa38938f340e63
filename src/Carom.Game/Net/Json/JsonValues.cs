using static System.Globalization.CultureInfo;

namespace Carom.Game.Net;

/// <summary>
/// The one way to convert a parsed JSON value: null is 0, false or "", numeric text is a number, halves round to even,
/// and a value that does not fit throws.
/// </summary>
public static class JsonValues
{
    public static int ToInt(object? value) => Convert.ToInt32(value, InvariantCulture);

    public static long ToLong(object? value) => Convert.ToInt64(value, InvariantCulture);

    public static float ToFloat(object? value) => Convert.ToSingle(value, InvariantCulture);

    public static double ToDouble(object? value) => Convert.ToDouble(value, InvariantCulture);

    public static bool ToBool(object? value) => Convert.ToBoolean(value, InvariantCulture);

    public static string ToText(object? value) => Convert.ToString(value, InvariantCulture) ?? "";

    /// <summary>The elements that are objects; none for a missing list.</summary>
    public static IEnumerable<JsonObject> Sections(this JsonArray? list) => list?.OfType<JsonObject>() ?? [];

    public static List<int> Ints(this JsonArray? list) => list?.ConvertAll(ToInt) ?? [];

    public static List<long> Longs(this JsonArray? list) => list?.ConvertAll(ToLong) ?? [];

    public static List<string> Texts(this JsonArray? list) => list?.ConvertAll(ToText) ?? [];
}
