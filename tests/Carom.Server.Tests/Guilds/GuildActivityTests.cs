/*
 * Runs the guild features end to end by posting client requests to a test server and checking
 * replies, wallets and saved state. xUnit builds a new instance for each test, so the constructor
 * gives each one its own server, with a funded guest who has joined the guild Lanterns. Time
 * passes only when a test moves the server's clock, so hourly gains, daily limits and weekly
 * closes can be worked out exactly. Made-up members and guilds also gain by the hour, so many
 * tests read a value first and then check the change from it.
 */
using System.Globalization;
using Carom.Server.Guilds;
using Carom.Server.War;

namespace Carom.Server.Tests;

/// <summary>Donations and buffs, attendance, praise, lending and the weekly ranking, for a member of a made-up guild.</summary>
public sealed class GuildActivityTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;
    private readonly long guildSrl;

    public GuildActivityTests()
    {
        client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp;
            // Enough for every payment made here: the largest is a donation of 50,000 silver, and
            // a donation of 100 crystals comes on top of it in one test.
            context.Player.Wallet.Add(Currency.Silver, 200_000);
            context.Player.Wallet.Add(Currency.Crystal, 1_000);
        });
        // Lanterns takes members at once; its five members are made up.
        guildSrl = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl });
    }

    /// <summary>
    /// xUnit calls this after each test, so a moved clock or a filled gauge does not reach the next
    /// one.
    /// </summary>
    public void Dispose() => server.Dispose();

    private long Wallet(Currency kind) => client.State<Wallet>()[kind];

    /// <summary>
    /// This is more than a read: the request also takes the caller's attendance for the day, which
    /// the attendance test relies on.
    /// </summary>
    private JsonObject Main() => client.Post("getGuildMainInfo");

    /// <summary>
    /// Finds a buff by the same number that a donation sends as its buff field. First throws when
    /// the reply has no buff of that type, so a missing buff fails the test.
    /// </summary>
    private JsonNode Buff(JsonObject reply, int type) =>
        reply["BUFF_LIST"]!.AsArray().First(buff => (int)buff!["BUFF_TYPE"]! == type)!;

    [Fact]
    public void ADonationFillsTheGaugeAndAFullGaugeRunsTheBuffForADay()
    {
        Assert.Equal(
            ErrorCode.NothingDonated,
            client.ErrorOf(
                "userGuildBuffDonation",
                new
                {
                    buff = 1,
                    type = 1,
                    value = 0,
                }
            )
        );
        // One above the largest donation accepted further down, which is 50,000.
        Assert.Equal(
            ErrorCode.DonationTooLarge,
            client.ErrorOf(
                "userGuildBuffDonation",
                new
                {
                    buff = 1,
                    type = 1,
                    value = 50_001,
                }
            )
        );
        // Lanterns is of level 4: it has reached attack and defense, not experience.
        Assert.Equal(
            ErrorCode.BuffNotReached,
            client.ErrorOf(
                "userGuildBuffDonation",
                new
                {
                    buff = 3,
                    type = 1,
                    value = 10,
                }
            )
        );
        // Read after the three refusals, so the balances compared below cover the two accepted
        // donations alone.
        var (silver, crystals) = (Wallet(Currency.Silver), Wallet(Currency.Crystal));

        // Attack's step at level 4 fills at 100,000 points: one silver is a point, a crystal 500.
        var reply = client.Post(
            "userGuildBuffDonation",
            new
            {
                buff = 1,
                type = 1,
                value = 50_000,
            }
        );
        // Half of the 100,000 points: the gauge shows them, and without a running buff the reply
        // leaves END_DATE out altogether.
        Assert.Equal(
            (50_000, false),
            ((int)reply["BUFF_INFO"]!["BUFF_GAUGE"]!, reply["BUFF_INFO"]!.AsObject().ContainsKey("END_DATE"))
        );
        Assert.Equal(
            (1, 50_000, 50_000),
            ((int)reply["DONATION_TYPE"]!, (int)reply["DONATION_VALUE"]!, (int)reply["DONATION_POINT"]!)
        );
        reply = client.Post(
            "userGuildBuffDonation",
            new
            {
                buff = 1,
                type = 2,
                value = 100,
            }
        );
        // 100 crystals at 500 points each bring the other 50,000. The full gauge is spent at once
        // on starting the buff, so it reads 0 and not 100,000.
        Assert.Equal(0, (int)reply["BUFF_INFO"]!["BUFF_GAUGE"]!);
        Assert.Equal(server.Clock.Now.AddDays(1), DateTimeOffset.Parse((string)reply["BUFF_INFO"]!["END_DATE"]!));
        Assert.Equal((silver - 50_000, crystals - 100), (Wallet(Currency.Silver), Wallet(Currency.Crystal)));
        // DONATION_POINT adds up across donations, 50,000 from silver and 50,000 from crystals,
        // and does not drop when the gauge empties.
        Assert.Equal(100_000, (int)reply["DONATION_POINT"]!);

        // While it runs, donations gather towards the next run, and the made-up members add theirs by the hour.
        server.Clock.Now += TimeSpan.FromHours(2);
        var running = Buff(Main(), 1);
        Assert.True(running.AsObject().ContainsKey("END_DATE"));
        var gathered = (int)running["BUFF_GAUGE"]!;
        // Two hours of five members' points, halved because their gifts are spread over the two
        // buffs the guild has reached.
        Assert.Equal(2 * 5 * GuildBuffHandlers.MadeUpPointsPerHour / 2, gathered);
        // This makes 26 hours since the buff started, two past its end. The points gathered
        // meanwhile are too few to start another run.
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.False(Buff(client.Post("getGuildBuffInfo"), 1).AsObject().ContainsKey("END_DATE"));
    }

    /// <summary>The lobby's refresh tells the buffs as the guild screens do; an account in no guild is told of none.</summary>
    [Fact]
    public void TheLobbysRefreshCarriesTheGuildsBuffsAsTheyStand()
    {
        // Posted for its effect, with the reply unused: the gauge expected below counts the five
        // hours from this moment.
        client.Post("getGuildBuffInfo");
        server.Clock.Now += TimeSpan.FromHours(5);
        // The refresh is asked for before the guild screen, so it has to bring in the five hours
        // of gifts by itself and cannot lean on the other request having done so.
        var refreshed = client.Post("resetMainMenuEvent", new { flag = 1 })["BUFF_LIST"]!.ToJsonString();
        Assert.Equal(client.Post("getGuildBuffInfo")["BUFF_LIST"]!.ToJsonString(), refreshed);
        // Five made-up members give by the hour, spread over the two buffs that Lanterns has reached.
        Assert.Contains("\"BUFF_GAUGE\":" + 5 * 5 * GuildBuffHandlers.MadeUpPointsPerHour / 2, refreshed);

        // This guest joins no guild. The list must still be there, only empty.
        var loner = server.SignInGuest();
        Assert.Empty(loner.Post("resetMainMenuEvent", new { flag = 1 })["BUFF_LIST"]!.AsArray());
    }

    /// <summary>The week's contribution counts from the ranking's weekly close; the made-up members' gifts are theirs.</summary>
    [Fact]
    public void TheWeeksContributionStartsAfreshAtTheCloseAndMadeUpMembersGiftsCountAsTheirs()
    {
        // Asks for the buffs first so that the made-up members' gifts up to now are counted before
        // the list is read. The master comes apart from the other members in the reply and is
        // joined to them here, so that nobody is missed.
        List<JsonObject> Members()
        {
            client.Post("getGuildBuffInfo");
            var reply = client.Post("getGuildMemberList", new { guildSrl });
            return
            [
                reply["MASTER_INFO"]!.AsObject(),
                .. reply["GUILD_MEMBER_LIST"]!.AsArray().Select(entry => entry!.AsObject()),
            ];
        }
        (int All, int Week) Given(JsonObject member) =>
            ((int)member["CONTRIBUTIVENESS"]!, (int)member["WEEK_CONTRIBUTIVENESS"]!);
        JsonObject Mine() => Members().Single(member => (long)member["GSN"]! == client.Gsn);

        // Called for its effect alone: it settles the made-up members' gifts at the starting time,
        // so that the two hours measured below start from here.
        Members();
        var given = (int)
            client.Post(
                "userGuildBuffDonation",
                new
                {
                    buff = 1,
                    type = 1,
                    value = 1_000,
                }
            )["DONATION_POINT"]!;
        Assert.Equal((given, given), Given(Mine()));

        server.Clock.Now += TimeSpan.FromHours(2);
        var madeUp = Members().Where(member => (long)member["GSN"]! != client.Gsn).ToList();
        Assert.Equal(5, madeUp.Count);
        // Each member is credited with the full hourly points, while a single buff's gauge
        // receives only its share of them.
        const int TwoHours = 2 * GuildBuffHandlers.MadeUpPointsPerHour;
        Assert.All(madeUp, member => Assert.Equal((TwoHours, TwoHours), Given(member)));

        // One minute after the next weekly close. The donation made before it stays in the total
        // but leaves the week's figure at 0.
        server.Clock.Now = GuildRanking.WeekStart(server.Clock.Now).AddDays(7).AddMinutes(1);
        Assert.Equal((given, 0), Given(Mine()));
        client.Post(
            "userGuildBuffDonation",
            new
            {
                buff = 1,
                type = 1,
                value = 10,
            }
        );
        // The total carries on from the earlier donation, while the week holds just the 10 points
        // given since the close.
        Assert.Equal(given + 10, Given(Mine()).All);
        Assert.Equal(10, Given(Mine()).Week);
    }

    /// <summary>
    /// Made-up gifts are brought up to date when somebody looks, and one look makes up for 48 hours
    /// at most.
    /// </summary>
    [Fact]
    public void TheMadeUpMembersDonationsWhileNobodyLooksCountForTwoDaysOnly()
    {
        int Gauge() => (int)Buff(client.Post("getGuildBuffInfo"), 2)["BUFF_GAUGE"]!;
        // Five made-up members give by the hour, spread over the two buffs that Lanterns has reached.
        const int Hourly = 5 * GuildBuffHandlers.MadeUpPointsPerHour / 2;
        // This reading also sets the moment from which the absence is measured.
        var before = Gauge();
        server.Clock.Now += TimeSpan.FromDays(10);
        var back = Gauge();
        // Ten days are 240 hours, of which 48 count. The second half of the pair reads the gauge
        // again at the same time, to show that another look does not hand out a further two days.
        Assert.Equal((before + 48 * Hourly, back), (back, Gauge()));
        server.Clock.Now += TimeSpan.FromHours(1);
        // Counting goes on from the last look, so one hour adds one hour's points and none of the
        // eight days that were dropped.
        Assert.Equal(back + Hourly, Gauge());
    }

    /// <summary>
    /// Each case adds up to 300 silver. Rounding every donation down by itself would earn 3, 2 and
    /// 0 points of experience, so the guild has to carry the remainder from one donation to the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300 })]
    [InlineData(new[] { 150, 150 })]
    [InlineData(new[] { 99, 99, 99, 3 })]
    public void SilverEarnsTheGuildTheSameExperienceHoweverItIsSplitIntoDonations(int[] donations)
    {
        int Exp() => (int)Main()["GUILD_INFO"]!["EXP"]!;
        // Whatever remainder the guild already holds does not matter, because 300 gauge points
        // always add exactly three whole hundreds.
        var before = Exp();
        foreach (var value in donations)
            client.Post(
                "userGuildBuffDonation",
                new
                {
                    buff = 2,
                    type = 1,
                    value,
                }
            );
        // A hundred gauge points earn a point of experience, and one silver is a point.
        Assert.Equal(before + 3, Exp());
    }

    [Fact]
    public void TheLobbyTakesTheDaysAttendanceAndTheNextDayPaysItsGradeOnce()
    {
        // Posted to take today's attendance; the list read next shows the time it was taken.
        Main();
        var me = client.Post("getUserGuildAttendList")["LIST"]!
            .AsArray()
            .First(entry => (long)entry!["GSN"]! == client.Gsn)!;
        Assert.Equal(server.Clock.Now, DateTimeOffset.Parse((string)me["LAST_ATTEND_TIME"]!));
        // Attendance is paid a day later, so on the day itself there is nothing to claim, neither
        // by the flag nor by the request.
        Assert.False((bool)Main()["IS_GET_ATTEND_REWARD"]!);
        Assert.Equal(ErrorCode.NoAttendanceReward, client.ErrorOf("getUserGuildAttendReward"));

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.True((bool)Main()["IS_GET_ATTEND_REWARD"]!);
        var gifts = client.State<Mailbox>().Gifts.Count;
        var reward = client.Post("getUserGuildAttendReward");
        // Of six members, those who attended yesterday reach grade 2 from five, else grade 1.
        Assert.InRange((int)reward["COUNT"]!, 1, 6);
        Assert.Equal((int)reward["COUNT"]! >= 5 ? 2 : 1, (int)reward["GRADE"]!);
        // The reward goes to the mailbox, one gift for each entry of the list. That is why the
        // gifts are counted just before the claim.
        Assert.Equal(gifts + reward["REWARD_LIST"]!.AsArray().Count, client.State<Mailbox>().Gifts.Count);
        Assert.Equal(ErrorCode.NoAttendanceReward, client.ErrorOf("getUserGuildAttendReward"));
        Assert.False((bool)Main()["IS_GET_ATTEND_REWARD"]!);
    }

    [Fact]
    public void AMemberPraisesTwoOthersADayForSilverAndGuildPoints()
    {
        var silver = Wallet(Currency.Silver);
        // The master is not in this list, and the caller is filtered out. At least three others
        // are needed: two to praise and a third to be refused.
        var others = client.Post("getGuildMemberList", new { guildSrl })["GUILD_MEMBER_LIST"]!
            .AsArray()
            .Select(entry => (long)entry!["GSN"]!)
            .Where(gsn => gsn != client.Gsn)
            .ToList();
        Assert.Equal(
            ErrorCode.CannotPraiseSelf,
            client.ErrorOf("praiseGuildMember", new { guildSrl, praiseGsn = client.Gsn })
        );
        var reply = client.Post("praiseGuildMember", new { guildSrl, praiseGsn = others[0] });
        Assert.Equal((1000, 1, 10), ((int)reply["COST"]!, (int)reply["PRAISE_COUNT"]!, (int)reply["GUILD_POINT"]!));
        // One praise is still left today, so this refusal can only come from naming the same
        // member twice.
        Assert.Equal(
            ErrorCode.AlreadyPraisedToday,
            client.ErrorOf("praiseGuildMember", new { guildSrl, praiseGsn = others[0] })
        );
        client.Post("praiseGuildMember", new { guildSrl, praiseGsn = others[1] });
        // The third member has not been praised yet, so it is the limit of two a day that refuses
        // here.
        Assert.Equal(
            ErrorCode.PraisedEnoughToday,
            client.ErrorOf("praiseGuildMember", new { guildSrl, praiseGsn = others[2] })
        );
        // Two praises at 1,000 silver and 10 guild points each; the refused ones cost and earned
        // nothing.
        Assert.Equal((silver - 2000, 20L), (Wallet(Currency.Silver), Wallet(Currency.GuildPoint)));
        var praised = client.Post("getGuildMemberList", new { guildSrl })["PRAISE_LIST"]!.AsArray();
        Assert.Equal(others.Take(2), praised.Select(entry => (long)entry!["PRAISE_GSN"]!));

        // The count goes by the day, so the next day starts again from 0.
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(0, (int)Main()["PRAISE_COUNT"]!);
    }

    /// <summary>
    /// The member list numbers a friendship for the praise panel's friend button: 0 for a request that waits on the
    /// caller, which the button opens the friend screen's requests to answer, 1 for the caller's own request, which the
    /// row marks, 2 for friends.
    /// </summary>
    [Fact]
    public void TheMemberListTellsARequestToAnswerFromOneSentAndFromAFriend()
    {
        // A second real account is needed, because each side's view of the same friendship is read
        // with its own client.
        var other = server.SignInGuest();
        other.Post("joinGuild", new { guildSrl });
        // Gives the friendship as the viewer sees it, so one request can read 1 for its sender and
        // 0 for its receiver.
        int StateIn(TestClient viewer, long gsn) =>
            (int)
                viewer.Post("getGuildMemberList", new { guildSrl })["GUILD_MEMBER_LIST"]!
                    .AsArray()
                    .Single(entry => (long)entry!["GSN"]! == gsn)!["FRIEND_STATE"]!;
        // A friend request names its target by name and not by number, so the name is looked up in
        // the member list.
        string NameOf(long gsn) =>
            (string)
                client.Post("getGuildMemberList", new { guildSrl })["GUILD_MEMBER_LIST"]!
                    .AsArray()
                    .Single(entry => (long)entry!["GSN"]! == gsn)!["NAME"]!;

        // With no friendship and no request, both sides read -1.
        Assert.Equal((-1, -1), (StateIn(client, other.Gsn), StateIn(other, client.Gsn)));
        client.Post("friendRequest", new { friendName = NameOf(other.Gsn) });
        Assert.Equal((1, 0), (StateIn(client, other.Gsn), StateIn(other, client.Gsn)));
        other.Post("acceptFriend", new { friendGsn = client.Gsn });
        Assert.Equal((2, 2), (StateIn(client, other.Gsn), StateIn(other, client.Gsn)));
    }

    /// <summary>
    /// A hero keeps to one duty: one who defends the war base is not lent, and one lent is not placed on the base,
    /// while one that stood there before it was lent, as an older save may have it, keeps its place.
    /// </summary>
    [Fact]
    public void AHeroDefendsTheWarBaseOrIsLentButNotBoth()
    {
        long[] heroes = [];
        client.Arrange(context => heroes = [.. context.Player.Roster.Characters.Take(2).Select(unit => unit.Serial)]);
        // The line-up travels as JSON text inside the request, with the post's number as key and
        // the hero's serial as value. Serial 7 gives {"0":7}; the doubled braces are how an
        // interpolated string writes single ones.
        string LineUp(long serial) => $"{{\"0\":{serial}}}";

        client.Post("setupPVPDefenseUnit", new { strDefenseUnit = LineUp(heroes[0]) });
        Assert.Equal(
            ErrorCode.CannotLendDefender,
            client.ErrorOf("setGuildMercenary", new { characterSrl = heroes[0] })
        );
        // The refused request must leave nothing behind in the saved lending.
        Assert.Empty(client.State<Lending>().Heroes);

        client.Post("setGuildMercenary", new { characterSrl = heroes[1] });
        Assert.Equal(
            ErrorCode.WarDefenderLent,
            client.ErrorOf("setupPVPDefenseUnit", new { strDefenseUnit = LineUp(heroes[1]) })
        );
        // A refused line-up changes nothing: the first hero still holds the post.
        Assert.Equal([heroes[0]], client.State<WarLineUp>().Posts.Select(post => post.Serial));

        // Written straight into the saved state, because the request refuses to lend a defender
        // and this mix could not be reached through it.
        client.Arrange(context =>
            context.Player.State<Lending>().Heroes.Add(new() { Serial = heroes[0], Since = context.Now })
        );
        client.Post("setupPVPDefenseUnit", new { strDefenseUnit = LineUp(heroes[0]) });
        Assert.Equal([heroes[0]], client.State<WarLineUp>().Posts.Select(post => post.Serial));
    }

    /// <summary>
    /// Pay is worked out when the hero is called back, from whole hours out and hires, both capped
    /// at eight hours. Two heroes are lent at the same moment and called back at different times to
    /// show both sides of the cap.
    /// </summary>
    [Fact]
    public void ALentHeroEarnsByTheHourAndByItsHiresUpToTheLongestTime()
    {
        long[] heroes = [];
        int grade = 0;
        client.Arrange(context =>
        {
            heroes = [.. context.Player.Roster.Characters.Take(3).Select(unit => unit.Serial)];
            // Read from the first character only, yet used for the second hero's pay as well, so
            // the test counts on both having the same grade.
            grade = context.Tables.Get<CharacterCatalog>()[context.Player.Roster.Characters[0].Id].Int("class_grade");
        });
        client.Post("setGuildMercenary", new { characterSrl = heroes[0] });
        // Tried while a place is still free, so it is the hero being out already that refuses. The
        // third hero below is refused because two are lent.
        Assert.Equal(ErrorCode.AlreadyLent, client.ErrorOf("setGuildMercenary", new { characterSrl = heroes[0] }));
        client.Post("setGuildMercenary", new { characterSrl = heroes[1] });
        Assert.Equal(ErrorCode.LendingFull, client.ErrorOf("setGuildMercenary", new { characterSrl = heroes[2] }));
        var lent = client.Post("getGuildMercenaryList", new { guildSrl })["GUILD_MERCENARY_LIST"]!.AsArray();
        Assert.Contains(
            lent,
            entry => (long)entry!["CHARACTER_SRL"]! == heroes[0] && (long)entry["GSN"]! == client.Gsn
        );
        // Each made-up member lends its leader.
        Assert.Equal(2 + 5, lent.Count);

        // Three and a half hours out: three whole hours, and a made-up member's hire every two hours.
        server.Clock.Now += TimeSpan.FromHours(3.5);
        var mine = client.Post("getArrangeGuildMercenary")["ARRANGE_GUILD_MERCENARY_INFO"]!.AsArray();
        // One whole span of two hours fits into three and a half, so there is one hire.
        Assert.Equal(1, (int)mine[0]!["RENTAL_COUNT"]!);
        var before = Wallet(Currency.Silver);
        var reply = client.Post("recoveryGuildMercenary", new { characterSrl = heroes[0] });
        var pay = GuildFormulas.LendingPay(3, grade, 1, 50);
        Assert.Equal(pay, (int)reply["COST"]!);
        Assert.Equal(before + pay, Wallet(Currency.Silver));
        Assert.Equal(ErrorCode.NotLent, client.ErrorOf("recoveryGuildMercenary", new { characterSrl = heroes[0] }));

        // Past the longest time of eight hours, hours and hires stop counting.
        server.Clock.Now += TimeSpan.FromHours(20);
        reply = client.Post("recoveryGuildMercenary", new { characterSrl = heroes[1] });
        // The second hero has been out for 23.5 hours, of which 8 count. Its hires stop there too:
        // 8 / 2 = 4, where the whole time would give 11.
        Assert.Equal(GuildFormulas.LendingPay(8, grade, 4, 50), (int)reply["COST"]!);
    }

    /// <summary>
    /// Two real members take part: one lends a hero and the other takes it into a stage, so the
    /// hire can be checked from both sides.
    /// </summary>
    [Fact]
    public void AMemberHiresAnothersLentHeroOnceAPeriodAndTheHireCountsTowardsItsPay()
    {
        var lender = server.SignInGuest();
        lender.Post("joinGuild", new { guildSrl });
        long hero = 0;
        lender.Arrange(context => hero = context.Player.Roster.Characters[0].Serial);
        lender.Post("setGuildMercenary", new { characterSrl = hero });

        // The hire is part of starting a stage. Whether it worked is told by a flag in the reply
        // and not by an error code, so the refused hires below also go through Post.
        var start = client.Post("startUserPvE", new { baseId = 1101, mercenarySrl = hero });
        Assert.Equal((true, hero), ((bool)start["RENTAL_MERCENARY_SUCCESS"]!, (long)start["RENTAL_MERCENARY_SRL"]!));
        var listed = client.Post("getGuildMercenaryList", new { guildSrl })["GUILD_MERCENARY_LIST"]!
            .AsArray()
            .First(entry => (long)entry!["CHARACTER_SRL"]! == hero)!;
        Assert.Equal(server.Clock.Now, DateTimeOffset.Parse((string)listed["RENTAL_DATE"]!));
        // Within the rest the hero cannot be hired again by the same member, and a stranger's hero never.
        Assert.False(
            (bool)client.Post("startUserPvE", new { baseId = 1101, mercenarySrl = hero })["RENTAL_MERCENARY_SUCCESS"]!
        );
        Assert.False(
            (bool)
                client.Post("startUserPvE", new { baseId = 1101, mercenarySrl = 999_999 })["RENTAL_MERCENARY_SUCCESS"]!
        );

        // The lender's own hire and the made-up members' (none yet, within the first hour) make one.
        var lent = lender.Post("getArrangeGuildMercenary")["ARRANGE_GUILD_MERCENARY_INFO"]!.AsArray();
        // The repeated hire that was refused is not counted either, or this would read 2.
        Assert.Equal(1, (int)lent[0]!["RENTAL_COUNT"]!);
    }

    /// <summary>
    /// 2030-01-07 is a Monday. The second and third cases stand on either side of the boundary:
    /// 02:59 still belongs to the week before, and 03:00 sharp opens the new one. The last shows
    /// that Sunday night is still in the same week.
    /// </summary>
    [Theory]
    [InlineData("2030-01-08 10:00", "2030-01-07 03:00")]
    [InlineData("2030-01-07 02:59", "2029-12-31 03:00")]
    [InlineData("2030-01-07 03:00", "2030-01-07 03:00")]
    [InlineData("2030-01-13 23:59", "2030-01-07 03:00")]
    public void AWeekBeginsOnMondayAtThree(string now, string start) =>
        Assert.Equal(At(start), GuildRanking.WeekStart(At(now)));

    [Fact]
    public void DonationsRankTheGuildForTheWeekAndTheWeeksCloseRemembersItsPlace()
    {
        // Throws when the guild is not on the page received, so it also checks that the right page
        // was asked for.
        JsonNode Own(JsonObject reply) =>
            reply["GUILD_RANK_LIST"]!.AsArray().First(guild => (long)guild!["SRL"]! == guildSrl)!;
        var before = (int)Own(client.Post("getMyGuildRank"))["WEEK_SCORE"]!;
        // A hundred crystals are 50,000 gauge points, which earn the guild 500 experience.
        client.Post(
            "userGuildBuffDonation",
            new
            {
                buff = 1,
                type = 2,
                value = 100,
            }
        );
        var mine = client.Post("getMyGuildRank");
        var rank = (int)mine["RANK"]!;
        // Ranks count from 1, so one is taken off before dividing: rank PageSize is the last on
        // page 1, and the next rank opens page 2.
        Assert.Equal((rank - 1) / GuildRanking.PageSize + 1, (int)mine["PAGE"]!);
        var entry = Own(mine);
        // The clock has not moved since the first reading, so nobody's hourly gains mix in and the
        // difference is the donation's 500 alone.
        Assert.Equal((rank, before + 500), ((int)entry["RANK"]!, (int)entry["WEEK_SCORE"]!));
        Assert.Equal(7, (int)client.Post("getguildRankTotalCount")["TOTAL_COUNT"]!);
        Assert.Equal(ErrorCode.MalformedRequest, client.ErrorOf("getGuildRankList", new { page = 101 }));

        // The exact moment of the close, when no hour of the new week has passed, so the week's
        // scores read 0. The page is found from the old rank, and the test needs that rank to have
        // held until the close.
        server.Clock.Now = At("2030-01-14 03:00");
        var page = client.Post("getGuildRankList", new { page = (rank - 1) / GuildRanking.PageSize + 1 });
        entry = Own(page);
        Assert.Equal((rank, 0), ((int)entry["PREV_RANK"]!, (int)entry["WEEK_SCORE"]!));
        Assert.Equal(0, (int)page["GUILD_WEEK_EXP"]!);
    }

    /// <summary>
    /// The first case looks in the season's last week and the second a week earlier, so that a
    /// whole further week goes by unseen before the season closes.
    /// </summary>
    [Theory]
    [InlineData("2030-01-21 04:00", "2030-01-21 03:00")]
    [InlineData("2030-01-14 04:00", "2030-01-14 03:00")]
    public void TheCloseOfAWeekAndOfASeasonPlacesEachGuildByAllItScoredUntilThen(string look, string lookedWeek)
    {
        // Nobody looks from an hour into a week of the season that began on 2029-12-31 until after the season's close:
        // the week looked at is the guild's last, and its place is that week's.
        var (season, week, close) = (At("2029-12-31 03:00"), At(lookedWeek), At("2030-01-28 03:00"));
        server.Clock.Now = At(look);
        client.Post(
            "userGuildBuffDonation",
            new
            {
                buff = 1,
                type = 2,
                value = 100,
            }
        );
        server.Clock.Now = At("2030-01-28 05:00");
        // Two pages hold all the guilds, and the count of seven below makes sure of it. PREV_RANK
        // is the place the server remembered.
        var rows = Enumerable
            .Range(1, 2)
            .SelectMany(page => client.Post("getGuildRankList", new { page })["GUILD_RANK_LIST"]!.AsArray())
            .Select(row => ((long)row!["SRL"]!, (int)row["PREV_RANK"]!))
            .ToList();
        Assert.Equal(7, rows.Count);

        // Every guild here is made up and gains by the hour; ours also earned 500 from the donation.
        int Score(DateTimeOffset from, DateTimeOffset until, long srl) =>
            GuildRanking.MadeUpScore(srl, from, until) + (srl == guildSrl ? 500 : 0);
        // Works out the expected places without the server's ranking: higher score first, the
        // lower guild number first on a tie, and places counted from 1.
        Dictionary<long, int> Places(DateTimeOffset from, DateTimeOffset until) =>
            rows.Select(row => row.Item1)
                .OrderByDescending(srl => Score(from, until, srl))
                .ThenBy(srl => srl)
                .Select((srl, index) => (srl, index + 1))
                .ToDictionary();
        var weekly = Places(week, week.AddDays(7));
        Assert.All(rows, row => Assert.Equal(weekly[row.Item1], row.Item2));

        // The season's result covers everything since its start, not just the week looked at. The
        // donation fell inside the season in both cases, so its 500 is in the score.
        var reward = client.Post("guildRankSeasonEndReward");
        Assert.Equal(
            (Places(season, close)[guildSrl], Score(season, close, guildSrl)),
            ((int)reward["RANK"]!, (int)reward["EXP"]!)
        );
    }

    /// <summary>
    /// The caller donates nothing here, so all movement in the ranking comes from the made-up
    /// gains.
    /// </summary>
    [Fact]
    public void TheMadeUpGuildsPassOneAnotherInTheWeekAndNoneLosesScore()
    {
        var orders = new HashSet<string>();
        var last = new Dictionary<string, int>();
        // From one hour into the week, every six hours, 28 looks in all. The loop ends before the
        // close, because scores start again from 0 there and would look like a loss.
        for (var now = At("2030-01-07 04:00"); now < At("2030-01-14 03:00"); now += TimeSpan.FromHours(6))
        {
            server.Clock.Now = now;
            var rows = Enumerable
                .Range(1, 2)
                .SelectMany(page => client.Post("getGuildRankList", new { page })["GUILD_RANK_LIST"]!.AsArray())
                .Select(row => ((string)row!["NAME"]!, (int)row["WEEK_SCORE"]!))
                .ToList();
            // Each different order of names is kept once, so a second entry in the set means that
            // some guild passed another.
            orders.Add(string.Join(" ", rows.Select(row => row.Item1)));
            foreach (var (name, score) in rows)
            {
                // A guild not seen before counts as 0, and an equal score passes: standing still
                // is allowed, falling is not.
                Assert.True(score >= last.GetValueOrDefault(name), $"{name} fell to {score} at {now}");
                last[name] = score;
            }
        }
        Assert.True(orders.Count > 1, $"the guilds stood in one order all week: {string.Join(" | ", orders)}");
    }

    /// <summary>
    /// Reads the text as the game's local time, with the zone's offset attached whatever the
    /// machine's own time zone is. Text in another format throws.
    /// </summary>
    private static DateTimeOffset At(string local) =>
        new(DateTime.ParseExact(local, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), GameTime.Zone);
}
