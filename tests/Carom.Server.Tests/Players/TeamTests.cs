/*
 * Checks how a player's teams are saved and how one is chosen for each use. Team builds the form
 * for saving a single team, Owned picks two starting heroes, and SameHeroAgain grants another form
 * of a hero already owned. Saving is tested for one team and for all at once, and a refusal must
 * leave the stored teams alone. Choosing goes through separate requests for attack, defence and
 * arena defence, whose results are read back from the Teams state.
 */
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

        // The first place is left empty and the heroes are swapped from roster order, so a save
        // that closed gaps or sorted heroes would fail.
        var reply = client.Post("setUserCharacterSlotInfo", Team(3, $"[-1,{second},{first},-1,-1,-1]"));

        Assert.Equal(
            [Teams.Empty, second, first, Teams.Empty, Teams.Empty, Teams.Empty],
            client.State<Teams>().Slots[3]
        );
        // Both UNIT_INDEX and the number in SLOT_1 count from zero, so SLOT_1 is the second place.
        var told = reply["SLOT_INFO"]!.AsArray().Single(team => (int)team!["UNIT_INDEX"]! == 3)!;
        Assert.Equal(second, (long)told["SLOT_1"]!);
    }

    /// <summary>
    /// In the patterns {0} and {1} are the guest's first two heroes and {2} is another form of the
    /// first, filled in by string.Format.
    /// </summary>
    [Theory]
    [InlineData("[{0},{0},-1,-1,-1,-1]", 90014)] // the same hero twice
    [InlineData("[{0},-1,-1,-1,-1]", 90014)] // five places
    [InlineData("[{0},987654,-1,-1,-1,-1]", 90013)] // a hero someone else owns, or nobody
    [InlineData("[{0},-1,-1,{1},-1,-1]", 90014)] // a place that a new account has not opened
    [InlineData("[{0},{2},-1,-1,-1,-1]", 90014)] // two forms of one hero
    public void A_wrong_team_is_refused_and_the_saved_one_stays(string slots, int error)
    {
        var client = server.SignInGuest();
        var (first, second) = Owned(client);
        var twin = SameHeroAgain(client, first);
        var before = client.State<Teams>().Slots[0];

        Assert.Equal(
            error,
            client.ErrorOf("setUserCharacterSlotInfo", Team(0, string.Format(slots, first, second, twin)))
        );
        Assert.Equal(before, client.State<Teams>().Slots[0]);
    }

    [Fact]
    public void Saving_every_team_changes_none_when_one_of_them_is_wrong()
    {
        var client = server.SignInGuest();
        var (first, second) = Owned(client);
        // Every team gets the same lone hero, which is allowed: the rule against repeats holds
        // within a team, not between teams.
        var fields = Enumerable
            .Range(0, Teams.Count)
            .ToDictionary(team => $"unit{team}", _ => $"[{first},-1,-1,-1,-1,-1]");
        // The fault is in the last team, so a save that stored each team as it checked it would
        // already have changed the earlier ones.
        fields["unit8"] = $"[{second},{second},-1,-1,-1,-1]";
        var before = client.State<Teams>().Slots;

        Assert.Equal(ErrorCode.InvalidTeam, client.ErrorOf("setUserAllCharacterSlotInfo", fields));
        Assert.Equal(before, client.State<Teams>().Slots);

        // Only the faulty team is changed, so the success shows that it alone caused the refusal.
        // Members leaves out the empty places, hence two serials.
        fields["unit8"] = $"[{second},{first},-1,-1,-1,-1]";
        client.Post("setUserAllCharacterSlotInfo", fields);
        Assert.Equal([second, first], client.State<Teams>().Members(8));
    }

    [Fact]
    public void Each_use_keeps_its_own_team_and_defence_is_chosen_apart()
    {
        var client = server.SignInGuest();

        var reply = client.Post("setUserActiveUnit", new { unitIdx = 4, sceneInfo = "ACTIVE_UNIT_PVE" });
        // A sceneInfo of -1 names no use, so team 7 is kept in ChosenWithoutUse and team 4 stays
        // chosen for PVE.
        client.Post("setUserActiveUnit", new { unitIdx = 7, sceneInfo = "-1" });
        client.Post("setUserDefenseUnit", new { unitIdx = 2, sceneInfo = "DEFENSE_UNIT_PVP" });
        client.Post("setArenaDefenseUnit", new { unitIdx = 5 });

        Assert.Equal(("ACTIVE_UNIT_PVE", 4), ((string?)reply["SCENE_INFO"], (int)reply["ACTIVE_UNIT"]!));
        Assert.Equal(Teams.Count, reply["SLOT_INFO"]!.AsArray().Count);
        var teams = client.State<Teams>();
        // No request named the friend battle, so it must still be at team 0; the other uses each
        // got a different number, which would expose a mix-up.
        Assert.Equal(
            (4, 0, 2, 5, 7),
            (
                teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE),
                teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_FRIENDBATTLE),
                teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_PVP),
                teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA),
                teams.ChosenWithoutUse
            )
        );
    }

    [Theory]
    [InlineData("setUserActiveUnit", 9, "ACTIVE_UNIT_PVE")] // no tenth team
    [InlineData("setUserActiveUnit", 1, "ACTIVE_UNIT_NOWHERE")]
    [InlineData("setUserActiveUnit", 1, "3")] // a use by number
    [InlineData("setUserActiveUnit", 1, "DEFENSE_UNIT_PVP")] // defence goes by its own request
    [InlineData("setUserDefenseUnit", 1, "ACTIVE_UNIT_PVE")]
    public void A_wrong_choice_of_team_is_refused(string target, int team, string use)
    {
        var client = server.SignInGuest();

        Assert.NotNull(client.ErrorOf(target, new { unitIdx = team, sceneInfo = use }));
        // Each case asks for a team other than 0, so a refused choice that was stored anyway would
        // show up here.
        Assert.All(client.State<Teams>().Chosen.Values, team => Assert.Equal(0, team));
    }

    /// <summary>
    /// Finds a character with a different id but the same line in the catalog and grants it. Its id
    /// and serial both differ from the first hero's, so only a comparison by line can refuse the
    /// pair. First throws if the hero has no other form.
    /// </summary>
    private static long SameHeroAgain(TestClient client, long serial)
    {
        long twin = 0;
        client.Arrange(context =>
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var id = context.Player.Roster.Get(serial).Id;
            var other = context
                .Tables["CharacterInfo"]
                .Select(row => row.Int("character_id"))
                .First(candidate => candidate != id && catalog.LineOf(candidate) == catalog.LineOf(id));
            twin = context.Grant(new Reward(GiftType.CHARACTER, other)).Characters[0].Serial;
        });
        return twin;
    }

    private static Dictionary<string, string> Team(int index, string slots) =>
        new Dictionary<string, string>
        {
            ["unitIdx"] = $"{index}",
            ["sceneInfo"] = "ACTIVE_UNIT_PVE",
            ["slots"] = slots,
        };

    /// <summary>
    /// The list pattern takes the first two serials in roster order and throws when there are
    /// fewer, so a changed starting roster fails with a clear message.
    /// </summary>
    private static (long First, long Second) Owned(TestClient client) =>
        client.State<Roster>().Characters.Select(unit => unit.Serial).ToArray() is [var first, var second, ..]
            ? (first, second)
            : throw new InvalidOperationException("A new guest has a starting team of at least two.");
}
