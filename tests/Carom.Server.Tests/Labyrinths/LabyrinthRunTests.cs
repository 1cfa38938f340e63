/*
 * Plays the labyrinth through the requests a client sends and checks what the server replies and
 * stores. Each test gets its own server, clock and guest with three granted heroes; it places a
 * party, starts and reports battles, then looks at the run again. The order matters: a battle is
 * started before its result is posted, and a look at the run can use up a notice that is told
 * once. Where playing up to a state would take long, a test writes the run's stored state instead.
 * Moving the server's clock by hand brings on the daily turn at 05:00 game time.
 */
using Carom.Server.Labyrinths;

namespace Carom.Server.Tests;

public sealed class LabyrinthRunTests : IDisposable
{
    /// <summary>
    /// Four hours past the 05:00 turn, so a few fights of three minutes each stay within one
    /// labyrinth day. Tests that cross the turn set the clock to 8 January, the next day.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2030, 1, 7, 9, 0, 0, GameTime.Zone);

    private readonly TestServer server = new();
    private readonly TestClient client;
    /// <summary>
    /// Serials of the granted heroes, not their character ids. Tests pick heroes by position, so
    /// the order must stay fixed once the constructor has filled the list.
    /// </summary>
    private readonly List<long> heroes = [];

    public LabyrinthRunTests()
    {
        server.Clock.Now = Morning;
        client = server.SignInGuest();
        client.Arrange(context =>
        {
            // The labyrinth takes heroes of two stars and more, which a new account lacks.
            var ids = context
                .Tables["CharacterInfo"]
                .Where(row => row.Int("class_grade") == 1 && row["race"] == "Human")
                .Select(row => row.Int("character_id"))
                .Take(3);
            heroes.AddRange(
                context
                    .Grant(ids.Select(id => new Reward(GiftType.CHARACTER, id)))
                    .Characters.Select(unit => unit.Serial)
            );
        });
        // Tables with fewer than three matching characters fail here, rather than later as a wrong
        // index or a party that is too small.
        Assert.Equal(3, heroes.Count);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Values are joined without quotes or escaping, so this suits numbers only: 4200 and 1 give
    /// "[4200,1]", and no values give "[]".
    /// </summary>
    private static string Json<T>(params T[] values) => $"[{string.Join(",", values)}]";

    /// <summary>
    /// Pads the party with -1 for empty places up to six: two heroes a and b give
    /// [a,b,-1,-1,-1,-1]. More than six would make the repeat count negative and throw.
    /// </summary>
    private static string Slots(params long[] party) => Json([.. party, .. Enumerable.Repeat(-1L, 6 - party.Length)]);

    /// <summary>
    /// Not a plain read: the reply that tells of a daily reset or of the hard chain's opening tells
    /// it once, so a test that needs the notice must keep that reply.
    /// </summary>
    private JsonObject State() => client.Post("getUserLabyrinth", new { levelChoiceEnabled = 1 });

    private static JsonObject Run(JsonObject reply) => reply["USER_LABYRINTH_INFO"]!.AsObject();

    /// <summary>
    /// Health is counted to 10000 for an unhurt hero, so 4200 is 42 percent. Single throws if the
    /// hero is missing or listed twice, which also fails the test.
    /// </summary>
    private int HealthOf(JsonObject reply, long serial) =>
        (int)reply["CHARACTER_LIST"]!.AsArray().Single(hero => (long)hero!["CHARACTER_SRL"]! == serial)!["HP_PERCENT"]!;

    /// <summary>
    /// Plays one battle from start to report and returns the report's reply. The length of health
    /// decides who is reported on, counted from the first hero: [10000] reports on heroes[0] alone,
    /// even with two placed. Each call leaves the clock three minutes later.
    /// </summary>
    private JsonObject Fight(int dungeon, bool win, int[] health, string? enemies = null)
    {
        client.Post("startUserLabyrinth", new { dungeonId = dungeon });
        server.Clock.Now += TimeSpan.FromMinutes(3);
        var party = heroes.Take(health.Length).ToArray();
        return client.Post("userLabyrinthResult", Report(dungeon, win, party, health, enemies));
    }

    /// <summary>
    /// Builds the result form without sending it, so a test can spoil single fields first. The dead
    /// flags follow from the health: [0,3000] gives [1,0].
    /// </summary>
    private static Dictionary<string, string> Report(
        int dungeon,
        bool win,
        long[] party,
        int[] health,
        string? enemies = null
    )
    {
        var form = new Dictionary<string, string>
        {
            ["win"] = win ? "1" : "0",
            ["baseId"] = $"{dungeon}",
            ["turn"] = "3",
            ["srl"] = Json(party),
            ["hp"] = Json(health),
            ["dead"] = Json(health.Select(share => share == 0 ? 1 : 0).ToArray()),
            ["enemyindex"] = "null",
            ["enemyhp"] = "null",
            ["enemydead"] = "null",
        };
        // The indexes and dead flags are fixed: enemy 0 lives and enemy 2 is dead. The health
        // passed in must therefore hold two values with zero second, as in "[2500,0]".
        if (enemies is not null)
            (form["enemyindex"], form["enemyhp"], form["enemydead"]) = ("[0,2]", enemies, "[0,1]");
        return form;
    }

    /// <summary>
    /// Puts the first heroes of the list into the slots from the front. Placing starts no battle,
    /// so the server still counts the run as not begun.
    /// </summary>
    private void Place(int count = 2) =>
        client.Post("setUserLabyrinthCharacterSlot", new { slots = Slots([.. heroes.Take(count)]) });

    /// <summary>
    /// Counts gifts by their message, so other mail in the box does not disturb the number.
    /// </summary>
    private int FirstClearGifts =>
        client.State<Mailbox>().Gifts.Count(gift => gift.Message == "LABYRINTH_FIRST_CLEAR_GIFT");

    /// <summary>
    /// Writes the mark of first clears straight into the stored run. No battle is fought, so no
    /// shards or gifts come with it, and the dungeon the run stands at is not touched here.
    /// </summary>
    private void ClearedThrough(int dungeon) =>
        client.Arrange(context => context.Player.State<LabyrinthRun>().FirstRewardDungeonId = dungeon);

    [Fact]
    public void AWinKeepsTheWoundsMovesOnPaysShardsAndGivesTheFirstClearOnce()
    {
        Place();
        var fresh = State();
        // Placing a party does not begin a run: the flag is still set and nobody counts as joined,
        // although the slots are already filled.
        Assert.Equal(1, (int)fresh["LABYRINTH_INFO_NOT_FOUND"]!);
        Assert.Equal((1, 0), ((int)Run(fresh)["DUNGEON_ID"]!, (int)Run(fresh)["JOIN_CHAR_COUNT"]!));
        // Slots are numbered from zero, so SLOT_1 holds the second hero.
        Assert.Equal(heroes[1], (long)Run(fresh)["SLOT_1"]!);

        var result = Fight(1, win: true, [4200, 1]);
        // The profile's record counts the labyrinth's battle.
        Assert.Equal(new Dictionary<int, int> { [19] = 1 }, client.State<Friends.BattleRecord>().Counts);
        Assert.Equal(
            (1, 1),
            ((int)result["FIRST_REWARD_DUNGEON_CHANGED"]!, (int)result["FIRST_REWARD_DUNGEON_REWARDED"]!)
        );
        // The result still names the dungeon just fought; the step to dungeon 2 shows at the next
        // look.
        Assert.Equal(1, (int)Run(result)["DUNGEON_ID"]!);
        Assert.Equal(10, (int)result["LABYRINTH_REWARD"]!["REWARD_CURRENT"]!);
        Assert.Equal(10, client.State<Bag>().Items[RelicExchangeHandlers.RelicShard]);
        Assert.Equal(1, FirstClearGifts);

        var after = State();
        Assert.False(after.ContainsKey("LABYRINTH_INFO_NOT_FOUND"));
        Assert.Equal(
            (2, 1, 2),
            (
                (int)Run(after)["DUNGEON_ID"]!,
                (int)Run(after)["FIRST_REWARD_DUNGEON_ID"]!,
                (int)Run(after)["JOIN_CHAR_COUNT"]!
            )
        );
        Assert.Equal((4200, 1), (HealthOf(after, heroes[0]), HealthOf(after, heroes[1])));

        // The same dungeon won again in a later run pays its shards but no second first clear.
        client.Post("resetLabyrinth");
        // A reset takes the run back to dungeon 1 but leaves the mark of first clears, which is
        // why the reply lacks the first-clear keys.
        var again = Fight(1, win: true, [10000]);
        Assert.False(again.ContainsKey("FIRST_REWARD_DUNGEON_CHANGED"));
        Assert.Equal(1, FirstClearGifts);
    }

    /// <summary>
    /// A placed hero may be sold or used up, as the unit screens allow; the party's others still go in without it,
    /// and a party with nobody left is refused as empty.
    /// </summary>
    [Fact]
    public void APartyHeroSoldSinceItWasPlacedStaysOutOfTheBattle()
    {
        Place();
        client.Post("sellCharacter", new { characterSrlList = $"[{heroes[0]}]" });

        client.Post("startUserLabyrinth", new { dungeonId = 1 });
        var started = Run(State());
        // The sold hero's place stays empty and the others do not move up: the second hero is
        // still in SLOT_1.
        Assert.Equal((1, heroes[1]), ((int)started["JOIN_CHAR_COUNT"]!, (long)started["SLOT_1"]!));
        server.Clock.Now += TimeSpan.FromMinutes(3);
        // Written out instead of calling Fight, which would report on heroes[0], the hero just
        // sold.
        client.Post("userLabyrinthResult", Report(1, win: false, [heroes[1]], [0]));

        // The one left has fallen.
        Assert.Equal(ErrorCode.LabyrinthPartyEmpty, client.ErrorOf("startUserLabyrinth", new { dungeonId = 1 }));
    }

    [Fact]
    public void ADefeatKeepsTheEnemiesWoundsAndAGiveUpKeepsOnlyTheHeroes()
    {
        Place();
        Fight(1, win: false, [0, 3000], enemies: "[2500,0]");
        var lost = State();
        Assert.Equal(1, (int)Run(lost)["DUNGEON_ID"]!);
        var enemies = lost["ENEMY_LIST"]!.AsArray();
        // A dead enemy stays listed with 0 health, so it can stay dead in the next try. Enemy 1
        // was not in the report and is not listed.
        Assert.Equal(
            [(0, 2500), (2, 0)],
            enemies.Select(enemy => ((int)enemy!["CHARACTER_INDEX"]!, (int)enemy["HP_PERCENT"]!))
        );
        Assert.Equal((0, 3000), (HealthOf(lost, heroes[0]), HealthOf(lost, heroes[1])));

        // A fallen hero may keep its place, but once out of the party it cannot be placed again.
        client.Post("setUserLabyrinthCharacterSlot", new { slots = Slots(heroes[1], heroes[2]) });
        Assert.Equal(
            ErrorCode.LabyrinthHeroFallen,
            client.ErrorOf("setUserLabyrinthCharacterSlot", new { slots = Slots(heroes[0], heroes[1]) })
        );
        client.Post("startUserLabyrinth", new { dungeonId = 1 });
        // The enemy lists of this report are "null", yet the two enemies from the first defeat are
        // still listed at the end.
        client.Post("userLabyrinthResult", Report(1, false, [heroes[1]], [2000]));
        // 19 is the mode under which the battle record counts the labyrinth.
        client.Post("userBattleGiveup", new { gamemode = 19 });
        var gaveUp = State();
        Assert.Equal(2000, HealthOf(gaveUp, heroes[1]));
        Assert.Equal(2, gaveUp["ENEMY_LIST"]!.AsArray().Count);
    }

    /// <summary>
    /// In order: two heroes with one health value, health above 10000, health below zero, a dead
    /// flag other than 0 or 1, and a serial outside the party.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "[10000]", "[0]")]
    [InlineData("[1]", "[12000]", "[0]")]
    [InlineData("[1]", "[-5]", "[0]")]
    [InlineData("[1]", "[100]", "[2]")]
    [InlineData("[999999]", "[100]", "[0]")]
    public void AReportThatTheBattleCannotHoldIsRefusedAndChangesNothing(string srl, string hp, string dead)
    {
        Place(1);
        client.Post("startUserLabyrinth", new { dungeonId = 1 });
        // Starts from a well-formed report with the hero at 5000, then overwrites the three hero
        // lists, so the refusal comes from those alone.
        var form = Report(1, false, [heroes[0]], [5000]);
        // "1" and "2" stand for the party's heroes; any other serial is one that did not fight.
        var serials = srl.Replace("1", $"{heroes[0]}", StringComparison.Ordinal)
            .Replace("2", $"{heroes[1]}", StringComparison.Ordinal);
        (form["srl"], form["hp"], form["dead"]) = (srl == "[999999]" ? srl : serials, hp, dead);
        Assert.Equal(ErrorCode.LabyrinthBadReport, client.ErrorOf("userLabyrinthResult", form));
        Assert.Equal(10000, HealthOf(State(), heroes[0]));
    }

    [Theory]
    [InlineData("[-1]")]
    [InlineData("[99]")]
    public void AnEnemyOutsideTheDungeonsSpawnListIsRefusedAndChangesNothing(string index)
    {
        Place(1);
        client.Post("startUserLabyrinth", new { dungeonId = 1 });
        var form = Report(1, false, [heroes[0]], [5000]);
        (form["enemyindex"], form["enemyhp"], form["enemydead"]) = (index, "[2500]", "[0]");
        Assert.Equal(ErrorCode.LabyrinthBadReport, client.ErrorOf("userLabyrinthResult", form));
        var state = State();
        Assert.Empty(state["ENEMY_LIST"]!.AsArray());
        // The hero's 5000 was valid by itself. That it is not stored shows that one bad enemy
        // index refuses the whole report.
        Assert.Equal(10000, HealthOf(state, heroes[0]));
    }

    [Fact]
    public void TheResetIsOneADayAndTheDayTurnsTheRunBackAndSaysSoOnce()
    {
        Place();
        // A placed party alone gives nothing to reset; it takes a battle in the run.
        Assert.Equal(ErrorCode.LabyrinthNothingToReset, client.ErrorOf("resetLabyrinth"));
        Fight(1, win: true, [5000, 5000]);
        var reset = client.Post("resetLabyrinth");
        Assert.True(reset.ContainsKey("USER_LABYRINTH_RESET"));
        Assert.Equal((1, 1), ((int)Run(reset)["DUNGEON_ID"]!, (int)Run(reset)["RESET_LABYRINTH"]!));
        Assert.Equal(10000, HealthOf(reset, heroes[0]));
        // The new run needs a battle of its own, so that the next refusal is about the day's used
        // reset and not about having nothing to reset.
        Fight(1, win: true, [5000, 5000]);
        Assert.Equal(ErrorCode.LabyrinthAlreadyReset, client.ErrorOf("resetLabyrinth"));

        // 05:00 the next morning, game time, the run starts again and the reset is free once more.
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 4, 59, 0, GameTime.Zone);
        // One minute before the turn the run still stands at dungeon 2, after the second win.
        Assert.Equal(2, (int)Run(State())["DUNGEON_ID"]!);
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 5, 0, 0, GameTime.Zone);
        // Kept in a variable because this look spends the notice; the one at the end no longer
        // carries it.
        var turned = State();
        Assert.True(turned.ContainsKey("USER_LABYRINTH_RESET"));
        Assert.Equal((1, 0), ((int)Run(turned)["DUNGEON_ID"]!, (int)Run(turned)["RESET_LABYRINTH"]!));
        Assert.False(State().ContainsKey("USER_LABYRINTH_RESET"));
    }

    /// <summary>
    /// A battle begun before the 05:00 reset and won after it belongs to a run that is gone: the win pays as a battle,
    /// and neither its wounds, its shards nor a first clear reach the new run. It paid nothing at all.
    /// </summary>
    [Fact]
    public void AWinAcrossTheDailyResetPaysAsABattleAndLeavesTheNewRunAlone()
    {
        Place();
        // Opens dungeon 2, which the battle across the turn needs.
        Fight(1, win: true, [5000, 5000]);
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 4, 58, 0, GameTime.Zone);
        client.Post("startUserLabyrinth", new { dungeonId = 2 });
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 5, 1, 0, GameTime.Zone);
        int Silver() => (int)client.State<Wallet>()[Currency.Silver];
        // Taken before the report is posted, so the checks below measure what that report alone
        // pays.
        var (silver, gifts) = (Silver(), FirstClearGifts);

        var won = client.Post("userLabyrinthResult", Report(2, true, [.. heroes.Take(2)], [3000, 0]));
        Assert.True((int)won["GETEXP"]! > 0);
        Assert.True(Silver() > silver);
        Assert.Null(won["LABYRINTH_REWARD"]);
        Assert.Equal(gifts, FirstClearGifts);
        var state = State();
        // Posting the late result did not use up the reset notice; the first look at the run still
        // tells it.
        Assert.True(state.ContainsKey("USER_LABYRINTH_RESET"));
        // The first-clear mark stays at 1, from the win before the turn, although dungeon 2 was
        // won.
        Assert.Equal((1, 1), ((int)Run(state)["DUNGEON_ID"]!, (int)Run(state)["FIRST_REWARD_DUNGEON_ID"]!));
        // The report had this hero fallen with 0 health, so full health shows that the wound was
        // dropped.
        Assert.Equal(10000, HealthOf(state, heroes[1]));
        // The first report closed the battle, so sending it again cannot pay twice.
        Assert.Equal(
            ErrorCode.NoOpenBattle,
            client.ErrorOf("userLabyrinthResult", Report(2, true, [.. heroes.Take(2)], [3000, 0]))
        );
    }

    [Fact]
    public void AFreshSignInCarriesTheRunAsTheLabyrinthLastSentIt()
    {
        Place();
        Fight(1, win: true, [5000, 5000]);
        var reset = Run(client.Post("resetLabyrinth"));

        // The lobby counts the day's reset from the login alone, before the labyrinth is opened.
        var login = server.SignIn(client.Gsn).Post("loginByGsn", new { gsn = client.Gsn })["LABYRINTH_INFO"]!;
        // Compared as text, so the fields, their values and their order must all agree between the
        // login and the labyrinth's reply.
        Assert.Equal(reset.ToJsonString(), Run(login.AsObject()).ToJsonString());
        Assert.Equal(5, (int)login["RESET_HOUR"]!);
        Assert.False(login.AsObject().ContainsKey("USER_LABYRINTH_RESET"));
    }

    [Fact]
    public void WinsInARowPayAStreakBonusUpToTheMostThatADefeatEnds()
    {
        Place();
        int Shards(JsonObject result) => (int)result["LABYRINTH_REWARD"]!["REWARD_CURRENT"]!;
        Assert.Equal(10, Shards(Fight(1, win: true, [10000, 10000])));
        // The dungeon's own shards plus the bonus: 11 and 1 after one win, then 12 and 2 after
        // two.
        Assert.Equal(11 + 1, Shards(Fight(2, win: true, [10000, 10000])));
        Assert.Equal(12 + 2, Shards(Fight(3, win: true, [10000, 10000])));
        Fight(4, win: false, [9000, 9000]);
        // Dungeon 4 pays its bare 13: the defeat has set the streak back, so the three wins before
        // it add nothing.
        Assert.Equal(13, Shards(Fight(4, win: true, [9000, 9000])));

        // The bonus stops at the dungeon's most: a dungeon of 14 to 21 shards after a long streak pays 21.
        client.Arrange(context => context.Player.State<LabyrinthRun>().Streak = 20);
        Assert.Equal(14 * 3 / 2, Shards(Fight(5, win: true, [9000, 9000])));
    }

    [Fact]
    public void PastTheCheckpointARunStartsAfterItAndThenPaysTheSkippedShards()
    {
        ClearedThrough(6);
        Place();
        // The win is there so that the run can be reset; the checkpoint start is then seen on the
        // fresh run.
        Fight(1, win: true, [10000, 10000]);
        client.Post("resetLabyrinth");
        var open = State();
        Assert.Equal(1, (int)Run(open)["CHECK_POINT_STATE"]!);
        // The checkpoint opens dungeon 7 and no further.
        Assert.Equal(ErrorCode.LabyrinthDungeonClosed, client.ErrorOf("startUserLabyrinth", new { dungeonId = 8 }));

        // Read after the first win, whose shards are already in the bag and must not count towards
        // the difference.
        var shardsBefore = client.State<Bag>().Items[RelicExchangeHandlers.RelicShard];
        var result = Fight(7, win: true, [9000, 9000]);
        Assert.True((bool)result["CHECK_POINT"]!);
        int skipped = 10 + 11 + 12 + 13 + 14 + 16;
        Assert.Equal(skipped, (int)result["LABYRINTH_REWARD"]!["REWARD_PREV"]!);
        // The bag grows by 76 for the six skipped dungeons and 17 for dungeon 7, 93 in all.
        Assert.Equal(shardsBefore + skipped + 17, client.State<Bag>().Items[RelicExchangeHandlers.RelicShard]);
        Assert.Equal(7, (int)Run(result)["DUNGEON_ID"]!);
        var after = State();
        Assert.Equal((8, 2), ((int)Run(after)["DUNGEON_ID"]!, (int)Run(after)["CHECK_POINT_STATE"]!));
    }

    [Fact]
    public void TheHardChainsOpeningWaitsForALookThatTellsNoReset()
    {
        Place();
        // Gives the run some progress, so the morning has something to turn back.
        Fight(1, win: true, [5000, 5000]);
        ClearedThrough(12);

        // The screen plays one of the two at a look, the reset first: told together, the opening was never shown.
        server.Clock.Now = new DateTimeOffset(2030, 1, 8, 5, 0, 0, GameTime.Zone);
        var turned = State();
        Assert.True(turned.ContainsKey("USER_LABYRINTH_RESET"));
        Assert.False(turned.ContainsKey("DIFFICULTY_OPEN"));
        // The second look tells the opening held back by the first, and the third tells neither.
        Assert.Equal(1, (int)State()["DIFFICULTY_OPEN"]!);
        Assert.False(State().ContainsKey("DIFFICULTY_OPEN"));
    }

    [Fact]
    public void TheHardChainOpensAfterTheNormalOnesFirstClearsAndOnlyAFreshRunSwitches()
    {
        Place();
        Assert.Equal(ErrorCode.LabyrinthHardClosed, client.ErrorOf("startUserLabyrinth", new { dungeonId = 101 }));
        ClearedThrough(12);
        var told = State();
        Assert.Equal(1, (int)told["DIFFICULTY_OPEN"]!);
        // The state is 1 while the run may still switch to the hard chain, and 0 once it has.
        Assert.Equal(1, (int)Run(told)["DIFFICULTY_STATE"]!);
        Assert.False(State().ContainsKey("DIFFICULTY_OPEN"));

        // No separate request switches the chain: starting dungeon 101 on a run without battles
        // does it.
        var result = Fight(101, win: true, [8000, 8000]);
        Assert.Equal(101, (int)Run(result)["DUNGEON_ID"]!);
        var hard = State();
        Assert.Equal(
            (102, 2, 0),
            ((int)Run(hard)["DUNGEON_ID"]!, (int)Run(hard)["DIFFICULTY"]!, (int)Run(hard)["DIFFICULTY_STATE"]!)
        );
        // Dungeon 7 belongs to the normal chain, and a run with a hard battle behind it cannot go
        // back.
        Assert.Equal(ErrorCode.LabyrinthDifficultyFixed, client.ErrorOf("startUserLabyrinth", new { dungeonId = 7 }));
    }
}
