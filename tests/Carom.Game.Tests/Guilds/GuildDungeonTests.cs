/*
 * Checks the rules behind the guild dungeon's screens: the countdown to the daily reset, the enemy
 * and reward cards, medals, weekday icons, stored parties, the best member and what a party place
 * costs. Most are static functions that take their input as arguments, so each case stands alone.
 * The gauge is the exception: it holds its next reset date and moves it on when a tick passes it.
 * The second class follows round maps as a helper switches scene objects on and off.
 */
using Carom.Game.Guilds;

namespace Carom.Game.Tests.Guilds;

public sealed class GuildDungeonTests
{
    /// <summary>
    /// The reset is at 03:00 and must lie strictly after now: at 02:59:30 it is today's, 30 seconds
    /// away, while at 03:00:00 exactly it is already tomorrow's.
    /// </summary>
    [Theory]
    [InlineData("2030-01-07 02:59:30", "2030-01-07 03:00:00", "00:00:30")]
    [InlineData("2030-01-07 03:00:01", "2030-01-08 03:00:00", "23:59:59")]
    [InlineData("2030-01-07 03:00:00", "2030-01-08 03:00:00", "00:00:00")]
    [InlineData("2030-01-07 23:10:00", "2030-01-08 03:00:00", "03:50:00")]
    public void TheCountdownRunsToTheFirstResetAfterNow(string now, string reset, string shown)
    {
        var at = DateTime.Parse(now);
        var next = GuildDungeonRemainTimeGauge.CalculateResetDate(at, 3, 0);
        Assert.Equal(DateTime.Parse(reset), next);
        // A reset at this very moment has passed; a whole day left shows its hours, minutes and seconds components.
        Assert.Equal(shown, GuildDungeonRemainTimeGauge.Format(next - at));
    }

    [Theory]
    [InlineData("2030-01-07 02:59:30", 0, "00:00:30")]
    [InlineData("2030-01-07 03:00:03", 1, "23:59:57")]
    // A tick that comes hours late, after the frame loop stalled, tells the reset once and counts to the next.
    [InlineData("2030-01-07 07:30:00", 1, "19:30:00")]
    public void ATickPastTheResetTellsItBeforeShowingTheTimeLeft(string now, int told, string shown)
    {
        var times = 0;
        var gauge = new GuildDungeonRemainTimeGauge
        {
            resetHour = 3,
            resetDate = DateTime.Parse("2030-01-07 03:00:00"),
            onTimeIsUpDelegate = () => times++,
        };
        // Remaining calls the delegate when now is past resetDate and then counts to the following
        // reset: at 03:00:03 it tells once and leaves 23:59:57.
        var left = gauge.Remaining(DateTime.Parse(now));
        Assert.Equal((told, shown), (times, GuildDungeonRemainTimeGauge.Format(left)));
        // After a late tick the time left must already belong to the next reset, so it is never
        // zero or negative in these cases.
        Assert.True(left > TimeSpan.Zero);
    }

    /// <summary>
    /// Zero and negative ids are dropped, a repeated id keeps its first place, and the list stops
    /// at five: 106 would be the sixth kind and is left out.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 101, 102, 101, 103, 104, 105, 106 }, new long[] { 101, 102, 103, 104, 105 })]
    [InlineData(new long[] { 0, 0, 301 }, new long[] { 301 })]
    [InlineData(new long[] { -4, 7, 7 }, new long[] { 7 })]
    public void TheEnemyCardsShowEachKindOnceInOrderAndFiveAtMost(long[] spawns, long[] cards) =>
        Assert.Equal(cards, GuildDungeonInfo.EnemyKinds([.. spawns]));

    [Fact]
    public void OnlyThreeRewardsOfARealTypeAreShown()
    {
        int[] types = [5, 0, 7, 9, 11];
        List<RandomRewardMgr.RandomRewardBox> rewards =
        [
            .. types.Select(type => new RandomRewardMgr.RandomRewardBox(type, type * 10, 1)),
        ];
        // Type 0 is skipped without using up a place, so 5, 7 and 9 fill the three and 11 falls
        // off the end.
        Assert.Equal([5, 7, 9], GuildDungeonInfo.ShownRewards(rewards).Select(reward => reward.rewardType));
    }

    /// <summary>
    /// A threshold belongs to the higher medal: for icon 2, 860,000 earns silver and one point less
    /// bronze. Zero and negative scores still give bronze, so there is no result below it.
    /// </summary>
    [Theory]
    [InlineData(2, 860_000, UserSiegeDetailIcon.Grade_Silver)]
    [InlineData(2, 859_999, UserSiegeDetailIcon.Grade_Bronze)]
    [InlineData(2, 2_000_000, UserSiegeDetailIcon.Grade_Gold)]
    [InlineData(1, 0, UserSiegeDetailIcon.Grade_Bronze)]
    [InlineData(5, -10, UserSiegeDetailIcon.Grade_Bronze)]
    public void ABestScoreEarnsTheMedalOfItsWeekdaysThresholds(int icon, int best, int medal) =>
        Assert.Equal(medal, UserSiegeDetailIcon.Medal(icon, best));

    /// <summary>
    /// Day numbers start at Sunday = 0 while icons start at Monday = 0, so a weekday's icon is one
    /// less and Sunday wraps to 6. The two functions must stay inverses of each other.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    public void SundayIsTheLastIconAndMondayTheFirst(int dayOfWeek, int icon)
    {
        Assert.Equal(icon, UserGuildBattleDetailInfo.IconOf(dayOfWeek));
        Assert.Equal(dayOfWeek, UserGuildBattleDetailInfo.DayOf(icon));
    }

    /// <summary>
    /// Entries of -1 are kept and hold their place. An entry that does not parse is dropped
    /// altogether, so the serials after it move up: "11,x,13" gives two entries, not three.
    /// </summary>
    [Theory]
    [InlineData("", new long[0])]
    [InlineData("11,12,-1,-1,-1,-1", new long[] { 11, 12, -1, -1, -1, -1 })]
    [InlineData("11,x,13", new long[] { 11, 13 })]
    public void TheStoredPartyReadsTheSerialsItHolds(string stored, long[] serials) =>
        Assert.Equal(serials, GuildDungeonArrangeUnitPanel.ParseSlots(stored));

    [Fact]
    public void OfEqualBestScoresTheLaterClearingMemberStandsFirst()
    {
        static Guild.DungeonMemberInfo Member(long gsn, int score) =>
            new(
                Json.ParseObject(
                    $$"""{"GSN":{{gsn}},"NAME":"m{{gsn}}","LEVEL":1,"LEADER_CHARACTER_ID":0,"SCORE":{{score}},"PROGRESS_DUNGEON_ID":1}"""
                )!
            );
        // Members 2 and 3 tie at 90, and 3 wins because it stands later in the list; a search that
        // replaced the best only on a strictly higher score would return 2.
        Assert.Equal(3, GuildDungeonStageItem.BestOf([Member(1, 50), Member(2, 90), Member(3, 90), Member(4, 10)]).gsn);
    }

    /// <summary>
    /// The guild dungeon passes rearrange: false and counts one for a hero whether it fought or
    /// not. With rearrange: true a hero that has fought costs nothing, and a fresh one still costs
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 1, 1)]
    public void APartyPlaceCostsOneExceptAHeroThatFoughtWhereItMayComeBack(bool fought, int guild, int labyrinth)
    {
        Assert.Equal(guild, GuildDungeonUiShare.DungeonImpl.CountingDelta(rearrange: false, fought));
        Assert.Equal(labyrinth, GuildDungeonUiShare.DungeonImpl.CountingDelta(rearrange: true, fought));
    }
}

public sealed class GuildDungeonHelperTests
{
    [Fact]
    public void OpeningARoundShowsItsMapAndTintsTheOverlayWhileActivatingShowsThatMapAlone()
    {
        SceneObject Map(string name)
        {
            // Each map starts switched off, so an active one later can only have been opened by
            // the helper.
            var map = new SceneObject(name);
            map.SetActive(false);
            return map;
        }
        var (first, second) = (Map("Round0"), Map("Round1"));
        var helper = new SceneObject("Helper").Add<GuildDungeonHelper>();
        helper.rounds = [first, second, null];
        helper.texture = new SceneObject("Overlay").Add<Picture>();
        helper.screenOverwrapTextureColor = [Color.White, Theme.Danger, Theme.Teal];

        Assert.Same(second, helper.OpenRound(1));
        Assert.Equal(Theme.Danger, helper.texture.Color);
        // The third round has no map, so null comes back and the overlay keeps the earlier tint,
        // although a colour is listed for that round.
        Assert.Null(helper.OpenRound(2));
        Assert.Equal(Theme.Danger, helper.texture.Color);
        helper.OpenRound(0);
        // OpenRound switches its map on without closing others, so both are showing by now.
        Assert.True(first.ActiveSelf && second.ActiveSelf);

        // ActiveRound is the exclusive call: it shows the first map and switches the second off.
        Assert.Same(first, helper.ActiveRound(0));
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }
}
