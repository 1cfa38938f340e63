namespace Carom.Server.Tests.Players;

public sealed class TeamTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_team_is_saved_place_by_place_and_told_back()
    {
        var client = server.SignInGuest();
        var (first, second) = Owned(client);

        var reply = client.Post("setUserCharacterSlotInfo", Team(3, $"[-1,{second},-1,{first},-1,-1]"));

        Assert.Equal(
            [Teams.Empty, second, Teams.Empty, first, Teams.Empty, Teams.Empty],
            client.State<Teams>().Slots[3]
        );
        var told = reply["SLOT_INFO"]!.AsArray().Single(team => (int)team!["UNIT_INDEX"]! == 3)!;
        Assert.Equal(second, (long)told["SLOT_1"]!);
    }

    [Theory]
    [InlineData("[{0},{0},-1,-1,-1,-1]", 90014)] // the same hero twice
    [InlineData("[{0},-1,-1,-1,-1]", 90014)] // five places
    [InlineData("[{0},987654,-1,-1,-1,-1]", 90013)] // a hero someone else owns, or nobody
    public void A_wrong_team_is_refused_and_the_saved_one_stays(string slots, int error)
    {
        var client = server.SignInGuest();
        var (first, _) = Owned(client);
        var before = client.State<Teams>().Slots[0];

        Assert.Equal(error, client.ErrorOf("setUserCharacterSlotInfo", Team(0, string.Format(slots, first))));
        Assert.Equal(before, client.State<Teams>().Slots[0]);
    }

    [Fact]
    public void Saving_every_team_changes_none_when_one_of_them_is_wrong()
    {
        var client = server.SignInGuest();
        var (first, second) = Owned(client);
        var fields = Enumerable
            .Range(0, Teams.Count)
            .ToDictionary(team => $"unit{team}", _ => $"[{first},-1,-1,-1,-1,-1]");
        fields["unit8"] = $"[{second},{second},-1,-1,-1,-1]";
        var before = client.State<Teams>().Slots;

        Assert.Equal(ErrorCode.InvalidTeam, client.ErrorOf("setUserAllCharacterSlotInfo", fields));
        Assert.Equal(before, client.State<Teams>().Slots);

        fields["unit8"] = $"[{second},{first},-1,-1,-1,-1]";
        client.Post("setUserAllCharacterSlotInfo", fields);
        Assert.Equal([second, first], client.State<Teams>().Members(8));
    }

    private static Dictionary<string, string> Team(int index, string slots) =>
        new Dictionary<string, string>
        {
            ["unitIdx"] = $"{index}",
            ["sceneInfo"] = "ACTIVE_UNIT_PVE",
            ["slots"] = slots,
        };

    private static (long First, long Second) Owned(TestClient client) =>
        client.State<Roster>().Characters.Select(unit => unit.Serial).ToArray() is [var first, var second, ..]
            ? (first, second)
            : throw new InvalidOperationException("A new guest has a starting team of at least two.");
}
