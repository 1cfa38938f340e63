/*
 * Checks the siege's calendar, grades and score gauge. The calendar and grade cases pass plain
 * numbers or times to static functions, with Sunday as day 0. Only the gauge test loads the data
 * tables, because it measures a score against a reward band found there.
 */
using Carom.Game.Battle;
using Carom.Game.Guilds;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Guilds;

public sealed class SiegeTests
{
    [Theory]
    [InlineData(3, new[] { 1, 2, 4, 5, 6, 0 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 0 })]
    [InlineData(1, new[] { 2, 3, 4, 5, 6, 0 })]
    public void TheSmallCardsRunFromMondayToSundayWithoutToday(int today, int[] cards) =>
        Assert.Equal(cards, SiegeCalendar.OtherDays(today));

    /// <summary>
    /// The days run backwards from today and wrap from 0 to 6, so a Tuesday starts 2, 1, 0, 6.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 1, 0, 6, 5, 4, 3 })]
    [InlineData(0, new[] { 0, 6, 5, 4, 3, 2, 1 })]
    public void AMembersWeekOfScoresStartsToday(int today, int[] days) =>
        Assert.Equal(days, GuildSiegeScorePopupUI.DaysBack(today));

    /// <summary>
    /// Sprite numbers run against the grades: grade 0 is D with number 4, and grade 4 is S with
    /// number 0. A grade outside 0 to 4 gives empty strings.
    /// </summary>
    [Theory]
    [InlineData(0, "D", "siege_class_4_d", "gauge_class_dot_4_d", "gauge_class_text_4_d")]
    [InlineData(4, "S", "siege_class_0_s", "gauge_class_dot_0_s", "gauge_class_text_0_s")]
    [InlineData(2, "B", "siege_class_2_b", "gauge_class_dot_2_b", "gauge_class_text_2_b")]
    [InlineData(5, "", "", "", "")]
    [InlineData(-1, "", "", "", "")]
    public void EachGradeHasItsLetterAndSprites(int grade, string letter, string icon, string back, string text)
    {
        Assert.Equal(letter, SiegeGrades.GetGradeString(grade));
        Assert.Equal(icon, SiegeGrades.GetGradeSpriteName(grade));
        Assert.Equal(back, SiegeGrades.GetGradeGaugeBackgroundSpriteName(grade));
        Assert.Equal(text, SiegeGrades.GetGradeTextSpriteName(grade));
    }

    /// <summary>
    /// DayAhead is the share of the day still to come: at 09:00, 1 - 540 / 1440 = 0.625. TimeLeft
    /// runs to 23:30 instead and turns negative after it, -900 seconds at 23:45.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, 0.625f, 52200)]
    [InlineData(23, 29, 59, 1 - 1409 / 1440f, 1)]
    [InlineData(23, 30, 0, 1 - 1410 / 1440f, 0)]
    [InlineData(23, 45, 0, 1 - 1425 / 1440f, -900)]
    public void TheSiegeClosesAtHalfPastElevenServerTime(int hour, int minute, int second, float ahead, int secondsLeft)
    {
        var now = new DateTime(2026, 12, 29, hour, minute, second);
        Assert.Equal(ahead, SiegeCalendar.DayAhead(now), 5);
        Assert.Equal(secondsLeft, SiegeCalendar.TimeLeft(now).TotalSeconds);
    }

    [Fact]
    public void TheScoreGaugeStopsAtAWholeBarAboveTheLastBand()
    {
        var tables = StaticData.Load();
        var first = tables.GetGuildSiegeBattleReward(0)!;
        Assert.Equal(0, GuildScore.BandShare(0, first));
        int middle = (first.condition_total_score_min + first.condition_total_score_max) / 2;
        Assert.InRange(GuildScore.BandShare(middle, first), 0.49f, 0.51f);

        // The highest possible score picks the last band and lies far above it, so the share has
        // to be capped at 1.
        var last = tables.GetGuildSiegeBattleReward(int.MaxValue)!;
        Assert.Equal(1, GuildScore.BandShare(int.MaxValue, last));
    }
}
