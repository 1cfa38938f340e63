/*
 * Checks the countdown texts around their borders: zero, one hour and one day. Clock and
 * ShortClock differ only in padding the hour, and count hours past 24 instead of starting a new
 * day. ClockOrDays and DaysOrClock part at a full day: the first says "1 day" and the second
 * "24:00:00", and one second more is rounded up to "2 days" by the first and cut down to "1 d" by
 * the second.
 */
using Carom.Game.Core;
using Carom.Game.Tests.Data;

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

    [Theory]
    [InlineData(0, 23, 59, 59, "DAY", "23:59:59")]
    [InlineData(1, 0, 0, 0, "DAY", "1 day")]
    [InlineData(1, 0, 0, 1, "DAY", "2 days")]
    [InlineData(3, 12, 0, 0, "BOOST_REMAIN_DAYS", "4days")]
    public void TheLastDayCountsOnTheClockAndEarlierOnesAsDaysRoundedUp(
        int days,
        int hours,
        int minutes,
        int seconds,
        string daysKey,
        string shown
    )
    {
        // The tables come first, because the wording is looked up by key: the two keys here even
        // differ in the space before "days".
        StaticData.Load();
        Assert.Equal(shown, Countdown.ClockOrDays(new TimeSpan(days, hours, minutes, seconds), daysKey));
    }

    /// <summary>Days cut down while more than one is left; the clock after, naught once the time has run out.</summary>
    [Theory]
    [InlineData(2, 21, 36, 0, "2 d")]
    [InlineData(1, 0, 0, 1, "1 d")]
    [InlineData(1, 0, 0, 0, "24:00:00")]
    [InlineData(0, 2, 5, 7, "02:05:07")]
    [InlineData(0, 0, 0, -3, "00:00:00")]
    public void MoreThanADayReadsAsWholeDaysAndTheRestOnTheClock(
        int days,
        int hours,
        int minutes,
        int seconds,
        string shown
    )
    {
        StaticData.Load();
        Assert.Equal(shown, Countdown.DaysOrClock(new TimeSpan(days, hours, minutes, seconds)));
    }
}
