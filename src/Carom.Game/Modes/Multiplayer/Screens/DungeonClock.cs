namespace Carom.Game.Modes;

/// <summary>The offered dungeons' time: the words of the time left on their banners and panels, and their end.</summary>
public static class DungeonClock
{
    /// <summary>
    /// More than a day as whole days, less as hours, minutes and seconds; either followed by the suffix text. A whole day
    /// reads 24 hours and an end that has passed reads zero, as the info screen keeps counting once the offer is over.
    /// </summary>
    public static string Text(TimeSpan left, string suffixKey) =>
        // Days take the suffix too, so that "11 d" still says whether the dungeon closes or opens then.
        (
            left.TotalDays > 1.0
                ? Localization.LocalizeFormat("HOWLONG_DAY", (int)left.TotalDays) + " "
                : Countdown.Clock(left) + " "
        ) + Localization.Localize(suffixKey);

    /// <summary>The time until the dungeon opens when it is closed now, else until its offer ends.</summary>
    public static (TimeSpan Left, string SuffixKey, bool Closed) Of(UserDB.EventDungeonInfo dungeon)
    {
        var closed = dungeon.isDungeonLockTime();
        var now = TimeTool.ServerNow;
        return closed
            ? (dungeon.startLockTime - now, "ADVENT_DUNGEON_OPEN_REMAIN_TIME", true)
            : (dungeon.enddate - now, "ADVENT_DUNGEON_CLOSE_REMAIN_TIME", false);
    }

    /// <summary>Drops the dungeons whose offer has ended from the player's list; true when there were any.</summary>
    public static bool DropEnded()
    {
        var now = TimeTool.ServerNow;
        return UserDB.instance.eventdungeonList.RemoveAll(dungeon => dungeon.enddate <= now) > 0;
    }

    /// <summary>
    /// Drops the ended offers as <see cref="DropEnded"/> does and, when there were any, asks the server for those that
    /// run now and calls <paramref name="onOffered"/> once they are in the list. It asks at most once in a short while,
    /// so that an answer a moment behind the client's clock, which still holds the ended offers, is not asked again.
    /// </summary>
    public static bool DropEndedAndAskAgain(Action onOffered)
    {
        if (!DropEnded())
            return false;
        // The offers are fetched at login and on the way into the advent screen only, so at the server's midnight a
        // list that stayed open lost the ended week's dungeons and never saw the new week's until the next login.
        var now = TimeTool.ServerNow;
        if (now - askedAt < AskPause)
            return true;
        askedAt = now;
        CommonTools.RequestPVEEventInfo(() => onOffered());
        return true;
    }

    private static readonly TimeSpan AskPause = TimeSpan.FromSeconds(10);
    private static DateTime askedAt = DateTime.MinValue;
}
