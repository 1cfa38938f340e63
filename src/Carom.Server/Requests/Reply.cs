using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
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
    /// <summary>How the serializer writes a value that <see cref="Write"/> leaves to it, and what a reply is checked against.</summary>
    internal static readonly JsonSerializerOptions WireOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new UtcTimeConverter() },
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = WireOptions.Encoder,
        // As deep as the serializer goes by default, so that a section that holds itself fails alike.
        MaxDepth = 64,
    };

    /// <summary>Whether an enum type is written as its number, as no converter of its own says otherwise.</summary>
    private static readonly ConcurrentDictionary<Type, bool> PlainEnums = [];

    public static Reply Error(int code) => new() { ["ERROR"] = code };

    /// <summary>JSON text of any value, for the few fields that hold JSON inside a string.</summary>
    public static string Serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            Write(writer, value);
        var json = Encoding.UTF8.GetString(buffer.WrittenSpan);
        MatchesTheSerializer(value, json);
        return json;
    }

    /// <summary>Adds the other's keys to this reply.</summary>
    public Reply With(Reply other)
    {
        foreach (var (key, value) in other)
            this[key] = value;
        return this;
    }

    public string ToJson() => Serialize(this);

    /// <summary>
    /// Writes the value as the serializer does with <see cref="WireOptions"/>. The sections, lists, texts, numbers,
    /// flags, enums and times that replies are made of are written here, as the serializer would first build its
    /// description of each of their types by reflection, much of a start's work for its first replies; any other value
    /// is left to it.
    /// </summary>
    private static void Write(Utf8JsonWriter writer, object? value)
    {
        if (PlainJson.TryWriteScalar(writer, value))
            return;
        switch (value)
        {
            case uint number:
                writer.WriteNumberValue(number);
                break;
            case ulong number:
                writer.WriteNumberValue(number);
                break;
            case short or ushort or byte or sbyte:
                writer.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case decimal number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case DateTimeOffset time:
                UtcTimeConverter.WriteTime(writer, time);
                break;
            case DateOnly day:
                writer.WriteStringValue(day.ToString("O", CultureInfo.InvariantCulture));
                break;
            case Enum choice when PlainEnums.GetOrAdd(choice.GetType(), IsPlainEnum):
                WriteEnum(writer, choice);
                break;
            // A reply's sections: the values of one are declared as objects, so each is written as what it is.
            case Dictionary<string, object?> section when section.GetType() == typeof(Reply) || IsExactly(section):
                PlainJson.WriteObject(writer, section, Write);
                break;
            case Dictionary<string, int> counts when counts.GetType() == typeof(Dictionary<string, int>):
                writer.WriteStartObject();
                foreach (var (key, count) in counts)
                    writer.WriteNumber(key, count);
                writer.WriteEndObject();
                break;
            // Lists whose elements are written as what they are: sections (a sealed type), texts, numbers, or objects.
            case IEnumerable<Reply> sections:
                PlainJson.WriteArray(writer, sections, Write);
                break;
            case List<object?> items:
                PlainJson.WriteArray(writer, items, Write);
                break;
            case object?[] items when items.GetType() == typeof(object[]):
                PlainJson.WriteArray(writer, items, Write);
                break;
            case IEnumerable<string?> texts:
                PlainJson.WriteArray(writer, texts, Write);
                break;
            case IEnumerable<int> numbers:
                writer.WriteStartArray();
                foreach (var number in numbers)
                    writer.WriteNumberValue(number);
                writer.WriteEndArray();
                break;
            case IEnumerable<long> numbers:
                writer.WriteStartArray();
                foreach (var number in numbers)
                    writer.WriteNumberValue(number);
                writer.WriteEndArray();
                break;
            default:
                JsonSerializer.Serialize(writer, value, value.GetType(), WireOptions);
                break;
        }
    }

    private static bool IsExactly(Dictionary<string, object?> section) =>
        section.GetType() == typeof(Dictionary<string, object?>);

    private static bool IsPlainEnum(Type type) => !type.IsDefined(typeof(JsonConverterAttribute), inherit: false);

    private static void WriteEnum(Utf8JsonWriter writer, Enum choice)
    {
        if (Type.GetTypeCode(choice.GetType()) == TypeCode.UInt64)
            writer.WriteNumberValue(Convert.ToUInt64(choice, CultureInfo.InvariantCulture));
        else
            writer.WriteNumberValue(Convert.ToInt64(choice, CultureInfo.InvariantCulture));
    }

    /// <summary>A debug build checks every reply against the serializer's own writing of it.</summary>
    [Conditional("DEBUG")]
    private static void MatchesTheSerializer(object? value, string json)
    {
        var expected = JsonSerializer.Serialize(value, WireOptions);
        if (json != expected)
            throw new InvalidOperationException(
                $"A reply was written as {json}, not as the serializer has it: {expected}"
            );
    }

    private sealed class UtcTimeConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTimeOffset();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            WriteTime(writer, value);

        public static void WriteTime(Utf8JsonWriter writer, DateTimeOffset value) =>
            writer.WriteStringValue(value.UtcDateTime.ToString("yyyy-MM-dd'T'HH':'mm':'ss.fff'Z'"));
    }
}
