/*
 * Codes that the rune handlers pass to Refuse when a rune's wearer, lock or enchant, or the shards
 * held, forbid a request.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int RuneWornByOther = 90250;
    public const int RuneNotWorn = 90251;
    public const int RuneLocked = 90252;
    public const int RuneWorn = 90253;
    public const int RuneOtherOptionEnchanted = 90254;
    public const int NoEnchantWaiting = 90255;
    public const int NotEnoughShards = 90256;
    public const int RunePouchFull = 90257;
}
