using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Carom.Shared;

/// <summary>
/// The plain values of a JSON writing, written directly as the serializer writes them: the client's and the server's
/// writers each leave to the serializer what is not theirs, so that it need not describe these types by reflection.
/// </summary>
public static class PlainJson
{
    /// <summary>Writes a null, a text, a flag or an int, long or double; false, writing nothing, for any other value.</summary>
    public static bool TryWriteScalar(Utf8JsonWriter writer, [NotNullWhen(false)] object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return true;
            case string text:
                writer.WriteStringValue(text);
                return true;
            case bool flag:
                writer.WriteBooleanValue(flag);
                return true;
            case int whole:
                writer.WriteNumberValue(whole);
                return true;
            case long whole:
                writer.WriteNumberValue(whole);
                return true;
            case double number:
                writer.WriteNumberValue(number);
                return true;
            default:
                return false;
        }
    }

    /// <summary>An object of the members in their order, each value written by the caller's writer.</summary>
    public static void WriteObject(
        Utf8JsonWriter writer,
        Dictionary<string, object?> members,
        Action<Utf8JsonWriter, object?> writeValue
    )
    {
        writer.WriteStartObject();
        foreach (var (name, member) in members)
        {
            writer.WritePropertyName(name);
            writeValue(writer, member);
        }
        writer.WriteEndObject();
    }

    /// <summary>An array of the items in their order, each written by the caller's writer.</summary>
    public static void WriteArray(
        Utf8JsonWriter writer,
        IEnumerable<object?> items,
        Action<Utf8JsonWriter, object?> writeValue
    )
    {
        writer.WriteStartArray();
        foreach (var item in items)
            writeValue(writer, item);
        writer.WriteEndArray();
    }
}
