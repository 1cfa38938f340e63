/*
 * Measures how much a fever event adds to a victory by playing the same battle on two servers. Pay
 * creates a server with the given tables, signs in a guest, plays the mode's entry in Victories
 * and returns the gains with the fever the reply announced. The main test calls it once with the
 * tables as they are and once with the event moved to another mode, then expects the first pay to
 * be the second plus the percents. A smaller test compares the bonuses of dungeons played together
 * and alone directly, without a battle.
 */
using System.Text.Json.Nodes;
using Carom.Server.Events;

namespace Carom.Server.Tests;

/// <summary>
/// Each mode's fever event raises the victories of that mode, and only while it runs: a victory is paid once on a
/// server whose event runs and once on one whose event belongs to no mode, and the first pays the event's percent more.
/// </summary>
public sealed class FeverPayTests
{
    /// <summary>The heroes of two stars that the labyrinth asks for, placed in its party.</summary>
    private static List<long> PlaceLabyrinthParty(TestClient client)
    {
        // The serials are returned because the result request must name the same heroes as the
        // party.
        List<long> heroes = [];
        client.Arrange(context =>
        {
            // Takes the first two humans with class_grade 1 from the table, so no hero's id is
            // fixed here.
            var ids = context
                .Tables["CharacterInfo"]
                .Where(row => row.Int("class_grade") == 1 && row["race"] == "Human")
                .Select(row => row.Int("character_id"))
                .Take(2);
            heroes.AddRange(
                context
                    .Grant(ids.Select(id => new Reward(GiftType.CHARACTER, id)))
                    .Characters.Select(unit => unit.Serial)
            );
        });
        // The party has six slots, and -1 marks an empty one: heroes 12 and 13 are sent as
        // [12,13,-1,-1,-1,-1].
        client.Post(
            "setUserLabyrinthCharacterSlot",
            new { slots = $"[{string.Join(",", heroes.Concat(Enumerable.Repeat(-1L, 4)))}]" }
        );
        return heroes;
    }

    /// <summary>
    /// The party has to be placed before the start, and this mode waits three minutes where the
    /// others wait for the quickest battle.
    /// </summary>
    private static JsonObject WinLabyrinth(TestServer server, TestClient client)
    {
        var serials = PlaceLabyrinthParty(client);
        client.Post("startUserLabyrinth", new { dungeonId = 1 });
        server.Clock.Now += TimeSpan.FromMinutes(3);
        // Values are sent as text, lists included. The hp and dead lists have two entries,
        // matching the two heroes in srl.
        return client.Post(
            "userLabyrinthResult",
            new Dictionary<string, string>
            {
                ["win"] = "1",
                ["baseId"] = "1",
                ["turn"] = "3",
                ["srl"] = $"[{string.Join(",", serials)}]",
                ["hp"] = "[100,100]",
                ["dead"] = "[0,0]",
                ["enemyindex"] = "null",
                ["enemyhp"] = "null",
                ["enemydead"] = "null",
            }
        );
    }

    /// <summary>
    /// The start must come first and the clock must move before the result, since a victory
    /// reported too early is not accepted. The caller has to name the same battle in both bodies.
    /// </summary>
    private static JsonObject Win(
        TestServer server,
        TestClient client,
        string start,
        object begin,
        string end,
        object result
    )
    {
        client.Post(start, begin);
        server.Clock.Now += PlayedBattles.QuickestBattle;
        return client.Post(end, result);
    }

    /// <summary>The victory of each case, on a new guest of its server.</summary>
    private static readonly Dictionary<string, Func<TestServer, TestClient, JsonObject>> Victories = new()
    {
        ["campaign"] = (_, client) => client.WinStage(1101),
        ["weekly"] = (_, client) => client.WinStage(1000101),
        ["ancient dungeon"] = (server, client) =>
            Win(
                server,
                client,
                "startUserDungeon",
                new
                {
                    dungeonId = 1,
                    dungeonStage = 1,
                    isAuto = false,
                    byCrystal = false,
                },
                "userDungeonResult",
                new
                {
                    dungeonId = 1,
                    dungeonStage = 1,
                    win = true,
                }
            ),
        ["tower"] = (server, client) =>
            Win(
                server,
                client,
                "infinityTower/enter",
                new { level = 1 },
                "infinityTower/clear",
                new { win = true, turn = 1 }
            ),
        ["labyrinth"] = WinLabyrinth,
        ["event dungeon"] = (server, client) =>
            Win(
                server,
                client,
                "startUserEventDungeon",
                new { eventsrl = 7101, baseId = 2000001 },
                "userEventDungeonResult",
                new
                {
                    win = true,
                    eventsrl = 7101,
                    baseId = 2000001,
                }
            ),
        ["advent"] = (server, client) =>
            Win(
                server,
                client,
                "startUserAdventDungeon",
                new { eventsrl = 7001, baseId = 2000101 },
                "userAdventResult",
                new
                {
                    win = true,
                    eventsrl = 7001,
                    baseId = 2000101,
                    score = 100,
                    resultgrade = 0,
                    turn = 1,
                }
            ),
    };

    /// <summary>
    /// The serial picks the event's row in the FeverEvent table, and the three percents after it
    /// are for experience, silver and hero experience. A zero, such as the labyrinth's experience,
    /// checks that the event leaves that pay alone.
    /// </summary>
    [Theory]
    // The weekly dungeons' screen shows the campaign's mark, and its fever raises their battles.
    [InlineData("campaign", 9501, 50, 50, 50)]
    [InlineData("weekly", 9501, 50, 50, 50)]
    [InlineData("ancient dungeon", 9505, 30, 30, 30)]
    [InlineData("tower", 9507, 20, 20, 0)]
    [InlineData("labyrinth", 9506, 0, 40, 40)]
    [InlineData("event dungeon", 9508, 25, 25, 25)]
    [InlineData("advent", 9509, 20, 0, 40)]
    public void AModesFeverRaisesItsVictoriesByItsPercents(string mode, int serial, int exp, int silver, int heroExp)
    {
        // No cell is edited, so the event runs with its own mode.
        var raised = Pay(mode, TableEdits.With());
        // The same battle with the event's game_mode set to 99, which gives the pay without the
        // fever.
        var plain = Pay(
            mode,
            TableEdits.With(new TableEdits.Cell("FeverEvent", "event_srl", $"{serial}", "game_mode", "99"))
        );

        Assert.Equal(
            (Plus(plain.Exp, exp), Plus(plain.Silver, silver), Plus(plain.HeroExp, heroExp)),
            (raised.Exp, raised.Silver, raised.HeroExp)
        );
        // Guards the comparison above: a pay of 0 plus any percent is still 0, so a mode that paid
        // nothing would pass unnoticed.
        Assert.True(plain.Exp > 0 && plain.Silver > 0 && plain.HeroExp > 0, $"the {mode} paid {plain}");
        // The reply must announce the percents that were really paid, with nothing for honor or
        // clear rewards.
        Assert.Equal(
            (true, exp, silver, heroExp, 0, 0),
            (
                (bool)raised.Fever["VALID"]!,
                (int)raised.Fever["BONUS_EXP"]!,
                (int)raised.Fever["BONUS_SILVER"]!,
                (int)raised.Fever["BONUS_CHARACTER_EXP"]!,
                (int)raised.Fever["BONUS_HONOR"]!,
                (int)raised.Fever["BONUS_CLEAR_REWARD"]!
            )
        );
        Assert.False((bool)plain.Fever["VALID"]!);

        // Rounds down: 45 raised by 50 percent is 45 + 22 = 67.
        static int Plus(int amount, int percent) => amount + amount * percent / 100;
    }

    /// <summary>A dungeon played together shows the mark of the same dungeon alone, and its fever raises it.</summary>
    [Theory]
    [InlineData(16, 15)]
    [InlineData(17, 10)]
    public void ADungeonPlayedTogetherIsRaisedByTheFeverOfTheSameDungeonAlone(int together, int alone)
    {
        using var server = new TestServer();
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            // Checked first because two bonuses that are both not valid could also be equal, and
            // would prove nothing.
            Assert.True(FeverBonus.Of(context, alone).IsValid);
            Assert.Equal(FeverBonus.Of(context, alone), FeverBonus.Of(context, together));
        });
    }

    /// <summary>
    /// Silver, Exp and HeroExp are gains from one victory and not totals, and HeroExp is that of a
    /// single hero.
    /// </summary>
    private sealed record Paid(int Silver, int Exp, int HeroExp, JsonNode Fever);

    private static Paid Pay(string mode, Func<ServerOptions, ServerOptions> tables)
    {
        // Each call has its own server and new guest, so the raised and the plain victory start
        // from the same state.
        using var server = new TestServer(tables);
        var client = server.SignInGuest();
        // The points cover the start of any of the modes, so none is refused for its cost.
        client.Arrange(context =>
        {
            context.ApOf(context.Player).Amount = 200;
            // The weekly dungeons of the player's Monday.
            context.Player.Profile.Timezone = 540;
        });
        // Experience is kept by serial, since the reply gives a hero's new total and the gain has
        // to be worked out from the old one.
        var heroesBefore = client.State<Roster>().Characters.ToDictionary(hero => hero.Serial, hero => hero.Exp);
        var silverBefore = client.State<Wallet>()[Currency.Silver];
        var won = Victories[mode](server, client);
        // Each hero of the team gains the same; the first one's gain is the victory's.
        var hero = won["EXP_RESULT"]![0]!;
        // A hero missing from the earlier list counts from 0. This happens in the labyrinth, whose
        // heroes are granted after the list was taken.
        var heroExp = (int)hero["EXP"]! - heroesBefore.GetValueOrDefault((long)hero["CHARACTER_SRL"]!);
        Assert.True(server.Faults.IsEmpty);
        // SILVER in the reply is the wallet's new total, so the earlier amount is taken off, while
        // GETEXP is already the gain.
        return new((int)won["SILVER"]! - silverBefore, (int)won["GETEXP"]!, heroExp, won["FEVER_EVENT"]!);
    }
}
