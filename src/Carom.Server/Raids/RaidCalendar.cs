namespace Carom.Server.Raids;

/// <summary>
/// The raids' schedule: one raid a game day under consecutive serials, each open from midnight until 22:00. A new
/// world counts its raids from a week back, so that it has finished raids to look back on from the first day.
/// </summary>
internal sealed class RaidCalendar
{
    public static readonly TimeSpan Open = TimeSpan.FromHours(22);
    public const int DaysAlreadyRun = 7;

    /// <summary>The day of raid 1; unset until the world first asks.</summary>
    public DateOnly? FirstDay { get; set; }

    public DateOnly DayOf(long serial) => FirstDay!.Value.AddDays((int)(serial - 1));

    public DateTimeOffset StartOf(long serial) => DayOf(serial).Start();

    public DateTimeOffset EndOf(long serial) => StartOf(serial) + Open;

    /// <summary>The raid of today: running until 22:00, finished after it until the day turns.</summary>
    public long SerialOn(DateOnly day) => day.DayNumber - FirstDay!.Value.DayNumber + 1;
}
