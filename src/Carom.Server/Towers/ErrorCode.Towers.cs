/*
 * Refusal codes for the tower's two entry requests, each checked before the battle begins.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int TowerClosed = 91200;
    public const int TowerNoSuchLevel = 91201;
    public const int TowerLevelLocked = 91202;
    public const int TowerNoAdventurer = 91203;
    /// <summary>
    /// Covers both an account no longer found and one whose tower team is empty.
    /// </summary>
    public const int TowerAdventurerGone = 91204;
    public const int TowerNoEntriesLeft = 91430;
}
