namespace Carom.Server.Tests.Runes;

/// <summary>The heroes of the battles that the server fights alone wear their runes as they do on the device.</summary>
public sealed class RuneFighterTests : IDisposable
{
    private const int Health = 1,
        HealthPercent = 2,
        TeamHealth = 3,
        AttackPercent = 6,
        Defence = 9,
        Speed = 13,
        CriticalChance = 15,
        AttackVsFire = 24,
        AttackVsFirePercent = 25;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public RuneFighterTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_hero_fights_with_its_runes_options_and_sets_and_its_team_options_reach_its_allies()
    {
        var (bare, bareBeside, ally) = Fighters();
        // two pieces of the oak set (11 and 12) complete it: 10 % more health
        client.Arrange(context =>
        {
            var (wearer, friend) = (context.Player.Roster.Characters[0], context.Player.Roster.Characters[1]);
            Wear(
                context,
                wearer,
                11,
                (Health, 100),
                (AttackPercent, 10),
                (AttackVsFire, 50),
                (AttackVsFirePercent, 10)
            );
            Wear(context, wearer, 12, (TeamHealth, 40), (Defence, 20), (Speed, 30), (CriticalChance, 5));
            Wear(context, friend, 23);
        });
        var (worn, _, allyNow) = Fighters();

        Assert.Equal(bare.Hp + 100 + 40 + bare.Hp * 10 / 100, worn.Hp);
        Assert.Equal(bare.Power + bare.Power * 10 / 100, worn.Power);
        Assert.Equal(
            (bare.Defence + 20, bare.Speed + 30, bare.CriticalChance + 5),
            (worn.Defence, worn.Speed, worn.CriticalChance)
        );
        // the team's health reaches the ally, who wears a lone rune of another set
        Assert.Equal(ally.Hp + 40, allyNow.Hp);
        // power 1000 against a fire hero: 1000 × 110 / 100 + 50; against a water hero it stays
        Assert.Equal(1150, worn.Runes!.PowerAgainst(1000, HitRules.Fire, DuelClass.Knight));
        Assert.Equal(1000, worn.Runes.PowerAgainst(1000, HitRules.Water, DuelClass.Knight));
        Assert.Equal(1000, bareBeside.Runes!.PowerAgainst(1000, HitRules.Fire, DuelClass.Knight));
    }

    /// <summary>The first hero alone, the first hero beside the second, and the second beside the first.</summary>
    private (DuelUnit Alone, DuelUnit Beside, DuelUnit Ally) Fighters()
    {
        List<DuelUnit> alone = [],
            pair = [];
        client.Arrange(context =>
        {
            var heroes = context.Player.Roster.Characters;
            alone = context.FightersOf(context.Player, [heroes[0].Serial]);
            pair = context.FightersOf(context.Player, [heroes[0].Serial, heroes[1].Serial]);
        });
        return (alone[0], pair[0], pair[1]);
    }

    private static void Wear(RequestContext context, OwnedCharacter hero, int id, params (int Id, int Value)[] options)
    {
        var rune = context.Tables.Get<RuneCatalog>().Roll(context, id, 1);
        context.Player.Runes.All.Add(
            new()
            {
                Serial = rune.Serial,
                Id = id,
                Slot = rune.Slot,
                Rarity = 1,
                Options =
                    options.Length == 0
                        ? []
                        : [.. options.Select(option => new OwnedRune.Option(option.Id, option.Value))],
                Wearer = hero.Serial,
            }
        );
    }
}
