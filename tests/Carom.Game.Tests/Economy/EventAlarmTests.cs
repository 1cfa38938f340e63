using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

/// <summary>The free summon's mark on the lobby's button: shown when a summon falls due or a ticket is held.</summary>
public sealed class EventAlarmTests : IDisposable
{
    private const int Ticket = 10030;
    private static readonly DateTime Noon = new(2030, 5, 10, 12, 0, 0);
    private readonly UserDB player;

    public EventAlarmTests()
    {
        StaticData.Load();
        TimeTool.Init(Noon);
        player = UserDB.instance;
    }

    public void Dispose()
    {
        player.SetItemCount(Ticket, 0);
        player.badgeAlarm = true;
        GameLoop.Reset();
    }

    [Theory]
    [InlineData(120, true, 0, false, true)] // due in two minutes: shown when it falls due
    [InlineData(600, true, 0, false, false)] // beyond five minutes: hidden
    [InlineData(-5, true, 0, true, true)] // due already
    [InlineData(120, false, 1, true, true)] // a ticket held: shown at once, and the summon falling due keeps it
    [InlineData(120, false, 0, false, false)] // badge alarms off and no ticket
    public void AFreeSummonsMarkShowsWhenOneFallsDueOrATicketIsHeld(
        int dueInSeconds,
        bool badges,
        int tickets,
        bool shownAtOnce,
        bool shownAfterTwoMinutes
    )
    {
        player.badgeAlarm = badges;
        player.SetItemCount(Ticket, tickets);
        player.freeCharacter.minAvaiableTime = Noon.AddSeconds(dueInSeconds);
        var button = new SceneObject("FreeSummonButton");
        var mark = new SceneObject("NewMark", button.Transform);
        new SceneObject("Alarm", button.Transform).Add<EventAlarm>(alarm =>
            (alarm.eventType, alarm.eventIcon) = (EventAlarm.EventType.FreeCharacter, mark)
        );
        GameLoop.Step(0.04);
        Assert.Equal(shownAtOnce, mark.ActiveSelf);
        for (var frame = 0; frame < 125 * 4; frame++)
            GameLoop.Step(0.25);
        Assert.Equal(shownAfterTwoMinutes, mark.ActiveSelf);
    }
}
