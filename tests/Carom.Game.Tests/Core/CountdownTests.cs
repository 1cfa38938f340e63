using Carom.Game.Core;

namespace Carom.Game.Tests.Core;

public sealed class CountdownTests
{
    [Theory]
    [InlineData(0, 75, 0, "01:15:00")]
    [InlineData(26, 0, 0, "26:00:00")]
    [InlineData(72, 0, 5, "72:00:05")]
    [InlineData(0, 0, -3, "00:00:00")]
    public void ACountdownShowsEveryHourLeftAndStopsAtZero(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, Countdown.Clock(new TimeSpan(hours, minutes, seconds)));
}
