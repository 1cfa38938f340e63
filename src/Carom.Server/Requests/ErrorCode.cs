namespace Carom.Server.Requests;

/// <summary>
/// The "ERROR" codes of replies; the client shows the text "GAMEERR_" + code. A feature adds its own in a part of this
/// class in its folder.
/// </summary>
internal static partial class ErrorCode
{
    public const int ServerFault = 1;
    public const int SessionExpired = 9;
    public const int MalformedRequest = 90001;
    public const int UnknownRequest = 90002;
}
