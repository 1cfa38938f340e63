using System.Globalization;
using Carom.Server.Summon;

namespace Carom.Server.Tests;

/// <summary>
/// The week of the crystal machine's event, its first of every two: the machine's legends are then the event's heroes,
/// and a summon on the event's serial once it is over is refused.
/// </summary>
public sealed class SummonEventTests : IDisposable
{
    private const int Serial = 9931;
    private static readonly int[] EventHeroes = [1064, 2584];

    // Every crystal summon a legend, so that each draw shows whether the event narrowed the grade.
    private readonly TestServer server = new(
        TableEdits.With(
            new("BalanceSetting", "variable_name", "$randomcharacter_crystal_prob_g2", "value", "0"),
            new("BalanceSetting", "variable_name", "$randomcharacter_crystal_prob_g3", "value", "0")
        )
    );
    private readonly TestClient client;

    /// <summary>The first moment of a run of the event, on the game's clock.</summary>
    private static readonly DateTimeOffset Opens = new(2030, 1, 7, 0, 0, 0, GameTime.Zone);

    public SummonEventTests()
    {
        server.Clock.Now = Opens.AddHours(12);
        client = server.SignInGuest();
        client.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 10_000));
    }

    public void Dispose() => server.Dispose();

    private int Crystals => client.State<Wallet>()[Currency.Crystal];

    private static object Summon(string type, int serial, bool multi = false, int count = 1, bool milage = false) =>
        new
        {
            summonType = type,
            isMulti = multi,
            summonCount = count,
            isFree = false,
            eventSrl = serial,
            byMilage = milage,
        };

    private static List<int> Drawn(JsonObject reply) =>
        [.. reply["ITEMS"]!.AsArray().Select(item => (int)item!["NEWCHAR"]!["CHARACTER_ID"]!)];

    [Theory]
    [InlineData(-1, false)] // the moment before its week
    [InlineData(0, true)] // its first moment
    [InlineData(7 * 86400 - 1, true)] // its last
    [InlineData(7 * 86400, false)] // the week after, when it rests
    [InlineData(14 * 86400, true)] // back for its next week
    public void TheEventIsSentAtLoginAndInTheSummonScreenOnlyWhileItsWeekLasts(int seconds, bool on)
    {
        server.Clock.Now = Opens.AddSeconds(seconds);
        (string Target, string Section)[] replies =
        [
            ("loginByGsn", "RANDOM_CHARACTER_EVENT"),
            ("getNewCharacterInfo", "RANDOMCHARACTER_EVENT"),
        ];
        foreach (var (target, section) in replies)
        {
            var reply = client.Post(target, new { gsn = client.Gsn });
            var events = reply[section]!.AsArray();
            Assert.Equal(on ? 1 : 0, events.Count);
            // The guide to where a hero is found leads to the crystal machine for every legend, on or off: its gauge
            // gives any of them in the event's days too.
            if (reply["GACHA_LIST_CRYSTAL"] is JsonArray guide)
                Assert.Contains(guide, id => (int)id! % 10 == 4 && !EventHeroes.Contains((int)id!));
            if (!on)
                continue;
            var record = events[0]!;
            Assert.Equal((Serial, 2), ((int)record["EVENT_SRL"]!, (int)record["EVENT_TYPE"]!));
            Assert.Equal("banner_summon_event_ember", (string)record["IMAGE_URL"]!);
            // The machine counts down to the last second of the week.
            var end = DateTimeOffset.Parse((string)record["END_DATE"]!);
            Assert.Equal(Opens.AddDays(Math.Floor(seconds / 86400.0 / 14) * 14 + 7).AddSeconds(-1), end);
        }
    }

    [Fact]
    public void TheEventsMachineGivesOnlyItsHeroesAsLegendsAndListsThem()
    {
        var list = client.Post("getGachaProbList", new { gacha_type = 2, eventSrl = Serial })["LIST"]!.AsArray();
        var legends = list.Select(id => (int)id!).Where(id => id % 10 == 4).ToList();
        Assert.Equal(EventHeroes.Order(), legends.Order());

        var drawn = Drawn(client.Post("getNewCharacter", Summon("Crystal", Serial, multi: true, count: 10)));
        Assert.Equal(10, drawn.Count);
        Assert.All(drawn, id => Assert.Contains(id, EventHeroes));

        // Without the serial the machine gives every legend, as one opened before the event began shows.
        var usual = Drawn(client.Post("getNewCharacter", Summon("Crystal", 0, multi: true, count: 10)));
        Assert.Contains(usual, id => !EventHeroes.Contains(id));
    }

    /// <summary>
    /// The event's machine draws from the heroes that its list names, each grade at the chance of the balance text that
    /// the odds popup reads, and each of the grade's heroes alike: the popup counts each legend's chance over the two.
    /// </summary>
    [Fact]
    public void TheEventsMachineDrawsFromTheListItSendsAtTheRatesThePopupReads()
    {
        const int Draws = 20_000;
        using var plain = new TestServer();
        plain.Clock.Now = Opens.AddHours(12);
        var player = plain.SignInGuest();
        var listed = player.Post("getGachaProbList", new { gacha_type = 2, eventSrl = Serial })["LIST"]!
            .AsArray()
            .Select(id => (int)id!)
            .ToHashSet();
        var counts = new Dictionary<int, int>();
        var (chances, groups) = (new Dictionary<int, double>(), new Dictionary<int, int>());
        player.Arrange(context =>
        {
            var found = context.Tables.Get<SummonEvents>().Running(context.Today, Serial)!;
            var (pools, random) = (context.Tables.Get<SummonPools>(), new Random(9931));
            for (var draw = 0; draw < Draws; draw++)
            {
                var hero = pools.Draw(found.Kind, random, found.Heroes);
                counts[hero] = counts.GetValueOrDefault(hero) + 1;
            }
            foreach (var row in context.Tables["CharacterInfo"])
                groups[row.Int("character_id")] = row.Int("get_grade");
            foreach (var (name, group) in new[] { ("g4", 13), ("g3", 8), ("g2", 3) })
                chances[group] = double.Parse(
                    context
                        .Tables["BalanceSetting"]
                        .Single(row => row["variable_name"] == $"$randomcharacter_crystal_prob_{name}")["value"],
                    CultureInfo.InvariantCulture
                );
        });
        // Every hero drawn is listed, and every hero listed is drawn.
        Assert.Equal(listed.Order(), counts.Keys.Order());
        Assert.Equal(EventHeroes.Order(), listed.Where(id => groups[id] == 13).Order());
        foreach (var (group, chance) in chances)
        {
            var heroes = listed.Where(id => groups[id] == group).ToList();
            Assert.InRange(100.0 * heroes.Sum(id => counts[id]) / Draws, chance - 1, chance + 1);
            // Each hero of a grade comes as often as its share, within a fifth of it.
            foreach (var hero in heroes)
                Assert.InRange(counts[hero] * heroes.Count / (double)heroes.Sum(id => counts[id]), 0.8, 1.2);
        }
    }

    [Theory]
    [InlineData(Serial, 7, "Crystal", false, ErrorCode.SummonEventOver)] // its week is over
    [InlineData(Serial + 1, 0, "Crystal", false, ErrorCode.SummonEventOver)] // no such event
    [InlineData(Serial, 0, "SummonStone", false, ErrorCode.SummonNotOffered)] // the stone machine is not the event's
    [InlineData(Serial, 0, "Crystal", true, ErrorCode.SummonNotOffered)] // the gauge summons on no event
    public void ASummonOnAnEventThatIsNotOnThereIsRefusedAndChangesNothing(
        int serial,
        int days,
        string type,
        bool milage,
        int error
    )
    {
        client.Arrange(context =>
        {
            context.Player.Wallet.Add(Currency.SummonStone, 100);
            context.Player.State<SummonState>().Mileage = 1000;
        });
        server.Clock.Now += TimeSpan.FromDays(days);
        var before = (Crystals, client.State<Roster>().Characters.Count, client.State<SummonState>().Mileage);
        Assert.Equal(error, client.ErrorOf("getNewCharacter", Summon(type, serial, milage: milage)));
        Assert.Equal(before, (Crystals, client.State<Roster>().Characters.Count, client.State<SummonState>().Mileage));
        // The list of an ended event's machine is the machine's own.
        if (days > 0)
            Assert.Contains(
                client.Post("getGachaProbList", new { gacha_type = 2, eventSrl = serial })["LIST"]!.AsArray(),
                id => (int)id! % 10 == 4 && !EventHeroes.Contains((int)id!)
            );
    }
}
