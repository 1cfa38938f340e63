using System.Text.Encodings.Web;
using System.Text.Json;

namespace Carom.Game.Net;

/// <summary>
/// Reads JSON into plain values (dictionary, list, string, long, double, bool, null) and writes values as compact JSON.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions WriterOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The value that the text holds; null when it is not JSON.</summary>
    public static object? Parse(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return ToValue(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;

    public static JsonArray? ParseList(string? text) => Parse(text) as JsonArray;

    /// <summary>Compact JSON. A record writes its public members in the order of their declaration.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, WriterOptions);

    private static object? ToValue(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ToObject(element),
            JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => element.GetDouble(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };

    private static JsonObject ToObject(JsonElement element)
    {
        JsonObject members = [];
        foreach (var member in element.EnumerateObject())
            members[member.Name] = ToValue(member.Value);
        return members;
    }
}
