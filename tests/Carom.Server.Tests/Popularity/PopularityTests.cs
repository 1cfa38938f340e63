/*
 * Checks requestHeroPopularity, which reports for each game mode the heroes and line-ups used this
 * week and last week. Read posts the request and returns the RESULT array, whose lists are JSON
 * text inside strings and need a second parse. One test checks the shapes, one ties war defences
 * to the line-ups on the bases, and one moves the clock a week to follow a tally from current to
 * previous.
 */
using System.Text.Json;
using Carom.Server.War;

namespace Carom.Server.Tests;

public sealed class PopularityTests : IDisposable
{
    /// <summary>
    /// The modes stand in the order of the reply, which gives each two entries, this week before
    /// last week. Mode 1 is therefore at 0 and 1, and mode 21 at 10 and 11.
    /// </summary>
    private static readonly int[] Modes = [1, 8, 11, 15, 13, 21];

    private readonly TestServer server = new();
    private readonly TestClient client;

    public PopularityTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    private JsonArray Read() => client.Post("requestHeroPopularity")["RESULT"]!.AsArray();

    [Fact]
    public void EachModeHasThisWeekThenLastWeekOfAtMostTenHeroes()
    {
        var result = Read();
        Assert.Equal(Modes.SelectMany(mode => new[] { mode, mode }), result.Select(entry => (int)entry!["game_mode"]!));

        var tower = result.Where(entry => (int)entry!["game_mode"]! == 13).ToList();
        var heroes = JsonSerializer.Deserialize<List<int>>((string)tower[0]!["character_list"]!)!;
        Assert.InRange(heroes.Count, 1, 10);
        // Distinct keeps the order, so the two lists are equal only if no hero is listed twice.
        Assert.Equal(heroes.Distinct(), heroes);

        // A line-up is JSON text inside the JSON text of the list.
        var lineUps = JsonSerializer.Deserialize<List<string>>((string)tower[0]!["unit_list"]!)!;
        Assert.InRange(lineUps.Count, 1, 10);
        Assert.NotEmpty(JsonSerializer.Deserialize<List<int>>(lineUps[0])!);

        // Mode 1 nests deeper: unit_list is an object of lists, and each list item is again JSON
        // text, holding one battle's two teams.
        var pvp = JsonSerializer.Deserialize<Dictionary<string, List<string>>>((string)result[0]!["unit_list"]!)!;
        var battle = JsonSerializer.Deserialize<Dictionary<string, List<int>>>(pvp.Values.First()[0])!;
        Assert.Equal(["AttTeam", "DefTeam"], battle.Keys.Order());
        var week = JsonSerializer.Deserialize<Dictionary<string, List<int>>>((string)result[10]!["character_list"]!)!;
        Assert.Equal(["1", "2", "3", "4", "5"], week.Keys);
    }

    // A war battle's defence is the line-up on the base, which the raider meets; the defence team stands nowhere there.
    [Fact]
    public void AWarBattlesDefenceIsTheLineUpPlacedOnTheBase()
    {
        // Every other account holds its base with its last hero alone, whom no team of its need name; the rest have
        // placed nobody, and are never raided.
        var placed = server.Running.World.Run(context =>
        {
            HashSet<int> heroes = [];
            foreach (var (index, entry) in context.Store.All<Profile>().Index())
            {
                var player = context.Store.FindPlayer(entry.Id)!;
                // Takes the last hero in the roster and skips accounts that have none.
                if (player.Roster.Characters is not [.., var hero])
                    continue;
                // Even indexes get an empty line-up and odd ones a single hero, whose id goes into
                // the set the battles are checked against.
                var lineUp = player.State<WarLineUp>();
                (lineUp.Posts, lineUp.Furnished) = (index % 2 == 0 ? [] : [new(3, hero.Serial)], true);
                if (index % 2 != 0)
                    heroes.Add(hero.Id);
            }
            return heroes;
        });

        var pvp = Read()[0]!;
        var battles = JsonSerializer
            .Deserialize<Dictionary<string, List<string>>>((string)pvp["unit_list"]!)!
            .Values.SelectMany(ranked => ranked)
            .Select(battle => JsonSerializer.Deserialize<Dictionary<string, List<int>>>(battle)!["DefTeam"])
            .ToList();
        // Assert.All passes on an empty list, so this makes sure there are battles to check.
        Assert.NotEmpty(battles);
        Assert.All(
            battles,
            defence => Assert.True(defence is [var one] && placed.Contains(one), $"[{string.Join(',', defence)}]")
        );
        // The hero lists must agree with the line-ups: under each key, the DefTeam heroes may only
        // be ones placed on a base.
        var heroes = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, List<int>>>>(
            (string)pvp["character_list"]!
        )!;
        Assert.All(heroes.Values, map => Assert.Subset(placed, map["DefTeam"].ToHashSet()));
    }

    [Fact]
    public void AWeekKeepsItsTallyAndBecomesTheNextWeeksPrevious()
    {
        var today = Read();
        Assert.Equal(today.ToJsonString(), Read().ToJsonString());
        // Seven days always lead into the next week, whatever weekday the clock starts on, so
        // entry 0 of today must return as entry 1.
        server.Clock.Now += TimeSpan.FromDays(7);
        var later = Read();
        Assert.Equal(today[0]!["character_list"]!.ToJsonString(), later[1]!["character_list"]!.ToJsonString());
    }
}
