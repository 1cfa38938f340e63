/*
 * The refusal for gathering stones too early or without a completed region.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NothingToGather = 90143;
}
