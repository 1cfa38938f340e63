namespace Carom.Server.Accounts;

/// <summary>
/// The wrong transfer passwords tried on an account. After a few, each further guess must wait twice as long as the
/// one before, and after some more the account is locked for a while; a day without one forgets them.
/// </summary>
internal sealed class PasswordGuesses : IPlayerState
{
    public const int FreeGuesses = 3;
    public const int GuessesBeforeLock = 10;

    public static readonly TimeSpan LockTime = TimeSpan.FromHours(1);
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Memory = TimeSpan.FromDays(1);

    public int Failures { get; private set; }
    public DateTimeOffset LastFailure { get; private set; }

    /// <summary>The error for a guess that comes too soon; null when the guess may be tried.</summary>
    public int? RefusalAt(DateTimeOffset now)
    {
        if (now - LastFailure >= Memory)
            Failures = 0;
        if (now >= LastFailure + Wait)
            return null;
        return Failures >= GuessesBeforeLock ? ErrorCode.PasswordLocked : ErrorCode.PasswordGuessTooSoon;
    }

    public void Fail(DateTimeOffset now) => (Failures, LastFailure) = (Failures + 1, now);

    public void Forget() => Failures = 0;

    private TimeSpan Wait =>
        Failures switch
        {
            < FreeGuesses => TimeSpan.Zero,
            >= GuessesBeforeLock => LockTime,
            _ => FirstWait * (1 << (Failures - FreeGuesses)),
        };
}
