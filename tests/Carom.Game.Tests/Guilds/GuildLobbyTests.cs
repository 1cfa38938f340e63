/*
 * Checks small rules of the guild lobby: how long ago a member was seen, the shop's countdown to
 * midnight, the buff colours and the matching of emblem colours. Each case calls a static function
 * and compares its result, with the clock set to a fixed noon.
 */
using Carom.Game.Guilds;

namespace Carom.Game.Tests.Guilds;

public sealed class GuildLobbyTests
{
    private static readonly DateTime Noon = new(2030, 5, 10, 12, 0, 0);

    public GuildLobbyTests() => TimeTool.Init(Noon);

    /// <summary>
    /// The largest whole unit wins and the rest is cut off, so 47 hours reads as one day. Less than
    /// a minute, or a time in the future, still reads as one minute.
    /// </summary>
    [Theory]
    [InlineData(30, "BEFORE_MINUTES", 1)]
    [InlineData(-600, "BEFORE_MINUTES", 1)]
    [InlineData(59 * 60 + 59, "BEFORE_MINUTES", 59)]
    [InlineData(60 * 60, "BEFORE_TIME", 1)]
    [InlineData(23 * 3600 + 59 * 60, "BEFORE_TIME", 23)]
    [InlineData(24 * 3600, "BEFORE_DAY", 1)]
    [InlineData(47 * 3600, "BEFORE_DAY", 1)]
    public void HowLongAgoCountsWholeMinutesHoursOrDays(int secondsAgo, string key, int count) =>
        Assert.Equal((key, count), GuildJoinRequestItem.Elapsed(TimeSpan.FromSeconds(secondsAgo)));

    [Fact]
    public void AnEmptyOrUnreadableTimeWasNeverSeen()
    {
        Assert.Equal("", GuildJoinRequestItem.GetElapsedTime(""));
        Assert.Equal("", GuildJoinRequestItem.GetElapsedTime("not a time"));
    }

    /// <summary>
    /// At midnight itself a full day is left and reads 24:00:00, so the hours must be total hours,
    /// not the component that would show 00.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, "00:00:01")]
    [InlineData(0, 0, 0, "24:00:00")]
    [InlineData(0, 0, 1, "23:59:59")]
    [InlineData(9, 30, 0, "14:30:00")]
    public void TheShopCountsDownToTheServersMidnight(int hour, int minute, int second, string shown) =>
        Assert.Equal(shown, GuildShopTimer.TimeLeft(new DateTime(2030, 5, 10, hour, minute, second)));

    /// <summary>
    /// Types 1 to 4 have a colour; a type on either side of that range falls back to white.
    /// </summary>
    [Theory]
    [InlineData(1, 255, 160, 160)]
    [InlineData(2, 175, 180, 250)]
    [InlineData(3, 250, 215, 175)]
    [InlineData(4, 215, 175, 250)]
    [InlineData(0, 255, 255, 255)]
    [InlineData(5, 255, 255, 255)]
    public void EachBuffTypeHasItsColour(int type, int red, int green, int blue) =>
        Assert.Equal(Color.FromBytes(red, green, blue), GuildHelper.GetBuffColor(type));

    /// <summary>
    /// The digits are three per channel, so "055055060" differs from the palette's second ground
    /// only in blue. GetBgColor must give back the same nine digits, leading zeros included.
    /// </summary>
    [Theory]
    [InlineData("055055055", true)]
    [InlineData("055055060", false)]
    public void AnEmblemColourIsOfferedOnlyWhenItsDigitsAgree(string ground, bool marked)
    {
        var emblem = new Guild.Emblem(3, ground, "255255255");
        Assert.Equal(marked, Guild.Emblem.SameRgb(Guild.Emblem.bgPalette[1], emblem.bgColor));
        Assert.Equal(ground, emblem.GetBgColor());
    }
}
