/*
 * Adds the refusal codes for a season or an account that a ranking request cannot find.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int WarNoSuchSeason = 91188;
    public const int WarNoSuchPlayer = 91189;
}
