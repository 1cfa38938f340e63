/*
 * The error numbers with which account requests are refused, through Refuse or Reply.Error. The
 * class is partial, so a new number must also differ from those declared elsewhere.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The new name is the name the account has.</summary>
    public const int SameName = 51;
    public const int NoSuchAccount = 57;
    public const int SignInRefused = 90020;
    public const int NameTaken = 90021;
    public const int NameNotAllowed = 90022;
    public const int AccountExists = 90023;
    public const int WrongIdOrPassword = 90024;
    public const int AlreadyChosen = 90025;
    public const int NoSuchCandidate = 90028;
    /// <summary>
    /// The list leaves numeric order here: 90028 stands before 90026.
    /// </summary>
    public const int PasswordGuessTooSoon = 90026;
    public const int PasswordLocked = 90027;
    public const int TimezoneChangedToday = 90029;
}
