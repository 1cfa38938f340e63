namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The client shows its season-end message for this code and leaves for the lobby.</summary>
    public const int WarNoSeason = 404;
    public const int WarNotJoined = 91150;
}
