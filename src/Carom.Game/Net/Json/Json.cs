using System.Buffers;
using System.Text;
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
    /// <remarks>
    /// Plain values, the dictionaries, lists, texts, numbers and flags that most writings hold, are written directly,
    /// as the serializer writes them: its first writing in a process, the platform's settings at the title, had it
    /// describe those types by reflection, some 9 ms of the main thread. Any other value is left to the serializer.
    /// </remarks>
    public static string Write(object? value)
    {
        if (!IsPlain(value, 0))
            return JsonSerializer.Serialize(value, WriterOptions);
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Encoder = WriterOptions.Encoder }))
            WritePlain(writer, value);
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    // As deep as the serializer goes before it refuses, so that a value that it would refuse is left to it.
    private const int MostDepth = 64;

    private static bool IsPlain(object? value, int depth) =>
        depth < MostDepth
        && value switch
        {
            null or string or bool or int or long or double => true,
            // The serializer's own types alone: a type of the game's that derives from them may write otherwise.
            JsonObject members when members.GetType() == typeof(JsonObject) => members.Values.All(member =>
                IsPlain(member, depth + 1)
            ),
            JsonArray items when items.GetType() == typeof(JsonArray) => items.TrueForAll(item =>
                IsPlain(item, depth + 1)
            ),
            _ => false,
        };

    private static void WritePlain(Utf8JsonWriter writer, object? value)
    {
        if (PlainJson.TryWriteScalar(writer, value))
            return;
        // Nothing else passes IsPlain.
        if (value is JsonObject members)
            PlainJson.WriteObject(writer, members, WritePlain);
        else
            PlainJson.WriteArray(writer, (JsonArray)value, WritePlain);
    }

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
