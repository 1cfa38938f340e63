namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The account has had its transfer bonus, or another account had the bonus of that transfer.</summary>
    public const int TransferBonusTaken = 90654;

    /// <summary>No transfer has that id and name.</summary>
    public const int NoSuchTransfer = 90655;
}
