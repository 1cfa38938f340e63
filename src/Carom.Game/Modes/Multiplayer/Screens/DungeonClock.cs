namespace Carom.Game.Modes;

/// <summary>The words of the time left on a dungeon's banner and panels.</summary>
public static class DungeonClock
{
    /// <summary>More than a day as whole days; less as hours, minutes and seconds followed by the suffix text.</summary>
    public static string Text(TimeSpan left, string suffixKey) =>
        left.TotalDays > 1.0
            ? Localization.LocalizeFormat("HOWLONG_DAY", (int)left.TotalDays)
            : string.Format("{0:D2}:{1:D2}:{2:D2} ", left.Hours, left.Minutes, left.Seconds)
                + Localization.Localize(suffixKey);

    /// <summary>The time until the dungeon opens when it is closed now, else until its offer ends.</summary>
    public static (TimeSpan Left, string SuffixKey, bool Closed) Of(UserDB.EventDungeonInfo dungeon)
    {
        var closed = dungeon.isDungeonLockTime();
        var now = TimeTool.ServerNow;
        return closed
            ? (dungeon.startLockTime - now, "ADVENT_DUNGEON_OPEN_REMAIN_TIME", true)
            : (dungeon.enddate - now, "ADVENT_DUNGEON_CLOSE_REMAIN_TIME", false);
    }
}
