using System.Text.Json;

namespace Carom.Server.Tests;

public sealed class PopularityTests : IDisposable
{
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
        Assert.Equal(heroes.Distinct(), heroes);

        // A line-up is JSON text inside the JSON text of the list.
        var lineUps = JsonSerializer.Deserialize<List<string>>((string)tower[0]!["unit_list"]!)!;
        Assert.InRange(lineUps.Count, 1, 10);
        Assert.NotEmpty(JsonSerializer.Deserialize<List<int>>(lineUps[0])!);

        var pvp = JsonSerializer.Deserialize<Dictionary<string, List<string>>>((string)result[0]!["unit_list"]!)!;
        var battle = JsonSerializer.Deserialize<Dictionary<string, List<int>>>(pvp.Values.First()[0])!;
        Assert.Equal(["AttTeam", "DefTeam"], battle.Keys.Order());
        var week = JsonSerializer.Deserialize<Dictionary<string, List<int>>>((string)result[10]!["character_list"]!)!;
        Assert.Equal(["1", "2", "3", "4", "5"], week.Keys);
    }

    [Fact]
    public void AWeekKeepsItsTallyAndBecomesTheNextWeeksPrevious()
    {
        var today = Read();
        Assert.Equal(today.ToJsonString(), Read().ToJsonString());
        server.Clock.Now += TimeSpan.FromDays(7);
        var later = Read();
        Assert.Equal(today[0]!["character_list"]!.ToJsonString(), later[1]!["character_list"]!.ToJsonString());
    }
}
