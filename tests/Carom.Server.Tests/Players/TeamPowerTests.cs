namespace Carom.Server.Tests.Players;

/// <summary>
/// The power stored with the profile, which the guild lists, friend suggestions and the matching of the arena and the
/// war read, follows a request's change to the teams or growth of the heroes, not only a sign-in (the runes' own tests
/// cover theirs).
/// </summary>
public sealed class TeamPowerTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("a team emptied")]
    [InlineData("a stage won")]
    public void The_stored_power_follows_the_change_in_the_same_request(string change)
    {
        var client = server.SignInGuest();
        var leader = client.State<Teams>().Members(0).First();
        var before = client.State<Profile>().TeamPower;

        switch (change)
        {
            case "a team emptied":
                foreach (var team in Enumerable.Range(0, Teams.Count))
                    client.Post(
                        "setUserCharacterSlotInfo",
                        new
                        {
                            unitIdx = team,
                            sceneInfo = "ACTIVE_UNIT_PVE",
                            slots = $"[{leader},-1,-1,-1,-1,-1]",
                        }
                    );
                break;
            case "a stage won":
                client.WinStage(1101);
                break;
        }

        var stored = client.State<Profile>().TeamPower;
        var fresh = 0;
        client.Arrange(context =>
            fresh = context.PowerOf(context.Player, context.Player.Team(context.StrongestTeam(context.Player)))
        );
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, stored);
    }
}
