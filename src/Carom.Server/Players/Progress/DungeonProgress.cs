namespace Carom.Server.Players;

/// <summary>How far an account has come in the ancient dungeons. A position is the dungeon's id times 100, plus the stage.</summary>
internal sealed class DungeonProgress : IPlayerState
{
    public const int PositionsPerDungeon = 100;
    public const int AllCleared = 0;

    /// <summary>The dungeons that the bits of one <see cref="Cleared"/> number tell apart.</summary>
    public const int MostDungeons = 32;

    /// <summary>The first dungeon, not yet entered.</summary>
    private const int FirstPosition = 100;

    /// <summary>0 once all are cleared.</summary>
    public int Position { get; set; } = FirstPosition;

    /// <summary>The position in a dungeon that is being replayed, or 0.</summary>
    public int ReplayPosition { get; set; }

    /// <summary>A bit for each dungeon, from the lowest, cleared this month.</summary>
    public uint Cleared { get; set; }

    /// <summary>The dungeons cleared on <see cref="Day"/>.</summary>
    public uint ClearedThatDay { get; set; }

    /// <summary>How often a cleared dungeon was entered again on <see cref="Day"/>; it sets the length of the rest.</summary>
    public int CooldownCount { get; set; }

    /// <summary>When the last stage was won; the rest runs from there.</summary>
    public DateTimeOffset LastPlayed { get; set; } = DateTimeOffset.UnixEpoch;

    /// <summary>The game day to which the daily part belongs.</summary>
    public DateOnly Day { get; set; }

    public int Dungeon => Position / PositionsPerDungeon;

    public int ReplayedDungeon => ReplayPosition / PositionsPerDungeon;

    public bool IsReplaying => ReplayPosition >= PositionsPerDungeon;

    public static int PositionOf(int dungeon, int stage) => dungeon * PositionsPerDungeon + stage;

    public static uint BitOf(int dungeon) => 1u << ((dungeon - 1) % MostDungeons);

    public bool IsCleared(int dungeon) => Position == AllCleared || dungeon < Dungeon;

    public bool WasClearedToday(int dungeon) => (ClearedThatDay & BitOf(dungeon)) != 0;

    /// <summary>Starts a new day, and on the first of a month a new month, whose first clears win prizes again.</summary>
    /// <returns>Whether anything that the player could see has changed.</returns>
    public bool TurnTo(DateOnly today)
    {
        if (Day == today)
            return false;
        var isNewMonth = (Day.Year, Day.Month) != (today.Year, today.Month);
        var changed = ClearedThatDay != 0 || CooldownCount != 0 || (isNewMonth && Cleared != 0);
        (Day, ClearedThatDay, CooldownCount) = (today, 0, 0);
        if (isNewMonth)
            Cleared = 0;
        return changed;
    }
}
