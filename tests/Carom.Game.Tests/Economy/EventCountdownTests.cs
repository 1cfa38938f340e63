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

    /// <summary>
    /// A mark that a screen turns from one mode to another counts to the end of the new mode's event: its end only
    /// moved later, so it went on counting to the first mode's.
    /// </summary>
    [Fact]
    public void AMarkTurnedToAnotherModeCountsToThatModesEnd()
    {
        TimeTool.Init(new DateTime(2030, 5, 10, 12, 0, 0));
        List<FeverInfo.EventInfo> events =
        [
            Fever(BattleSetupInfo.GameMode.AdventSingle, "2030-05-14"),
            Fever(BattleSetupInfo.GameMode.EventDungeonSingle, "2030-05-11"),
        ];
        var mark = new SceneObject("Mark").Add<FeverInfo>();

        Assert.True(mark.UpdateInfo(events, BattleSetupInfo.GameMode.AdventSingle));
        Assert.Equal(events[0].getDateOrTime(), mark.lateEndTime);
        Assert.True(mark.UpdateInfo(events, BattleSetupInfo.GameMode.EventDungeonSingle));
        Assert.Equal(events[1].getDateOrTime(), mark.lateEndTime);
    }

    private static FeverInfo.EventInfo Fever(BattleSetupInfo.GameMode mode, string end) =>
        new(
            Json.ParseObject(
                $$"""
                {"EVENT_SRL":1,"EVENT_NAME":"","START_DATE":"2030-05-01","END_DATE":"{{end}}","CYCLE":0,
                 "START_TIME":"00:00:00","END_TIME":"23:59:59","GIFT_MSG":null,"GAME_MODE":{{(int)mode}},"FEVER_TYPE":0,
                 "EXP":20}
                """
            )!
        );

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
