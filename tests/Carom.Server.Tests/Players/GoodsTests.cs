/*
 * Follows currencies, points and granted goods through client requests and the state they leave
 * behind. A test signs in a guest, moves the server clock or arranges the player's state directly,
 * then compares the reply with numbers worked out from the starting amounts. Time passes only when
 * a test sets the clock, so regrowth and daily limits can be checked exactly.
 */
namespace Carom.Server.Tests.Players;

public sealed class GoodsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so clock changes and purchases do
    /// not reach the next one.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Action_points_grow_from_the_moment_they_drop_below_full()
    {
        var client = server.SignInGuest();
        // Three hours pass at full points first. If regrowth counted from before the spending, the
        // update time below would not fall ten minutes after it.
        server.Clock.Now += TimeSpan.FromHours(3);
        var spentAt = server.Clock.Now;
        client.Arrange(context => context.ApOf(context.Player).Spend(10));

        server.Clock.Now += TimeSpan.FromMinutes(14);
        var reply = client.Post("updateUserAp");
        // Spending 10 of 30 leaves 20, and 14 minutes bring back 2, one for five minutes. The
        // update time stops at minute 10, when the second point came, so the other 4 minutes still
        // count towards the next.
        Assert.Equal(22, (int)reply["AP"]!);
        Assert.Equal(spentAt.AddMinutes(10).ToUnixTimeMilliseconds(), (long)reply["AP_UPDATED_TIME"]!);

        // Two days would give far more than the 10 points spent, so the result shows growth
        // stopping at 30.
        server.Clock.Now += TimeSpan.FromDays(2);
        Assert.Equal(30, (int)client.Post("updateUserAp")["AP"]!);
    }

    [Fact]
    public void Buying_action_points_gets_dearer_and_is_limited_each_day()
    {
        var client = server.SignInGuest();
        // The balances fall by 20, 30, 30 and 40 after the first purchase, and a sixth on the same
        // day is refused.
        int[] crystals = [.. Enumerable.Range(0, 5).Select(_ => (int)client.Post("apRecoveryByCrystal")["CRYSTAL"]!)];
        Assert.Equal([280, 260, 230, 200, 160], crystals);
        Assert.Equal(ErrorCode.VipLimitReached, client.ErrorOf("apRecoveryByCrystal"));

        server.Clock.Now += TimeSpan.FromDays(1);
        var reply = client.Post("apRecoveryByCrystal");
        // The next day the count restarts at 1 and the price is back to 20, taking 160 to 140.
        // Bought points pile up beyond the cap of 30: six purchases of 60 on top of 30 make 390.
        Assert.Equal((1, 140, 390), ((int)reply["BUY_AP_COUNT"]!, (int)reply["CRYSTAL"]!, (int)reply["AP"]!));
    }

    [Fact]
    public void A_purchase_without_the_funds_changes_nothing()
    {
        var client = server.SignInGuest();
        // These two expansions use up the guest's silver, so the third must fail and leave both
        // capacity and purse as they were.
        client.Post("setCharacterSlotExpand");
        client.Post("setCharacterSlotExpand");

        Assert.Equal(ErrorCode.NotEnoughSilver, client.ErrorOf("setCharacterSlotExpand"));
        Assert.Equal((110, 0), (client.State<Roster>().Capacity, client.State<Wallet>()[Currency.Silver]));
    }

    [Fact]
    public void A_grant_is_saved_and_told_as_what_it_became()
    {
        const int SilverPurse = 310,
            Stardust = 30001;
        var client = server.SignInGuest();
        JsonNode told = null!;
        client.Arrange(context =>
            told = JsonNode.Parse(
                context
                    .Grant(
                        new(GiftType.ITEM, SilverPurse, 2),
                        new(GiftType.ITEM, Stardust, 7),
                        new(GiftType.CHARACTER, 1630, 2),
                        new(GiftType.WEAPON, 1000),
                        new(GiftType.RUNE, 11),
                        null
                    )
                    .ToReply()
                    .ToJson()
            )!
        );

        var entries = told["INSTANT_REWARDS"]!;
        // The two purses are told as the 20,000 silver they turned into, not as items. The
        // wallet's 25,000 is that plus the 5,000 a guest starts with.
        Assert.Equal((1, 20000), ((int)entries[0]!["GIFT_TYPE"]!, (int)entries[0]!["GIFT_VALUE"]!));
        Assert.Equal(25000, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(7, client.State<Bag>().Items[Stardust]);
        // New characters join the end of the roster, so the last two must match the reply's
        // serials in order.
        Assert.Equal(
            client.State<Roster>().Characters[^2..].Select(unit => unit.Serial),
            entries[2]!["NEWCHAR_LIST"]!.AsArray().Select(unit => (long)unit!["CHARACTER_SRL"]!)
        );
        Assert.Equal(client.State<Armory>().Weapons.Single().Serial, (long)entries[3]!["WEAPON"]!["WEAPON_SRL"]!);
        // The rune is told outside the list of rewards, and its first sub-option is the third of
        // its stored options.
        Assert.Equal(
            client.State<RunePouch>().All.Single().Options[2].Value,
            (int)told["RUNE_REWARD"]!["SUB_OPTION_VALUE_1"]!
        );
        client.Arrange(context => Assert.Empty(context.Grant().ToReply()));
    }

    /// <summary>
    /// War attack points granted come on top of those grown back by then, above the cap if need be, and wait in a base
    /// not yet opened for its opening.
    /// </summary>
    [Fact]
    public void Granted_war_attack_points_add_to_those_grown_back()
    {
        var client = server.SignInGuest();
        JsonNode Granted(int points)
        {
            JsonNode told = null!;
            client.Arrange(context =>
                told = JsonNode.Parse(context.Grant(new Reward(GiftType.PVP_AP_RECOVERY, points)).ToReply().ToJson())!
            );
            return told["INSTANT_REWARDS"]![0]!;
        }

        Assert.Equal(2, (int)Granted(2)["PVP_WAR_ATTACK_AP"]!);
        // The opened base has 7 points: 5 of its own and the 2 that were waiting.
        Assert.Equal(7, (int)client.Post("createPvPWarUserInfo")["PVP_WAR_INFO"]!["ATTACK_AP"]!);

        var spent = server.Clock.Now - TimeSpan.FromMinutes(65);
        client.Arrange(context =>
            (context.Player.State<WarBase>().Ap, context.Player.State<WarBase>().ApUpdated) = (1, spent)
        );
        var entry = Granted(4);
        // In 65 minutes 2 points grow back at 30 minutes each, so 1 + 2 + 4 makes 7. The update
        // time moves on by 60 minutes only, keeping the 5 left over.
        Assert.Equal(7, (int)entry["PVP_WAR_ATTACK_AP"]!);
        Assert.Equal(spent.AddMinutes(60), DateTimeOffset.Parse((string)entry["PVP_WAR_AP_UPDATED_TIME"]!, null));
        Assert.Equal(7, client.State<WarBase>().Ap);
    }
}
