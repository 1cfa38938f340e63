/*
 * Drives the guild requests of a test server through a signed-in guest and checks the replies, the
 * error codes and the stored state behind them. Each test gets its own server and guest from the
 * constructor, so guilds, silver and clock start afresh. Time moves by hand through server.Clock:
 * made-up applicants, joiners and answers fall due with it, and a later request brings them about.
 * Found makes a guild, AnApplicant draws somebody to it and AMember takes that one in, in this
 * order. Arrange reaches into the server's state where a test needs what no request here gives.
 */
using Carom.Server.GuildDungeons;
using Carom.Server.Guilds;
using Carom.Server.GuildSieges;
using Carom.Server.Requests;

namespace Carom.Server.Tests;

public sealed class GuildHandlerTests : IDisposable
{
    /// <summary>
    /// An emblem colour as the requests take it: nine digits, three to a channel.
    /// </summary>
    private const string White = "255255255";
    private readonly TestServer server = new();
    private readonly TestClient client;

    public GuildHandlerTests()
    {
        client = server.SignInGuest();
        // Level 10 meets the join conditions of Lanterns and Thornwood but stays below that of
        // Dusklight, which the refusal in the joining test rests on. The silver pays for a
        // founding, which costs 10,000.
        client.Arrange(context =>
        {
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp;
            context.Player.Wallet.Add(Currency.Silver, 100_000);
        });
    }

    public void Dispose() => server.Dispose();

    /// <summary>A made-up applicant, accepted by the master; answers its account number.</summary>
    private long AMember(long srl)
    {
        // The client must be the master of this guild, as both reading the requests and answering
        // them are the master's rights. A call also moves the clock on by one ApplicantInterval.
        var (gsn, _) = AnApplicant(srl);
        client.Post(
            "acceptJoinGuild",
            new
            {
                requestGsn = gsn,
                guildSrl = srl,
                isAccept = 1,
            }
        );
        return gsn;
    }

    [Fact]
    public void ThePowerRankingNamesEachPlayersGuildAndNoneForAPlayerWithout()
    {
        // A function and not a value, so that the ranking is asked for again after the guest has
        // joined.
        JsonObject Ranking() => client.Post("getTeamPowerRank", new { page = 0 });
        Assert.Equal("", (string)Ranking()["MYINFO"]!["GUILDNAME"]!);
        // Starling, the strongest of the made-up players, is the master of Lanterns.
        var first = Ranking()["RANKLIST"]!.AsArray()[0]!;
        Assert.Equal(("Starling", "Lanterns"), ((string)first["NAME"]!, (string)first["GUILDNAME"]!));

        // Lanterns takes members at once, so the next ranking shows the guild with no move of the
        // clock.
        client.Post("joinGuild", new { guildSrl = SerialOf("Lanterns") });
        Assert.Equal("Lanterns", (string)Ranking()["MYINFO"]!["GUILDNAME"]!);
    }

    /// <summary>
    /// Read from the stored wallet at the time of the call, so a test must take the amount before
    /// the step it wants to measure.
    /// </summary>
    private long Silver => client.State<Wallet>()[Currency.Silver];

    /// <summary>
    /// The guild must exist: a search without a match answers an empty object, and the lookup here
    /// would then throw.
    /// </summary>
    private long SerialOf(string name) =>
        (long)client.Post("searchGuild", new { guildName = name })["GUILD_INFO"]!["SRL"]!;

    /// <summary>
    /// Founds a guild for the client and answers its serial. Join type 1 keeps newcomers waiting
    /// for an answer, while 0 lets them in at once.
    /// </summary>
    private long Found(string name = "Owlbears", int joinType = 1) =>
        (long)
            client.Post(
                "createGuild",
                new
                {
                    guildName = name,
                    guildType = joinType,
                    emblemIndex = 4,
                    emblemBgColor = "055055055",
                    emblemShapeColor = White,
                }
            )["GUILD_SRL"]!;

    /// <summary>
    /// Asking has an effect of its own: a rise in level or a new master is told in one reply and no
    /// longer in the next, so a test that checks these must count its calls.
    /// </summary>
    private JsonObject Main() => client.Post("getGuildMainInfo");

    /// <summary>
    /// Waits for a made-up applicant and answers who it is. It takes the first entry of the list,
    /// which is sure to be the new one only when nobody else is waiting.
    /// </summary>
    private (long Gsn, string Name) AnApplicant(long srl)
    {
        // The clock has to move before the list is asked for, as an applicant falls due once the
        // interval has passed.
        server.Clock.Now += MadeUpGuilds.ApplicantInterval;
        var entry = client.Post("getGuildJoinRequestList", new { guildSrl = srl })["GUILD_JOIN_REQUEST_LIST"]![0]!;
        return ((long)entry["GSN"]!, (string)entry["NAME"]!);
    }

    [Fact]
    public void FoundingCostsSilverOnceAndMakesTheFounderMaster()
    {
        var before = Silver;
        var srl = Found();
        // The cost is checked as a difference, so it holds whatever silver the guest had before.
        Assert.Equal(before - 10_000, Silver);
        var info = Main()["GUILD_INFO"]!;
        // The founder is the master and the one member, and 4 is the emblem index that Found
        // sends.
        Assert.Equal(
            (client.Gsn, 1, 4),
            ((long)info["MASTER_GSN"]!, (int)info["MEMBER_COUNT"]!, (int)info["EMBLEM_SHAPE"]!)
        );
        Assert.Equal(srl, (long)client.Post("checkJoinGuild")["GUILD_INFO"]!["GUILD_SRL"]!);
        // The list once read "level 0 or higher" for it, a level no account has.
        var config = client.Post("getGuildConifg", new { guildSrl = srl })["GUILD_CONFIG"]!;
        Assert.Equal(1, (int)config["JOIN_CONDITION"]!);
    }

    /// <summary>An applicant in the game reads as seen now; the master once read it as long ago as it signed in.</summary>
    [Fact]
    public async Task AnApplicantInTheGameIsSeenNowAndOneGoneAtItsSignIn()
    {
        var srl = Found();
        var applicant = server.SignInGuest();
        // Taken before the clock moves on, as this is the time an applicant outside the game must
        // show.
        var signedIn = server.Clock.Now;
        applicant.Post("joinGuild", new { guildSrl = srl });
        // Eight minutes set the sign-in apart from now; without them both assertions below would
        // accept the same time.
        server.Clock.Now += TimeSpan.FromMinutes(8);
        // Asks the master's list afresh at each call and picks the entry by account number, so a
        // made-up applicant in the same list would not disturb it.
        DateTimeOffset Seen() =>
            DateTimeOffset.Parse(
                (string)
                    client.Post("getGuildJoinRequestList", new { guildSrl = srl })["GUILD_JOIN_REQUEST_LIST"]!
                        .AsArray()
                        .Single(entry => (long)entry!["GSN"]! == applicant.Gsn)!["LAST_LOGIN_TIME"]!,
                System.Globalization.CultureInfo.InvariantCulture
            );

        Assert.Equal(signedIn, Seen());
        var invitation = applicant.Post("changeChatChannel", new { channelID = 3 });
        // The open chat connection is what puts the applicant in the game, so it has to last until
        // the final assertion; the using declaration closes it at the end of the method.
        using var chat = await TestSocket.Open(invitation);
        await chat.SignIn(invitation, applicant.Gsn);
        Assert.Equal(server.Clock.Now, Seen());
    }

    [Fact]
    public void ARefusedFoundingChangesNothing()
    {
        var before = Silver;
        // The guild is called Thornwood, so a name that differs in case alone counts as taken.
        Assert.Equal(ErrorCode.GuildNameTaken, client.ErrorOf("checkDuplicateGuild", new { guildName = "THORNWOOD" }));
        // A name in use, one of ten letters, one with a colour tag in it and an empty one. The
        // emblem sent with them is a good one, which leaves the name as the reason for the
        // refusal.
        foreach (
            var (name, code) in new[]
            {
                ("Thornwood", ErrorCode.GuildNameTaken),
                ("Tenletters", ErrorCode.GuildNameNotAllowed),
                ("[ff0000]x", ErrorCode.GuildNameNotAllowed),
                ("", ErrorCode.GuildNameNotAllowed),
            }
        )
            Assert.Equal(
                code,
                client.ErrorOf(
                    "createGuild",
                    new
                    {
                        guildName = name,
                        guildType = 0,
                        emblemIndex = 1,
                        emblemBgColor = White,
                        emblemShapeColor = White,
                    }
                )
            );
        // Here the name is free and the emblem is at fault: index 20 is one past 19, which the
        // settings test gets accepted.
        Assert.Equal(
            ErrorCode.BadEmblem,
            client.ErrorOf(
                "createGuild",
                new
                {
                    guildName = "Owls",
                    guildType = 0,
                    emblemIndex = 20,
                    emblemBgColor = White,
                    emblemShapeColor = White,
                }
            )
        );
        // Checked once after all the refusals, so a single one that took silver or left a guild
        // behind would show.
        Assert.Equal(before, Silver);
        Assert.Null(client.Post("checkJoinGuild")["GUILD_INFO"]);
    }

    [Fact]
    public void JoiningFollowsTheGuildsJoinType()
    {
        // Three guilds that turn the guest away on the spot, each for a reason of its own: no
        // room, a join type that admits nobody, and a level above the guest's 10.
        var refusals = new[]
        {
            ("Emberkin", ErrorCode.GuildFull),
            ("Owlwatch", ErrorCode.GuildTakesNoMembers),
            ("Dusklight", ErrorCode.BelowJoinCondition),
        };
        foreach (var (name, code) in refusals)
            Assert.Equal(code, client.ErrorOf("joinGuild", new { guildSrl = SerialOf(name) }));
        // A refused request must not leave an application behind either, since a waiting one would
        // show here with join status 1.
        Assert.Null(client.Post("checkJoinGuild")["GUILD_INFO"]);

        var moonmoth = SerialOf("Moonmoth");
        // Join status 1 means that the application waits for an answer; 2, seen in other tests,
        // means that the player is in.
        Assert.Equal(1, (int)client.Post("joinGuild", new { guildSrl = moonmoth })["JOIN_STATUS"]!);
        var thornwood = SerialOf("Thornwood");
        Assert.Equal(1, (int)client.Post("joinGuild", new { guildSrl = thornwood })["JOIN_STATUS"]!);
        // Applying to Thornwood has taken the place of the application to Moonmoth, so there is
        // nothing left to cancel there.
        Assert.Equal(ErrorCode.NotAnApplicant, client.ErrorOf("cancelGuild", new { guildSrl = moonmoth }));

        server.Clock.Now += MadeUpGuilds.AnswerDelay;
        // The cancellation comes after the answer was due and before any other request, so it has
        // to settle the answer itself and find that it is too late.
        Assert.Equal(ErrorCode.JoinAlreadyAnswered, client.ErrorOf("cancelGuild", new { guildSrl = thornwood }));
        Assert.Equal(thornwood, (long)Main()["GUILD_INFO"]!["SRL"]!);
        // Lanterns would take the guest at once, so the refusal comes from the membership in
        // Thornwood.
        Assert.Equal(ErrorCode.AlreadyInGuild, client.ErrorOf("joinGuild", new { guildSrl = SerialOf("Lanterns") }));
    }

    [Fact]
    public void AMadeUpGuildThatRefusesLeavesTheApplicantFree()
    {
        // Moonmoth accepts the application and then turns it down, unlike the guilds that refuse
        // the request itself.
        client.Post("joinGuild", new { guildSrl = SerialOf("Moonmoth") });
        server.Clock.Now += MadeUpGuilds.AnswerDelay;
        Assert.Null(client.Post("checkJoinGuild")["GUILD_INFO"]);
        // Status 2 shows that the refusal left no application or waiting time that keeps the guest
        // out of another guild.
        Assert.Equal(2, (int)client.Post("joinGuild", new { guildSrl = SerialOf("Lanterns") })["JOIN_STATUS"]!);
    }

    [Fact]
    public void TheMasterAnswersMadeUpApplicants()
    {
        var srl = Found();
        var (first, _) = AnApplicant(srl);
        Assert.Equal(1, (int)Main()["JOIN_REQUEST_COUNT"]!);
        // Result 2 stands for an applicant taken in and 3, further down, for one turned away.
        Assert.Equal(
            2,
            (int)
                client.Post(
                    "acceptJoinGuild",
                    new
                    {
                        requestGsn = first,
                        guildSrl = srl,
                        isAccept = 1,
                    }
                )["RESULT_JOIN"]!
        );
        // The first answer took the applicant off the list, so a repeated one finds nobody and
        // cannot add the member twice.
        Assert.Equal(
            ErrorCode.NotAnApplicant,
            client.ErrorOf(
                "acceptJoinGuild",
                new
                {
                    requestGsn = first,
                    guildSrl = srl,
                    isAccept = 1,
                }
            )
        );
        var (second, _) = AnApplicant(srl);
        // The player taken in is a member now and must not be drawn as an applicant again.
        Assert.NotEqual(first, second);
        Assert.Equal(
            3,
            (int)
                client.Post(
                    "acceptJoinGuild",
                    new
                    {
                        requestGsn = second,
                        guildSrl = srl,
                        isAccept = 0,
                    }
                )["RESULT_JOIN"]!
        );
        // The founder and the first applicant make 2; the one turned away counts neither as a
        // member nor as a request.
        Assert.Equal(2, (int)Main()["GUILD_INFO"]!["MEMBER_COUNT"]!);
        Assert.Equal(0, (int)Main()["JOIN_REQUEST_COUNT"]!);
    }

    /// <summary>
    /// A guild handed to a made-up member answers on its own, as a made-up guild does: the application of a player
    /// who asks after the handover, and the one that stood before it, which no one else can answer any more.
    /// </summary>
    [Fact]
    public void AGuildHandedToAMadeUpMemberAnswersItsApplicationsByItself()
    {
        var srl = Found();
        var heir = AMember(srl);
        // Drawn while the client is still master and left unanswered, to stand over the handover.
        var (waiting, _) = AnApplicant(srl);
        client.Post("entrustGuildMaster", new { guildSrl = srl, newMasterGsn = heir });
        var newcomer = server.SignInGuest();
        newcomer.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp);
        // The guild keeps its join type 1 under the new master, so the newcomer waits as it would
        // have before.
        Assert.Equal(1, (int)newcomer.Post("joinGuild", new { guildSrl = srl })["JOIN_STATUS"]!);

        server.Clock.Now += MadeUpGuilds.AnswerDelay;
        var joined = newcomer.Post("checkJoinGuild")["GUILD_INFO"]!;
        Assert.Equal((srl, 2), ((long)joined["GUILD_SRL"]!, (int)joined["JOIN_STATUS"]!));
        // The applicant from before the handover has no client here to ask for it, so a member's
        // request follows before the members are compared.
        client.Post("checkJoinGuild");
        client.Arrange(context =>
            Assert.Equal(
                new[] { client.Gsn, heir, waiting, newcomer.Gsn }.Order(),
                context.FindGuild(srl)!.Members.Keys.Order()
            )
        );

        // Drawing made-up applicants is for a master who answers them; a made-up one draws none.
        server.Clock.Now += MadeUpGuilds.ApplicantInterval;
        // The interval has passed, which under a player as master would have brought an applicant
        // with this request.
        client.Post("checkJoinGuild");
        client.Arrange(context => Assert.Empty(context.FindGuild(srl)!.Applicants));
    }

    /// <summary>Each of the master's rights is refused to a member, whatever the member names in it.</summary>
    [Theory]
    [InlineData("getGuildJoinRequestList")]
    [InlineData("acceptJoinGuild")]
    [InlineData("getGuildConifg")]
    [InlineData("configGuild")]
    [InlineData("setGuildEmblem")]
    [InlineData("entrustGuildMaster")]
    [InlineData("deportGuildMember")]
    [InlineData("releaseGuild")]
    public void AMemberIsRefusedEachRightOfTheMaster(string target)
    {
        // Lanterns lets the guest in at once as a plain member, so the request under test can
        // follow directly.
        var srl = SerialOf("Lanterns");
        client.Post("joinGuild", new { guildSrl = srl });
        var master = (long)Main()["GUILD_INFO"]!["MASTER_GSN"]!;
        // The fields hold values a master could send, such as emblem 19, the last one accepted, so
        // that the caller's grade is what the refusal rests on. Requests that need nothing but the
        // serial fall to the last case.
        object fields = target switch
        {
            "acceptJoinGuild" => new
            {
                requestGsn = master,
                guildSrl = srl,
                isAccept = 1,
            },
            "configGuild" => new
            {
                guildSrl = srl,
                joinType = 2,
                joinCondition = 1,
                noticePopup = 0,
                notice = "",
                intro = "",
            },
            "setGuildEmblem" => new
            {
                guildSrl = srl,
                emblemIndex = 19,
                emblemBgColor = White,
                emblemShapeColor = White,
            },
            "entrustGuildMaster" => new { guildSrl = srl, newMasterGsn = client.Gsn },
            "deportGuildMember" => new { guildSrl = srl, deportGsn = master },
            _ => new { guildSrl = srl },
        };
        Assert.Equal(ErrorCode.GuildGradeTooLow, client.ErrorOf(target, fields));
        // A handover or a dissolution that took effect in spite of its error would show here.
        Assert.Equal(master, (long)Main()["GUILD_INFO"]!["MASTER_GSN"]!);
    }

    [Fact]
    public void MadeUpPlayersJoinAGuildThatTakesMembersAtOnceNowAndThenUntilItIsFull()
    {
        // Late in the day, when nearly every made-up player's siege minute has passed.
        server.Clock.Now = new DateTimeOffset(2030, 1, 7, 22, 0, 0, GameTime.Zone);
        // Join type 0 is what lets players in without an answer, so no request of the master
        // stands between them and the guild.
        var srl = Found(joinType: 0);
        List<long> Members()
        {
            // Joiners are brought in by a request and not by the clock alone, so one is sent
            // before the members are read.
            client.Post("checkJoinGuild");
            List<long> members = [];
            client.Arrange(context => members = [.. context.FindGuild(srl)!.Members.Keys]);
            return members;
        }

        // One minute short of the interval nobody has come; the minute after that completes it and
        // brings the first joiner, which pins the limit from both sides.
        server.Clock.Now += MadeUpGuilds.JoinerInterval - TimeSpan.FromMinutes(1);
        Assert.Equal([client.Gsn], Members());
        server.Clock.Now += TimeSpan.FromMinutes(1);
        var joiner = Assert.Single(Members(), gsn => gsn != client.Gsn);
        client.Arrange(context =>
        {
            var player = context.Store.FindPlayer(joiner)!;
            Assert.True(player.Profile.IsMadeUp);
            // It came in on a visit of its own, as its row's last sign-in shows, and has fought no siege of the day
            // for the guild before it came.
            Assert.InRange(context.Now - context.LastSeen(player), TimeSpan.Zero, MadeUpGuilds.JoinerInterval);
            Assert.NotEqual(context.Today, context.SiegeRecordOf(player).FoughtOn);
            Assert.False(context.DungeonBookOf(srl, context.FindGuild(srl)!).Scores.ContainsKey(joiner));
        });
        // Nor had it attended the guild before it came in.
        var attended = client.Post("getGuildMemberList", new { guildSrl = srl })["ATTEND_LIST"]!
            .AsArray()
            .Single(entry => (long)entry!["GSN"]! == joiner)!["LAST_ATTEND_TIME"];
        Assert.Null(attended);

        var room = 0;
        client.Arrange(context => room = context.MaxMembersOf(context.FindGuild(srl)!));
        // The guild holds 2 already, so room - 2 joiners fill it. Even at one joiner an interval,
        // the remaining rounds run against a full guild and show that it stops there.
        for (var hour = 0; hour < room + 2; hour++)
        {
            server.Clock.Now += MadeUpGuilds.JoinerInterval;
            Assert.InRange(Members().Count, 2, room);
        }
        Assert.Equal(room, Members().Count);
    }

    [Fact]
    public void OnlyTheMasterManagesAndAMemberOnlyLeavesItself()
    {
        var srl = SerialOf("Lanterns");
        client.Post("joinGuild", new { guildSrl = srl });
        var master = (long)Main()["GUILD_INFO"]!["MASTER_GSN"]!;
        Assert.Equal(ErrorCode.GuildGradeTooLow, client.ErrorOf("getGuildConifg", new { guildSrl = srl }));
        Assert.Equal(
            ErrorCode.GuildGradeTooLow,
            client.ErrorOf("deportGuildMember", new { guildSrl = srl, deportGsn = master })
        );
        Assert.Equal(ErrorCode.GuildGradeTooLow, client.ErrorOf("releaseGuild"));
        // Leaving works for the caller's own account alone; naming the master is refused as if
        // that were no member.
        Assert.Equal(
            ErrorCode.NotAGuildMember,
            client.ErrorOf("withdrawGuildMember", new { guildSrl = srl, withdrawGsn = master })
        );
        // The serial after the caller's own names a guild the caller is not in, which is refused
        // although the account number is right.
        Assert.Equal(
            ErrorCode.NotInGuild,
            client.ErrorOf("withdrawGuildMember", new { guildSrl = srl + 1, withdrawGsn = client.Gsn })
        );
        // Five members of Lanterns and the guest: none of the refused requests removed anybody.
        Assert.Equal(6, (int)Main()["GUILD_INFO"]!["MEMBER_COUNT"]!);

        client.Post("withdrawGuildMember", new { guildSrl = srl, withdrawGsn = client.Gsn });
        Assert.Null(client.Post("checkJoinGuild")["GUILD_INFO"]);
        Assert.Equal(ErrorCode.NotInGuild, client.ErrorOf("getGuildMainInfo"));
    }

    [Fact]
    public void TheMastersSettingsAndEmblemAreKept()
    {
        var srl = Found();
        // A notice with a line break is refused. Type 0 and condition 3 differ from the 1 and 1 of
        // a new guild, so the accepted request below is seen to change them.
        Assert.Equal(
            ErrorCode.GuildTextNotAllowed,
            client.ErrorOf(
                "configGuild",
                new
                {
                    guildSrl = srl,
                    joinType = 0,
                    joinCondition = 3,
                    noticePopup = 1,
                    notice = "two\nlines",
                }
            )
        );
        client.Post(
            "configGuild",
            new
            {
                guildSrl = srl,
                joinType = 0,
                joinCondition = 3,
                noticePopup = 1,
                notice = "Hello",
                intro = "Hi",
            }
        );
        var config = client.Post("getGuildConifg", new { guildSrl = srl })["GUILD_CONFIG"]!;
        Assert.Equal(
            (0, 3, "Hello", "Hi", true),
            (
                (int)config["JOIN_TYPE"]!,
                (int)config["JOIN_CONDITION"]!,
                (string)config["NOTICE"]!,
                (string)config["INTRO_MSG"]!,
                (bool)config["NOTICE_POPUP"]!
            )
        );

        // The first channel reads 300, which is above 255, while the index and the other colour
        // are good.
        Assert.Equal(
            ErrorCode.BadEmblem,
            client.ErrorOf(
                "setGuildEmblem",
                new
                {
                    guildSrl = srl,
                    emblemIndex = 2,
                    emblemBgColor = "300000000",
                    emblemShapeColor = White,
                }
            )
        );
        var emblem = client.Post(
            "setGuildEmblem",
            new
            {
                guildSrl = srl,
                emblemIndex = 19,
                emblemBgColor = "175075080",
                emblemShapeColor = White,
            }
        );
        Assert.Equal(19, (int)emblem["EMBLEM_SHAPE"]!);
        // Read back through the lobby, so the colour is known to be stored and not just echoed in
        // the reply.
        Assert.Equal("175075080", (string)Main()["GUILD_INFO"]!["EMBLEM_BG_COLOR"]!);
    }

    [Fact]
    public void DeportingAndDissolvingTellTheOthersOnceAndHandingOverMakesANewMaster()
    {
        var srl = Found();
        var deported = AMember(srl);
        var heir = AMember(srl);

        client.Post("deportGuildMember", new { guildSrl = srl, deportGsn = deported });
        Assert.Equal(
            ErrorCode.NotAGuildMember,
            client.ErrorOf("deportGuildMember", new { guildSrl = srl, deportGsn = deported })
        );
        // Signs in as the made-up player, as the notice of the deportation goes to that account.
        var other = server.SignIn(deported);
        // Alarm 1 tells of a deportation and 2, below, of a dissolved guild. Reading it clears it,
        // so the second request finds none.
        Assert.Equal(1, (int)other.Post("getGuildList", new { page = 1 })["GUILD_ALRAM"]!);
        Assert.Null(other.Post("getGuildList", new { page = 1 })["GUILD_ALRAM"]);

        client.Post("entrustGuildMaster", new { guildSrl = srl, newMasterGsn = heir });
        // The handover takes the master's rights from the client at once but leaves it a member,
        // which is why it is told of the dissolution later.
        Assert.Equal(ErrorCode.GuildGradeTooLow, client.ErrorOf("releaseGuild"));
        var master = server.SignIn(heir);
        Assert.True((bool)master.Post("getGuildMainInfo")["NEW_GUILD_MASTER"]!);
        Assert.False((bool)master.Post("getGuildMainInfo")["NEW_GUILD_MASTER"]!);
        master.Post("releaseGuild");
        Assert.Equal(2, (int)client.Post("getGuildList", new { page = 1 })["GUILD_ALRAM"]!);
        Assert.Equal(ErrorCode.NoSuchGuild, client.ErrorOf("getGuildInfo", new { guildSrl = srl }));
    }

    /// <summary>
    /// A guild keeps one master through accounts that close: a member's leaves it, a master's hands it to the member
    /// who has been in it longest, and the last one dissolves it, letting its applicants go.
    /// </summary>
    [Fact]
    public void AClosingAccountLeavesItsGuildAMasterOrDissolvesIt()
    {
        var srl = Found();
        var (leaving, later, longest) = (AMember(srl), AMember(srl), AMember(srl));
        client.Arrange(context =>
        {
            var members = context.FindGuild(srl)!.Members;
            // The longest member was taken in last, so its date is set a minute before that of the
            // other. An heir chosen by order of entry instead of by date would then be the wrong
            // one.
            members[longest].Joined = members[later].Joined.AddMinutes(-1);
        });
        server.SignIn(leaving).Post("unregisterUser");
        // Four less the one that closed its account: the founder and two made-up members.
        Assert.Equal(3, (int)Main()["GUILD_INFO"]!["MEMBER_COUNT"]!);

        // Must come before the master's account closes, as the list is the master's to read. The
        // applicant stays unanswered until the guild is gone.
        var (applicant, _) = AnApplicant(srl);
        client.Post("unregisterUser");
        var heir = server.SignIn(longest);
        var main = heir.Post("getGuildMainInfo");
        Assert.Equal(
            (longest, 2),
            ((long)main["GUILD_INFO"]!["MASTER_GSN"]!, (int)main["GUILD_INFO"]!["MEMBER_COUNT"]!)
        );
        Assert.True((bool)main["NEW_GUILD_MASTER"]!);

        // With the other member out, the heir is the last one and its closing account leaves
        // nobody to take over.
        heir.Post("deportGuildMember", new { guildSrl = srl, deportGsn = later });
        heir.Post("unregisterUser");
        var other = server.SignInGuest();
        Assert.Equal(ErrorCode.NoSuchGuild, other.ErrorOf("getGuildInfo", new { guildSrl = srl }));
        // A requested serial of 0 means no application. Were it left standing, the applicant would
        // wait for a guild that no longer exists.
        other.Arrange(context =>
            Assert.Equal(0, context.Store.FindPlayer(applicant)!.State<Membership>().RequestedSrl)
        );
    }

    /// <summary>
    /// A save of an older build kept closed accounts in their guilds: the next start hands a guild whose master is gone
    /// to its longest member, frees the places of the others, and dissolves a guild with nobody left in it.
    /// </summary>
    [Fact]
    public void AStartGivesAGuildThatAnOlderSaveLeftWithoutAMasterItsHeir()
    {
        var srl = Found();
        var (gone, later, longest) = (AMember(srl), AMember(srl), AMember(srl));
        // The heir prepares the save in place of the client, whose own account is deleted in the
        // course of it.
        var heir = server.SignIn(longest);
        long empty = 0;
        heir.Arrange(context =>
        {
            var members = context.FindGuild(srl)!.Members;
            members[longest].Joined = members[later].Joined.AddMinutes(-1);
            // Drawn from the counter that numbers guilds, so the hand-made guild cannot take the
            // serial of another.
            empty = context.Store.NextSerial(Carom.Server.Guilds.Guilds.SerialName);
            context.Store.Put(
                empty,
                new Guild { Name = "Hollow", Members = { [gone] = new() { Grade = GuildGrade.Master } } }
            );
            // Deleting straight from the store leaves the accounts in their guilds, which
            // unregisterUser would not. Hollow is left with no living member and the other guild
            // without its master.
            context.Store.DeletePlayer(gone);
            context.Store.DeletePlayer(client.Gsn);
            // Such a save kept no record of the start's repairs.
            context.Store.Shared<StartupRecord>().Repaired.Clear();
        });

        server.Restart();
        var main = heir.Post("getGuildMainInfo");
        // Of four members two are gone, so the heir and the later one remain, and the heir is told
        // of its new rank as after a handover.
        Assert.Equal(
            (longest, 2, true),
            (
                (long)main["GUILD_INFO"]!["MASTER_GSN"]!,
                (int)main["GUILD_INFO"]!["MEMBER_COUNT"]!,
                (bool)main["NEW_GUILD_MASTER"]!
            )
        );
        Assert.Equal(ErrorCode.NoSuchGuild, heir.ErrorOf("getGuildInfo", new { guildSrl = empty }));
    }

    [Fact]
    public void ARiseInLevelIsAnnouncedOnce()
    {
        var srl = Found();
        // The first look at the lobby shows level 1, from which the rise is then announced.
        Main();
        // Enough to pass two levels at once: the reply tells of one rise from 1 to 3, not of two.
        client.Arrange(context => GuildProgress.AddExp(context, context.FindGuild(srl)!, 1_500));
        var rise = Main()["LEVEL_UP"]!;
        Assert.Equal((1, 3), ((int)rise["BEFORE_LEVEL"]!, (int)rise["AFTER_LEVEL"]!));
        Assert.Null(Main()["LEVEL_UP"]);
        Assert.Equal(16, (int)Main()["GUILD_INFO"]!["MAX_MEMBER_COUNT"]!);
    }

    /// <summary>
    /// However a player comes into a guild, its lobby takes the level the guild had then as the one it has shown: a rise
    /// after that is announced from that level, also where no master's answer let the player in.
    /// </summary>
    [Fact]
    public void ARiseAfterJoiningIsAnnouncedFromTheLevelJoinedAt()
    {
        var handed = Found();
        // The new member is fetched while the request's fields are built, so the client is still
        // master when it accepts and hands over afterwards.
        client.Post("entrustGuildMaster", new { guildSrl = handed, newMasterGsn = AMember(handed) });
        // Two guilds that let a player in by themselves: one handed to a made-up master and one
        // made up from the start.
        foreach (var srl in new[] { handed, SerialOf("Thornwood") })
        {
            var newcomer = server.SignInGuest();
            newcomer.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp);
            newcomer.Post("joinGuild", new { guildSrl = srl });
            server.Clock.Now += MadeUpGuilds.AnswerDelay;
            Assert.Equal(srl, (long)newcomer.Post("checkJoinGuild")["GUILD_INFO"]!["GUILD_SRL"]!);
            int joinedAt = 0;
            newcomer.Arrange(context =>
            {
                var guild = context.FindGuild(srl)!;
                joinedAt = guild.Level;
                // Adds just what is missing to the next level, its threshold less what the guild
                // has, so the rise is one level wherever the guild stands.
                GuildProgress.AddExp(context, guild, context.Tables.Get<GuildLevels>()[joinedAt + 1].Exp - guild.Exp);
            });

            // This is the newcomer's first look at the lobby, so the level before the rise can
            // come from nowhere but the joining.
            var rise = newcomer.Post("getGuildMainInfo")["LEVEL_UP"];
            Assert.True(rise is not null, $"no rise announced in guild {srl}");
            Assert.Equal(joinedAt, (int)rise["BEFORE_LEVEL"]!);
        }
    }

    [Fact]
    public void TheListPagesByExperience()
    {
        Assert.Equal(7, (int)client.Post("getguildTotalCount")["TOTAL_COUNT"]!);
        var names = client.Post("getGuildList", new { page = 1 })["GUILD_LIST"]!
            .AsArray()
            .Select(guild => (string)guild!["NAME"]!);
        // Compared in order, since the sequence is the point. All seven guilds fit on page 1, the
        // first page.
        Assert.Equal(["Dusklight", "Lanterns", "Thornwood", "Moonmoth", "Owlwatch", "Emberkin", "Tidecall"], names);
        // A page past the end is empty and no error, as is a search that finds nothing.
        Assert.Empty(client.Post("getGuildList", new { page = 2 })["GUILD_LIST"]!.AsArray());
        Assert.Empty(client.Post("searchGuild", new { guildName = "Nobody" }));
    }
}
