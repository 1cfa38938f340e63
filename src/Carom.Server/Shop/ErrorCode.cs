namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>No shop product has that id, or it is not on sale.</summary>
    public const int UnknownProduct = 509;

    /// <summary>The product was bought as often as its limit allows for now.</summary>
    public const int ProductSoldOut = 50046;

    /// <summary>That product is sold for real money, through the store.</summary>
    public const int SoldThroughStore = 90400;

    /// <summary>Nothing was bought in that shop since its last reset, so there is nothing to reset.</summary>
    public const int NothingBoughtToReset = 90401;

    /// <summary>The guild product asks a higher donation level than the member's.</summary>
    public const int DonationLevelTooLow = 90402;

    /// <summary>The guild shop serves the members of a guild only.</summary>
    public const int NotInAGuild = 90505;
}
