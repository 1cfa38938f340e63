/*
 * Exercises openNewSlot, the request by which a guest claims a newly opened team slot and the hero
 * that comes with it. Open writes the NewTeamSlot account flag, and the request answers by that
 * flag's slot number and by what the team already holds. The outcomes are a hero given and placed,
 * a hero given but left out of the team, or nothing given. The tests compare the reply with the
 * stored teams, roster and flags.
 */
namespace Carom.Server.Tests.Players;

public sealed class NewSlotTests : IDisposable
{
    private const int FourthSlotHero = 1630;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_opened_slot_gives_its_hero_once_and_places_it_there()
    {
        var client = server.SignInGuest();
        Open(client, slot: 4);

        var reply = client.Post("openNewSlot");

        Assert.Equal(FourthSlotHero, (int)reply["CHARACTER"]!["CHARACTER_ID"]!);
        Assert.Equal(4, (int)reply["SLOT"]!);
        Assert.True(reply.ContainsKey("NEW_GET"));
        var serial = (long)reply["CHARACTER"]!["CHARACTER_SRL"]!;
        // Slots is indexed by team and then by place, both from zero, so slot 4 is the last index
        // 3 of team 0.
        Assert.Equal(serial, client.State<Teams>().Slots[0][3]);
        var flag = reply["UNIVERSAL_INFO"]!
            .AsArray()
            .Single(entry => (int)entry!["EVENT"]! == AccountFlags.NewTeamSlot)!;
        Assert.Equal(0, (int)flag["PARAM1"]!);

        // The request goes once, with no serial; a client that lost the reply still points at the slot, and asking
        // again is answered as before, changing nothing, until the next login has told the client of the hero.
        var again = client.Post("openNewSlot");
        // Comparing the whole JSON text also compares the serial, so a second grant of the same
        // hero would show here.
        Assert.Equal(reply.ToJsonString(), again.ToJsonString());
        Assert.Single(client.State<Roster>().Characters, unit => unit.Id == FourthSlotHero);
        Assert.Equal(serial, client.State<Teams>().Slots[0][3]);
        client.Post("loginByGsn", new { gsn = client.Gsn });
        Assert.Equal(ErrorCode.NoNewSlot, client.ErrorOf("openNewSlot"));
        Assert.Single(client.State<Roster>().Characters, unit => unit.Id == FourthSlotHero);
    }

    [Fact]
    public void A_hero_already_in_the_team_is_given_but_not_placed_twice()
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            // The hero is put in the second place beforehand, so the claim meets a team that
            // already holds the same character id under another serial.
            var hero = context.Grant(new Reward(GiftType.CHARACTER, FourthSlotHero, 1)).Characters[0];
            context.Player.Teams.Slots[0][1] = hero.Serial;
        });
        Open(client, slot: 4);

        var reply = client.Post("openNewSlot");

        Assert.True(reply.ContainsKey("HAS_SAME_CHAR"));
        Assert.False(reply.ContainsKey("SLOT") || reply.ContainsKey("NEW_GET"));
        Assert.Equal(Teams.Empty, client.State<Teams>().Slots[0][3]);
        // One copy comes from the arrangement and one from the claim, so the hero is still given
        // although its place stays empty.
        Assert.Equal(2, client.State<Roster>().Characters.Count(unit => unit.Id == FourthSlotHero));
    }

    [Fact]
    public void A_slot_without_heroes_is_claimed_empty_handed()
    {
        var client = server.SignInGuest();
        Open(client, slot: 2);
        var owned = client.State<Roster>().Characters.Count;

        var reply = client.Post("openNewSlot");

        Assert.False(reply.ContainsKey("CHARACTER"));
        Assert.Equal(owned, client.State<Roster>().Characters.Count);
        // The claimed flag stays in the account with value 0; were it removed, Find would give
        // nothing to read a value from.
        Assert.Equal(0, client.State<AccountFlags>().Find(AccountFlags.NewTeamSlot)!.Value);
    }

    private static void Open(TestClient client, int slot) =>
        client.Arrange(context => context.Player.Flags.Set(AccountFlags.NewTeamSlot, slot, context.Now));
}
