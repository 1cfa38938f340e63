namespace Carom.Server.GuildSieges;

/// <summary>An account's side of the siege: its battle of the day, its best score of each weekday, its payouts.</summary>
internal sealed class SiegeRecord : IPlayerState
{
    /// <summary>The game day of the account's last siege battle.</summary>
    public DateOnly FoughtOn { get; set; }

    /// <summary>The best score ever reached on each weekday, from Sunday.</summary>
    public int[] Best { get; set; } = new int[7];

    /// <summary>The last score of each weekday and the date it was fought.</summary>
    public Dictionary<int, DatedScore> Latest { get; set; } = [];

    /// <summary>The latest siege whose share the account has been paid.</summary>
    public DateOnly PaidFor { get; set; }

    public int PlayCount(DateOnly today) => FoughtOn == today ? 1 : 0;

    /// <summary>Enters a siege's score as the weekday's latest, and as its best when it beats the best.</summary>
    public void Book(DateOnly date, int score)
    {
        int weekday = (int)date.DayOfWeek;
        Best[weekday] = Math.Max(Best[weekday], score);
        if (Latest.GetValueOrDefault(weekday) is not { } latest || latest.Date <= date)
            Latest[weekday] = new(date, score);
        if (date > FoughtOn)
            FoughtOn = date;
    }
}
