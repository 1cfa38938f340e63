using System.Security.Cryptography;
using System.Text.Json;

namespace Carom.Server.Requests;

/// <summary>A request as it arrived, with the session token of its cookie.</summary>
internal sealed record Request(string Target, Form Form, string? Token)
{
    private const int NoSerial = -1;

    /// <summary>Equal for a request and its resend. Null for a request without a serial, which is never resent.</summary>
    public byte[]? Fingerprint() =>
        Form.Has("packetSRL") && Form.Long("packetSRL") != NoSerial
            ? SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(new object?[] { Token, Target, Form.Fields }))
            : null;
}
