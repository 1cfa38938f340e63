/*
 * Exercises the guild siege through the requests a client sends: starting a battle, reporting its
 * result, reading the siege's score lines and claiming a share of a past day. The tests move the
 * server's clock by hand, because the weekday picks the castle, the time of day closes it, and a
 * share can be claimed only once the fought day has ended. Fight, Info and Lines carry the usual
 * path from a battle to the score lines that are compared. A guild also holds made-up members with
 * scores of their own, so tests look for the player's line rather than expect it alone.
 */
using Carom.Server.Battles;
using Carom.Server.GuildSieges;

namespace Carom.Server.Tests;

public sealed class SiegeTests : IDisposable
{
    /// <summary>A Monday, so the castle of stage 1.</summary>
    private static readonly DateTimeOffset Morning = new(2030, 1, 7, 9, 0, 0, GameTime.Zone);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the clock, the guild and its
    /// sieges start afresh and no test sees another's scores.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// The clock is set before the sign-in, so the account and its guild membership begin on the
    /// Monday morning. Experience is raised before the request to join, and the guild's number
    /// comes from the search by name.
    /// </summary>
    public SiegeTests()
    {
        server.Clock.Now = Morning;
        client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp);
        var lanterns = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = lanterns });
    }

    public void Dispose() => server.Dispose();

    private JsonObject Info() => client.Post("getGuildSiegeInfo");

    /// <summary>
    /// Plays a whole battle: starts it, moves the clock on by the shortest accepted time, then
    /// reports a win. Without that step the result would be refused as too short. The clock stays
    /// moved afterwards, which matters to tests that add to it rather than set it.
    /// </summary>
    private JsonObject Fight(int score, int stage = 1)
    {
        client.Post("startUserGuildSiege", new { stageId = stage, mercenarySrl = 0 });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        return client.Post(
            "userGuildSiegeResult",
            new
            {
                stageId = stage,
                score,
                win = true,
            }
        );
    }

    /// <summary>
    /// Keeps the order in which the server sent the lines, since one test checks the sorting. The
    /// value tuples let two lists be compared by content, and a player without a line comes out of
    /// SingleOrDefault as (0, 0), so its score reads as 0.
    /// </summary>
    private static List<(long Gsn, int Score)> Lines(JsonObject info) =>
        [.. info["JOIN_LIST"]!.AsArray().Select(line => ((long)line!["GSN"]!, (int)line["SCORE"]!))];

    [Fact]
    public void AMemberFightsTheDaysCastleOnceAndItsScoreCountsForTheGuild()
    {
        var before = Info();
        Assert.Equal(0, (int)before["PLAY_COUNT"]!);

        var result = Fight(45_000);
        Assert.Equal(45_000, (int)result["GUILD_SIEGE_BEST_SCORE"]!);
        // The profile's record counts it as a guild battle, as the client plays it, not a story one.
        Assert.Equal(new Dictionary<int, int> { [11] = 1 }, client.State<Friends.BattleRecord>().Counts);
        Assert.True((int)result["GUILD_EXP"]! > 0);
        // The second battle of the day is already refused at its start, before any result could be
        // reported.
        Assert.Equal(
            ErrorCode.SiegeFoughtToday,
            client.ErrorOf("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 })
        );

        var after = Info();
        var lines = Lines(after);
        Assert.Equal(1, (int)after["PLAY_COUNT"]!);
        Assert.Contains((client.Gsn, 45_000), lines);
        // The guild's score is the sum of the listed lines, made-up members included, so it need
        // not equal the player's 45,000.
        Assert.Equal(lines.Sum(line => line.Score), (int)after["GUILD_SCORE"]!);
        // OrderByDescending is a stable sort, so lines with equal scores keep their places and
        // cannot fail this check.
        Assert.Equal(lines.OrderByDescending(line => line.Score), lines);
    }

    /// <summary>(seconds after the start, turns reported, refused as too soon)</summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 3, true)]
    [InlineData(3, 3, false)]
    public void ABattlesScoreComesNoSoonerThanTheBattleCouldEnd(double seconds, int turn, bool tooSoon)
    {
        client.Post("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 });
        // For three turns the limit lies above 2 seconds and at no more than 3: the report is
        // refused at 2 and accepted at 3.
        server.Clock.Now += TimeSpan.FromSeconds(seconds);
        var report = new
        {
            stageId = 1,
            score = 45_000,
            win = true,
            turn,
        };
        // A null from ErrorOf means that the request was accepted.
        Assert.Equal(tooSoon ? ErrorCode.BattleTooShort : null, client.ErrorOf("userGuildSiegeResult", report));
        Assert.Equal(tooSoon ? 0 : 45_000, Lines(Info()).SingleOrDefault(line => line.Gsn == client.Gsn).Score);
        if (!tooSoon)
            return;
        // A refusal leaves the battle open: the same report goes through once 3 more seconds have
        // passed, which makes 3 seconds for the one-turn case and 5 for the three-turn case.
        server.Clock.Now += TimeSpan.FromSeconds(3);
        client.Post("userGuildSiegeResult", report);
        Assert.Contains((client.Gsn, 45_000), Lines(Info()));
    }

    /// <summary>
    /// (round reported, turns reported, refused): Monday's castle gives its first two rounds 20 turns and its last 24, and
    /// a round that runs out of turns reports the turn after its last.
    /// </summary>
    [Theory]
    [InlineData(1, 21, false)]
    [InlineData(1, 22, true)]
    [InlineData(3, 25, false)]
    [InlineData(3, 26, true)]
    [InlineData(0, 25, false)]
    [InlineData(0, 26, true)]
    [InlineData(4, 1, true)]
    public void AResultClaimingMoreTurnsThanItsRoundAllowsIsRefused(int round, int turn, bool refused)
    {
        client.Post("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 });
        // Five minutes keep the check on the battle's length out of the way, so that the turn
        // count alone decides. The highest turn accepted is the round's turns plus one: 20 + 1 =
        // 21 for round 1 and 24 + 1 = 25 for round 3. Round 0 is held to the same 25 as the last
        // round, and round 4, which the castle lacks, is refused even with one turn.
        server.Clock.Now += TimeSpan.FromMinutes(5);
        var report = new
        {
            stageId = 1,
            score = 45_000,
            win = true,
            turn,
            roundindex = round,
        };
        Assert.Equal(refused ? ErrorCode.ImpossibleResult : null, client.ErrorOf("userGuildSiegeResult", report));
        Assert.Equal(refused ? 0 : 45_000, Lines(Info()).SingleOrDefault(line => line.Gsn == client.Gsn).Score);
    }

    [Fact]
    public void ASiegesGuildExperienceRaisesTheGuildsLevelAndCountsForItsWeek()
    {
        // Both values are filled in by the callback below, so they may be read only after Arrange
        // has run it.
        var (srl, level) = (0L, 0);
        client.Arrange(context =>
        {
            var own = context.OwnGuild();
            (srl, level) = (own.Srl, own.Guild.Level);
            // One point short of the next level's entry, so that any gain above zero raises the
            // level.
            own.Guild.Exp = context.Tables.Get<Guilds.GuildLevels>()[level + 1].Exp - 1;
        });
        // Looks the guild up by its number, not by its place in the ranking. First throws if the
        // guild is not listed, which fails the test.
        int WeekScore() =>
            (int)
                client.Post("getMyGuildRank")["GUILD_RANK_LIST"]!
                    .AsArray()
                    .First(guild => (long)guild!["SRL"]! == srl)!["WEEK_SCORE"]!;
        int week = WeekScore();

        int exp = (int)Fight(45_000)["GUILD_EXP"]!;

        Assert.True(exp > 0);
        Assert.Equal(level + 1, (int)client.Post("getGuildInfo", new { guildSrl = srl })["GUILD_INFO"]!["LEVEL"]!);
        // Compares with the score read before the battle, as the week may already hold experience.
        // The sum fits only if nothing else adds to the week between the two reads.
        Assert.Equal(week + exp, WeekScore());
    }

    [Fact]
    public void TheMadeUpMembersFightAtTheirOwnHourAndKeepTheirScores()
    {
        // The siege is first opened at one minute past midnight, then read again at 23:29, the
        // last minute before it closes.
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 0, 1, 0, GameTime.Zone);
        int early = Lines(Info()).Count;
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 23, 29, 0, GameTime.Zone);
        var late = Lines(Info());
        Assert.True(late.Count > early);
        // The player has not fought here, so the five lines all belong to made-up members.
        Assert.Equal(5, late.Count);
        // Reading again at the same moment must give the same scores, so they are kept and not
        // drawn anew for each request.
        Assert.Equal(late, Lines(Info()));
    }

    [Fact]
    public void ABattleIsRefusedOnAnotherDaysCastleAndOnceTheDayIsCounted()
    {
        Assert.Equal(
            ErrorCode.NotTodaysCastle,
            client.ErrorOf("startUserGuildSiege", new { stageId = 2, mercenarySrl = 0 })
        );
        // The close takes effect at 23:30 sharp; other tests still start battles at 23:29.
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 23, 30, 0, GameTime.Zone);
        Assert.Equal(
            ErrorCode.SiegeClosed,
            client.ErrorOf("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 })
        );
        // Neither refused start used up the player's battle for the day.
        Assert.Equal(0, (int)Info()["PLAY_COUNT"]!);
    }

    [Fact]
    public void TheNextDayTheLobbyPaysTheShareOfTheGradeOnce()
    {
        Fight(45_000);
        Assert.False((bool)client.Post("getGuildMainInfo")["HAS_SIEGE_REWARD"]!);

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.True((bool)client.Post("getGuildMainInfo")["HAS_SIEGE_REWARD"]!);
        int giftsBefore = client.State<Mailbox>().Gifts.Count;
        var reward = client.Post("getGuildSiegeResultReward");
        // The reward names the day that was fought, Monday as 1, and not the Tuesday on which it
        // is claimed.
        Assert.Equal(1, (int)reward["DAY_OF_WEEK"]!);
        Assert.True((int)reward["GUILD_POINT"]! > 0);
        Assert.True((int)reward["GOLD"]! > 0);
        // Claiming one share puts two gifts in the mailbox.
        Assert.Equal(giftsBefore + 2, client.State<Mailbox>().Gifts.Count);

        Assert.False((bool)client.Post("getGuildMainInfo")["HAS_SIEGE_REWARD"]!);
        Assert.Equal(ErrorCode.NoSiegeReward, client.ErrorOf("getGuildSiegeResultReward"));
    }

    [Fact]
    public void AShareWaitsUntilTakenThoughTheGuildHasFoughtSinceWithoutThePlayer()
    {
        Fight(45_000);
        // The player stays away on the Tuesday, whose siege the guild fights without it.
        server.Clock.Now = Morning.AddDays(2);
        Assert.True((bool)client.Post("getGuildMainInfo")["HAS_SIEGE_REWARD"]!);
        var reward = client.Post("getGuildSiegeResultReward");
        // It is Wednesday now, yet the share is still Monday's, and the lines that come with it
        // are those of Monday's siege.
        Assert.Equal(1, (int)reward["DAY_OF_WEEK"]!);
        Assert.Contains((client.Gsn, 45_000), Lines(reward));
        Assert.False((bool)client.Post("getGuildMainInfo")["HAS_SIEGE_REWARD"]!);
    }

    [Fact]
    public void TheSharesOfTwoDaysFoughtBeforeTheLobbyIsOpenedArePaidOneAfterTheOther()
    {
        Fight(45_000);
        server.Clock.Now = Morning.AddDays(1);
        Fight(30_000, stage: 2);
        // The player comes back to the lobby only on the Wednesday: the Monday's share was lost to the Tuesday's.
        server.Clock.Now = Morning.AddDays(2);
        var paidDays = new List<(int Day, int MyScore)>();
        // The flag is read anew before each claim, and a claim takes one day's share. The count
        // inside ends the test at a third payment, so a flag that never clears cannot keep the
        // loop running.
        while ((bool)client.Post("getGuildMainInfo")["HAS_SIEGE_REWARD"]!)
        {
            var reward = client.Post("getGuildSiegeResultReward");
            paidDays.Add(((int)reward["DAY_OF_WEEK"]!, Lines(reward).Single(line => line.Gsn == client.Gsn).Score));
            Assert.True(paidDays.Count <= 2, "a share paid twice");
        }
        // Both days are paid, the older first, each with the score of its own day.
        Assert.Equal([(1, 45_000), (2, 30_000)], paidDays);
        Assert.Equal(ErrorCode.NoSiegeReward, client.ErrorOf("getGuildSiegeResultReward"));
    }

    /// <summary>Another real member of the player's guild.</summary>
    private TestClient Guildmate()
    {
        // Joins the same guild on the same server as the main client, by the same steps as the
        // constructor, so that the two share one siege and one clock.
        var mate = server.SignInGuest();
        mate.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp);
        var lanterns = (long)mate.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        mate.Post("joinGuild", new { guildSrl = lanterns });
        return mate;
    }

    /// <summary>
    /// Only the body of a result for stage 1. Unlike Fight it neither starts a battle nor moves the
    /// clock, which lets a test put the close or midnight between start and report.
    /// </summary>
    private static object Report(int score) =>
        new
        {
            stageId = 1,
            score,
            win = true,
        };

    /// <summary>
    /// A battle begun before the close counts for its day until the day's shares are paid, which begins when the day
    /// has ended: every member is paid the same grade of one siege, and the record shows what was paid.
    /// </summary>
    [Fact]
    public void ASiegeIsReckonedUntilItsDayEndsAndStaysAsItsSharesPaidIt()
    {
        Fight(45_000);
        var (late, later) = (Guildmate(), Guildmate());
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 23, 29, 0, GameTime.Zone);
        // Both battles start a minute before the close; what tells them apart is when they are
        // reported, one before the first share is paid and one after.
        late.Post("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 });
        later.Post("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 });

        // Closed, but still being reckoned: a share paid now would miss the battles under way.
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 23, 45, 0, GameTime.Zone);
        Assert.False((bool)client.Post("getGuildMainInfo")["HAS_SIEGE_REWARD"]!);
        Assert.Equal(ErrorCode.NoSiegeReward, client.ErrorOf("getGuildSiegeResultReward"));
        // Reported at 23:45, after the close but before any share is paid, so the score still
        // enters Monday's lines.
        late.Post("userGuildSiegeResult", Report(60_000));

        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 0, 5, 0, GameTime.Zone);
        var paid = client.Post("getGuildSiegeResultReward");
        Assert.Contains((late.Gsn, 60_000), Lines(paid));

        // Reported once a share is paid, a battle counts for its fighter alone.
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 0, 30, 0, GameTime.Zone);
        Assert.Equal(70_000, (int)later.Post("userGuildSiegeResult", Report(70_000))["GUILD_SIEGE_BEST_SCORE"]!);
        var record = client.Post("getGuildSiegeLastRecord", new { day_of_week = 1 });
        Assert.Equal((int)paid["GUILD_SCORE"]!, (int)record["GUILD_SCORE"]!);
        Assert.Equal(Lines(paid), Lines(record));
        // The second member claims after the late report of 70,000 and still gets the guild score
        // the first was paid by.
        Assert.Equal((int)paid["GUILD_SCORE"]!, (int)late.Post("getGuildSiegeResultReward")["GUILD_SCORE"]!);
        // The battle was begun on Monday, so reporting it on Tuesday does not use up Tuesday's
        // battle.
        Assert.Equal(0, (int)later.Post("getGuildSiegeInfo")["PLAY_COUNT"]!);
    }

    [Fact]
    public void ABattleLeftOpenForAWeekDoesNotWipeTheWeekdaysSiegeUnderWay()
    {
        client.Post("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // Monday a week later at 23:00, before the close: the same weekday and castle as the open
        // battle, so only the date tells the two sieges apart.
        server.Clock.Now = Morning.AddDays(7).AddHours(14);
        var before = Lines(Info());
        Assert.NotEmpty(before);

        client.Post(
            "userGuildSiegeResult",
            new
            {
                stageId = 1,
                score = 45_000,
                win = true,
            }
        );
        // The week-old score neither joins today's lines nor clears them.
        Assert.Equal(before, Lines(Info()));
    }

    [Fact]
    public void ScoresAtTheTopOfTheirRangeLeaveTheSiegeReadable()
    {
        Fight(int.MaxValue);
        var info = Info();
        // The guild's score adds up its lines, so any other member's score on top of this one
        // would pass the range of int. The total must then come out as int.MaxValue, not wrap
        // round to a negative number.
        Assert.Equal(int.MaxValue, (int)info["GUILD_SCORE"]!);
        Assert.Contains((client.Gsn, int.MaxValue), Lines(info));
    }

    [Fact]
    public void AWeekdaysLastRecordAndAMembersWeekTellTheScores()
    {
        Fight(45_000);
        server.Clock.Now += TimeSpan.FromDays(1);
        var last = client.Post("getGuildSiegeLastRecord", new { day_of_week = 1 });
        Assert.Contains((client.Gsn, 45_000), Lines(last));
        Assert.Equal(45_000, (int)last["MY_BEST_SCORE"]!);
        // The made-up members fought the week before the player came.
        var earlier = Lines(client.Post("getGuildSiegeLastRecord", new { day_of_week = 3 }));
        Assert.Equal(5, earlier.Count);
        Assert.DoesNotContain(earlier, line => line.Gsn == client.Gsn);

        var week = client.Post("getGuildSiegeScoreList", new { gsn = client.Gsn })["LIST"]!.AsArray();
        // A player's week lists only the weekdays on which it fought, without zero entries for the
        // rest.
        Assert.Equal([(1, 45_000)], week.Select(day => ((int)day!["DAY_OF_WEEK"]!, (int)day["SCORE"]!)));

        var detail = client.Post("getUserGuildSiegeDetail", new { gsn = client.Gsn })["GUILD_SIEGE_INFO"]!.AsArray();
        Assert.Equal([(1, 45_000)], detail.Select(day => ((int)day!["DAY_OF_WEEK"]!, (int)day["BEST_SCORE"]!)));
    }

    [Fact]
    public void AMadeUpPlayersProfileShowsTheSiegesItFoughtOnTheServersClock()
    {
        // Nobody has opened the siege yet: the guild's book begins when the profile is asked for.
        var lanterns = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        // No other client has joined, so the first member who is not the player is a made-up one.
        var member = (long)
            client.Post("getGuildMemberList", new { guildSrl = lanterns })["GUILD_MEMBER_LIST"]!
                .AsArray()
                .First(entry => (long)entry!["GSN"]! != client.Gsn)!["GSN"]!;
        JsonArray Detail() =>
            client.Post("getUserGuildSiegeDetail", new { gsn = member })["GUILD_SIEGE_INFO"]!.AsArray();

        var week = Detail();
        // Tuesday to Sunday of the past week make six. The seventh weekday is the current Monday,
        // which the member may not have fought yet at nine in the morning.
        Assert.True(week.Count >= 6, $"{week.Count} weekdays");
        Assert.All(week, day => Assert.True((int)day!["BEST_SCORE"]! > 0));
        var bests = week.ToDictionary(day => (int)day!["DAY_OF_WEEK"]!, day => (int)day!["BEST_SCORE"]!);

        // Late on the same weekday a week on, before the siege closes: every made-up member has fought today.
        server.Clock.Now = Morning.AddDays(7).AddHours(14);
        var later = Detail().ToDictionary(day => (int)day!["DAY_OF_WEEK"]!, day => (int)day!["BEST_SCORE"]!);
        Assert.Equal(7, later.Count);
        // A new week may raise a weekday's best but never lower it. The lookup also throws if a
        // weekday shown earlier has gone missing.
        Assert.All(bests, best => Assert.True(later[best.Key] >= best.Value));
    }

    [Fact]
    public void TheMadeUpMembersFightEveryDayThatNobodyLooks()
    {
        // This first read opens the guild's book on the Monday, and needs a made-up member who has
        // fought by nine.
        var member = Lines(Info()).First(line => line.Gsn != client.Gsn).Gsn;

        // Ten days on, the book has not been opened since the Monday: the days between were fought all the same.
        server.Clock.Now = Morning.AddDays(10);
        var week = client.Post("getGuildSiegeScoreList", new { gsn = member })["LIST"]!.AsArray();
        var days = week.Select(day => (int)day!["DAY_OF_WEEK"]!).ToHashSet();
        // Ten days after the Monday is a Thursday, so the six days before it run from Friday, 5,
        // over Sunday, 0, to Wednesday, 3. Thursday itself may be in the list or not, hence a
        // superset and not an equal set.
        Assert.Superset(new HashSet<int> { 5, 6, 0, 1, 2, 3 }, days);
        Assert.All(week, day => Assert.True((int)day!["SCORE"]! > 0));
        var tuesday = Lines(client.Post("getGuildSiegeLastRecord", new { day_of_week = 2 }));
        Assert.Contains(tuesday, line => line.Gsn == member);
    }

    [Fact]
    public void AMadeUpMemberThatCameInAfterItsMinuteHasNotFoughtThatDay()
    {
        var member = Lines(Info()).First(line => line.Gsn != client.Gsn).Gsn;
        // It comes in late on the Tuesday, after the minute at which it fights; nobody looks until the Wednesday.
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 23, 29, 30, GameTime.Zone);
        client.Arrange(context => context.OwnGuild().Guild.Members[member].Joined = context.Now);
        server.Clock.Now = Morning.AddDays(2);
        var tuesday = Lines(client.Post("getGuildSiegeLastRecord", new { day_of_week = 2 }));
        // Shows that other members did fight on the Tuesday, so the missing line below is not just
        // due to an empty list.
        Assert.NotEmpty(tuesday);
        Assert.DoesNotContain(tuesday, line => line.Gsn == member);
    }

    [Fact]
    public void APlayerOutsideAGuildIsToldSo()
    {
        // Signs in on the same server but joins no guild. The castle and the hour are right for a
        // battle, so the missing guild is what both requests are refused for.
        var stranger = server.SignInGuest();
        Assert.Equal(ErrorCode.NotInGuild, stranger.ErrorOf("getGuildSiegeInfo"));
        Assert.Equal(
            ErrorCode.NotInGuild,
            stranger.ErrorOf("startUserGuildSiege", new { stageId = 1, mercenarySrl = 0 })
        );
    }
}
