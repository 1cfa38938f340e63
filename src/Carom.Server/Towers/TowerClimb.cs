namespace Carom.Server.Towers;

/// <summary>
/// How far an account has climbed the infinity tower this month, and what the server remembers between a start and
/// its result: the adventurer met after the last win, and the day's entries. The level being fought is the open battle's.
/// </summary>
internal sealed class TowerClimb : IPlayerState
{
    /// <summary>The game month ("yyyy-MM") that <see cref="ClearLevel"/> belongs to.</summary>
    public string Month { get; set; } = "";

    /// <summary>The highest cleared level; 0 before any.</summary>
    public int ClearLevel { get; set; }

    /// <summary>
    /// The team power of the first clear of each floor, by floor; entry 0 names no floor and is never read.
    /// </summary>
    public List<int> ClearPowers { get; set; } = [];

    /// <summary>Set when a month's climb was wiped, until the next statistics tell the player.</summary>
    public bool ResetUntold { get; set; }

    /// <summary>The account that waits to be fought after the last win; 0 for none.</summary>
    public long Adventurer { get; set; }

    /// <summary>The level at which <see cref="Adventurer"/> was met.</summary>
    public int AdventurerLevel { get; set; }

    /// <summary>Whether this month's climb has met an adventurer yet; the first win of a month always meets one.</summary>
    public bool MetThisMonth { get; set; }

    /// <summary>The game day that <see cref="EntriesToday"/> and <see cref="ResetsToday"/> count.</summary>
    public DateOnly EntryDay { get; set; }

    /// <summary>The floors entered on <see cref="EntryDay"/> since the day began or the entries were bought back.</summary>
    public int EntriesToday { get; set; }

    /// <summary>The times the day's entries were bought back with crystals on <see cref="EntryDay"/>.</summary>
    public int ResetsToday { get; set; }

    /// <summary>Starts the day's entries afresh when the game day has changed since the last visit.</summary>
    public void RefreshDay(DateOnly today)
    {
        if (EntryDay == today)
            return;
        (EntryDay, EntriesToday, ResetsToday) = (today, 0, 0);
    }

    /// <summary>Starts a new month's climb when the game month has changed since the last visit.</summary>
    public void Refresh(string month)
    {
        if (Month == month)
            return;
        ResetUntold = Month != "" && ClearLevel > 0;
        (Month, ClearLevel, ClearPowers, MetThisMonth, Adventurer) = (month, 0, [], false, 0);
    }

    public void RecordClear(int level, int power)
    {
        if (level <= ClearLevel)
            return;
        while (ClearPowers.Count <= level)
            ClearPowers.Add(power);
        ClearLevel = level;
    }

    public int PowerAt(int level) => level < ClearPowers.Count ? ClearPowers[level] : 0;
}
