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
            var events = client.Post(target, new { gsn = client.Gsn })[section]!.AsArray();
            Assert.Equal(on ? 1 : 0, events.Count);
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
