/*
 * Checks the times the arena shows: the countdown to the daily reward, the mark for a new best
 * rank, the rest between battles and the age of a logged battle. Each function takes its moment or
 * span as an argument, so no clock has to be set. The expected sentences are mostly built from the
 * same localisation keys, which leaves the choice of key and numbers as what is tested.
 */
using System.Globalization;
using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes;

public sealed class ArenaClockTests
{
    public ArenaClockTests() => StaticData.Load();

    /// <summary>
    /// The reward falls at 21:00: one second before it a single second is left, and from 23:00 it
    /// is 22 hours to the next day's.
    /// </summary>
    [Theory]
    [InlineData(20, 59, 59, 0, 0, 1)]
    [InlineData(21, 0, 0, 24, 0, 0)] // a whole day at the hour itself, not 00:00:00
    [InlineData(9, 30, 0, 11, 30, 0)]
    [InlineData(23, 0, 0, 22, 0, 0)]
    public void TheDailyRewardCountsDownToTheNextNinePmInWholeHours(
        int h,
        int m,
        int s,
        int hours,
        int minutes,
        int seconds
    ) =>
        Assert.Equal(
            Localization.LocalizeFormat("ARENAMAIN_REMAIN_TIME", hours, minutes, seconds),
            ArenaMainSceneInfoView.RemainTimeText(new DateTime(2030, 5, 10, h, m, s))
        );

    [Fact]
    public void TheDailyRewardCountsDownToItsPaymentWhereTheQuestsCountDownToTheirEnd()
    {
        var quests = RemainQuestTime.TextFor(TimeSpan.FromHours(9));
        var arena = ArenaMainSceneInfoView.RemainTimeText(new DateTime(2030, 5, 10, 12, 0, 0));
        // From noon both countdowns have nine hours left, so the clock part is the same and only
        // the sentence around it may differ.
        Assert.All([quests, arena], text => Assert.Contains("09:00:00", text, StringComparison.Ordinal));
        Assert.NotEqual(quests, arena);
    }

    /// <summary>
    /// The new-best mark's day: the best rank's time on the server's clock (+9) read on the device's, wherever the
    /// device stands; past 15:00 UTC the server's date is already the next day's.
    /// </summary>
    [Theory]
    [InlineData("2030-05-15 16:00", "2030-05-16 01:00", true)]
    [InlineData("2030-05-15 03:00", "2030-05-15 12:00", true)]
    [InlineData("2030-05-16 16:00", "2030-05-16 01:00", false)]
    public void ABestRankIsNewOnTheDevicesDayItWasReached(string deviceUtc, string best, bool isNew)
    {
        var at = DateTime.Parse(best, CultureInfo.InvariantCulture);
        var arena = new UserDB.ArenaUserInfo
        {
            rank = 3,
            maxRank = 3,
            maxRankTime = at,
            lastBattleTime = at,
        };
        // The parsed time is marked as UTC, since parsing alone leaves its kind unspecified and a
        // conversion to the device's time could misread it.
        var now = DateTime.SpecifyKind(DateTime.Parse(deviceUtc, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // In the first two cases best and now are the same instant, 16:00 UTC being 01:00 at +9.
        // In the third they are exactly 24 hours apart, although both texts name the 16th.
        Assert.Equal(isNew, ArenaMainSceneInfoView.IsNewBest(arena, now));
    }

    [Theory]
    [InlineData(62 * 60, "62:00")] // an hour's rest keeps its minutes whole
    [InlineData(75, "01:15")]
    [InlineData(0, "00:00")]
    public void ARestReadsInWholeMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, ArenaCoolTime.Text(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Days are used only beyond a full day: exactly 24 hours still reads as hours, while three
    /// days and five hours reads as 3 days with the odd hours dropped.
    /// </summary>
    [Theory]
    [InlineData(3 * 24 * 60 + 5 * 60, "TIME_DAY_AGO", 3, 0)]
    [InlineData(24 * 60, "TIME_HOUR_MIN_AGO", 24, 0)]
    [InlineData(5 * 60 + 7, "TIME_HOUR_MIN_AGO", 5, 7)]
    [InlineData(60, "TIME_MIN_AGO", 0, 0)]
    [InlineData(45, "TIME_MIN_AGO", 45, 0)]
    public void ABattleOfTheLogSaysHowLongAgo(int minutes, string key, int first, int second) =>
        Assert.Equal(
            Localization.LocalizeFormat(key, first, second),
            ArenaBattleLogItem.Ago(TimeSpan.FromMinutes(minutes))
        );
}
