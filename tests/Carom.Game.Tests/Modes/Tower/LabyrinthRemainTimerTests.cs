using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes.Tower;

public sealed class LabyrinthRemainTimerTests
{
    public LabyrinthRemainTimerTests() => StaticData.Load();

    private static LabyrinthRemainTimer Timer(string startDate, string period)
    {
        var timer = new SceneObject("RemainTime").Add<LabyrinthRemainTimer>();
        (timer._startDate, timer._period, timer._resetHour, timer._resetMinute) = (startDate, period, 5, 0);
        return timer;
    }

    [Theory]
    // Every seventh day from the first of the month, at five: the next end not yet passed.
    [InlineData("2018-01-01", "7d", "2018-01-10 12:00", "2018-01-15 05:00")]
    [InlineData("2018-01-01", "7d", "2018-01-15 04:30", "2018-01-15 05:00")]
    [InlineData("2018-01-01", "7d", "2018-01-15 05:00", "2018-01-15 05:00")] // an end right now still stands
    [InlineData("2018-01-01", "7d", "2018-01-15 05:01", "2018-01-22 05:00")]
    [InlineData("2018-01-01", "7d", "2017-12-01 00:00", "2018-01-01 05:00")] // before the first period: its own end
    // Months add to the previous end, so a month's last day moves down and stays there.
    [InlineData("2018-01-31", "1m", "2018-02-10 00:00", "2018-02-28 05:00")]
    [InlineData("2018-01-31", "1m", "2018-03-01 00:00", "2018-03-28 05:00")]
    [InlineData("2018-01-15", "3m", "2018-05-01 00:00", "2018-07-15 05:00")]
    public void APeriodEndsAtTheFirstResetThatIsNotPast(string startDate, string period, string now, string end)
    {
        TimeTool.Init(DateTime.Parse(now));
        var timer = Timer(startDate, period);

        Assert.True(timer.calculateResetDate());
        Assert.Equal(DateTime.Parse(end), timer._resetDate);
    }

    [Theory]
    [InlineData("2018-02-30", "7d")]
    [InlineData("2018-13-01", "7d")]
    [InlineData("2018-01-01", "0d")]
    [InlineData("2018-01-01", "xm")]
    [InlineData("0-01-01", "7d")] // no calendar holds a year naught
    [InlineData("10000-01-01", "7d")]
    public void AStartOrPeriodThatNamesNoEndCountsNothing(string startDate, string period)
    {
        TimeTool.Init(new DateTime(2018, 1, 10));

        Assert.False(Timer(startDate, period).calculateResetDate());
    }

    [Theory]
    [InlineData("2018-01", "7d")]
    [InlineData("2018-01-01", "7")]
    [InlineData("2018-01-01", "7w")]
    [InlineData("2018-01-01", "d")]
    public void ATextOfTheWrongShapeStartsNoCountdown(string startDate, string period)
    {
        TimeTool.Init(new DateTime(2018, 1, 10));
        var timer = new SceneObject("RemainTime").Add<LabyrinthRemainTimer>();
        timer._TimeLabel = new SceneObject("Time").Add<Label>();
        timer._TimeLabel.Text = "before";

        timer.StartTimer(startDate, period, 5, 0, () => Assert.Fail("no period was set"));

        Assert.Equal("", timer._startDate);
        Assert.Equal("before", timer._TimeLabel.Text);
    }

    /// <summary>
    /// A restart whose texts have the right shape but name no end is refused: the countdown already running keeps its
    /// own texts and its own callback, so the old end does not call the newcomer's.
    /// </summary>
    [Theory]
    [InlineData("2018-02-30", "7d")]
    [InlineData("2018-01-01", "0m")]
    public void ARefusedRestartLeavesTheRunningCountdownAsItWas(string startDate, string period)
    {
        TimeTool.Init(new DateTime(2018, 1, 10, 12, 0, 0));
        var timer = new SceneObject("RemainTime").Add<LabyrinthRemainTimer>();
        Action first = () => { };
        timer.StartTimer("2018-01-01", "7d", 5, 0, first);

        timer.StartTimer(startDate, period, 6, 30, () => Assert.Fail("the refused restart's callback"));

        Assert.Same(first, timer._onTimeIsUpDelegate);
        Assert.Equal(
            ("2018-01-01", "7d", 5, 0),
            (timer._startDate, timer._period, timer._resetHour, timer._resetMinute)
        );
        Assert.Equal(new DateTime(2018, 1, 15, 5, 0, 0), timer._resetDate);
    }

    /// <summary>
    /// A tick that comes late, after the frame loop stalled past the end, reads naught and calls back once: it wrote
    /// the time below zero, which the label kept after the countdown ended.
    /// </summary>
    [Fact]
    public void ALateTickAfterThePeriodsEndReadsNaughtAndCallsBack()
    {
        TimeTool.Init(new DateTime(2018, 1, 10, 12, 0, 0));
        var timer = new SceneObject("RemainTime").Add<LabyrinthRemainTimer>();
        timer._TimeLabel = new SceneObject("Time").Add<Label>();
        var calls = 0;
        timer.StartTimer("2018-01-01", "7d", 5, 0, () => calls++);
        TimeTool.Init(new DateTime(2018, 1, 15, 5, 0, 3));

        var tick = timer.UpdateRemainTime();

        Assert.False(tick.MoveNext());
        Assert.Equal("00:00:00", timer._TimeLabel.Text);
        Assert.Equal(1, calls);
    }
}
