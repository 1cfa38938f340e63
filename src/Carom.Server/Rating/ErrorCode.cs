/*
 * Numbers the hero board's refusals, which RatingHandlers and HeroBoard.Note raise, within the
 * partial ErrorCode class.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NotInBook = 62001;
    public const int TooEarlyToWrite = 62002;
    public const int AlreadyVoted = 62003;
    public const int TooEarlyToRate = 62004;
    public const int NoSuchNote = 62005;
    public const int BadNoteLength = 62006;
    public const int NotYourNote = 62007;
    public const int OwnNote = 62008;
}
