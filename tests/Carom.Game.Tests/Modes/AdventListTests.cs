/*
 * Checks how advent and event dungeons are grouped, ordered, timed and dressed on their screens.
 * The tests put dungeons into the shared player database through Offer, and the list and the
 * popularity popup read them from there, so what counts is the content of that list at the time of
 * the call. The clock stands at noon, which makes a dungeon open or closed by its daily hours
 * alone. The remaining cases check pure functions for countdown texts, difficulty steps and
 * backdrops.
 */
using Carom.Game.Modes;
using Carom.Game.Tests.Data;
using Carom.Game.Units;

namespace Carom.Game.Tests.Modes;

public sealed class AdventListTests
{
    // Two advent dungeons of the data: group 1 (2000101, 2000102) and group 2 (2000201, 2000202).
    public AdventListTests()
    {
        StaticData.Load();
        TimeTool.Init(new DateTime(2030, 5, 10, 12, 0, 0));
        // The dungeon list belongs to a singleton and would otherwise carry one test's offers into
        // the next.
        UserDB.instance.eventdungeonList.Clear();
    }

    /// <summary>
    /// The dates run from yesterday to three days ahead, so only the hours decide: the open ones
    /// span the whole day, the closed ones 20:00 to 22:00. The dungeon is added to the shared list
    /// as well as returned.
    /// </summary>
    private static UserDB.EventDungeonInfo Offer(long serial, int baseId, int type, string difficulty, bool open = true)
    {
        var dungeon = new UserDB.EventDungeonInfo
        {
            event_srl = serial,
            base_id = baseId,
            dungeonType = type,
            difficult_string = difficulty,
            startdate = TimeTool.ServerNow.AddDays(-1),
            enddate = TimeTool.ServerNow.AddDays(3),
            starttime = open ? "00:00:00" : "20:00:00",
            endtime = open ? "23:59:59" : "22:00:00",
        };
        UserDB.instance.eventdungeonList.Add(dungeon);
        return dungeon;
    }

    [Fact]
    public void AGroupListsItsDifficultiesInOrderAndGroupsOrderByKindHoursPlayModeAndSerial()
    {
        // The hard dungeon is offered first with the lower serial, so the expected order, 12
        // before 11, can only come from the difficulty.
        Offer(11, 2000102, 1, "ADVENT_DUNGEON_LIST_DIFFICULT_HARD");
        Offer(12, 2000101, 1, "ADVENT_DUNGEON_LIST_DIFFICULT_EASY");
        Offer(21, 2000201, 2, "ADVENT_DUNGEON_LIST_DIFFICULT_NORMAL", open: false);
        // A dungeon without an advent record is not listed.
        Offer(30, 1101, 0, "");

        var groups = AdventDungeonListView.Groups();

        // Open before closed, although the closed group is played together.
        Assert.Equal(
            [
                [12, 11],
                [21],
            ],
            groups.Select(group => group.Select(dungeon => dungeon.event_srl))
        );
    }

    [Fact]
    public void ThePopularitysDungeonChoicesListAGroupEasiestFirstAndAGroupPlayedTogetherFirst()
    {
        // Group 1's hard dungeon bears the lower id.
        Offer(11, 2000101, 1, "ADVENT_DUNGEON_LIST_DIFFICULT_HARD");
        Offer(12, 2000102, 1, "ADVENT_DUNGEON_LIST_DIFFICULT_EASY");
        Offer(21, 2000201, 2, "ADVENT_DUNGEON_LIST_DIFFICULT_NORMAL");
        Offer(30, 1101, 0, "");

        // Group 2 leads because type 2 is played together. Within group 1 the easy dungeon comes
        // before the hard one despite its higher base id, and 1101 is left out.
        Assert.Equal(
            [2000201, 2000102, 2000101],
            HeroPopularityPopup.AdventChoices().Select(choice => choice.Dungeon.base_id)
        );
    }

    [Theory]
    [InlineData(0, 1, true, true, -1)] // an event dungeon comes before an advent one
    [InlineData(3, 1, false, true, -1)] // even when it is closed and the advent is open
    [InlineData(1, 2, true, true, 1)] // one played together comes before one played alone
    [InlineData(1, 1, true, true, 1)] // the higher serial first
    public void GroupsCompareByTheirFirstDungeons(int typeA, int typeB, bool openA, bool openB, int sign)
    {
        // The serials 5 and 6 settle only the last case, where type and hours are equal: the
        // higher one, b, comes first, so the result is positive.
        var a = Offer(5, 2000101, typeA, "", openA);
        var b = Offer(6, 2000201, typeB, "", openB);
        // Only the sign of a comparison carries meaning, so its size is dropped before comparing.
        Assert.Equal(sign, Math.Sign(AdventDungeonListView.CompareGroups(a, b)));
    }

    /// <summary>
    /// Hell raises the frame by 2 and Crazy by 1; an empty or unknown difficulty is treated like
    /// the lower ones and gives 0.
    /// </summary>
    [Theory]
    [InlineData("ADVENT_DUNGEON_LIST_DIFFICULT_HELL", 2)]
    [InlineData("ADVENT_DUNGEON_LIST_DIFFICULT_CRAZY", 1)]
    [InlineData("ADVENT_DUNGEON_LIST_DIFFICULT_HARD", 0)]
    [InlineData("", 0)]
    [InlineData("NOT_A_DIFFICULTY", 0)]
    public void OnlyHellAndCrazyRaiseTheDifficultyFrame(string difficulty, int step) =>
        Assert.Equal(step, AdventDifficultyBtn.DifficultyStep(difficulty));

    /// <summary>
    /// Exactly one day still reads as a clock, 24:00:00, so the hours are total hours. A negative
    /// span, such as two and a half hours past, stops at 00:00:00. The space ending each clock
    /// separates it from the suffix.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3, 9, "05:03:09 ")]
    [InlineData(0, 23, 59, 59, "23:59:59 ")]
    [InlineData(1, 0, 0, 0, "24:00:00 ")]
    [InlineData(0, 0, 0, -5, "00:00:00 ")]
    [InlineData(0, -2, -30, 0, "00:00:00 ")]
    public void LessThanADayLeftReadsAsAClockBeforeItsSuffix(
        int days,
        int hours,
        int minutes,
        int seconds,
        string clock
    ) =>
        Assert.Equal(
            clock + Localization.Localize("ADVENT_DUNGEON_OPEN_REMAIN_TIME"),
            DungeonClock.Text(new TimeSpan(days, hours, minutes, seconds), "ADVENT_DUNGEON_OPEN_REMAIN_TIME")
        );

    /// <summary>
    /// 2.9 days reads as 2, because the part of a day is cut off, not rounded.
    /// </summary>
    [Fact]
    public void MoreThanADayLeftReadsAsWholeDaysBeforeItsSuffix() =>
        Assert.Equal(
            Localization.LocalizeFormat("HOWLONG_DAY", 2)
                + " "
                + Localization.Localize("ADVENT_DUNGEON_OPEN_REMAIN_TIME"),
            DungeonClock.Text(TimeSpan.FromDays(2.9), "ADVENT_DUNGEON_OPEN_REMAIN_TIME")
        );

    [Fact]
    public void AClosedDungeonCountsDownToTodaysOpening()
    {
        var dungeon = Offer(7, 2000101, 1, "", open: false);

        // At noon an opening at 20:00 is eight hours away; the suffix is a localisation key, not
        // finished text.
        var (left, suffix, closed) = DungeonClock.Of(dungeon);

        Assert.True(closed);
        Assert.Equal(TimeSpan.FromHours(8), left);
        Assert.Equal("ADVENT_DUNGEON_OPEN_REMAIN_TIME", suffix);
    }

    /// <summary>
    /// An empty banner name falls back to the same backdrop as Shine.
    /// </summary>
    [Theory]
    [InlineData("BannerBG_Fire", "boss_bg_4")]
    [InlineData("BannerBG_Shine", "boss_bg_1")]
    [InlineData("BannerBG_Dark", "boss_bg_5")]
    [InlineData("", "boss_bg_1")]
    public void AnEventDungeonsBackdropFollowsItsBanner(string banner, string backdrop) =>
        Assert.Equal(backdrop, EventAdventDungeonScene.GetBGImageName(banner));
}
