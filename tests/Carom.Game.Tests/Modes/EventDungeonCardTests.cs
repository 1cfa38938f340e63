/*
 * Checks what an event dungeon's small card says about the time left, and which colours and
 * backdrop a boss entrance takes from its element. Both are static functions without stored state;
 * the colours come back through ref parameters.
 */
using Carom.Game.Battle;
using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes;

public sealed class EventDungeonCardTests
{
    public EventDungeonCardTests() => StaticData.Load();

    /// <summary>
    /// Days need more than 24 hours, so exactly one day still shows as 24 hours. Below an hour the
    /// whole minutes are shown but never fewer than one, where the event area's map goes down to 0.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600, "HOWLONG_DAY", 1, 0)] // a day and two hours shows the day
    [InlineData(24 * 3600, "PVEMANAGER_REMAIN_TIMES", 24, 0)] // a whole day is not more than one
    [InlineData(3 * 3600 + 25 * 60 + 9, "PVEMANAGER_REMAIN_TIMES", 3, 25)]
    [InlineData(59 * 60 + 30, "HOWLONG_MINUTE", 59, 0)]
    [InlineData(30, "HOWLONG_MINUTE", 1, 0)] // never less than a minute
    [InlineData(-5, "HOWLONG_MINUTE", 1, 0)] // nor once the offer has passed
    public void TheSmallCardCountsDaysThenHoursThenMinutes(int seconds, string key, int first, int second) =>
        Assert.Equal(
            key == "PVEMANAGER_REMAIN_TIMES"
                ? Localization.LocalizeFormat(key, first, second)
                : Localization.LocalizeFormat(key, first),
            EventDungeonGridItem.RemainText(TimeSpan.FromSeconds(seconds))
        );

    [Fact]
    public void TheBossEntranceTakesTheColoursOfItsElementAndKeepsTheCallersForNone()
    {
        foreach (var element in Enum.GetValues<CharacterProperty>())
        {
            // The colours start at default to serve as a marker: if they are still default after
            // the call, the element set none. That must hold for Property_None alone, whose caller
            // keeps its own colours.
            Color zigzag = default,
                backlight = default;
            AdventBossWarningEffect.GetPropertyColor(element, ref zigzag, ref backlight);
            Assert.Equal(element == CharacterProperty.Property_None, zigzag == default);
            Assert.Equal(element == CharacterProperty.Property_None, backlight == default);
            Assert.StartsWith("loading_tip_back0", AdventBossWarningEffect.getBgName(element));
        }
        Assert.Equal("loading_tip_back05", AdventBossWarningEffect.getBgName(CharacterProperty.Property_None));
        Color fire = default,
            light = default;
        AdventBossWarningEffect.GetPropertyColor(CharacterProperty.Property_Fire, ref fire, ref light);
        // The alpha is compared to three decimal places, as a byte divided by 255 is not exact in
        // floating point.
        Assert.Equal(150 / 255f, fire.A, 3);
    }
}
