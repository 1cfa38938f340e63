using Carom.Game.Core;

namespace Carom.Game.Tests.Core;

public sealed class CountdownTests
{
    [Theory]
    [InlineData(0, 75, 0, "01:15:00", "1:15:00")]
    [InlineData(0, 45, 7, "00:45:07", "0:45:07")]
    [InlineData(26, 0, 0, "26:00:00", "26:00:00")]
    [InlineData(72, 0, 5, "72:00:05", "72:00:05")]
    [InlineData(0, 0, -3, "00:00:00", "0:00:00")]
    public void ACountdownShowsEveryHourLeftAndStopsAtZero(
        int hours,
        int minutes,
        int seconds,
        string clock,
        string brief
    )
    {
        var left = new TimeSpan(hours, minutes, seconds);
        Assert.Equal((clock, brief), (Countdown.Clock(left), Countdown.ShortClock(left)));
    }
}
