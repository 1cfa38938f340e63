namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The client shows its season-end message for this code and leaves for the lobby.</summary>
    public const int WarNoSeason = 404;
    public const int WarNotJoined = 91150;
    public const int WarTooLittleAp = 91151;
    public const int WarApFull = 91152;
    public const int WarRefillLocked = 91153;
    public const int WarNoShieldsLeft = 91154;
    public const int WarNoSuchBase = 91155;
    public const int WarAccountLevelTooLow = 91156;
    public const int WarTopLevel = 91157;
    public const int WarTaxStorageTooLow = 91158;
    public const int WarNoSuchLevel = 91159;
}
