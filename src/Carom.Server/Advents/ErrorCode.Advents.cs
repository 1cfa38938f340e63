namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>No dungeon of that serial is on offer today.</summary>
    public const int DungeonNotOffered = 90900;

    /// <summary>The dungeon is on offer but outside its daily hours.</summary>
    public const int DungeonClosedNow = 90901;

    /// <summary>A dungeon that may be cleared once has been cleared.</summary>
    public const int DungeonClearedOnce = 90902;

    public const int DungeonLevelTooLow = 90903;

    /// <summary>The request names a stage that is not the offer's.</summary>
    public const int NotTheOffersStage = 90904;

    /// <summary>The account's VIP level is below the one that the offer asks.</summary>
    public const int DungeonVipTooLow = 90905;
}
