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
        Countdown.DaysOrClock(left)
        + " "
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

    /// <summary>Drops the dungeons whose offer has ended from the player's list; true when there were any.</summary>
    public static bool DropEnded() => TakeEnded().Count > 0;

    /// <summary>
    /// Drops the ended offers as <see cref="DropEnded"/> does and, when there were any, asks the server for those that
    /// run now and calls <paramref name="onOffered"/> once they are in the list. The server turns to the next window
    /// once the ended one's last second is over, so it is asked then: asked within that second, as a banner that saw
    /// the end at its once-a-second tick asked it, it answered with the offers that had just ended. It is asked at
    /// most once in a short while, so an answer still behind the client's clock is asked again only after that.
    /// </summary>
    public static bool DropEndedAndAskAgain(Action onOffered)
    {
        var ended = TakeEnded();
        if (ended.Count == 0)
            return false;
        // The offers are fetched at login and on the way into the advent screen only, so at the server's midnight a
        // list that stayed open lost the ended week's dungeons and never saw the new week's until the next login.
        var over = ended.Max(dungeon => dungeon.enddate).AddSeconds(1);
        var due = over > askedAt + AskPause ? over : askedAt + AskPause;
        toTell = onOffered;
        // An ask cut short, as a relaunch ends the managers' routines, leaves none waiting, and is made again.
        if (asking is not { IsDone: false })
            asking = NetworkCommonHandler.instance.StartRoutine(AskAt(due));
        return true;
    }

    private static List<UserDB.EventDungeonInfo> TakeEnded()
    {
        var (now, list) = (TimeTool.ServerNow, UserDB.instance.eventdungeonList);
        var ended = list.FindAll(dungeon => dungeon.enddate <= now);
        list.RemoveAll(ended.Contains);
        return ended;
    }

    private static IEnumerator AskAt(DateTime due)
    {
        while (TimeTool.ServerNow < due)
            yield return null;
        askedAt = TimeTool.ServerNow;
        var tell = toTell;
        toTell = null;
        CommonTools.RequestPVEEventInfo(() => tell?.Invoke());
    }

    private static readonly TimeSpan AskPause = TimeSpan.FromSeconds(10);
    private static DateTime askedAt = DateTime.MinValue;

    /// <summary>The screen to tell once the ask that is due has been answered; a later drop before it takes its place.</summary>
    private static Action? toTell;

    private static Routine? asking;
}
