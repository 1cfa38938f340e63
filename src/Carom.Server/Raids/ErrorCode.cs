namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The raid's window has closed; it takes no more battles.</summary>
    public const int RaidClosed = 91050;

    /// <summary>The raid's boss has fallen.</summary>
    public const int RaidBossFallen = 91051;

    public const int NoRaidAp = 91052;
    public const int RaidApFull = 91053;

    /// <summary>A raid that has not begun, or one too old to be kept.</summary>
    public const int NoSuchRaid = 91054;

    /// <summary>No finished raid has an end reward waiting for this account.</summary>
    public const int NoRaidEndReward = 91055;

    public const int NoSuchRaidPlayer = 91056;
}
