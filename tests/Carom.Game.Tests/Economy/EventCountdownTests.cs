using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

public sealed class EventCountdownTests
{
    public EventCountdownTests() => StaticData.Load();

    [Theory]
    [InlineData(26 * 3600, "1 d", false)] // a day and two hours shows the day
    [InlineData(2 * 3600 + 3 * 60 + 4, "02:03:04", false)]
    [InlineData(0, "00:00:00", false)]
    [InlineData(26 * 3600, "1 d", true)] // a header's mark, with room across, reads on one line
    public void AFeverOrBuffMarkSaysThatItCountsToTheEventsEnd(int seconds, string time, bool oneLine) =>
        Assert.Equal(
            $"{Localization.Localize("PVEUI_FEVER_REMAINTIME")}{(oneLine ? " " : "\n")}{time}",
            EventCountdown.Text(TimeSpan.FromSeconds(seconds), oneLine)
        );

    [Theory]
    [InlineData(65, "00:01:05", true)]
    [InlineData(0, "00:00:00", false)]
    [InlineData(-30, "00:00:00", false)] // an end already passed writes naught, not a time below it
    public void AMarksClockWritesTheTimeLeftAndSaysWhenItHasRunOut(int seconds, string time, bool running)
    {
        var now = new DateTime(2030, 5, 10, 12, 0, 0);
        TimeTool.Init(now);
        var label = new SceneObject("RemainTime").Add<Label>();
        Assert.Equal(running, EventCountdown.Show(label, TimeTool.ServerNow.AddSeconds(seconds)));
        Assert.EndsWith(time, label.Text);
    }

    // The hunt's screen: whole days while more than one is left, then whole hours, then minutes, strictly.
    [Theory]
    [InlineData(30 * 3600, "EVENT_PERIOD_DAY", 1)]
    [InlineData(24 * 3600, "EVENT_PERIOD_TIME", 24)] // exactly one day falls to the hours
    [InlineData(90 * 60, "EVENT_PERIOD_TIME", 1)]
    [InlineData(3600, "EVENT_PERIOD_MINUTE", 60)] // exactly one hour falls to the minutes
    [InlineData(59 * 60 + 30, "EVENT_PERIOD_MINUTE", 59)]
    [InlineData(20, "EVENT_PERIOD_MINUTE", 0)]
    [InlineData(-1, "EVENT_PERIOD_FINISH", null)]
    public void TheHuntsScreenSaysInTheLargestWholeUnitHowLongItHasLeft(int seconds, string key, int? count)
    {
        var now = new DateTime(2030, 5, 10, 12, 0, 0);
        TimeTool.Init(now);
        var end = new DateTimeOffset(now.AddSeconds(seconds), TimeSpan.FromHours(TimeTool.serverTimezone));
        Assert.Equal(
            count is { } whole ? Localization.LocalizeFormat(key, whole) : Localization.Localize(key),
            EventScene.TimeLeftText(end.ToString("o"))
        );
    }
}
