namespace Carom.Server.Requests;

/// <summary>Ends a request with an error code. Whatever the handler has changed is undone.</summary>
internal sealed class RefusalException(int code, string? detail = null) : Exception(detail ?? $"Refused with {code}.")
{
    /// <summary>The error reply, to which sections may be added. The detail is for whoever reads the traffic.</summary>
    public Reply Reply { get; } =
        detail is null ? Reply.Error(code) : Reply.Error(code).With(new() { ["ERROR_DETAIL"] = detail });
}
