/*
 * Refusal codes for a passive skill that cannot be opened.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NoSuchSkill = 90075;
    public const int SkillOpenAlready = 90076;
}
