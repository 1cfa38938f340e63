/*
 * Looks at the gear of the made-up players that a world holds, both in the stored state and in
 * what a client is shown. One test checks the amounts and sets against the player's level and the
 * stored team power. The other compares worlds through a text summary of power and gear, then
 * strips a world, restarts it and expects the same summary with the same heroes. Serials are left
 * out of that summary and compared separately where identity matters.
 */
namespace Carom.Server.Tests.Players;

/// <summary>The made-up players' heroes wear the runes and weapons that a player of their level would.</summary>
public sealed class MadeUpGearTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_made_up_hero_wears_runes_and_weapons_that_fit_its_players_level_and_counts_them_in_its_power()
    {
        var client = server.SignInGuest();
        long strongest = 0;
        client.Arrange(context =>
        {
            var players = context.MadeUpPlayers();
            Assert.NotEmpty(players);
            var weapons = context.Tables["WeaponInfo"].ToDictionary(row => row.Int("weapon_id"));
            var runes = context.Tables["RuneInfo"].ToDictionary(row => row.Int("rune_id"));
            foreach (var player in players)
            {
                var level = context.LevelOf(player).Level;
                foreach (var hero in player.Roster.Characters)
                {
                    var worn = player.Runes.WornBy(hero).OrderBy(rune => rune.Slot).ToList();
                    // Integer division adds a rune for every ten levels: level 9 wears 1, level 10
                    // wears 2, and level 40 or more wears the full 5.
                    Assert.Equal(Math.Min(5, 1 + level / 10), worn.Count);
                    // Slots fill from 1 without gaps, which lets the set checks below go by
                    // position in the sorted list.
                    Assert.Equal(Enumerable.Range(1, worn.Count), worn.Select(rune => rune.Slot));
                    // A set of two in the first slots, one of three in the others, once they are filled.
                    var sets = worn.ConvertAll(rune => runes[rune.Id].Int("set_id"));
                    Assert.Single(sets.Take(2).Distinct());
                    // With one or two runes there is no second set to check; from the third on,
                    // the rest must share one set id.
                    Assert.True(sets.Count < 3 || sets.Skip(2).Distinct().Count() == 1);

                    var pieces = player.Armory.WornBy(hero).ToList();
                    // Weapons come all at once: none below level 10, three from there on, each in
                    // a different slot.
                    Assert.Equal(level >= 10 ? 3 : 0, pieces.Count);
                    Assert.Equal(pieces.Count, pieces.Select(piece => piece.Slot).Distinct().Count());
                    // From level 24, the pieces' distinct set ids must include exactly one other
                    // than "0".
                    if (level >= 24)
                        Assert.Single(
                            pieces.Select(piece => weapons[piece.Id]["set_id"]).Distinct(),
                            set => set != "0"
                        );
                }
                // The stored power must equal one computed now from the strongest team with its
                // gear on, so gear put on without updating the power would fail here.
                Assert.Equal(
                    context.PowerOf(player, player.Team(context.StrongestTeam(player))),
                    player.Profile.TeamPower
                );
            }
            // The player with the most experience is picked because the five runes expected below
            // need level 40 or more.
            strongest = players.MaxBy(player => player.Profile.Exp)!.Gsn;
        });

        var troop = client.Post("friendUnitInfo", new { friendGsn = strongest });
        Assert.All(
            troop["CHARACTERS"]!.AsArray(),
            hero =>
            {
                Assert.Equal(5, hero!["RUNE_LIST"]!.AsArray().Count);
                Assert.NotNull(hero["ATTACK_WEAPON_ID"]);
            }
        );
    }

    [Fact]
    public void Every_world_gives_the_same_gear_and_one_saved_bare_gets_it_once_keeping_its_players()
    {
        // A second world must give identical text, so gear may not depend on anything that differs
        // from one world to another.
        var fresh = Gear(server);
        using (var other = new TestServer())
            Assert.Equal(fresh, Gear(other));

        // A world saved when the made-up players wore nothing.
        List<long> heroes = [];
        server.Running.World.Run(context =>
        {
            foreach (var player in context.MadeUpPlayers())
            {
                player.Runes.All.Clear();
                player.Armory.Weapons.Clear();
                // Power is ranked again once the gear is gone. The summary includes team power, so
                // the comparison after the restart covers it along with the gear.
                context.RankTeamPower(player);
                heroes.AddRange(player.Roster.Characters.Select(hero => hero.Serial));
            }
            // With the mark cleared, the next start takes this world as one whose players still
            // need gear.
            context.Store.Shared<Population.PopulationRecord>().Geared = false;
        });
        server.Restart();
        Assert.Equal(fresh, Gear(server));
        // The same hero serials in the same order show that the players were kept and dressed, not
        // made again.
        Assert.Equal(heroes, Heroes());

        // Gear made a second time could look the same in the summary, but it would carry new
        // serials. Comparing serials over another restart therefore shows that the gear is given
        // only once.
        var runes = Serials();
        server.Restart();
        Assert.Equal(runes, Serials());

        List<long> Heroes() =>
            server.Running.World.Run(context =>
                context
                    .MadeUpPlayers()
                    .SelectMany(player => player.Roster.Characters.Select(hero => hero.Serial))
                    .ToList()
            );
        List<long> Serials() =>
            server.Running.World.Run(context =>
                context
                    .MadeUpPlayers()
                    .SelectMany(player =>
                        player.Runes.All.Select(rune => rune.Serial).Concat(player.Armory.Weapons.Select(w => w.Serial))
                    )
                    .ToList()
            );
    }

    /// <summary>Each made-up player's power and gear, hero by hero, without the serials that the world hands out.</summary>
    private static List<string> Gear(TestServer server) =>
        server.Running.World.Run(context =>
            context
                .MadeUpPlayers()
                .SelectMany(player =>
                    player.Roster.Characters.Select(hero =>
                        $"{player.Profile.Name} ({player.Profile.TeamPower}) {hero.Id}: "
                        + string.Join(
                            ' ',
                            player
                                .Runes.WornBy(hero)
                                .Select(rune =>
                                    $"{rune.Id}/{rune.Rarity}/{string.Join(',', rune.Options.Select(o => $"{o.Id}={o.Value}"))}"
                                )
                        )
                        + " | "
                        + string.Join(
                            ' ',
                            player.Armory.WornBy(hero).Select(weapon => $"{weapon.Id}+{weapon.Strength}")
                        )
                    )
                )
                .ToList()
        );
}
