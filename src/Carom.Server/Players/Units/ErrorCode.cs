namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>A hero in a team, locked, or defending cannot be sold.</summary>
    public const int CannotSell = 90061;

    /// <summary>A hero in a team, locked, or defending cannot be used up as material.</summary>
    public const int MaterialNotFree = 90200;

    /// <summary>No team slot has opened that still holds its hero.</summary>
    public const int NoNewSlot = 121;
}
