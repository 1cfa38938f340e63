/*
 * Plays the guild dungeon through a test server: a party is saved, a battle started, the clock
 * moved on, and the result reported. The constructor prepares a guest in the guild Lanterns with
 * three different heroes, and the tests share that client, its heroes and the server's clock.
 * Current asks which dungeon is the guild's next, Slots and Report build the request fields, and
 * SetHuntingPoints writes points straight into the guild's book. The tests then read the state
 * back through enterGuildDungeon and the rankings. Order matters: a battle needs a saved party,
 * and a scoring report is refused until enough time has passed on the clock.
 */
using System.Globalization;
using Carom.Server.Battles;
using Carom.Server.GuildDungeons;

namespace Carom.Server.Tests;

public sealed class GuildDungeonTests : IDisposable
{
    /// <summary>
    /// Six hours after the daily reset at 03:00, so a test that moves the clock by minutes stays
    /// within one dungeon day.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2030, 1, 7, 9, 0, 0, GameTime.Zone);

    private readonly TestServer server = new();
    private readonly TestClient client;
    /// <summary>
    /// Serials of three owned heroes with different ids, filled by the constructor; the tests pick
    /// party members from it by index.
    /// </summary>
    private readonly List<long> heroes = [];

    /// <summary>
    /// The clock is set before the guest signs in, so the account and its guild begin at the fixed
    /// morning and not at the time of the test run.
    /// </summary>
    public GuildDungeonTests()
    {
        server.Clock.Now = Morning;
        client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp;
            // Taken by distinct id, so that no two of the three are the same hero; their leader
            // ids can then be told apart.
            heroes.AddRange(
                context.Player.Roster.Characters.DistinctBy(unit => unit.Id).Take(3).Select(unit => unit.Serial)
            );
        });
        // The guild's serial is not fixed here, so it is looked up by name before joining.
        var lanterns = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = lanterns });
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Writes a party as the six places the request takes, with -1 for an empty one: Slots(7, 8)
    /// gives [7,8,-1,-1,-1,-1]. More than six serials would ask for a negative repeat count and
    /// throw.
    /// </summary>
    private static string Slots(params long[] party) =>
        $"[{string.Join(",", party.Concat(Enumerable.Repeat(-1L, 6 - party.Length)))}]";

    /// <summary>
    /// The server tells the last dungeon cleared, so the one to fight is the next: progress 0 means
    /// dungeon 1. It sends a request every time, and the answer moves on after a clear or a new
    /// season, so a test keeps the number when it needs the old one.
    /// </summary>
    private int Current() =>
        (int)client.Post("enterGuildDungeon")["GUILD_DUNGEON_PROGRESS_INFO"]!["PROGRESS_DUNGEON_ID"]! + 1;

    /// <summary>
    /// Follows one win from the saved party to the clear list and the players' ranking.
    /// </summary>
    [Fact]
    public void ASavedPartyStartsTheGuildsDungeonAndAWinClearsItForTheGuild()
    {
        int dungeon = Current();
        var saved = client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });
        Assert.Equal(heroes[1], (long)saved["SLOT_INFO"]!["SLOT_1"]!);
        Assert.Equal(-1, (long)saved["SLOT_INFO"]!["SLOT_2"]!);
        // Saving a party lists its heroes for the day, but they do not count as having fought
        // until a battle starts.
        Assert.All(saved["CHARACTER_LIST"]!.AsArray(), hero => Assert.False((bool)hero!["IS_JOINED_BATTLE"]!));

        // The guild fights its dungeons in order; asking for the one after the current is refused
        // and leaves the right one startable.
        Assert.Equal(
            ErrorCode.NotTheGuildsDungeon,
            client.ErrorOf("startUserGuildDungeon", new { dungeonId = dungeon + 1 })
        );
        client.Post("startUserGuildDungeon", new { dungeonId = dungeon });
        // The profile's record counts it as a guild battle, not a story one.
        Assert.Equal(new Dictionary<int, int> { [11] = 1 }, client.State<Friends.BattleRecord>().Counts);
        // A winning report has to wait for this much time, or it would be refused as too short.
        server.Clock.Now += PlayedBattles.QuickestBattle;
        var result = client.Post(
            "userGuildSiegeResult",
            new
            {
                stageId = 1,
                score = 30_000,
                win = true,
            }
        );
        Assert.True((int)result["GUILD_EXP"]! > 0);
        // The result tells the guild's progress as the entry does, so the screen it goes back to shows the next one.
        Assert.Equal(dungeon, (int)result["GUILD_DUNGEON_PROGRESS_INFO"]!["PROGRESS_DUNGEON_ID"]!);

        var entered = client.Post("enterGuildDungeon");
        Assert.Equal(dungeon, (int)entered["GUILD_DUNGEON_PROGRESS_INFO"]!["PROGRESS_DUNGEON_ID"]!);
        // Both heroes of the party took part, so the flag that was false after saving is now true
        // for them.
        Assert.All(entered["CHARACTER_LIST"]!.AsArray(), hero => Assert.True((bool)hero!["IS_JOINED_BATTLE"]!));
        var clears = client.Post("getGuildDungeonClearUserList", new { dungeonId = dungeon })["CLEAR_LIST"]!.AsArray();
        Assert.Contains(clears, line => (long)line!["GSN"]! == client.Gsn && (int)line["SCORE"]! == 30_000);
        var players = client.Post("getGuildDungeonUserList")["USER_LIST"]!.AsArray();
        Assert.Contains(players, line => (long)line!["GSN"]! == client.Gsn);
        // The ranking must arrive already sorted from the highest score down: it is compared with
        // a sorted copy of itself.
        Assert.Equal(
            players.Select(line => (int)line!["SCORE"]!).OrderDescending(),
            players.Select(line => (int)line!["SCORE"]!)
        );
    }

    /// <summary>
    /// The clear is credited to the first hero of the dungeon party, not to the leader the account
    /// shows elsewhere.
    /// </summary>
    [Fact]
    public void TheDungeonsBattleIsThePartysAndItsFirstHeroLeadsTheClear()
    {
        int dungeon = Current();
        (int partyLeader, int lobbyLeader) = (0, 0);
        client.Arrange(context =>
        {
            partyLeader = context.Player.Roster.Get(heroes[2]).Id;
            lobbyLeader = GuildDungeons.GuildDungeons.LeaderId(context.Player);
        });
        // Guards the test's premise: were both leaders the same hero, the last assertion could not
        // tell which one was used.
        Assert.NotEqual(lobbyLeader, partyLeader);
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[2], heroes[1]) });
        client.Post("startUserGuildDungeon", new { dungeonId = dungeon });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // The battle holds the party in the order of its slots, with the empty places left out.
        // Index 2 comes first on purpose.
        Assert.Equal([heroes[2], heroes[1]], client.State<BattleSlot>().Battle!.Heroes);
        client.Post(
            "userGuildSiegeResult",
            new
            {
                stageId = 0,
                score = 12_000,
                win = true,
            }
        );
        var clears = client.Post("getGuildDungeonClearUserList", new { dungeonId = dungeon })["CLEAR_LIST"]!.AsArray();
        var own = Assert.Single(clears, line => (long)line!["GSN"]! == client.Gsn);
        Assert.Equal(partyLeader, (int)own!["LEADER_CHARACTER_ID"]!);
    }

    /// <summary>
    /// Compares the rewards shown in the dungeon's row with what a lost and then a won battle pay.
    /// </summary>
    [Fact]
    public void TheWinThatClearsTheDungeonPaysTheRewardsItsEntryShowsAndOtherBattlesPayNone()
    {
        int dungeon = Current();
        var shown = new List<Reward>();
        // Reads up to three displayed rewards from the table; a place for which Read gives null is
        // skipped.
        client.Arrange(context =>
        {
            var row = context.DungeonRow(dungeon)!;
            for (int k = 1; k <= 3; k++)
                if (Reward.Read(row, $"display_reward{k}_type", $"display_reward{k}_value", "") is { } reward)
                    shown.Add(reward);
        });
        // The comparison would prove little if the row lacked these kinds, so their presence is
        // checked first.
        Assert.Contains(shown, reward => reward.Type == GiftType.GUILD_POINT);
        Assert.Contains(shown, reward => reward.Type == GiftType.SILVER);
        // Sums the shown rewards of one kind, since the result gives a single total for silver and
        // one for guild points.
        int PaidIn(GiftType type) => shown.Where(reward => reward.Type == type).Sum(reward => reward.Value);
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });

        // The result's one reward slot shows the reward that is neither silver nor guild points: the hero.
        (int Gold, int Points, (GiftType, int, int)? Prize) Fight(bool win)
        {
            // The dungeon is asked for anew in each fight. A loss does not move the guild on, so
            // the win that follows is still at the dungeon whose rewards were read.
            client.Post("startUserGuildDungeon", new { dungeonId = Current() });
            server.Clock.Now += PlayedBattles.QuickestBattle;
            var result = client.Post(
                "userGuildSiegeResult",
                new
                {
                    stageId = 1,
                    score = 30_000,
                    win,
                }
            );
            const string prize = "GUILD_SIEGE_HIGH_SCORE_REWARD_";
            // The prize fields may be missing from the result, which gives null here; a lost
            // battle is expected to have none.
            return (
                (int)result["GUILD_SIEGE_GUILD_GOLD"]!,
                (int)result["GUILD_SIEGE_GUILD_POINT"]!,
                result[prize + "TYPE"] is { } type
                    ? ((GiftType)(int)type, (int)result[prize + "VALUE"]!, (int)result[prize + "COUNT"]!)
                    : null
            );
        }

        var hero = shown.Single(reward => reward.Type == GiftType.CHARACTER);
        // Gifts already in the mailbox are counted first, so later ones can be told apart by
        // skipping this many.
        int gifts = client.State<Mailbox>().Gifts.Count;
        // The loss comes first because a win would clear the dungeon and change what the next
        // fight is about.
        Assert.Equal((0, 0, null), Fight(win: false));
        Assert.Equal(gifts, client.State<Mailbox>().Gifts.Count);
        Assert.Equal(
            (PaidIn(GiftType.SILVER), PaidIn(GiftType.GUILD_POINT), (GiftType.CHARACTER, hero.Value, 1)),
            Fight(win: true)
        );
        // The shown rewards, silver and points included, must arrive as gifts in the order of the
        // row.
        Assert.Equal(
            [.. shown.Select(reward => (reward.Type, reward.Value))],
            client.State<Mailbox>().Gifts.Skip(gifts).Select(gift => (gift.Reward.Type, gift.Reward.Value))
        );
    }

    /// <summary>
    /// Steps the guild's points through three levels: 0 reaches no reward, 350 the first two and
    /// 600 the third.
    /// </summary>
    [Fact]
    public void EachHuntingRewardThatTheGuildsPointsReachGoesToTheGiftBoxOnce()
    {
        SetHuntingPoints(0);
        Assert.False((bool)client.Post("enterGuildDungeon")["HUNTING_REWARD_DUE"]!);
        Assert.Equal(ErrorCode.NoHuntingReward, client.ErrorOf("getGuildDungeonHuntingReward"));

        SetHuntingPoints(350);
        Assert.True((bool)client.Post("enterGuildDungeon")["HUNTING_REWARD_DUE"]!);
        // The count before lets the test see that two listed rewards are also two gifts in the
        // box.
        int giftsBefore = Gifts();
        var paid = client.Post("getGuildDungeonHuntingReward")["REWARD_LIST"]!.AsArray();
        Assert.Equal([1, 2], paid.Select(reward => (int)reward!["INDEX"]!));
        Assert.Equal(giftsBefore + 2, Gifts());
        // Asking again at the same points is an error, not an empty list, and the entry no longer
        // announces a reward.
        Assert.Equal(ErrorCode.NoHuntingReward, client.ErrorOf("getGuildDungeonHuntingReward"));
        Assert.False((bool)client.Post("enterGuildDungeon")["HUNTING_REWARD_DUE"]!);

        // At 600 all three are reached, but 1 and 2 were taken, so 3 is paid alone.
        SetHuntingPoints(600);
        Assert.Equal(
            [3],
            client.Post("getGuildDungeonHuntingReward")["REWARD_LIST"]!
                .AsArray()
                .Select(reward => (int)reward!["INDEX"]!)
        );
    }

    /// <summary>A member who changes guild in the season takes from the new guild's points only what it has not taken.</summary>
    [Fact]
    public void AHuntingRewardIsTakenOnceASeasonWhicheverGuildsPointsReachIt()
    {
        SetHuntingPoints(350);
        client.Post("getGuildDungeonHuntingReward");
        // Asks the server for the guild of the moment, so it can be used both to leave the old
        // guild and to check the new one.
        long Own() => (long)client.Post("checkJoinGuild")["GUILD_INFO"]!["GUILD_SRL"]!;
        client.Post("withdrawGuildMember", new { guildSrl = Own(), withdrawGsn = client.Gsn });
        var thornwood = (long)client.Post("searchGuild", new { guildName = "Thornwood" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = thornwood });
        // The request to join Thornwood is answered only after a delay, so the clock has to pass
        // it before the membership is there.
        server.Clock.Now += MadeUpGuilds.AnswerDelay;
        Assert.Equal(thornwood, Own());

        // The points now go to Thornwood's book. It reaches rewards 1 and 2 again, but the player
        // took them in Lanterns this season.
        SetHuntingPoints(350);
        Assert.False((bool)client.Post("enterGuildDungeon")["HUNTING_REWARD_DUE"]!);
        Assert.Equal(ErrorCode.NoHuntingReward, client.ErrorOf("getGuildDungeonHuntingReward"));
        // Reward 3 was not taken in either guild, so the new guild's points may still earn it.
        SetHuntingPoints(600);
        var paid = client.Post("getGuildDungeonHuntingReward")["REWARD_LIST"]!.AsArray();
        Assert.Equal([3], paid.Select(reward => (int)reward!["INDEX"]!));
    }

    /// <summary>
    /// The player scores in one guild, moves to another and scores there.
    /// </summary>
    [Fact]
    public void AMemberWhoMovedGuildStandsOnceInThePlayersRankingWithItsGuildOfNow()
    {
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // A lost battle still scores: Report fills in 4000.
        Lose([heroes[0]], [500]);
        long Own() => (long)client.Post("checkJoinGuild")["GUILD_INFO"]!["GUILD_SRL"]!;
        client.Post("withdrawGuildMember", new { guildSrl = Own(), withdrawGsn = client.Gsn });
        var thornwood = (long)client.Post("searchGuild", new { guildName = "Thornwood" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = thornwood });
        server.Clock.Now += MadeUpGuilds.AnswerDelay;
        Assert.Equal(thornwood, Own());

        var players = client.Post("getGuildDungeonUserList")["USER_LIST"]!.AsArray();
        // Having left its old guild and not yet fought for the new one, the player stands in the
        // ranking for neither.
        Assert.DoesNotContain(players, line => (long)line!["GSN"]! == client.Gsn);
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        Lose([heroes[0]], [400]);
        players = client.Post("getGuildDungeonUserList")["USER_LIST"]!.AsArray();
        // Single also guards against a second line that the old guild's score would add.
        var own = Assert.Single(players, line => (long)line!["GSN"]! == client.Gsn);
        // The 4000 of the second battle alone; the score made for the guild it left is not added,
        // which would give 8000.
        Assert.Equal(4000, (int)own!["SCORE"]!);
    }

    /// <summary>
    /// The rewards the guild's points reached and a member had not taken are sent when the season closes, before the
    /// points go, and only once; those already taken are not sent again.
    /// </summary>
    [Fact]
    public void TheSeasonsCloseSendsTheHuntingRewardsAMemberHadNotTaken()
    {
        // The player leaves the guild joined in the constructor to found its own, since creating
        // one is done from outside a guild here.
        long own = (long)client.Post("checkJoinGuild")["GUILD_INFO"]!["GUILD_SRL"]!;
        client.Post("withdrawGuildMember", new { guildSrl = own, withdrawGsn = client.Gsn });
        // Enough silver to pay for founding the guild.
        client.Arrange(context => context.Player.Wallet.Add(Currency.Silver, 10_000_000));
        client.Post(
            "createGuild",
            new
            {
                guildName = "Owlbears",
                guildType = 1,
                emblemIndex = 4,
                emblemBgColor = "055055055",
                emblemShapeColor = "255255255",
            }
        );
        // Rewards 1 and 2 are taken at 350. The rise to 600 reaches the third, which stays untaken
        // for the season's close to send.
        SetHuntingPoints(350);
        client.Post("getGuildDungeonHuntingReward");
        SetHuntingPoints(600);
        // Counts the gifts by their message, so other gifts in the mailbox do not disturb the
        // numbers.
        int Hunting() =>
            client.State<Mailbox>().Gifts.Count(gift => gift.Message == "GUILD_DUNGEON_HUNTING_REWARD_GIFT");
        Assert.Equal(2, Hunting());

        var end = DateTimeOffset.Parse(
            (string)client.Post("enterGuildDungeon")["GUILD_DUNGEON_SEASON_INFO"]!["END_DATE"]!,
            CultureInfo.InvariantCulture
        );
        // The end date itself already belongs to the next season, so no extra second is needed.
        server.Clock.Now = end;
        var entered = client.Post("enterGuildDungeon");
        // A second entry after the turn must not send the reward again, which the count of three
        // below would show.
        client.Post("enterGuildDungeon");

        Assert.Equal(0, (int)entered["GUILD_INFO"]!["HUNTING_POINT"]!);
        // Two taken by hand and one sent at the close. The points already read 0, so the reward
        // had to be worked out before they were cleared.
        Assert.Equal(3, Hunting());
        // The new season begins with no reward taken, so the first two can be earned again.
        SetHuntingPoints(350);
        Assert.Equal(2, client.Post("getGuildDungeonHuntingReward")["REWARD_LIST"]!.AsArray().Count);
    }

    /// <summary>A save that kept the taken rewards by guild keeps those of the season under way, of every guild.</summary>
    [Fact]
    public void AnOlderSavesRewardsByGuildCountForTheSeasonUnderWay()
    {
        SetHuntingPoints(600);
        client.Arrange(context =>
        {
            // The record is filled by hand, keyed by guild. Guild 1's entry is of this season,
            // guild 2's of the one before.
            var season = context.DungeonBookOf(context.OwnGuild().Srl, context.OwnGuild().Guild).Season;
            var record = context.Player.State<HuntingRewardRecord>();
            (record.Taken[1], record.SeasonOf[1]) = ([1], season);
            (record.Taken[2], record.SeasonOf[2]) = ([2], season - 1);
            // Guild 3's entry has no season beside it; it is expected to count for the season
            // under way.
            record.Taken[3] = [3];
        });
        var paid = client.Post("getGuildDungeonHuntingReward")["REWARD_LIST"]!.AsArray();
        // 600 points reach all three. Reward 1 was taken this season and 3 counts as such, while 2
        // belongs to the last season and is therefore due.
        Assert.Equal([2], paid.Select(reward => (int)reward!["INDEX"]!));
    }

    /// <summary>
    /// Takes one guild through a whole season: score, close, payment, and a fresh start.
    /// </summary>
    [Fact]
    public void ASeasonsCloseRanksTheGuildsPaysTheMembersWhoScoredOnceAndStartsAgain()
    {
        // Id and end date are kept from the old season, because after the turn the entry tells
        // those of the new one.
        var season = client.Post("enterGuildDungeon")["GUILD_DUNGEON_SEASON_INFO"]!;
        int id = (int)season["SEASON_ID"]!;
        var end = DateTimeOffset.Parse((string)season["END_DATE"]!, CultureInfo.InvariantCulture);
        Assert.Equal(
            DungeonSeasons.SeasonDays,
            (end - DateTimeOffset.Parse((string)season["START_DATE"]!, CultureInfo.InvariantCulture)).TotalDays
        );
        // Within the season there is nothing to pay yet.
        Assert.False(client.Post("guildDungeonSeasonEndReward").ContainsKey("RANK"));
        // The hunting rewards are taken before the close, so the end of the test can show that the
        // new season offers them again.
        SetHuntingPoints(350);
        client.Post("getGuildDungeonHuntingReward");
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        client.Post(
            "userGuildSiegeResult",
            new
            {
                stageId = 1,
                score = 30_000,
                win = true,
            }
        );

        server.Clock.Now = end;
        var entered = client.Post("enterGuildDungeon");
        Assert.Equal(id + 1, (int)entered["GUILD_DUNGEON_SEASON_INFO"]!["SEASON_ID"]!);
        // Everything counted by season starts over: progress, hunting points, score and the list
        // of clears.
        Assert.Equal(0, (int)entered["GUILD_DUNGEON_PROGRESS_INFO"]!["PROGRESS_DUNGEON_ID"]!);
        Assert.Equal((0, 0), ((int)entered["GUILD_INFO"]!["HUNTING_POINT"]!, (int)entered["GUILD_INFO"]!["SCORE"]!));
        Assert.Empty(entered["CLEAR_LIST"]!.AsArray());

        // Counted after the first entry of the new season, so whatever the close itself sent is
        // already in and the increase of one is the season's reward.
        int gifts = Gifts();
        var paid = client.Post("guildDungeonSeasonEndReward");
        // The reply names the new season, while rank and score are those of the season just ended.
        Assert.Equal(id + 1, (int)paid["SEASON_ID"]!);
        Assert.True((int)paid["RANK"]! >= 1);
        Assert.True((int)paid["SCORE"]! >= 30_000);
        Assert.True((int)paid["REWARD_VALUE"]! > 0);
        Assert.Equal(gifts + 1, Gifts());
        // The reward is paid once: a second request has no RANK and adds no gift.
        Assert.False(client.Post("guildDungeonSeasonEndReward").ContainsKey("RANK"));
        Assert.Equal(gifts + 1, Gifts());

        // The hunting rewards are the new season's to take again.
        SetHuntingPoints(350);
        Assert.Equal(2, client.Post("getGuildDungeonHuntingReward")["REWARD_LIST"]!.AsArray().Count);
    }

    [Fact]
    public void AMemberWhoDidNotScoreInTheSeasonIsOnlyToldThatItTurned()
    {
        // The clock jumps to the first moment of the next season without any battle fought, so
        // there is no score to reward.
        server.Clock.Now = DungeonSeasons.SeasonStart(DungeonSeasons.SeasonOf(Morning) + 1);
        var reply = client.Post("guildDungeonSeasonEndReward");
        Assert.Equal(DungeonSeasons.SeasonOf(server.Clock.Now), (int)reply["SEASON_ID"]!);
        // The absence of RANK is how the reply says that nothing was paid.
        Assert.False(reply.ContainsKey("RANK"));
    }

    /// <summary>A report three turns long, a turn's time too soon: a win or a scoring fall waits, a bare fall does not.</summary>
    [Theory]
    [InlineData(true, 9_000, true)]
    [InlineData(false, 4_000, true)]
    [InlineData(false, 0, false)]
    public void AReportThatScoresComesNoSoonerThanItsBattleCouldEnd(bool win, int score, bool tooSoon)
    {
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        // The guild's score now is the yardstick. Other members score as well, so the test
        // compares with it and not with a fixed number.
        var before = GuildScore();
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        var form = Report([heroes[0]], [500], null, null);
        (form["win"], form["score"], form["turn"]) = (
            win ? "1" : "0",
            score.ToString(CultureInfo.InvariantCulture),
            "3"
        );
        // One turn short of the least time for three turns: with one more the same report is
        // accepted below. The first turn thus counts within QuickestBattle, and two more are asked
        // for.
        server.Clock.Now += PlayedBattles.QuickestBattle + PlayedBattles.QuickestTurn;
        // The report with no win and no score gains nothing, so it is taken even this early and
        // the test ends there.
        Assert.Equal(tooSoon ? ErrorCode.BattleTooShort : null, client.ErrorOf("userGuildSiegeResult", form));
        if (!tooSoon)
            return;
        Assert.Equal(before, GuildScore());
        // Refused, the battle stays open for the report that comes in time.
        server.Clock.Now += PlayedBattles.QuickestTurn;
        // The same form is sent again unchanged; only the clock differs, so it alone decides.
        client.Post("userGuildSiegeResult", form);
        Assert.True(GuildScore() > before);
    }

    /// <summary>(turns reported, refused): the dungeon gives 24 turns, and one that runs out reports the turn after.</summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void AReportOfMoreTurnsThanTheDungeonAllowsIsRefused(int turn, bool refused)
    {
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        var before = GuildScore();
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        var form = Report([heroes[0]], [500], null, null);
        (form["win"], form["score"], form["turn"]) = ("0", "4000", turn.ToString(CultureInfo.InvariantCulture));
        // Five minutes is ample for the time rule, so the number of turns is what decides.
        server.Clock.Now += TimeSpan.FromMinutes(5);
        Assert.Equal(refused ? ErrorCode.ImpossibleResult : null, client.ErrorOf("userGuildSiegeResult", form));
        // Read both ways: a refused report leaves the guild's score as it was, and an accepted one
        // must change it.
        Assert.Equal(refused, GuildScore() == before);
    }

    /// <summary>
    /// Reads the score through the entry, so it also lets the server settle whatever is due at the
    /// present clock.
    /// </summary>
    private int GuildScore() => (int)client.Post("enterGuildDungeon")["GUILD_INFO"]!["SCORE"]!;

    /// <summary>
    /// Bypasses battles and sets the points in the book of the guild the player is in at that
    /// moment. After a move it therefore writes to the new guild, and a given value replaces the
    /// old one.
    /// </summary>
    private void SetHuntingPoints(int points) =>
        client.Arrange(context =>
        {
            var own = context.OwnGuild();
            context.DungeonBookOf(own.Srl, own.Guild).HuntingPoint = points;
        });

    /// <summary>
    /// The gift box is asked for by type, so the total is the sum of the lists of types 0 and 1.
    /// </summary>
    private int Gifts() =>
        client.Post("getGiftBoxList", new { type = 0, sort = 0 })["GIFT_LIST"]!.AsArray().Count
        + client.Post("getGiftBoxList", new { type = 1, sort = 0 })["GIFT_LIST"]!.AsArray().Count;

    /// <summary>A lost battle's result, with the wounds it reports: health by hero, and by enemy place after a defeat.</summary>
    private JsonObject Lose(long[] party, int[] health, int[]? places = null, int[]? enemyHealth = null) =>
        client.Post("userGuildSiegeResult", Report(party, health, places, enemyHealth));

    /// <summary>
    /// Builds the form of a lost battle with 4000 points. The dead flags follow from the health:
    /// [0,321] gives [1,0]. Tests that need a win, another score or a broken list overwrite fields
    /// of the returned dictionary.
    /// </summary>
    private static Dictionary<string, string> Report(long[] party, int[] health, int[]? places, int[]? enemyHealth)
    {
        // A missing list is sent as the word null, which differs from an empty one written as [].
        static string Json<T>(IEnumerable<T>? list) => list is null ? "null" : $"[{string.Join(",", list)}]";
        return new()
        {
            ["stageId"] = "0",
            ["score"] = "4000",
            ["win"] = "0",
            ["srl"] = Json(party),
            ["hp"] = Json(health),
            ["dead"] = Json(health.Select(left => left == 0 ? 1 : 0)),
            ["enemyindex"] = Json(places),
            ["enemyhp"] = Json(enemyHealth),
            ["enemydead"] = Json(enemyHealth?.Select(left => left == 0 ? 1 : 0)),
        };
    }

    /// <summary>
    /// Keys the enemies by their place in the dungeon. Two entries for one place would throw, so a
    /// duplicate in the reply fails the test.
    /// </summary>
    private static Dictionary<int, (int Hp, bool Dead)> EnemiesOf(JsonNode reply) =>
        reply["ENEMY_CHARACTER_LIST"]!
            .AsArray()
            .ToDictionary(
                enemy => (int)enemy!["CHARACTER_INDEX"]!,
                enemy => ((int)enemy!["HP"]!, (bool)enemy["IS_DEAD"]!)
            );

    /// <summary>
    /// Health and death of one hero; Single fails if the reply leaves the hero out or lists it
    /// twice.
    /// </summary>
    private static (int Hp, bool Dead) HeroOf(JsonNode reply, long serial) =>
        reply["CHARACTER_LIST"]!
            .AsArray()
            .Where(hero => (long)hero!["CHARACTER_SRL"]! == serial)
            .Select(hero => ((int)hero!["CURRENT_HP"]!, (bool)hero["IS_DEAD"]!))
            .Single();

    /// <summary>
    /// Follows wounds through a loss, a second attempt, the daily reset, and a clear.
    /// </summary>
    [Fact]
    public void ALostBattlesWoundsStayForTheNextAttemptUntilTheResetAndAClearForgetsThem()
    {
        int dungeon = Current();
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });
        // Before any wound the enemy list is empty, which means that all enemies are whole.
        Assert.Empty(client.Post("enterGuildDungeon")["ENEMY_CHARACTER_LIST"]!.AsArray());
        client.Post("startUserGuildDungeon", new { dungeonId = dungeon });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // The first hero falls and the second keeps 321. Enemy 0 is left with 55 and enemy 1
        // falls.
        var lost = Lose([heroes[0], heroes[1]], [0, 321], [0, 1], [55, 0]);

        // The result tells the entry what the battle left, and so does every later entry of the day.
        foreach (var reply in new[] { lost, client.Post("enterGuildDungeon") })
        {
            Assert.Equal((0, true), HeroOf(reply, heroes[0]));
            Assert.Equal((321, false), HeroOf(reply, heroes[1]));
            var enemies = EnemiesOf(reply);
            Assert.Equal((55, false), enemies[0]);
            Assert.Equal((0, true), enemies[1]);
            // An enemy the report did not name is sent whole, or the entry would take it for gone.
            Assert.True(enemies[2].Hp > 55 && !enemies[2].Dead, $"the third enemy at {enemies[2]}");
        }

        // The fallen hero fights no more today; it keeps its place in the party, which fights on without it.
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });
        // Starting with the fallen hero still in its slot is allowed; the battle leaves it out and
        // holds the second hero alone.
        client.Post("startUserGuildDungeon", new { dungeonId = dungeon });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        Assert.Equal([heroes[1]], client.State<BattleSlot>().Battle!.Heroes);
        // The third enemy has not been wounded, so its health here is its full health, the upper
        // limit for the next reports.
        int whole = EnemiesOf(client.Post("enterGuildDungeon"))[2].Hp;
        // An enemy may be left as whole as it came, and no more.
        Assert.Equal(
            ErrorCode.DungeonBadReport,
            client.ErrorOf("userGuildSiegeResult", Report([heroes[1]], [300], [2], [whole + 1]))
        );
        // The refused report did not close the battle, so the corrected one is accepted for it, at
        // exactly the limit.
        Assert.Equal(whole, EnemiesOf(Lose([heroes[1]], [300], [2], [whole]))[2].Hp);

        // 03:00 is the reset itself. From then on no enemy is wounded and no hero counts as having
        // fought.
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 3, 0, 0, GameTime.Zone);
        var healed = client.Post("enterGuildDungeon");
        Assert.Empty(healed["ENEMY_CHARACTER_LIST"]!.AsArray());
        Assert.Empty(healed["CHARACTER_LIST"]!.AsArray());

        // A clear leaves the next attempt at that dungeon nothing to remember: the guild has moved on.
        int today = Current();
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        client.Post("startUserGuildDungeon", new { dungeonId = today });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // A loss first leaves enemy 0 at 9, so the clear that follows has a wound to forget.
        Lose([heroes[0]], [500], [0], [9]);
        client.Post("startUserGuildDungeon", new { dungeonId = today });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        client.Post(
            "userGuildSiegeResult",
            new
            {
                stageId = 0,
                score = 9_000,
                win = true,
            }
        );
        Assert.Empty(client.Post("enterGuildDungeon")["ENEMY_CHARACTER_LIST"]!.AsArray());
    }

    /// <summary>
    /// A battle belongs to the season in which it was started, even if its report arrives in the
    /// next.
    /// </summary>
    [Fact]
    public void ABattleBegunInTheSeasonBeforeScoresAndClearsNothingInTheNewOne()
    {
        var turn = DungeonSeasons.SeasonStart(DungeonSeasons.SeasonOf(Morning) + 1);
        // The battle starts two minutes before the turn and is reported one minute after it.
        server.Clock.Now = turn - TimeSpan.FromMinutes(2);
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        int dungeon = Current();
        client.Post("startUserGuildDungeon", new { dungeonId = dungeon });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        server.Clock.Now = turn + TimeSpan.FromMinutes(1);
        var result = client.Post(
            "userGuildSiegeResult",
            new
            {
                stageId = 0,
                score = 30_000,
                win = true,
            }
        );
        // The report is answered without an error, but the win earns the guild nothing.
        Assert.Equal(0, (int)result["GUILD_EXP"]!);

        var players = client.Post("getGuildDungeonUserList")["USER_LIST"]!.AsArray();
        Assert.DoesNotContain(players, line => (long)line!["GSN"]! == client.Gsn);
        // The new season starts at dungeon 1, so this is where a wrongly counted clear would show.
        var clears = client.Post("getGuildDungeonClearUserList", new { dungeonId = 1 })["CLEAR_LIST"]!.AsArray();
        Assert.DoesNotContain(clears, line => (long)line!["GSN"]! == client.Gsn);
    }

    /// <summary>
    /// The daily counterpart of the season test: wounds belong to the day the battle was started.
    /// </summary>
    [Fact]
    public void ABattleBegunBeforeTheResetLeavesTheHealedEnemiesWhole()
    {
        // Started at 02:58 and reported at 03:01, with the reset between them.
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 2, 58, 0, GameTime.Zone);
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 3, 1, 0, GameTime.Zone);
        // The report gives enemy 0 as left with 9, yet the entry must show no wounds for the new
        // day.
        Lose([heroes[0]], [500], [0], [9]);
        Assert.Empty(client.Post("enterGuildDungeon")["ENEMY_CHARACTER_LIST"]!.AsArray());
    }

    [Fact]
    public void ScoresAtTheTopOfTheirRangeLeaveTheRankingsReadable()
    {
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });
        // Two battles at the highest score: a plain int sum of them would wrap around to -2, so
        // the total has to be held at the maximum.
        for (int battle = 0; battle < 2; battle++)
        {
            client.Post("startUserGuildDungeon", new { dungeonId = Current() });
            server.Clock.Now += PlayedBattles.QuickestBattle;
            var form = Report([heroes[0], heroes[1]], [500, 500], null, null);
            form["score"] = int.MaxValue.ToString(CultureInfo.InvariantCulture);
            client.Post("userGuildSiegeResult", form);
        }
        var players = client.Post("getGuildDungeonUserList")["USER_LIST"]!.AsArray();
        Assert.Equal(int.MaxValue, (int)players.Single(line => (long)line!["GSN"]! == client.Gsn)!["SCORE"]!);
        var guilds = client.Post("getGuildDungeonGuildList")["GUILD_LIST"]!.AsArray();
        // The guild's total takes in these scores too and must stay in range, at the head of the
        // ranking.
        Assert.Equal(int.MaxValue, (int)guilds[0]!["SCORE"]!);
    }

    /// <summary>
    /// The rows in turn: a hero outside the party, two healths for one hero, negative health, a
    /// dead flag that is neither 0 nor 1, and enemy places above and below those the battle has.
    /// </summary>
    [Theory]
    [InlineData("stranger", "[5]", "[0]", "null")]
    [InlineData("party", "[5,6]", "[0]", "null")]
    [InlineData("party", "[-1]", "[0]", "null")]
    [InlineData("party", "[5]", "[2]", "null")]
    [InlineData("party", "[5]", "[0]", "[5]")]
    [InlineData("party", "[5]", "[0]", "[-1]")]
    public void AReportThatTheBattleCannotHoldIsRefusedAndChangesNothing(
        string who,
        string hp,
        string dead,
        string enemyPlace
    )
    {
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // The stranger is owned by the player but was not in the party of this battle. Valid
        // fields are built first, then the ones of the case replace them.
        var form = Report([who == "party" ? heroes[0] : heroes[2]], [5], null, null);
        (form["hp"], form["dead"]) = (hp, dead);
        // The three enemy lists are set together with one entry each, so the place is what is
        // wrong and not the lengths.
        if (enemyPlace != "null")
            (form["enemyindex"], form["enemyhp"], form["enemydead"]) = (enemyPlace, "[5]", "[0]");
        Assert.Equal(ErrorCode.DungeonBadReport, client.ErrorOf("userGuildSiegeResult", form));
        var entered = client.Post("enterGuildDungeon");
        // The hero is in today's list because it fought, but with the value for no wound: nothing
        // of the refused report was kept.
        Assert.Equal((DungeonReplies.Unhurt, false), HeroOf(entered, heroes[0]));
        Assert.Empty(entered["ENEMY_CHARACTER_LIST"]!.AsArray());
    }

    /// <summary>
    /// Tries three parties that may not be saved after a good one has been.
    /// </summary>
    [Theory]
    [InlineData("twice", ErrorCode.HeroTwiceInParty)]
    [InlineData("empty", ErrorCode.EmptyDungeonParty)]
    [InlineData("stranger", ErrorCode.InvalidTeam)]
    public void ABadPartyIsRefusedAndTheSavedOneStays(string party, int error)
    {
        // A valid party is saved first, so there is something a refused request could damage.
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        // The last case mixes an owned hero with a serial the player does not own, so one bad
        // place has to refuse the whole party.
        string slots = party switch
        {
            "twice" => Slots(heroes[1], heroes[1]),
            "empty" => Slots(),
            _ => Slots(heroes[1], 987_654_321),
        };
        Assert.Equal(error, client.ErrorOf("setGuildDungeonCharacterSlot", new { slots }));
        Assert.Equal(heroes[0], (long)client.Post("getGuildDungeonCharacterSlot")["SLOT_INFO"]!["SLOT_0"]!);
    }

    /// <summary>
    /// A hero that has fought may be joined by others but not replaced until the day ends.
    /// </summary>
    [Fact]
    public void AHeroThatFoughtStaysInThePartyUntilTheResetAtThree()
    {
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        Assert.Equal(
            ErrorCode.HeroAlreadyFought,
            client.ErrorOf("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[1]) })
        );
        // Keeping the fighter and adding a second hero is allowed, which shows that the refusal
        // was about leaving it out.
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });

        // A minute before the reset both heroes are still listed; at 03:00 sharp the list is
        // empty.
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 2, 59, 0, GameTime.Zone);
        Assert.Equal(2, client.Post("getGuildDungeonCharacterList")["CHARACTER_LIST"]!.AsArray().Count);
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 3, 0, 0, GameTime.Zone);
        Assert.Empty(client.Post("getGuildDungeonCharacterList")["CHARACTER_LIST"]!.AsArray());
        // The same party that was refused above is accepted on the new day.
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[1]) });
    }

    /// <summary>
    /// A hero that fought must normally stay in the party, but one that was sold cannot be asked
    /// for.
    /// </summary>
    [Fact]
    public void AHeroThatFoughtAndWasSoldSinceHoldsNoPlaceInTheParty()
    {
        long sold = 0;
        client.Arrange(context =>
        {
            // A further hero like the third is granted, with the same strength, so that the test
            // has one to sell and keeps its own three.
            var like = context.Player.Roster.Get(heroes[2]);
            var hero = context.Grant(new Reward(GiftType.CHARACTER, like.Id, 1)).Characters[0];
            hero.Strength = like.Strength;
            sold = hero.Serial;
        });
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(sold, heroes[0]) });
        client.Post("startUserGuildDungeon", new { dungeonId = Current() });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        // Sold after the battle has started, when it already counts as having fought.
        client.Post("sellCharacter", new { characterSrlList = $"[{sold}]" });

        // The new party leaves out the sold hero, which would be refused were it still owned.
        var saved = client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });
        Assert.Equal(heroes[1], (long)saved["SLOT_INFO"]!["SLOT_1"]!);
        // The fighter still owned keeps its place.
        Assert.Equal(
            ErrorCode.HeroAlreadyFought,
            client.ErrorOf("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[1]) })
        );
    }

    [Fact]
    public void TheDaysAllowanceOfHeroesIsKept()
    {
        int allowance = 0;
        client.Arrange(context => allowance = context.Balance["mercenarydungeon_max_char"]);
        // Guards the premise that the allowance has room for the test's own heroes.
        Assert.True(allowance >= heroes.Count);
        client.Arrange(context =>
        {
            var record = context.Player.State<DungeonRecord>().On(GuildDungeons.GuildDungeons.DungeonDay(context.Now));
            // Fills the day's record up to one place short of the allowance. The serials are
            // negative, -1, -2 and so on, so they cannot meet those of the heroes given to the
            // player.
            for (long serial = 1; record.Heroes.Count < allowance - 1; serial++)
                record.Heroes[-serial] = new() { Joined = true };
        });
        // Two heroes would exceed the allowance by one and are refused; a single one fits exactly.
        Assert.Equal(
            ErrorCode.DungeonHeroesUsedUp,
            client.ErrorOf("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) })
        );
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0]) });
    }

    /// <summary>
    /// The allowance counts heroes in the saved party before they fight, but such a place is not
    /// yet spent.
    /// </summary>
    [Fact]
    public void AHeroTakenOutOfThePartyBeforeItFoughtGivesItsPlaceInTheAllowanceBack()
    {
        int allowance = 0;
        client.Arrange(context =>
        {
            allowance = context.Balance["mercenarydungeon_max_char"];
            var record = context.Player.State<DungeonRecord>().On(GuildDungeons.GuildDungeons.DungeonDay(context.Now));
            // Two places are left, which the first party of two fills.
            for (long serial = 1; record.Heroes.Count < allowance - 2; serial++)
                record.Heroes[-serial] = new() { Joined = true };
        });
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });
        // Neither has fought: the party may be changed for another of as many heroes, as its panel counts them.
        var saved = client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[2]) });
        Assert.Equal(heroes[2], (long)saved["SLOT_INFO"]!["SLOT_0"]!);
        Assert.DoesNotContain(saved["CHARACTER_LIST"]!.AsArray(), hero => (long)hero!["CHARACTER_SRL"]! == heroes[0]);
        // The swap to one hero gave both places back, so the first two fit again, while a third
        // beside them is one too many.
        client.Post("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) });
        Assert.Equal(
            ErrorCode.DungeonHeroesUsedUp,
            client.ErrorOf("setGuildDungeonCharacterSlot", new { slots = Slots(heroes[0], heroes[1], heroes[2]) })
        );
    }

    /// <summary>
    /// Goblin Warren cleared for real: the guild dungeon journey's auto battle, a party of six at strength 30 to 60,
    /// won in two to four turns for these scores.
    /// </summary>
    private const int GoblinWarren = 5,
        LeastRealClear = 30_305,
        MostRealClear = 35_302;

    /// <summary>
    /// Checks the scores made up for other members against those of real clears.
    /// </summary>
    [Fact]
    public void AMadeUpMembersClearScoresAboutWhatARealOneDoesAndALostBattleLess()
    {
        (List<int> Clears, List<int> Losses) scores = ([], []);
        client.Arrange(context =>
        {
            // A thousand rolls show the spread; each roll gives a clear and a loss, so both ranges
            // rest on the same numbers.
            for (long roll = 0; roll < 1000; roll++)
            {
                scores.Clears.Add(context.MadeUpScore(GoblinWarren, roll, won: true));
                scores.Losses.Add(context.MadeUpScore(GoblinWarren, roll, won: false));
            }
        });
        // The player's clear places among the made-up members', some above it and some below.
        Assert.InRange(LeastRealClear, scores.Clears.Min(), scores.Clears.Max());
        Assert.InRange(MostRealClear, scores.Clears.Min(), scores.Clears.Max());
        // The best loss is compared with the worst clear, so the two ranges may not overlap.
        Assert.True(scores.Losses.Max() < scores.Clears.Min(), "a lost battle scores below any clear");
    }

    /// <summary>
    /// No battle is fought here: passing time alone has to move the guild on.
    /// </summary>
    [Fact]
    public void TheMadeUpMembersClearOnTheServersClockAndOtherGuildsRank()
    {
        int before = Current();
        // Three days give the made-up members time to clear at least one dungeon.
        server.Clock.Now += TimeSpan.FromDays(3);
        Assert.True(Current() > before);
        var guilds = client.Post("getGuildDungeonGuildList")["GUILD_LIST"]!.AsArray();
        Assert.True(guilds.Count > 1);
        var entered = client.Post("enterGuildDungeon");
        var cleared = entered["CLEAR_LIST"]!.AsArray();
        Assert.NotEmpty(cleared);
        // A made-up clear needs a leader as a real one does, so an id of 0 fails.
        Assert.All(cleared, line => Assert.True((int)line!["LEADER_CHARACTER_ID"]! > 0));
        // Their battles add to the guild's hunting points too, without the player's help.
        Assert.True((int)entered["GUILD_INFO"]!["HUNTING_POINT"]! > 0);
    }
}
