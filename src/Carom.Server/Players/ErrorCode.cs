namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NotEnoughAp = 4;
    public const int RosterFull = 601;
    public const int ArmoryFull = 710;
    public const int VipLimitReached = 3101;
    public const int NotEnoughSilver = 90010;
    public const int NotEnoughCrystals = 90011;
    public const int NotEnoughGoods = 90012;
    public const int NotOwned = 90013;
    public const int InvalidTeam = 90014;
    public const int CannotExpand = 90015;

    /// <summary>
    /// A feature that the account has not opened. The lobby's locks stop a player before any request, so only a request
    /// made by hand meets this; its own code, so that it is not taken for a form that lacks a field.
    /// </summary>
    public const int FeatureLocked = 90016;
}
