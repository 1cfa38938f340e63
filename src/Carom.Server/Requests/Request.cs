using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Carom.Server.Requests;

/// <summary>A request as it arrived, with the session token of its cookie and the language its words are wanted in.</summary>
internal sealed record Request(string Target, Form Form, string? Token, Language Language = Language.English)
{
    private const int NoSerial = -1;

    /// <summary>The number that the client gives each request that it may resend, higher each time; null for none.</summary>
    public long? Serial() =>
        Form.Has("packetSRL") && Form.Long("packetSRL") is var serial and not NoSerial ? serial : null;

    /// <summary>Equal for a request and its resend. Null for a request without a serial, which is never resent.</summary>
    /// <remarks>
    /// A hash of the token, the target and the fields as the JSON array [token, target, {fields}] that the serializer
    /// writes of them with its default options. The fingerprints are kept with the replies in the save, so they stay
    /// those bytes; they are written here, as the serializer would first describe each type by reflection.
    /// </remarks>
    public byte[]? Fingerprint()
    {
        if (Serial() is null)
            return null;
        var text = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartArray();
            writer.WriteStringValue(Token);
            writer.WriteStringValue(Target);
            writer.WriteStartObject();
            foreach (var (name, value) in Form.Fields)
                writer.WriteString(name, value);
            writer.WriteEndObject();
            writer.WriteEndArray();
        }
        return SHA256.HashData(text.WrittenSpan);
    }
}
