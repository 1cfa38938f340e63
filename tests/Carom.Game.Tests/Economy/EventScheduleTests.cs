using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

/// <summary>A row of the event schedule, left open while its event starts and ends.</summary>
public sealed class EventScheduleTests : IDisposable
{
    private static readonly DateTime Noon = new(2030, 5, 10, 12, 0, 0);

    public EventScheduleTests()
    {
        StaticData.Load();
        TimeTool.Init(Noon);
    }

    public void Dispose() => GameLoop.Reset();

    private static EventScheduleItem Row()
    {
        var owner = new SceneObject("Row");
        Label Text(string name) => new SceneObject(name, owner.Transform).Add<Label>();
        var (state, time, name) = (Text("State"), Text("Time"), Text("Name"));
        var frame = new SceneObject("Frame", owner.Transform);
        return owner.Add<EventScheduleItem>(row =>
            (row.stateLabel, row.timeLabel, row.nameLabel, row.selectFrame) = (state, time, name, frame)
        );
    }

    /// <summary>A moment of the server's clock as its replies write it, with the server's zone.</summary>
    private static string Sent(DateTime serverTime) =>
        new DateTimeOffset(serverTime, TimeSpan.FromHours(TimeTool.serverTimezone)).ToString("o");

    private static EventRewardMgr.EventSchedule Schedule(DateTime start, DateTime end) =>
        new(
            Json.ParseObject(
                $$"""
                {"EVENT_SRL":7,"EVENT_NAME":"Ember","START_DATE":"{{Sent(start)}}","END_DATE":"{{Sent(
                    end
                )}}","CYCLE":0,"START_TIME":"00:00:00","END_TIME":"23:59:59","GIFT_MSG":"","DISPLAY_MSG":"Spend AP"}
                """
            )!
        );

    // The clock goes on with the frames too, under half a second in each test.
    private static void Pass(TimeSpan time)
    {
        TimeTool.Init(TimeTool.ServerNow + time);
        GameLoop.Step(0.15);
    }

    [Fact]
    public void ARowCountsToTheStartThenToTheEndAndSaysWhenItHasEnded()
    {
        var row = Row();
        row.SetInfo(Schedule(Noon.AddSeconds(30), Noon.AddHours(2).AddMinutes(3).AddSeconds(34.5)));
        GameLoop.Step(0.04);
        Assert.Equal(Localization.Localize("EVENT_DUE"), row.stateLabel.Text);
        Assert.Equal(Localization.LocalizeFormat("EVENT_SCHEDULE_START_TIME", "0:00:30"), row.timeLabel.Text);

        Pass(TimeSpan.FromSeconds(30));
        Assert.Equal(Localization.Localize("EVENT_LIVE"), row.stateLabel.Text);
        Assert.Equal(Localization.LocalizeFormat("EVENT_SCHEDULE_REMAIN_TIME", "2:03:04"), row.timeLabel.Text);

        // The end passes while the schedule stays open: the row says so and keeps what it was.
        Pass(TimeSpan.FromHours(3));
        Assert.Equal(Localization.Localize("EVENT_SCHEDULE_END"), row.timeLabel.Text);
        Assert.Equal(Localization.Localize("EVENT_LIVE"), row.stateLabel.Text);
    }

    [Fact]
    public void ARowBoundToAnotherEventCountsOnlyForThatOne()
    {
        var row = Row();
        row.SetInfo(Schedule(Noon.AddDays(-1), Noon.AddDays(1)));
        row.SetInfo(Schedule(Noon.AddDays(-1), Noon.AddMinutes(1)));
        // The first event's countdown, were it still running, would write its time left over the second's end.
        Pass(TimeSpan.FromMinutes(2));
        GameLoop.Step(0.15);
        GameLoop.Step(0.15);
        Assert.Equal(Localization.Localize("EVENT_SCHEDULE_END"), row.timeLabel.Text);
    }
}
