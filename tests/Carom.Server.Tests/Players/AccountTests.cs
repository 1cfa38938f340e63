using System.Globalization;
using Carom.Server.Quests;
using Carom.Server.Weapons;
using Microsoft.Data.Sqlite;

namespace Carom.Server.Tests.Players;

public sealed class AccountTests
{
    [Fact]
    public void An_account_opens_only_with_its_members_token_and_session()
    {
        using var server = new TestServer();
        var (owner, other) = (Member(server, "owner"), Member(server, "other"));

        Assert.Equal(
            ErrorCode.SignInRefused,
            server.Connect().ErrorOf("getGsnByOrvel", new { orvelId = "owner", orvelToken = "guess" })
        );
        Assert.Equal(ErrorCode.SessionExpired, server.Connect().ErrorOf("loginByGsn", new { gsn = owner.Gsn }));
        Assert.Equal(ErrorCode.SignInRefused, other.ErrorOf("loginByGsn", new { gsn = owner.Gsn }));
        Assert.Equal(
            ErrorCode.SignInRefused,
            other.ErrorOf("getGsnByName", new { name = owner.State<Profile>().Name })
        );

        server.Restart();
        Assert.Equal(owner.Gsn, Member(server, "owner").Gsn);
    }

    [Fact]
    public void The_transfer_password_is_never_kept_or_sent_and_pays_once()
    {
        using var server = new TestServer();
        var (owner, heir) = (Member(server, "owner"), Member(server, "heir"));
        var id = owner.State<Profile>().Uuid;
        Assert.Equal(
            ErrorCode.WrongIdOrPassword,
            heir.ErrorOf(
                "accountSuccession",
                new
                {
                    id,
                    password = "",
                    orvelid = "heir",
                }
            )
        );

        owner.Post("setPassword", new { password = "first" });
        owner.Post("setPassword", new { password = "hunter22" });
        var login = owner.Post("loginByGsn", new { gsn = owner.Gsn });
        // One gift for the password, beside the day's login rewards.
        var passwordGifts = owner.State<Mailbox>().Gifts.Count(gift => gift.Message == "GIFT_TRANSFER_PASSWORD");
        Assert.Equal(("********", 1), ((string)login["PASSWORD"]!, passwordGifts));

        Assert.Equal(
            ErrorCode.WrongIdOrPassword,
            heir.ErrorOf(
                "accountSuccession",
                new
                {
                    id,
                    password = "first",
                    orvelid = "heir",
                }
            )
        );
        Assert.Equal(
            ErrorCode.SignInRefused,
            owner.ErrorOf(
                "accountSuccession",
                new
                {
                    id,
                    password = "hunter22",
                    orvelid = "heir",
                }
            )
        );
        heir.Post(
            "accountSuccession",
            new
            {
                id,
                password = "hunter22",
                orvelid = "heir",
            }
        );
        Assert.Equal(owner.Gsn, Member(server, "heir").Gsn);
        Assert.NotEqual(owner.Gsn, Member(server, "owner").Gsn);

        server.Stop();
        Assert.All(
            Directory.GetFiles(server.Options.DataFolder),
            file => Assert.Equal(-1, File.ReadAllBytes(file).AsSpan().IndexOf("hunter22"u8))
        );
    }

    [Fact]
    public void A_social_account_loads_only_for_the_member_it_was_linked_with()
    {
        using var server = new TestServer();
        var (owner, other) = (Member(server, "owner"), Member(server, "other"));
        owner.Post(
            "setSNSInfo",
            new
            {
                snsType = 2,
                snsId = "abc",
                orvelId = "social",
                orvelToken = "secret",
            }
        );

        Assert.Equal("Wanderer1", (string)other.Post("checkSNSAccount", new { snsType = 2, snsId = "abc" })["NAME"]!);
        Assert.Equal(
            ErrorCode.SignInRefused,
            other.ErrorOf(
                "loadAccountBySNS",
                new
                {
                    snsType = 2,
                    snsId = "abc",
                    orvelid = "other",
                    orvelToken = "other-token",
                }
            )
        );
        other.Post(
            "loadAccountBySNS",
            new
            {
                snsType = 2,
                snsId = "abc",
                orvelid = "social",
                orvelToken = "secret",
            }
        );
        other.Post("loginByGsn", new { gsn = owner.Gsn });
    }

    [Fact]
    public void A_player_from_the_intro_takes_a_free_name_and_one_first_hero()
    {
        using var server = new TestServer(options => options with { GuestsSkipIntro = false });
        var client = Member(server, "new");
        Assert.Equal(0, client.Gsn);

        Assert.Equal(ErrorCode.NameTaken, Create("STARLING"));
        Assert.Equal(ErrorCode.NameNotAllowed, Create("[ff0000]Red"));
        Assert.Null(Create("Robin"));
        Assert.Equal(ErrorCode.AccountExists, Create("Robin2"));
        Assert.Equal(
            5010,
            (int)client.Post("selectCreateCharacter", new { character = 0 })["CHARACTER"]!["CHARACTER_ID"]!
        );
        Assert.Equal(ErrorCode.AlreadyChosen, client.ErrorOf("selectCreateCharacter", new { character = 0 }));

        int? Create(string name) =>
            client.ErrorOf(
                "createUserOrvelID",
                new
                {
                    name,
                    orvelid = "new",
                    orveltoken = "new-token",
                    timezone = -300,
                    snsType = 1,
                    snsId = "",
                }
            );
    }

    [Theory]
    [InlineData(1, 1112, null)]
    [InlineData(4, 1642, null)]
    [InlineData(5, 0, ErrorCode.MalformedRequest)]
    [InlineData(-1, 0, ErrorCode.MalformedRequest)]
    public void A_picked_first_hero_comes_from_the_offered_four(int character, int id, int? error)
    {
        using var server = new TestServer(options => options with { GuestsSkipIntro = false });
        var client = Created(server, "picker", "Picker");
        Assert.Equal(error, client.ErrorOf("selectCreateCharacter", new { character }));
        if (error is null)
            client.Arrange(context => Assert.Equal([id], context.Player.Roster.Book.Keys));
    }

    /// <summary>
    /// The host's device lost its record of the sign-in, with the token that its members share, while a second window
    /// with a record of its own has played on the same save: the host gets its own account back, not the newest one.
    /// </summary>
    [Fact]
    public void A_host_that_lost_its_sign_in_gets_its_own_account_back_and_not_a_guests()
    {
        using var server = new TestServer();
        var host = Member(server, "host", "host-token");
        // The host links a social sign-in, which the platform names another member that presents the same token.
        host.Post(
            "setSNSInfo",
            new
            {
                snsType = 2,
                snsId = "abc",
                orvelId = "host-social",
                orvelToken = "host-token",
            }
        );
        var guest = Member(server, "guest", "guest-token");

        Assert.Equal("host-social", server.Running.Readmit(null, "new-token"));
        Assert.Equal(host.Gsn, Member(server, "host-social", "new-token").Gsn);
        Assert.Equal(guest.Gsn, Member(server, "guest", "guest-token").Gsn);
    }

    /// <summary>
    /// A deleted account is gone for good: its session, its name, its social sign-in and its transfer id lead nowhere,
    /// and the device that deleted it starts as a new one does.
    /// </summary>
    [Fact]
    public void A_deleted_account_leaves_nothing_that_signs_in()
    {
        using var server = new TestServer(options => options with { GuestsSkipIntro = false });
        var (owner, other, newcomer) = (Member(server, "owner"), Member(server, "other"), Member(server, "newcomer"));
        Assert.Null(Create(owner, "owner", "Robin", "abc"));
        Assert.Null(Create(other, "other", "Other", ""));
        owner.Post("setPassword", new { password = "hunter22" });
        var (id, session) = (owner.State<Profile>().Uuid, owner.Cookie);

        // The reply to the deletion is lost, and the client sends it again.
        server.LosesReplies = true;
        Assert.Throws<HttpRequestException>(() => owner.Send("accountInitialization"));
        server.LosesReplies = false;
        Assert.Equal("OK", (string)owner.Resend()["RESULT"]!);

        owner.Cookie = session;
        Assert.Equal(ErrorCode.SessionExpired, owner.ErrorOf("loginByGsn", new { gsn = owner.Gsn }));
        Assert.Equal(0, Member(server, "owner").Gsn);
        Assert.False(other.Post("checkSNSAccount", new { snsType = 2, snsId = "abc" }).ContainsKey("NAME"));
        Assert.Equal(
            ErrorCode.WrongIdOrPassword,
            newcomer.ErrorOf(
                "accountSuccession",
                new
                {
                    id,
                    password = "hunter22",
                    orvelid = "newcomer",
                }
            )
        );
        Assert.Null(Create(newcomer, "newcomer", "Robin", "abc"));

        static int? Create(TestClient client, string member, string name, string snsId)
        {
            var reply = client.Send(
                "createUserOrvelID",
                new
                {
                    name,
                    orvelid = member,
                    orveltoken = $"{member}-token",
                    timezone = 0,
                    snsType = 2,
                    snsId,
                }
            );
            client.Gsn = (long?)reply["GSN"] ?? client.Gsn;
            return (int?)reply["ERROR"];
        }
    }

    /// <summary>
    /// Each section of the login is what a login straight after it shows, on the account's first day and the days
    /// after: nothing that the login itself grants, sends or counts is missing from its own reply. Only the day's
    /// news of rewards and the clock differ, as the first login of a day tells them once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_login_shows_what_the_next_login_shows(bool veteran)
    {
        string[] toldOnce =
        [
            "SERVER_TIME",
            "LOGIN_REWARD_EVENT",
            "STRAIGHT_LOGIN_EVENT",
            "NEWBIE_LOGIN_REWARD",
            "WELCOM_BONUS_EVENT",
            "QUEST_INFOS",
        ];
        using var server = new TestServer(options => options with { GuestsStartAsVeterans = veteran });
        var client = Member(server, "player");
        for (var day = 0; day < 3; day++, server.Clock.Now += TimeSpan.FromDays(1))
        {
            var (first, next) = (
                client.Post("loginByGsn", new { gsn = client.Gsn }),
                client.Post("loginByGsn", new { gsn = client.Gsn })
            );
            var differing = first
                .Select(section => section.Key)
                .Union(next.Select(section => section.Key))
                .Except(toldOnce)
                .Where(key => first[key]?.ToJsonString() != next[key]?.ToJsonString());
            Assert.Empty(differing);
        }
    }

    [Fact]
    public void The_tutorial_step_only_moves_on()
    {
        using var server = new TestServer(options => options with { GuestsSkipIntro = false });
        var client = Created(server, "new", "Robin");

        // (the step sent, the step kept): the intro's end again, then the lessons' skip and a stale step after it.
        (int Sent, int Kept)[] steps = [(3, 3), (2, 3), (1000, 1000), (5, 1000)];
        foreach (var (sent, kept) in steps)
        {
            client.Post("setTutorial", new { gsn = client.Gsn, tutorial = sent });
            Assert.Equal(kept, (int)client.Post("getTutorial", new { gsn = client.Gsn })["TUTORIAL"]!);
        }
    }

    [Fact]
    public void The_made_up_players_are_added_once_and_have_teams()
    {
        using var server = new TestServer();
        server.Restart();
        var client = server.SignInGuest();

        client.Arrange(context =>
            Assert.Equal(
                context.Tables["MadeUpPlayer"].Count,
                context.Store.All<Profile>().Count(entry => entry.Document is { IsMadeUp: true, TeamPower: > 0 })
            )
        );
        var suggested = client.Post("getLoginFriendList")["RECOMMEND_FRIENDS"]!.AsArray();
        Assert.Equal(10, suggested.Count(player => player!["LEADER_INFO"]!["RUNE_LIST"] is not null));
    }

    [Fact]
    public void A_rehearsed_sign_in_keeps_nothing_and_the_real_one_follows()
    {
        using var server = new TestServer();
        var owner = Member(server, "owner");
        owner.Post("loginByGsn", new { gsn = owner.Gsn });
        var signedIn = owner.State<Profile>().LastLogin;
        // A new day, on which a real sign-in grants the day's gifts and resets the day's counts.
        server.Clock.Now += TimeSpan.FromDays(1);
        var saved = Everything(server);

        server.Running.RehearseSignIn("owner");
        server.Running.RehearseSignIn("owner", "owner-token");
        server.Running.RehearseSignIn("nobody", "nobody-token");
        Assert.Equal(signedIn, owner.State<Profile>().LastLogin);
        Assert.Equal(saved, Everything(server));
        Assert.Throws<RefusalException>(() => server.Running.RehearseSignIn("owner", "stolen"));
        owner.Arrange(context => Assert.Null(Carom.Server.Accounts.Member.Find(context.Store, "nobody")));

        owner.Post("loginByGsn", new { gsn = owner.Gsn });
        Assert.Equal(server.Clock.Now, owner.State<Profile>().LastLogin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_guest_starts_as_a_veteran_only_when_the_server_is_set_so(bool veterans)
    {
        using var server = new TestServer(options => options with { GuestsStartAsVeterans = veterans });
        var guest = Member(server, "guest");
        guest.Arrange(context =>
        {
            var player = context.Player;
            var catalog = context.Tables.Get<CharacterCatalog>();
            var team = player.Teams.Members(0).Select(player.Roster.Get).ToList();
            Assert.Equal(veterans ? 30 : 1, context.LevelOf(player).Level);
            // The whole chain of stages up to the fourth region's last, each with three stars.
            Assert.Equal(veterans ? 24 : 0, player.Campaign.Stages.Count(stage => stage.Grade == 2));
            Assert.Equal(veterans, player.Campaign.Find(4106) is not null);
            Assert.Equal(veterans ? 6 : 3, team.Count);
            Assert.All(
                team,
                hero => Assert.Equal(veterans ? Math.Min(40, catalog.MaxLevel(hero.Id)) : 1, catalog.LevelOf(hero))
            );
            Assert.Equal(veterans ? 6 : 3, team.Select(hero => catalog.LineOf(hero.Id)).Distinct().Count());
            // The two runes that early stages give at their first clear, which the veteran would have won on its road.
            var runes = player.Runes.All.Select(rune => rune.Id);
            Assert.Equal(veterans ? [11, 12] : [], veterans ? runes.Intersect([11, 12]).Order() : runes);
        });
        // The story quests of the cleared stages stand done, as a player's who cleared them would; the next does not.
        var quests = guest.Post("getQuestInfo")["USER_QUEST_INFO"]!.AsArray();
        int CountOf(int quest) =>
            (int?)quests.SingleOrDefault(record => (int)record!["QUEST_ID"]! == quest)?["QUEST_COUNT"] ?? 0;
        Assert.All([1011, 1012, 1013, 1021, 1022], quest => Assert.Equal(veterans ? 1 : 0, CountOf(quest)));
        Assert.Equal(0, CountOf(1023));
    }

    /// <summary>
    /// A veteran is dressed as the made-up players of its level are, so that it meets rivals of about its power, and its
    /// bags hold spare runes and weapons for the screens that work on them, with the room a new bag has besides.
    /// </summary>
    [Fact]
    public void A_veteran_wears_the_gear_of_its_level_and_has_spares_and_room_in_its_bags()
    {
        using var server = new TestServer(options => options with { GuestsStartAsVeterans = true });
        var guest = Member(server, "guest");
        guest.Arrange(context =>
        {
            var player = context.Player;
            var level = context.LevelOf(player).Level;
            foreach (var hero in player.Roster.Characters)
            {
                var worn = player.Runes.WornBy(hero).Select(rune => rune.Slot).Order();
                Assert.Equal(Enumerable.Range(1, Math.Min(5, 1 + level / 10)), worn);
                var pieces = player.Armory.WornBy(hero).ToList();
                Assert.Equal(pieces.Count, pieces.Select(piece => piece.Slot).Distinct().Count());
                Assert.All(pieces, piece => Assert.True(WearingHandlers.CanWear(context, hero, piece, null)));
            }
            var team = player.Teams.Members(0).Select(player.Roster.Get).ToList();
            Assert.All(team, hero => Assert.Equal(3, player.Armory.WornBy(hero).Count()));
            Assert.Contains(player.Runes.All, rune => rune.Wearer == 0 && rune.Id is not (11 or 12));
            Assert.Contains(player.Armory.Weapons, weapon => weapon.Wearer == 0);
            var wornRunes = player.Runes.All.Count(rune => rune.Wearer != 0);
            Assert.InRange(
                player.Runes.Capacity(context.Balance) - wornRunes,
                context.Balance["rune_inven_default"],
                int.MaxValue
            );

            var power = player.Profile.TeamPower;
            Assert.Equal(context.PowerOf(player, player.Team(context.StrongestTeam(player))), power);
            var rivals = context
                .MadeUpPlayers()
                .Where(rival => Math.Abs(context.LevelOf(rival).Level - level) <= 2)
                .Select(rival => rival.Profile.TeamPower)
                .Order()
                .ToList();
            Assert.NotEmpty(rivals);
            Assert.InRange(power, rivals[0] * 9 / 10, rivals[^1]);
        });
    }

    /// <summary>
    /// A veteran's heroes bear strength grades, and its bags hold what the growth screens take: whetstones and
    /// essences, a weapon ready for each kind of evolution and a hero to give up for the exclusive one.
    /// </summary>
    [Fact]
    public void A_veteran_can_strengthen_and_evolve_with_what_it_holds()
    {
        using var server = new TestServer(options => options with { GuestsStartAsVeterans = true });
        var guest = Member(server, "guest");
        long hero = 0,
            sturdy = 0,
            fabled = 0,
            material = 0,
            stoneWeapon = 0;
        int stoneWeaponId = 0;
        guest.Arrange(context =>
        {
            var player = context.Player;
            var played = player.Roster.Characters.Where(unit => unit.Exp > 0 && unit.Id != 2594).ToList();
            Assert.Equal(9, played.Count);
            Assert.All(played, unit => Assert.InRange(unit.Strength, 1, 30));
            Assert.True(played.Select(unit => unit.Strength).Distinct().Count() > 1, "every hero alike");
            hero = player.Teams.Members(0).First();
            var ready = player.Armory.Weapons.Where(weapon => weapon.Strength == WeaponCatalog.TopStrength).ToList();
            (sturdy, fabled) = (ready.Single(w => w.Id == 1001).Serial, ready.Single(w => w.Id == 1004).Serial);
            material = player.Roster.Characters.Single(unit => unit.Id == 2594).Serial;
            var spare = player.Armory.Weapons.First(weapon => weapon.Wearer == 0 && weapon.Strength < 10);
            (stoneWeapon, stoneWeaponId) = (spare.Serial, spare.Id);
        });

        guest.Post("characterStrength", new { dest_csn = hero });
        guest.Post("strengthWeapon", new { weaponSrl = stoneWeapon, weaponID = stoneWeaponId });
        Assert.Equal(
            1002,
            (int)guest.Post("evolveWeapon", new { weaponSrl = sturdy, evolutionType = 1 })["NEW_WEAPON"]!["WEAPON_ID"]!
        );
        var exclusive = guest.Post(
            "evolveWeapon",
            new
            {
                weaponSrl = fabled,
                evolutionType = 2,
                characterSrl = material,
            }
        );
        // The gatekeeper's sword, made for Aurelia's line.
        Assert.Equal(140, (int)exclusive["NEW_WEAPON"]!["WEAPON_ID"]! / 10);
    }

    /// <summary>
    /// The veteran's seeded stages count into the quests that never start over as winning them does: the story quests
    /// and the achievements of stages and of enemies. The chapters' tiers count rewards taken, which a win takes none
    /// of; the silver achievement counts what was earned, and the veteran's silver was given.
    /// </summary>
    [Fact]
    public void A_veterans_seeded_stages_count_into_its_lasting_quests_as_winning_them_does()
    {
        const int stageChain = 2031,
            enemyChain = 2001,
            firstChapterTier = 1016;
        using var server = new TestServer(options => options with { GuestsStartAsVeterans = true });
        var (veteran, played) = PlayTheVeteransStages(server);

        var lasting = Lasting(veteran);
        Assert.Equal(Lasting(played), lasting);
        Assert.Equal((2, 0), (lasting[stageChain].Count, lasting.GetValueOrDefault(firstChapterTier).Count));
        Assert.InRange(lasting[enemyChain].Count, 24, int.MaxValue);

        SortedDictionary<int, (int Count, int Taken)> Lasting(TestClient client)
        {
            var book = client.State<QuestBook>();
            SortedDictionary<int, (int, int)> found = [];
            client.Arrange(context =>
            {
                var catalog = context.Tables.Get<QuestCatalog>();
                foreach (var (key, progress) in book.Standing)
                    if (
                        catalog.Find(key) is { Category: QuestCategory.Story or QuestCategory.Achievement } quest
                        && quest.Action != QuestAction.SilverEarned
                    )
                        found[key] = (progress.Count, progress.RewardTaken);
            });
            return found;
        }
    }

    /// <summary>
    /// The veteran owns the heroes and runes that winning its seeded stages gives, at the first clears and as each region
    /// reaches its grades: a player who won them finds the heroes in the gift box and would long since have taken them.
    /// The drop boxes' heroes and the runes that a story win leaves by chance are the luck of each battle, and no part of
    /// it: the played account may own more runes, never fewer.
    /// </summary>
    [Fact]
    public void A_veteran_owns_the_heroes_and_runes_that_winning_its_seeded_stages_gives()
    {
        using var server = new TestServer(options => options with { GuestsStartAsVeterans = true });
        // The guest that plays the stages wins each first clear, those that open the modes too.
        server.OpensFeatures = false;
        var fresh = server.SignInGuest();
        var (veteran, played) = PlayTheVeteransStages(server);

        var won = Waiting(played).Except(Waiting(fresh)).ToList();
        Assert.NotEmpty(won);
        Assert.Empty(won.Except(veteran.State<Roster>().Characters.Select(hero => hero.Id)));
        var luck = Runes(played);
        // The gear that it is dressed in, and the spares after it, come after what it won.
        var pouch = veteran.State<RunePouch>().All;
        var dressed = pouch.Where(rune => rune.Wearer != 0).Min(rune => rune.Serial);
        Assert.All(
            pouch.Where(rune => rune.Serial < dressed).Select(rune => rune.Id),
            rune => Assert.True(luck.Remove(rune), $"the veteran's rune {rune} was not won")
        );

        static List<int> Waiting(TestClient client) =>
            [
                .. client
                    .State<Mailbox>()
                    .Gifts.Where(gift => gift.Reward.Type == GiftType.CHARACTER)
                    .Select(gift => gift.Reward.Value),
            ];
        static List<int> Runes(TestClient client) => [.. client.State<RunePouch>().All.Select(rune => rune.Id).Order()];
    }

    /// <summary>A veteran, and a guest that has won each of the veteran's seeded stages with three stars.</summary>
    private static (TestClient Veteran, TestClient Played) PlayTheVeteransStages(TestServer server)
    {
        var veteran = Member(server, "veteran");
        var played = server.SignInGuest();
        foreach (var stage in veteran.State<CampaignProgress>().Stages.Select(stage => stage.Id))
        {
            played.Arrange(context => context.ApOf(context.Player).Amount = 100);
            played.WinStage(stage);
        }
        return (veteran, played);
    }

    /// <summary>Every row of every table of the save, as text.</summary>
    private static string Everything(TestServer server) =>
        server.Running.World.Run(_ =>
        {
            var save = server.Running.Save;
            var tables = save.Query("SELECT name FROM sqlite_master WHERE type = 'table'", row => row.GetString(0));
            return string.Join(
                '\n',
                tables
                    .Order()
                    .SelectMany(table =>
                        save.Query($"SELECT * FROM \"{table}\"", row => $"{table}: {Row(row)}").Order()
                    )
            );
        });

    private static string Row(SqliteDataReader row) =>
        string.Join(
            ' ',
            Enumerable
                .Range(0, row.FieldCount)
                .Select(field =>
                    row.GetValue(field) switch
                    {
                        byte[] bytes => Convert.ToHexString(bytes),
                        var value => Convert.ToString(value, CultureInfo.InvariantCulture),
                    }
                )
        );

    /// <summary>A member who has just made a player of the given name, with no first hero yet.</summary>
    private static TestClient Created(TestServer server, string member, string name)
    {
        var client = Member(server, member);
        client.Gsn = (long)
            client.Post(
                "createUserOrvelID",
                new
                {
                    name,
                    orvelid = member,
                    orveltoken = $"{member}-token",
                    timezone = 0,
                    snsType = 1,
                    snsId = "",
                }
            )["GSN"]!;
        return client;
    }

    private static TestClient Member(TestServer server, string id, string? token = null)
    {
        var client = server.Connect();
        client.Gsn = (long)
            client.Post("getGsnByOrvel", new { orvelId = id, orvelToken = token ?? $"{id}-token" })["GSN"]!;
        return client;
    }
}
