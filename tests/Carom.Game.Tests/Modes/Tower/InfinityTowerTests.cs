/*
 * Checks the rules behind the infinity tower's screens: parsing floor statistics, typed floor
 * numbers, reset countdowns, sign and slider positions, and the speed-up. Most are static
 * calculations called with plain values. The level count is one more than the highest floor, so a
 * count of 61 means floors 1 to 60. SlidingUis is the one stateful piece, passing a scroll change
 * from one control to the others.
 */
using Carom.Game.Battle;
using Carom.Game.Modes;
using Carom.Game.Tests.Data;
using LevelStats = Carom.Game.Modes.InfinityTowerScene.LevelStats;

namespace Carom.Game.Tests.Modes.Tower;

public sealed class InfinityTowerTests
{
    public InfinityTowerTests() => StaticData.Load();

    [Fact]
    public void StatisticsReadHexadecimalFieldsAndFillWhatIsMissingWithNothing()
    {
        // The first text holds one hexadecimal count per floor, so 1F4 is 500. The second holds
        // three fields per floor: 64, 32 and Ada become 100, 50 and the name. Floors past the end
        // of the texts get zeros and a null name, unlike an empty name that was sent.
        var stats = LevelStats.Parse("1F4|A|3", "0|0||64|32|Ada|C8|x|", levelCount: 5);

        Assert.Equal([500, 10, 3, 0, 0], stats.Select(level => level.clearUserCountS));
        Assert.Equal(new LevelStats(10, 100, 50, "Ada"), stats[1]);
        // A field that is not hexadecimal counts as nothing; the name beside it is still read.
        Assert.Equal(new LevelStats(3, 200, 0, ""), stats[2]);
        // A trailing partial triple is ignored.
        Assert.Equal(new LevelStats(0, 0, 0, null), stats[3]);
        Assert.Equal(5, LevelStats.Parse(null, null, 5).Count(level => level == new LevelStats(0, 0, 0, null)));
    }

    [Theory]
    [InlineData("7", 7)]
    [InlineData(" 12 ", 12)]
    [InlineData("60", 60)]
    [InlineData("61", null)]
    [InlineData("0", null)]
    [InlineData("-3", null)]
    [InlineData("seven", null)]
    [InlineData("", null)]
    [InlineData("99999999999", null)]
    public void ATypedFloorIsTakenOnlyWhenItIsAFloorOfTheTower(string text, int? level) =>
        Assert.Equal(level, InfinityTowerScene.ParseLevel(text, levelCount: 61));

    [Theory]
    [InlineData(-3, "0 climbing")]
    [InlineData(99_999, "99999 climbing")]
    [InlineData(100_000, "99999+ climbing")]
    [InlineData(2_500_000, "99999+ climbing")]
    public void AFloorsClimbersAreCountedUpToACap(int climbers, string shown) =>
        Assert.Equal(shown, InfinityTowerLevelUi.ChallengersText(climbers, "{0} climbing"));

    [Fact]
    public void TheCountdownShowsTimeInTheLastDayAndDaysBefore()
    {
        Assert.Equal("5:03:09", InfinityTowerScene.RemainingText(new TimeSpan(5, 3, 9), "DAY"));
        Assert.Equal("0:45:07", InfinityTowerScene.RemainingText(new TimeSpan(0, 45, 7), "DAY"));
        // Part days are dropped, so three days and two hours read as 3. The second argument is
        // used as the text key only from a full day on; below that the clock form appears.
        Assert.Equal(
            Localization.LocalizeFormat("INFINITY_TOWER_RESET_DATE", 3f),
            InfinityTowerScene.RemainingText(new TimeSpan(3, 2, 0, 0), "INFINITY_TOWER_RESET_DATE")
        );
        // The reset falls at midnight on the first of the next month. A time exactly on that
        // midnight counts the whole month ahead, hence 28 days on the first of February.
        Assert.Equal(
            TimeSpan.FromSeconds(1),
            InfinityTowerScene.UntilMonthlyReset(new DateTime(2030, 5, 31, 23, 59, 59))
        );
        Assert.Equal(TimeSpan.FromDays(28), InfinityTowerScene.UntilMonthlyReset(new DateTime(2030, 2, 1)));
    }

    [Fact]
    public void TheNoticeShowsOnlyInTheLastWeek()
    {
        Assert.Null(InfinityTowerSelectNotify.NoticeText(TimeSpan.FromDays(8)));
        Assert.Equal(
            Localization.LocalizeFormat("INFINITY_TOWER_RESET_DATE", 2f),
            InfinityTowerSelectNotify.NoticeText(new TimeSpan(2, 5, 0, 0))
        );
        // Unlike the countdown in the tower scene, the notice has no clock form, so its last day
        // reads as 0 days.
        Assert.Equal(
            Localization.LocalizeFormat("INFINITY_TOWER_RESET_DATE", 0f),
            InfinityTowerSelectNotify.NoticeText(new TimeSpan(0, 45, 7))
        );
    }

    /// <summary>
    /// The share is the count two places past the cleared floor's predecessor, at index cleared +
    /// 1, divided by all. With one floor cleared that is 40 / 100 = 0.4. A result of zero or a
    /// missing entry is raised to 0.01.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 40, 1f)]
    [InlineData(1, 100, 40, 0.4f)]
    [InlineData(1, 100, 0, 0.01f)]
    [InlineData(3, 100, 40, 0.01f)] // the list is too short for the floor above
    public void TheShareAheadCountsThoseAboveTheNextFloor(int cleared, int all, int above, float share)
    {
        List<LevelStats> stats = [new(all, 0, 0, null), new(all, 0, 0, null), new(above, 0, 0, null)];
        Assert.Equal(share, InfinityTowerUi.ShareAhead(cleared, stats), 3);
    }

    [Fact]
    public void FloorsStandOnTheStripAndOnTheSliderWhereTheyShould()
    {
        int[] levels = [1, 2, 3, 10];
        // The first step is 104 and each later one 97, so floor 10 stands at 104 + 8 × 97 = 880.
        Assert.Equal([0f, 104, 201, 880], levels.Select(level => InfinityTowerLevelSign.LevelPosition(level).Y));
        var top = GameDB.instance.infinityTowerInfo.levelCount - 1;
        Assert.Equal((0f, 1f), (InfinityTowerUi.levelToSlider(1), InfinityTowerUi.levelToSlider(top)));
        Assert.Equal(top, InfinityTowerUi.SliderToLevel(1));
    }

    /// <summary>
    /// The window spans nine signs, four on each side of the one in view: index 29 gives 25 to 33.
    /// At either end it shifts inward and keeps its size.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8)]
    [InlineData(1, 52, 60)] // the top eight floors and the coming-soon sign
    [InlineData(0.5f, 25, 33)] // floor 30, which sign index 29 shows
    public void TheSignWindowCentresOnTheFloorInViewWithinTheTower(float value, int front, int back) =>
        Assert.Equal((front, back), InfinityTowerUi.LevelSigns.Window(value, levelCount: 61));

    [Fact]
    public void AControlThatReportsAChangeIsNeverToldItBack()
    {
        var (strip, slider, signs) = (new object(), new object(), new object());
        var told = new List<string>();
        var registry = new InfinityTowerUi.SlidingUis();
        registry.Add(strip, _ => told.Add("strip"));
        registry.Add(slider, _ => told.Add("slider"));
        registry.Add(signs, _ => told.Add("signs"));

        // The sender is recognised by the object it registered with, and skipping it keeps a
        // control from answering its own change in a loop. A null sender matches none, so all
        // three are told in the order they were added.
        registry.Fire(slider, 0.5f);
        registry.Fire(null, 0.5f);

        Assert.Equal(["strip", "signs", "strip", "slider", "signs"], told);
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, false)]
    [InlineData(-1, 9, false)]
    [InlineData(5, -1, false)]
    public void TheSpeedUpOpensOnFloorsClearedBefore(int level, int cleared, bool open) =>
        Assert.Equal(open, BattleController_InfinityTower.WasCleared(level, cleared));
}
