namespace Carom.Engine.Hosting;

/// <summary>
/// When a window's frames show their pictures and how long it pauses after each. Frames keep to the target rate; a
/// hurried frame (loading) is followed by the next one at once, and only some of them show their pictures, so that
/// the loading gets the time that drawing every one of them would take.
/// </summary>
internal sealed class FrameTimetable
{
    /// <summary>Pictures a second while frames are hurried, at most: enough for a loading screen's animations to move.</summary>
    public const int HurriedPictureRate = 20;

    // Between hurried frames the loop still pauses while a reply is on its way, so that waiting for it does not keep a
    // core busy. With none on its way the next frame has work to do (the next step of a chain, a scene to build), and
    // a sleep of a millisecond, which a busy machine stretches, only delays it.
    public static readonly TimeSpan HurriedPause = TimeSpan.FromMilliseconds(1);

    private static readonly TimeSpan HurriedPicture = TimeSpan.FromSeconds(1.0 / HurriedPictureRate);

    // However slow the last picture was (a scene's first, which decodes its pictures), five a second still come.
    private static readonly TimeSpan LongestHurriedGap = TimeSpan.FromSeconds(0.2);

    private TimeSpan next;
    private TimeSpan lastPicture;
    private TimeSpan pictureCost;
    private bool hurried;
    private bool showing;

    /// <summary>Whether the frame that began at <paramref name="start"/> shows its picture, once its work is done.</summary>
    /// <param name="asksHurry">
    /// Whether the frame has asked for the next one at once. Such a frame is hurried as the frames after it are, so
    /// that its picture does not hold back what it started.
    /// </param>
    /// <param name="superseded">
    /// Whether the next frame shows something else in place of this one's picture, as a scene that arrives then does.
    /// Such a frame shows none: under a software driver a picture of the leaving scene cost a start some 40 ms.
    /// </param>
    public bool Shows(TimeSpan start, bool asksHurry = false, bool superseded = false)
    {
        // A slow driver's pictures come more seldom, so that they take at most a quarter of the loading's time.
        var gap = 4 * pictureCost > HurriedPicture ? 4 * pictureCost : HurriedPicture;
        showing =
            !superseded
            && (!(hurried || asksHurry) || start - lastPicture >= (gap < LongestHurriedGap ? gap : LongestHurriedGap));
        if (showing)
            lastPicture = start;
        return showing;
    }

    /// <summary>Ends a frame, and gives the pause before the next.</summary>
    /// <param name="hurry">Whether the frame asked for the next one at once.</param>
    /// <param name="rate">Frames a second when not hurried; 0 for as many as there can be.</param>
    /// <param name="replyDue">Whether a reply that the game may wait for is on its way, such as a web transfer's.</param>
    public TimeSpan Finish(TimeSpan now, bool hurry, int rate, bool replyDue = true)
    {
        if (showing)
            pictureCost = now - lastPicture;
        hurried = hurry;
        if (hurry)
        {
            next = now;
            return replyDue ? HurriedPause : TimeSpan.Zero;
        }
        // One long sleep does not lower the rate; a late frame moves the timetable.
        if (rate > 0)
            next += TimeSpan.FromSeconds(1.0 / rate);
        if (next - now is { Ticks: > 0 } rest)
            return rest;
        next = now;
        return TimeSpan.Zero;
    }
}
