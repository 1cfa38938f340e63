using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

public sealed class EventCountdownTests
{
    public EventCountdownTests() => StaticData.Load();

    [Theory]
    [InlineData(26 * 3600, "1 d")] // a day and two hours shows the day
    [InlineData(2 * 3600 + 3 * 60 + 4, "02:03:04")]
    [InlineData(0, "00:00:00")]
    public void AFeverOrBuffMarkSaysThatItCountsToTheEventsEnd(int seconds, string time) =>
        Assert.Equal(
            $"{Localization.Localize("PVEUI_FEVER_REMAINTIME")}\n{time}",
            EventCountdown.Text(TimeSpan.FromSeconds(seconds))
        );
}
