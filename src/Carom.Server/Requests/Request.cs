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
    public byte[]? Fingerprint() =>
        Serial() is null
            ? null
            : SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(new object?[] { Token, Target, Form.Fields }));
}
