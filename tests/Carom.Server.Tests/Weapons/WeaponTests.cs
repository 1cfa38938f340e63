/*
 * Exercises the weapon requests of the game server: wearing, taking off, strengthening, trading
 * stones, selling and evolving. Each test signs in a fresh guest, prepares the account by changing
 * server state directly through Arrange, sends requests and compares both the reply and the state
 * left behind. Refusals are read with ErrorOf and usually followed by a look at the state, so that
 * a refused request that still took something would show. Small helpers at the end grant heroes
 * and weapons and build the request bodies.
 */
namespace Carom.Server.Tests.Weapons;

public sealed class WeaponTests : IDisposable
{
    private const int Marlo = 1070;
    private const int Aurelia = 2594;
    /// <summary>
    /// The last digit follows the grade: evolving a Sword gives Sword + 1, and TopSword is four
    /// grades up. The tests do arithmetic on this id, so the swords must stay consecutive.
    /// </summary>
    private const int Sword = 1000;
    private const int TopSword = 1004;
    private const int Bow = 1010;
    private const int GatekeepersSword = 1404;
    private const int Bronze = 80000;
    private const int SilverStone = 80001;

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, rows of a theory included, so
    /// no two cases share a server or its accounts, and Dispose ends it after each.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Equipping_over_a_worn_weapon_names_it_and_puts_it_back_in_the_store()
    {
        var client = server.SignInGuest();
        var hero = GiveHero(client, Marlo);
        // Two swords of the same id, so that only the serial can tell which one came off and which
        // one went on.
        var (first, second) = (GiveWeapon(client, Sword), GiveWeapon(client, Sword));

        client.Post("equipWeapon", Wear(first, Sword, hero));
        var reply = client.Post("equipWeapon", Wear(second, Sword, hero));

        Assert.Equal(first, (long)reply["RELEASE_WEAPON_SRL"]!);
        Assert.Equal(hero, (long)reply["EQUIP_CHARACTER_SRL"]!);
        var armory = client.State<Armory>();
        // A Wearer of 0 marks a weapon that lies in the store; any other value is the serial of
        // the hero carrying it.
        Assert.Equal(0, armory.Weapons.Single(weapon => weapon.Serial == first).Wearer);
        Assert.Equal(hero, armory.Weapons.Single(weapon => weapon.Serial == second).Wearer);
    }

    /// <summary>
    /// The first argument is both the label of the case and the switch that arranges it. Each row
    /// spoils one thing in a request that would otherwise succeed, so the expected error has a
    /// single possible cause.
    /// </summary>
    [Theory]
    [InlineData("of another class", ErrorCode.CannotWearWeapon)]
    [InlineData("too strong for the hero", ErrorCode.CannotWearWeapon)]
    [InlineData("worn by another", ErrorCode.WeaponWorn)]
    [InlineData("someone else's", ErrorCode.NotOwned)]
    [InlineData("named by a wrong id", ErrorCode.MalformedRequest)]
    public void A_weapon_the_hero_cannot_wear_stays_where_it_was(string which, int error)
    {
        var client = server.SignInGuest();
        var (hero, other) = (GiveHero(client, Marlo), GiveHero(client, Marlo));
        var id = which switch
        {
            "of another class" => Bow,
            "too strong for the hero" => Sword + 2,
            _ => Sword,
        };
        var weapon = GiveWeapon(client, id);
        // The other hero has to put the weapon on through a real request first; only then is it
        // taken when the hero under test asks for it.
        if (which == "worn by another")
            client.Post("equipWeapon", Wear(weapon, id, other));
        // Emptying the armory leaves a serial that was handed out but no longer belongs to this
        // player.
        if (which == "someone else's")
            client.Arrange(context => context.Player.Armory.Weapons.Clear());

        // The wrong id goes only into the request. The weapon itself is still a Sword, so the
        // serial and the id contradict each other.
        Assert.Equal(
            error,
            client.ErrorOf("equipWeapon", Wear(weapon, which == "named by a wrong id" ? Bow : id, hero))
        );
        Assert.DoesNotContain(client.State<Armory>().Weapons, owned => owned.Wearer == hero);
    }

    [Fact]
    public void Taking_a_weapon_off_needs_room_in_the_store_and_the_hero_that_wears_it()
    {
        var client = server.SignInGuest();
        var (hero, other) = (GiveHero(client, Marlo), GiveHero(client, Marlo));
        var weapon = GiveWeapon(client, Sword);
        client.Post("equipWeapon", Wear(weapon, Sword, hero));

        // Asked while the store still has room, so the refusal can only come from naming a hero
        // that does not wear the weapon.
        Assert.Equal(ErrorCode.WeaponWorn, client.ErrorOf("releaseWeapon", Wear(weapon, Sword, other)));
        // A guest starts without weapons, so the count is 1 and the capacity becomes 0: the worn
        // sword has no place to return to.
        client.Arrange(context => context.Player.Armory.Capacity = context.Player.Armory.Weapons.Count - 1);
        Assert.Equal(ErrorCode.ArmoryFull, client.ErrorOf("releaseWeapon", Wear(weapon, Sword, hero)));
        // The room is given back before the last request, which would otherwise be refused like
        // the one before it.
        client.Arrange(context => context.Player.Armory.Capacity = Armory.FirstCapacity);

        var reply = client.Post("releaseWeapon", Wear(weapon, Sword, hero));
        Assert.Equal(weapon, (long)reply["RELEASE_WEAPON_SRL"]!);
        Assert.Equal(0, client.State<Armory>().Get(weapon).Wearer);
    }

    [Fact]
    public void Strengthening_always_succeeds_up_to_ten_at_the_prices_of_the_table()
    {
        var client = server.SignInGuest();
        var weapon = GiveWeapon(client, Sword);
        // Fund adds silver to what the guest already has, so the balance is read after it and
        // later compared as a difference. The stones are set to exactly 100.
        Fund(client, silver: 1_000_000, (Bronze, 100));
        var silver = client.State<Wallet>()[Currency.Silver];

        for (var step = 1; step <= 10; step++)
            Assert.Equal(step, (int)client.Post("strengthWeapon", Strengthen(weapon))["STRENGTH_GRADE"]!);

        // grade 0 steps cost 500 + 300 s + 100 s² silver and 1 + s / 2 bronze stones, for s = 0 to 9
        Assert.Equal(silver - 47_000, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(100 - 30, client.State<Bag>().Items[Bronze]);
        // Silver and 70 stones are left over, so the eleventh step fails for the strength alone
        // and not for its price.
        Assert.Equal(ErrorCode.WeaponAtTopStrength, client.ErrorOf("strengthWeapon", Strengthen(weapon)));
    }

    [Fact]
    public void Whetstones_bought_in_the_shop_are_the_stones_that_strengthen_a_weapon()
    {
        const int TenWhetstones = 603;
        var client = server.SignInGuest();
        var weapon = GiveWeapon(client, Sword);
        Fund(client, silver: 20_000);
        // Starting from no stones makes the ten found below exactly those the purchase delivered.
        client.Arrange(context => context.Player.Bag.Items[Bronze] = 0);

        client.Post("buyItem", new { product_id = TenWhetstones });

        Assert.Equal(10, client.State<Bag>().Items[Bronze]);
        Assert.Equal(1, (int)client.Post("strengthWeapon", Strengthen(weapon))["STRENGTH_GRADE"]!);
        // The first step has s = 0 and takes 1 + 0 / 2 = 1 stone, which turns ten into nine.
        Assert.Equal(9, client.State<Bag>().Items[Bronze]);
    }

    [Fact]
    public void A_step_without_the_stones_costs_nothing()
    {
        var client = server.SignInGuest();
        var weapon = GiveWeapon(client, Sword);
        // The first step costs 500 silver, so the money suffices and only the stones are missing.
        // The unchanged balance then shows that nothing is paid before the stones are checked.
        Fund(client, silver: 10_000);
        client.Arrange(context => context.Player.Bag.Items[Bronze] = 0);
        var silver = client.State<Wallet>()[Currency.Silver];

        Assert.Equal(ErrorCode.NotEnoughGoods, client.ErrorOf("strengthWeapon", Strengthen(weapon)));
        Assert.Equal(silver, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(0, client.State<Armory>().Get(weapon).Strength);
    }

    /// <summary>
    /// With 12 bronze stones, two silver ones cost 10 and leave 2, while three would cost 15 and
    /// are refused. 20,000 cost exactly the 100,000 held and leave none. The largest int would cost
    /// 10,737,418,235.
    /// </summary>
    [Theory]
    [InlineData(2, 12, true)]
    [InlineData(3, 12, false)]
    [InlineData(20_000, 100_000, true)] // more than a cap of 9,999 at once, as the slider offers it
    [InlineData(int.MaxValue, 12, false)] // its price overflows 32 bits
    public void Stones_trade_up_at_the_rate_of_the_balance_settings(int count, int bronze, bool done)
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
            (context.Player.Bag.Items[Bronze], context.Player.Bag.Items[SilverStone]) = (bronze, 0)
        );

        // Send hands back the reply of a refused request as well, so one path serves both
        // outcomes: ERROR is null after a trade and holds the code after a refusal.
        var reply = client.Send("changeStrengthStone", new { stoneId = 1, count });

        // five bronze stones make a silver one
        var items = client.State<Bag>().Items;
        // The product 5 * count is evaluated only where the trade is expected to succeed, so the
        // row with the largest int never computes it here.
        Assert.Equal(done ? (bronze - 5 * count, count) : (bronze, 0), (items[Bronze], items[SilverStone]));
        Assert.Equal(done ? null : ErrorCode.NotEnoughGoods, (int?)reply["ERROR"]);
    }

    [Fact]
    public void A_sale_pays_from_the_table_and_refuses_worn_weapons()
    {
        var client = server.SignInGuest();
        var hero = GiveHero(client, Marlo);
        var (plain, strong, worn) = (
            GiveWeapon(client, Sword),
            GiveWeapon(client, Sword, 4),
            GiveWeapon(client, Sword)
        );
        client.Post("equipWeapon", Wear(worn, Sword, hero));
        var silver = client.State<Wallet>()[Currency.Silver];
        var bronze = client.State<Bag>().Items[Bronze];

        // One worn weapon refuses the whole list. The plain sword named beside it must survive,
        // since the next request sells it.
        Assert.Equal(ErrorCode.WeaponWorn, client.ErrorOf("sellWeapon", Sale(plain, worn)));
        var reply = client.Post("sellWeapon", Sale(plain, strong));

        // a fifth of what reaching the strength cost, counting the first step; 1 + s / 2 stones back
        const int Price = 100 + (500 + 500 + 900 + 1500 + 2300) / 5;
        // The plain sword brings 500 / 5 = 100. The one at +4 brings 5,700 / 5 = 1,140: the 500 of
        // the first step counted twice, then 900, 1,500 and 2,300. Together that is 1,240.
        Assert.Equal(Price, (int)reply["SALE_PRICE"]!);
        Assert.Equal(silver + Price, client.State<Wallet>()[Currency.Silver]);
        // Stones come back per weapon: 1 + 0 / 2 = 1 for the plain sword and 1 + 4 / 2 = 3 for the
        // one at +4, the 4 that the reply reports.
        Assert.Equal(bronze + 1 + 3, client.State<Bag>().Items[Bronze]);
        Assert.Equal(4, (int)reply["ITEM"]![0]!["ITEM"]!["ITEM_CNT"]!);
        Assert.Equal([plain, strong], reply["DEL_WEAPON_LIST"]!.AsArray().Select(serial => (long)serial!));
        Assert.Equal([worn], client.State<Armory>().Weapons.Select(weapon => weapon.Serial));
    }

    [Fact]
    public void A_normal_evolution_makes_a_new_serial_a_grade_up_and_re_equips_it()
    {
        var client = server.SignInGuest();
        var hero = GiveHero(client, Marlo);
        // Strength 9 is one step short of the 10 an evolution asks for, so this pair sits on both
        // sides of the limit.
        var (ready, early) = (GiveWeapon(client, Sword, 10), GiveWeapon(client, Sword, 9));
        client.Post("equipWeapon", Wear(ready, Sword, hero));
        Fund(client, silver: 10_000);
        var silver = client.State<Wallet>()[Currency.Silver];

        // Refused after the balance was read, so the exact difference of 2,000 below also proves
        // that this attempt was free.
        Assert.Equal(ErrorCode.CannotEvolveWeapon, client.ErrorOf("evolveWeapon", Evolution(early, 1)));
        var reply = client.Post("evolveWeapon", Evolution(ready, 1));

        var evolved = (long)reply["NEW_WEAPON"]!["WEAPON_SRL"]!;
        Assert.NotEqual(ready, evolved);
        Assert.Equal(hero, (long)reply["EQUIP_CHARACTER_SRL"]!);
        Assert.Equal(silver - 2000, client.State<Wallet>()[Currency.Silver]);
        var weapon = client.State<Armory>().Get(evolved);
        // The new weapon starts again at strength 0 but keeps the wearer, and the old serial is
        // gone from the armory.
        Assert.Equal((Sword + 1, 0, hero), (weapon.Id, weapon.Strength, weapon.Wearer));
        Assert.DoesNotContain(client.State<Armory>().Weapons, owned => owned.Serial == ready);

        // a worn weapon waits for its wearer to grow strong enough for the grade it would become
        var (second, tooStrong) = (GiveHero(client, Marlo), GiveWeapon(client, Sword + 1, 10));
        // A fresh Marlo can wear Sword + 1, so this request succeeds. The evolution would make it
        // Sword + 2, which such a hero may not wear, and it is refused although the strength of 10
        // is reached.
        client.Post("equipWeapon", Wear(tooStrong, Sword + 1, second));
        Assert.Equal(ErrorCode.CannotEvolveWeapon, client.ErrorOf("evolveWeapon", Evolution(tooStrong, 1)));
        Assert.Equal(Sword + 1, client.State<Armory>().Get(tooStrong).Id);
    }

    [Fact]
    public void An_exclusive_evolution_gives_up_a_hero_of_the_owning_line_and_frees_its_weapons()
    {
        var client = server.SignInGuest();
        // Two heroes of the same line: one is free to be given up, the other is put into a team
        // below and must be refused for that.
        var (material, teamed) = (GiveHero(client, Aurelia), GiveHero(client, Aurelia));
        var source = GiveWeapon(client, TopSword, 10);
        var carried = GiveWeapon(client, Sword);
        // The hero to be given up carries a weapon, so the test can see that the weapon outlives
        // its wearer.
        client.Post("equipWeapon", Wear(carried, Sword, material));
        client.Arrange(context => context.Player.Teams.Slots[4][2] = teamed);
        Fund(client, silver: 1_000_000);

        // The refusals run before the successful evolution and use the same source, so they also
        // show that a refused attempt leaves the weapon usable. A hero in a team, on homestead
        // defence or on a war post cannot be spent.
        Assert.Equal(ErrorCode.CannotUseAsMaterial, client.ErrorOf("evolveWeapon", Evolution(source, 2, teamed)));
        var defending = GiveHero(client, Aurelia);
        client.Arrange(context => context.Player.State<Homestead>().Defender = defending);
        Assert.Equal(ErrorCode.CannotUseAsMaterial, client.ErrorOf("evolveWeapon", Evolution(source, 2, defending)));
        var posted = GiveHero(client, Aurelia);
        client.Arrange(context => context.Player.State<WarLineUp>().Posts.Add(new(0, posted)));
        Assert.Equal(ErrorCode.CannotUseAsMaterial, client.ErrorOf("evolveWeapon", Evolution(source, 2, posted)));
        Assert.Contains(client.State<Roster>().Characters, unit => unit.Serial == posted);
        // This hero stands in no line-up, so only belonging to another line than the weapon can
        // refuse it.
        Assert.Equal(
            ErrorCode.CannotUseAsMaterial,
            client.ErrorOf("evolveWeapon", Evolution(source, 2, GiveHero(client, Marlo)))
        );
        var reply = client.Post("evolveWeapon", Evolution(source, 2, material));

        Assert.Equal(GatekeepersSword, (int)reply["NEW_WEAPON"]!["WEAPON_ID"]!);
        Assert.DoesNotContain(client.State<Roster>().Characters, unit => unit.Serial == material);
        Assert.Equal(0, client.State<Armory>().Get(carried).Wearer);
    }

    [Fact]
    public void An_exclusive_weapon_at_its_top_does_not_evolve_into_itself()
    {
        // Strength, material and silver all suffice, which leaves the weapon having nothing
        // further to become as the reason. Hero, strength and silver are then checked because an
        // evolution would have used up or reset all three.
        var client = server.SignInGuest();
        var material = GiveHero(client, Aurelia);
        var source = GiveWeapon(client, GatekeepersSword, 10);
        Fund(client, silver: 1_000_000);
        var silver = client.State<Wallet>()[Currency.Silver];

        Assert.Equal(ErrorCode.CannotEvolveWeapon, client.ErrorOf("evolveWeapon", Evolution(source, 2, material)));

        Assert.Contains(client.State<Roster>().Characters, unit => unit.Serial == material);
        Assert.Equal(10, client.State<Armory>().Get(source).Strength);
        Assert.Equal(silver, client.State<Wallet>()[Currency.Silver]);
    }

    [Fact]
    public void A_heros_runes_raise_the_stats_with_its_weapons_share_in_them()
    {
        const int AttackPercent = 6;
        var client = server.SignInGuest();
        var hero = GiveHero(client, Marlo);
        var sword = GiveWeapon(client, Sword, 5);
        // Asks the server to compute the hero's power anew at each call, so weapons and runes put
        // on in between are counted. The captured variable carries the number out of Arrange.
        int Power()
        {
            var power = 0;
            client.Arrange(context => power = context.FightersOf(context.Player, [hero])[0].Power);
            return power;
        }
        var bare = Power();

        client.Post("equipWeapon", Wear(sword, Sword, hero));
        var armed = Power();
        client.Arrange(context =>
        {
            // The roll supplies a valid serial and slot; its random options are replaced by a
            // single fixed one of 10 percent, so the result can be calculated.
            var rune = context.Tables.Get<RuneCatalog>().Roll(context, 11, 1);
            context.Player.Runes.All.Add(
                new()
                {
                    Serial = rune.Serial,
                    Id = 11,
                    Slot = rune.Slot,
                    Rarity = 1,
                    Options = [new OwnedRune.Option(AttackPercent, 10)],
                    Wearer = hero,
                }
            );
        });

        // a sword of grade 0 at +5: 40 attack and the whole part of 5 × 3.2
        Assert.Equal(bare + 40 + 16, armed);
        // The percentage applies to hero and weapon together, cut to a whole number. With a bare
        // power of 1,000, armed is 1,056 and the rune adds 105, not the 100 that the hero alone
        // would give.
        Assert.Equal(armed + armed * 10 / 100, Power());
    }

    private static long GiveHero(TestClient client, int id)
    {
        long serial = 0;
        // Granted as a reward, so the server itself makes the hero and picks its serial.
        client.Arrange(context => serial = context.Grant(new Reward(GiftType.CHARACTER, id, 1)).Characters[0].Serial);
        return serial;
    }

    private static long GiveWeapon(TestClient client, int id, int strength = 0)
    {
        long serial = 0;
        client.Arrange(context =>
        {
            // The strength is written straight onto the granted weapon, which skips the steps and
            // their prices.
            var weapon = context.Grant(new Reward(GiftType.WEAPON, id, 1)).Weapons[0];
            (weapon.Strength, serial) = (strength, weapon.Serial);
        });
        return serial;
    }

    private static void Fund(TestClient client, int silver, params (int Id, int Count)[] items) =>
        client.Arrange(context =>
        {
            // Silver is added to the balance, whereas the items below overwrite the count held.
            context.Player.Wallet.Add(Currency.Silver, silver);
            foreach (var (id, count) in items)
                context.Player.Bag.Items[id] = count;
        });

    /// <summary>
    /// Serves both wearing and taking off. The id travels beside the serial, which lets a test send
    /// a pair that does not match.
    /// </summary>
    private static object Wear(long weapon, int id, long hero) =>
        new
        {
            weaponSrl = weapon,
            weaponID = id,
            characterSrl = hero,
        };

    /// <summary>
    /// The id is fixed to Sword, so this body fits only weapons of that id.
    /// </summary>
    private static object Strengthen(long weapon) =>
        new
        {
            weaponSrl = weapon,
            weaponID = Sword,
            characterSrl = 0,
        };

    /// <summary>
    /// Type 1 is the normal evolution and needs no hero, hence the default of -1; type 2 names the
    /// hero to be given up.
    /// </summary>
    private static object Evolution(long weapon, int type, long hero = -1) =>
        new
        {
            weaponSrl = weapon,
            evolutionType = type,
            characterSrl = hero,
        };

    /// <summary>
    /// The serials travel as one text value in the form of a JSON array: Sale(5, 7) sends [5,7].
    /// </summary>
    private static Dictionary<string, string> Sale(params long[] serials) =>
        new() { ["weaponSrlList"] = $"[{string.Join(',', serials)}]" };
}
