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
}
