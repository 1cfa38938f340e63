/*
 * Checks the remaining-time text on an event area's map, which is a fixed label, a space and then
 * the time in its largest fitting unit. The span is passed in directly, so no clock is set.
 */
using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes;

public sealed class EventAreaClockTests
{
    public EventAreaClockTests() => StaticData.Load();

    /// <summary>
    /// Smaller units are cut off: two days and three hours shows 2 days, and 3:25:09 shows 3 hours
    /// and 25 minutes.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3 * 3600, "HOWLONG_DAY", 2, 0)]
    [InlineData(3 * 3600 + 25 * 60 + 9, "PVEMANAGER_REMAIN_TIMES", 3, 25)]
    [InlineData(59 * 60 + 30, "HOWLONG_MINUTE", 59, 0)]
    [InlineData(30, "HOWLONG_MINUTE", 0, 0)] // the whole minutes, which the last one has none of
    [InlineData(-150, "HOWLONG_MINUTE", 0, 0)] // nor below zero once the event has ended
    public void TheMapCountsDaysThenHoursThenMinutesAndNoneOnceTheEventIsOver(
        int seconds,
        string key,
        int first,
        int second
    ) =>
        Assert.Equal(
            Localization.Localize("INGAME_SET_POSITION_REMAIN_TIME")
                + " "
                + (
                    key == "PVEMANAGER_REMAIN_TIMES"
                        ? Localization.LocalizeFormat(key, first, second)
                        : Localization.LocalizeFormat(key, first)
                ),
            EventAreaMgr.RemainingText(TimeSpan.FromSeconds(seconds))
        );
}
