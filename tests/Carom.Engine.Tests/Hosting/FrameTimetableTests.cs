namespace Carom.Engine.Tests.Hosting;

public class FrameTimetableTests
{
    private const int FrameMs = 1;

    [Theory]
    [InlineData(false, 2, 60, 60)]
    [InlineData(true, 2, FrameTimetable.HurriedPictureRate, 250)]
    [InlineData(true, 20, 12, 300)]
    [InlineData(true, 40, 6, 300)]
    [InlineData(true, 150, 5, 100)]
    public void HurriedFramesFollowAtOnceAndShowFewerPictures(
        bool hurried,
        int pictureMs,
        int pictures,
        int leastFrames
    )
    {
        var timetable = new FrameTimetable();
        var (now, frames, shown) = (TimeSpan.Zero, 0, 0);
        while (now < TimeSpan.FromSeconds(1))
        {
            bool shows = timetable.Shows(now);
            (frames, shown) = (frames + 1, shown + (shows ? 1 : 0));
            now += TimeSpan.FromMilliseconds(FrameMs + (shows ? pictureMs : 0));
            var pause = timetable.Finish(now, hurried, rate: 60);
            Assert.InRange(
                pause,
                TimeSpan.Zero,
                hurried ? FrameTimetable.HurriedPause : TimeSpan.FromSeconds(1.0 / 60)
            );
            now += pause;
        }
        Assert.InRange(shown, pictures - 1, pictures + 1);
        Assert.InRange(frames, leastFrames, int.MaxValue);
    }

    /// <summary>
    /// A hurried frame pauses only while a reply is on its way; a frame that is neither hurried nor waiting keeps to the
    /// rate whatever is on its way.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 10)]
    public void AHurriedFramePausesOnlyForAReply(bool hurry, bool replyDue, int pauseMs)
    {
        var timetable = new FrameTimetable();
        Assert.True(timetable.Shows(TimeSpan.Zero));
        var pause = timetable.Finish(TimeSpan.Zero, hurry, rate: 100, replyDue);
        Assert.Equal(TimeSpan.FromMilliseconds(pauseMs), pause);
    }

    /// <summary>
    /// A frame that sends a request asks for the next at once: it is not drawn right after another picture, so that the
    /// request is on its way before the next picture, yet pictures still come once the longest gap has passed.
    /// </summary>
    [Fact]
    public void AFrameThatAsksForTheNextAtOnceIsItselfHurried()
    {
        var timetable = new FrameTimetable();
        var now = TimeSpan.Zero;
        Assert.True(timetable.Shows(now));
        now += TimeSpan.FromMilliseconds(10);
        timetable.Finish(now, hurry: false, rate: 0);

        Assert.False(timetable.Shows(now, asksHurry: true));
        now += TimeSpan.FromMilliseconds(FrameMs);
        timetable.Finish(now, hurry: true, rate: 0);
        Assert.False(timetable.Shows(now, asksHurry: true));

        now += TimeSpan.FromSeconds(0.2);
        timetable.Finish(now, hurry: true, rate: 0);
        Assert.True(timetable.Shows(now, asksHurry: true));
    }

    /// <summary>A frame whose picture the next frame replaces, as a scene that arrives then does, shows none.</summary>
    [Fact]
    public void AFrameThatASceneSupersedesShowsNoPicture()
    {
        var timetable = new FrameTimetable();
        var now = TimeSpan.Zero;
        Assert.False(timetable.Shows(now, superseded: true));
        now += TimeSpan.FromMilliseconds(FrameMs);
        timetable.Finish(now, hurry: false, rate: 0);
        Assert.True(timetable.Shows(now));
    }
}
