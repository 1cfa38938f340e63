/*
 * Checks the store's lookups for rewards, shop resets, claim periods, VIP levels, package groups,
 * PvP grades, guild steps and quests against the built tables. Most tests take a ready store from
 * StaticData.Load(). Those that need another cell value start from StaticData.Unloaded(), change
 * it with Cell and end with Loaded(), because an edit counts only if it is made before the loaders
 * read the table. Results that depend on the date come from the clock, so such tests call
 * TimeTool.Init before they ask.
 */
namespace Carom.Game.Tests.Data;

public class RewardTableTests
{
    [Theory]
    [InlineData(GiftType.SILVER, 1500, "1,500 Silver", "Silver")]
    [InlineData(GiftType.AP_RECOVERY, -1, "Max AP", "AP")]
    [InlineData(GiftType.ITEM, 10010, "Weekday Key", "Weekday Key")]
    [InlineData(GiftType.SOULSTONE, 5010, "Tam's Soulstone", "Tam's Soulstone")]
    [InlineData(GiftType.BADGE, 5, "Badge 5", "")]
    [InlineData(GiftType.SOUL_DUNGEON_TICKET, 1, "", "")]
    [InlineData(GiftType.CHARACTER, 1, "", "")]
    public void RewardsAreNamed(GiftType type, int value, string name, string typeName)
    {
        var store = StaticData.Load();

        Assert.Equal((name, typeName), (store.GetGiftName((int)type, value), store.GetGiftTypeName((int)type, value)));
    }

    [Theory]
    [InlineData("21", 13, 18)]
    [InlineData("24", 18, 24)]
    [InlineData("21", 22, 24 + 3)]
    public void TheRandomShopResetsNextInTheFuture(string lastReset, int hour, int expectedHour)
    {
        var store = StaticData.Load();
        store.EditBalanceSetting("reset_random_auto_1", "3");
        store.EditBalanceSetting("reset_random_auto_5", lastReset);
        // The clock stands at half past the given hour. At 22:30 the day's last reset, 21, is
        // over, so the next is the first setting, 3, on the following day: 24 + 3 hours, which
        // also crosses from March into April. A setting of 24 means the midnight that ends the
        // day.
        var day = new DateTime(2030, 3, 31);
        TimeTool.Init(day.AddHours(hour + 0.5));

        Assert.Equal(day.AddHours(expectedHour), store.GetRandomShopNextResetTime());
    }

    [Fact]
    public void ClaimPeriodsFollowTheServersDate()
    {
        var store = StaticData.Load();
        var day = new DateTime(2031, 7, 4);
        TimeTool.Init(day.AddHours(12));

        // Both periods are returned at noon, although the second has not begun; only their date
        // comes from the clock.
        Assert.Equal(
            [(day.AddHours(11), day.AddHours(14)), (day.AddHours(18), day.AddHours(21))],
            store.GetFreeRewardInfo("meal")!.eventList.Select(period => (period.begin, period.end))
        );
        // The end is the last tick of 4 July, not midnight, so it still falls on the same date.
        Assert.Equal(day.AddDays(1).AddTicks(-1), store.GetFreeRewardInfo("vip_tickets")!.eventList.Single().end);
    }

    [Fact]
    public void VipCanBeSwitchedAfterTheLoad()
    {
        var store = StaticData.Load();
        // 499 and 500 lie on either side of the step to level 2, and 999999 shows that a large
        // total stays at level 5.
        int[] points = [0, 499, 500, 999999];

        // Switched off, the list shrinks to a single row of level 0, and every total yields that
        // one shared instance. Switching on again has to clear vipLevelInfoOff as well as restore
        // the steps.
        store.ReloadVipInfo(false);
        Assert.All(points, total => Assert.Same(store.vipLevelInfoOff, store.GetVipLevelInfoByPoint(total)));
        Assert.Equal(0, Assert.Single(store._GetVipLevelInfoList()).vip_level);

        store.ReloadVipInfo(true);
        Assert.Equal([0, 1, 2, 5], points.Select(total => store.GetVipLevelInfoByPoint(total)!.vip_level));
        Assert.Null(store.vipLevelInfoOff);
    }

    [Fact]
    public void RowsOfOnePackageGroupAreJoined()
    {
        // The edit puts a second row into group 1. Assert.Single then fails if the rows stay
        // separate records, and the ten types show the order in which they are joined.
        var store = StaticData.Unloaded().Cell("PackageItem.txt", 1, "random_package_id", "1").Loaded();

        Assert.Equal([2, 1, 4, 4, 0, 2, 6, 0, 0, 0], Assert.Single(store.GetPackageItemInfo(1)!).reward_type);
    }

    /// <summary>
    /// Below the top, points alone pick the grade, as 150 and 2499 show. At 9000 points the rank
    /// decides: 5 is a Champion, 50 a Grandmaster, while 0 and 500 get the name without a number,
    /// its trailing space kept.
    /// </summary>
    [Theory]
    [InlineData(150, 5, "Bronze II")]
    [InlineData(2499, 1, "Diamond V")]
    [InlineData(9000, 5, "Champion 5")]
    [InlineData(9000, 50, "Grandmaster 50")]
    [InlineData(9000, 0, "Grandmaster ")]
    [InlineData(9000, 500, "Grandmaster ")]
    public void PvpGradesGoByPointsAndThenByRank(int points, int rank, string name) =>
        Assert.Equal(name, StaticData.Load().GetPVPGradeInfo(points, rank)?.GetGradeName(rank));

    [Fact]
    public void GuildStepsAreFoundAtTheirEdges()
    {
        var store = StaticData.Load();

        // Levels 10 and 15 cost the same 22500.
        Assert.Equal(
            (500, 22500, 22500),
            (store.GetGuildLevelUpExp(1), store.GetGuildLevelUpExp(10), store.GetGuildLevelUpExp(15))
        );
        Assert.Equal(
            (39, -1, 0),
            (
                store.GetGuildBuffAttackStat(4, 999),
                store.GetGuildBuffAttackStat(4, -30),
                store.GetGuildBuffDefenseStat(1, 999)
            )
        );
        // 50000 is the first donation of level 2, so 49999 is still level 1; a negative amount
        // gives 0, and the top level has no upper end.
        Assert.Equal(
            (0, 1, 2, 4),
            (
                store.GetGuildDonationLevel(-1),
                store.GetGuildDonationLevel(49999),
                store.GetGuildDonationLevel(50000),
                store.GetGuildDonationLevel(int.MaxValue)
            )
        );
        Assert.Equal(
            (null, 2),
            (store.GetGuildAttendanceRewardInfo(1, 0), store.GetGuildAttendanceRewardInfo(1, 9)?.reward_list.Count)
        );
        // A lookup of the next step gives null once the last step is reached, so callers have to
        // expect it.
        Assert.Equal(
            (300, null),
            (store.GetGuildHuntingPointNextReward(100)?.condition_point, store.GetGuildHuntingPointNextReward(1000))
        );
        Assert.Equal((2, null), (store.GetGuildSiegeNextGrade(100000)?.grade, store.GetGuildSiegeNextGrade(1000000)));
    }

    [Fact]
    public void AchievementStepsShareAKeyAndWeeksStartOnMonday()
    {
        var store = StaticData.Unloaded().Cell("DailyQuest.txt", 0, "on", "0").Loaded();
        var sunday = new DateTime(2030, 3, 17);

        Assert.Null(store.GetQuestInfo(1));
        Assert.Equal("Today's Dungeon", store.GetQuestInfo(2)?.quest_name);
        // 2003 is a later step of the achievement that starts at 2001 and shares its key; 102 is
        // its own key.
        Assert.Equal((2001, 102), (store.GetQuestKey(2003), store.GetQuestKey(102)));
        // DayOfWeek counts Sunday as 0, yet the week starts on Monday, so Sunday the 17th goes
        // back six days to the 11th rather than on to the 18th. Quest 201 counts from the first of
        // the month.
        Assert.Equal(new DateTime(2030, 3, 11), store.GetQuestInfo(101)!.PeriodStart(sunday));
        Assert.Equal(new DateTime(2030, 3, 1), store.GetQuestInfo(201)!.PeriodStart(sunday));
    }
}
