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
}
