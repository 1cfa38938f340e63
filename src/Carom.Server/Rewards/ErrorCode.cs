/*
 * Supplies refusal codes, which the gift box handlers raise before taking a gift.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>
    /// Covers expired gifts too.
    /// </summary>
    public const int NoSuchGift = 90500;
    public const int GiftNeedsChoice = 90501;
    public const int NoSuchChoice = 90502;
    public const int GiftNeedsName = 90503;
    public const int RouletteResting = 90504;
}
