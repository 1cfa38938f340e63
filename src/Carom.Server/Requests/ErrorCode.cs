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

    /// <summary>A request under a serial that has been used for another, or that is too old to be told from one.</summary>
    public const int RequestOutOfTurn = 90003;
}
