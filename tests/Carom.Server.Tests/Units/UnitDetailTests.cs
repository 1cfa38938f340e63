/*
 * Sends requests about single heroes, the consumption lock and the opening of passive skills, to a
 * test server as a signed-in guest. Requests that should succeed go through Post, and those that
 * should be refused go through ErrorOf, which gives the error code. The stored roster or wallet is
 * then read back. xUnit builds the class anew for each test, so no test sees another's accounts or
 * silver.
 */
using Carom.Server.Players;

namespace Carom.Server.Tests.Units;

public sealed class UnitDetailTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_lock_is_kept_and_only_an_owned_hero_can_be_locked()
    {
        var client = server.SignInGuest();
        var hero = client.State<Roster>().Characters[0].Serial;

        var reply = client.Post("setCharacterConsumptionLock", new { characterSrl = hero, bLock = true });
        Assert.Equal((hero, true), ((long)reply["CHARACTER_SRL"]!, (bool)reply["CONSUMPTION_LOCK"]!));
        Assert.True(client.State<Roster>().Get(hero).IsLocked);

        // The serial comes from a second guest on the same server, so it is a real hero that
        // another account owns.
        var stranger = server.SignInGuest().State<Roster>().Characters[0].Serial;
        Assert.Equal(
            ErrorCode.NotOwned,
            client.ErrorOf("setCharacterConsumptionLock", new { characterSrl = stranger, bLock = true })
        );

        client.Post("setCharacterConsumptionLock", new { characterSrl = hero, bLock = false });
        Assert.False(client.State<Roster>().Get(hero).IsLocked);
    }

    [Fact]
    public void Opening_a_passive_skill_costs_the_silver_of_its_slot_once()
    {
        var client = server.SignInGuest();
        var hero = client.State<Roster>().Characters[0].Serial;
        var open = new { character_srl = hero, passive_skill_slot_idx = 1 };

        // This needs a fresh guest to hold less than the 20,000 the slot costs. The refusal must
        // also leave the slot at level 0.
        Assert.Equal(ErrorCode.NotEnoughSilver, client.ErrorOf("openSkill", open));
        Assert.Equal(0, client.State<Roster>().Get(hero).PassiveLevels[1]);

        client.Arrange(context => context.Player.Wallet.Add(Currency.Silver, 25_000));
        // Read after the grant, so both balance checks below measure from the same figure.
        var before = client.State<Wallet>()[Currency.Silver];
        var reply = client.Post("openSkill", open);
        Assert.Equal((20_000, 1), ((int)reply["SILVER_COST"]!, (int)reply["PASSIVE_SKILL_SLOT_INDEX"]!));
        Assert.Equal(1, client.State<Roster>().Get(hero).PassiveLevels[1]);
        Assert.Equal(before - 20_000, client.State<Wallet>()[Currency.Silver]);

        Assert.Equal(ErrorCode.SkillOpenAlready, client.ErrorOf("openSkill", open));
        Assert.Equal(
            ErrorCode.MalformedRequest,
            client.ErrorOf("openSkill", new { character_srl = hero, passive_skill_slot_idx = 3 })
        );
        var stranger = server.SignInGuest().State<Roster>().Characters[0].Serial;
        Assert.Equal(
            ErrorCode.NotOwned,
            client.ErrorOf("openSkill", new { character_srl = stranger, passive_skill_slot_idx = 2 })
        );
        // Still one charge of 20,000: none of the three refusals above took silver.
        Assert.Equal(before - 20_000, client.State<Wallet>()[Currency.Silver]);
    }
}
