using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Carom.Server.Requests;

/// <summary>
/// A reply or one of its sections. Values may be numbers, texts, enums (sent as numbers), lists, other sections and
/// times: a <see cref="DateTimeOffset"/> goes out in UTC with a "Z", a <see cref="DateOnly"/> as "yyyy-MM-dd".
/// </summary>
internal sealed class Reply : Dictionary<string, object?>
{
    private static readonly JsonSerializerOptions WireOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new UtcTimeConverter() },
    };

    public static Reply Error(int code) => new() { ["ERROR"] = code };

    /// <summary>JSON text of any value, for the few fields that hold JSON inside a string.</summary>
    public static string Serialize(object? value) => JsonSerializer.Serialize(value, WireOptions);

    /// <summary>Adds the other's keys to this reply.</summary>
    public Reply With(Reply other)
    {
        foreach (var (key, value) in other)
            this[key] = value;
        return this;
    }

    public string ToJson() => Serialize(this);

    private sealed class UtcTimeConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTimeOffset();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.UtcDateTime.ToString("yyyy-MM-dd'T'HH':'mm':'ss.fff'Z'"));
    }
}
