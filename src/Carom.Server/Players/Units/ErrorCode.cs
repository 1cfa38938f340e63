namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>A hero in a team, locked, or defending cannot be sold.</summary>
    public const int CannotSell = 90061;
}
