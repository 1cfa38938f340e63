/*
 * Refusal codes for claiming a collection set's reward; NoSuchCollection also covers a set whose
 * row yields no reward.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NoSuchCollection = 90170;
    public const int CollectionIncomplete = 90171;
    public const int CollectionClaimed = 90172;
}
