/*
 * Tests the ways a hero or a material grows: strengthening, synthesis of materials, training and
 * evolution. A test signs in a guest, grants heroes with Give, builds the request's fields with
 * Training, Evolution or Copies, and compares the reply with the wallet, bag, roster and other
 * state on the server. Where a request must be refused, what it could have spent is read before
 * and after. The draws matter only in the first test, which replaces the server by one with rigged
 * numbers.
 */
using System.Text.Json.Nodes;

namespace Carom.Server.Tests.Growth;

public sealed class GrowthTests : IDisposable
{
    /// <summary>
    /// Evolution leads to the next id, so a Marlo evolves from 1070 to 1071.
    /// </summary>
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    /// <summary>
    /// A training fairy: it gives experience as a material, but cannot be strengthened and does not
    /// serve as a material for a Marlo's evolution.
    /// </summary>
    private const int Glimmer = 15720;
    private const int WaterShard = 30121;
    private const int WaterStone = 30122;
    private const int EvolveAHero = 11;

    /// <summary>
    /// Not readonly, because the first test puts another server here. xUnit makes a new instance of
    /// the class for each test, so tests share no server.
    /// </summary>
    private TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_failed_try_costs_the_same_and_raises_the_next_chance_until_a_success_clears_it()
    {
        // The server made by the field initialiser is disposed before the field is overwritten,
        // because Dispose later reaches only the one the field then holds.
        server.Dispose();
        // A hero at +5 has 95 in 100: a draw of 97 fails, then 97 passes with the 5 that the failure stored.
        server = new(options => options with { Random = new RiggedRandom(97, 97) });
        var client = server.SignInGuest();
        var hero = Give(client, Marlo, strength: 5);
        // Two shards are enough for exactly two tries, so the failed try must use up one as well
        // for the bag to end at 0.
        client.Arrange(context => context.Player.Bag.Items.Add(WaterShard, 2));
        var silver = client.State<Wallet>()[Currency.Silver];

        var failed = client.Post("characterStrength", new { dest_csn = hero });
        Assert.False((bool)failed["SUCCESS"]!);
        Assert.Equal(5, (int)failed["DEST_CHARACTER"]!["STRENGTH_GRADE"]!);
        // The 5 points stored here raise the next chance from 95 to 100, which is why the second
        // 97 passes.
        Assert.Equal(5, (int)failed["DEST_CHARACTER"]!["STRENGTH_POINT"]!);
        var cost = (int)failed["COST"]!;
        // At +5 the price is 200 + 500 + 300 = 1000 silver.
        Assert.Equal(200 + 100 * 5 + 12 * 25, cost);
        Assert.Equal((WaterShard, 1), ((int)failed["USE_MATERIAL_ID"]!, (int)failed["USE_MATERIAL_COUNT"]!));

        var passed = client.Post("characterStrength", new { dest_csn = hero });
        Assert.True((bool)passed["SUCCESS"]!);
        Assert.Equal(6, (int)passed["DEST_CHARACTER"]!["STRENGTH_GRADE"]!);
        Assert.Equal(0, (int)passed["DEST_CHARACTER"]!["STRENGTH_POINT"]!);
        // Both tries are charged in full: 2 times 1000, whether the try succeeds or not.
        Assert.Equal(silver - 2 * cost, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(0, client.State<Bag>().Items[WaterShard]);
    }

    [Fact]
    public void A_try_without_its_material_or_at_the_top_changes_nothing()
    {
        var client = server.SignInGuest();
        // This hero may still grow but has no water shard, while the next two are refused for what
        // they are.
        var hero = Give(client, Marlo, strength: 5);
        var top = Give(client, Marlo, strength: 60);
        // A training fairy has no strength to gain, though its element has steps: a stronger one would train more.
        var fairy = Give(client, Glimmer);
        // With this item in the bag, the fairy's refusal is not for want of a material. The hero
        // at +5 needs a different one and still fails for lack of goods.
        client.Arrange(context => context.Player.Bag.Items.Add(30141, 1));
        var silver = client.State<Wallet>()[Currency.Silver];

        Assert.Equal(ErrorCode.NotEnoughGoods, client.ErrorOf("characterStrength", new { dest_csn = hero }));
        Assert.Equal(ErrorCode.StrongestAlready, client.ErrorOf("characterStrength", new { dest_csn = top }));
        Assert.Equal(ErrorCode.StrongestAlready, client.ErrorOf("characterStrength", new { dest_csn = fairy }));
        // Read once after the three refusals, so a charge made by any of them would show.
        Assert.Equal(silver, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(0, client.State<Roster>().Characters.Single(unit => unit.Serial == fairy).Strength);
    }

    [Fact]
    public void Synthesis_follows_its_recipe_and_refuses_what_it_cannot_pay()
    {
        var client = server.SignInGuest();
        // One stone takes 5 shards and 500 silver. Making two uses 10 of these 12 shards, and the
        // 2 left are too few for another.
        client.Arrange(context => context.Player.Bag.Items.Add(WaterShard, 12));
        var silver = client.State<Wallet>()[Currency.Silver];

        var made = client.Post("evolveMaterial", new { materialId = WaterShard, count = 2 });
        Assert.Equal(
            (WaterShard, WaterStone, 10, 2, 1000),
            Read(made, "USE_ID", "GET_ID", "USE_COUNT", "GET_COUNT", "SILVER_COST")
        );
        Assert.Equal((2, 2), (client.State<Bag>().Items[WaterShard], client.State<Bag>().Items[WaterStone]));
        Assert.Equal(silver - 1000, client.State<Wallet>()[Currency.Silver]);

        Assert.Equal(
            ErrorCode.NotEnoughGoods,
            client.ErrorOf("evolveMaterial", new { materialId = WaterShard, count = 1 })
        );
        Assert.Equal(ErrorCode.NoSuchRecipe, client.ErrorOf("evolveMaterial", new { materialId = 30123, count = 1 }));
        // A count whose price or materials pass 32 bits is refused for what it lacks, not by a fault.
        Assert.Equal(
            ErrorCode.NotEnoughSilver,
            client.ErrorOf("evolveMaterial", new { materialId = WaterShard, count = int.MaxValue })
        );
        // The price for int.MaxValue stones is 500 times 2,147,483,647, over a million million.
        // Wrapped to 32 bits it would come out as -500, a price that any wallet could pay, so the
        // sum needs a wider type.
        Assert.Equal(2, client.State<Bag>().Items[WaterShard]);

        // As many at once as the player can pay for, which is what the popup's slider offers.
        client.Arrange(context =>
        {
            // 12,000 stones cost 12,000 times 500, which is exactly these 6,000,000 silver, and
            // 12,000 times 5, which is 60,000 shards.
            context.Player.Wallet.Add(Currency.Silver, 6_000_000);
            // Sets the number of shards and does not add to it, so the 2 left over are replaced
            // and the synthesis ends at exactly 0. The stones do add up: 2 from before and 12,000
            // new ones.
            context.Player.Bag.Items[WaterShard] = 60_000;
        });
        made = client.Post("evolveMaterial", new { materialId = WaterShard, count = 12_000 });
        Assert.Equal((60_000, 12_000), Read(made, "USE_COUNT", "GET_COUNT"));
        Assert.Equal((0, 12_002), (client.State<Bag>().Items[WaterShard], client.State<Bag>().Items[WaterStone]));
    }

    /// <summary>"Level up a hero" counted every training, one whose experience fell short of the next level too.</summary>
    [Fact]
    public void A_level_up_is_counted_when_a_training_raises_a_level_and_not_otherwise()
    {
        const int LevelUpQuest = 9;
        var client = server.SignInGuest();
        var hero = Give(client, Marlo);
        // Two equal materials, one for each training, so that both give the same experience.
        var (first, second) = (Give(client, Fennick), Give(client, Fennick));
        // The hero stands one more than a material's experience short of a level whose step is longer than that.
        client.Arrange(context =>
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var trained = context.Player.Roster.Get(hero);
            // One more than a material gives. If that were 300, `exp` would be 301 and the first
            // training would end 1 short of the next level, which the second then passes.
            var exp = TrainingHandlers.ExpOf(context, trained, context.Player.Roster.Get(first)) + 1;
            // A step longer than `exp` keeps the starting point inside this level, so the first
            // training crosses no border. The range stops one below the top because level + 1 is
            // looked up as well.
            var level = Enumerable
                .Range(1, catalog.MaxLevel(Marlo) - 1)
                .First(level => catalog.ExpForLevel(Marlo, level + 1) - catalog.ExpForLevel(Marlo, level) > exp);
            trained.Exp = catalog.ExpForLevel(Marlo, level + 1) - exp;
        });
        // Null when the quest has no record yet, which is why the first check reads null as 0. The
        // second check does not, so a missing record fails it.
        int? Count() =>
            client.Post("getQuestInfo")["USER_QUEST_INFO"]!
                .AsArray()
                .FirstOrDefault(record => (int)record!["QUEST_ID"]! == LevelUpQuest)
                ?["QUEST_COUNT"]?.GetValue<int>();

        client.Post("setUserTrainingCharacter", Training(hero, first));
        Assert.Equal(0, Count() ?? 0);
        client.Post("setUserTrainingCharacter", Training(hero, second));
        Assert.Equal(1, Count());
    }

    [Fact]
    public void Training_adds_the_tables_experience_charges_the_fees_and_frees_what_the_materials_wore()
    {
        var client = server.SignInGuest();
        // The copy has the hero's own id and the fairy another, so that one training covers both
        // the doubled and the plain experience.
        var (hero, copy, fairy) = (Give(client, Marlo), Give(client, Marlo), Give(client, Glimmer));
        long rune = 0;
        // The rune is put on the copy, which the training uses up.
        client.Arrange(context =>
        {
            var receipt = context.Grant(new Reward(GiftType.RUNE, 11));
            (receipt.Runes[0].Wearer, rune) = (copy, receipt.Runes[0].Serial);
        });
        var silver = client.State<Wallet>()[Currency.Silver];

        var result = client.Post("setUserTrainingCharacter", Training(hero, copy, fairy))["RESULT"]!;

        // A copy of the hero's own line gives twice its 300; a glimmer fairy 1500. Each material costs 50, the target 100.
        Assert.Equal((600 + 1500, 50 + 50 + 100), Read(result, "DELTA_EXP", "COST"));
        Assert.Equal(silver - 200, client.State<Wallet>()[Currency.Silver]);
        // A hero just granted starts with no experience, so its total equals what the training
        // added.
        Assert.Equal(2100, client.State<Roster>().Characters.Single(unit => unit.Serial == hero).Exp);
        Assert.DoesNotContain(client.State<Roster>().Characters, unit => unit.Serial == copy || unit.Serial == fairy);
        // The rune outlives the hero that wore it and is free again, with 0 for its wearer.
        Assert.Equal(0, client.State<RunePouch>().All.Single(owned => owned.Serial == rune).Wearer);
        // The field is left out unless the training takes the hero to its top level, which 2100
        // experience does not.
        Assert.Null(result["NEW_MAX_LEVEL"]);
    }

    /// <summary>
    /// The first growth a newcomer is offered is training, and what the campaign's first stage leaves behind is all it
    /// holds to train with: every hero that the stage may drop must be one that training takes.
    /// </summary>
    [Fact]
    public void Every_hero_that_the_first_stage_may_drop_is_taken_by_training()
    {
        var client = server.SignInGuest();
        // The ids are read from the server's own table, so a drop changed there is tested without
        // touching this code. OfType drops the rows that give no reward for this stage, and the
        // filter then keeps only heroes.
        var drops = server.Running.World.Run(context =>
        {
            var stage = context.Tables.Get<Battles.StageCatalog>().Stage(1101);
            return context
                .Tables["DropOdds"]
                .Select(odds => Reward.Read(stage, odds["reward"]))
                .OfType<Reward>()
                .Where(reward => reward.Type == GiftType.CHARACTER)
                .Select(reward => reward.Value)
                .ToList();
        });
        // Assert.All passes on an empty list, so the exact number guards against a query that
        // finds nothing. It has to be changed along with the stage's hero drops.
        Assert.Equal(3, drops.Count);
        // One hero takes the three trainings in turn, so together they must not bring it to its
        // top level, where training is refused.
        var hero = Give(client, Marlo);
        Assert.All(
            drops,
            drop =>
                Assert.True(
                    (int)
                        client.Post("setUserTrainingCharacter", Training(hero, Give(client, drop)))["RESULT"]![
                            "DELTA_EXP"
                        ]! > 0,
                    $"hero {drop} gave no experience"
                )
        );
    }

    [Fact]
    public void The_first_hero_of_a_kind_trained_to_the_top_pays_into_the_gift_box_once()
    {
        var client = server.SignInGuest();
        var (first, second) = (Give(client, Marlo), Give(client, Marlo));
        // Ten fairies, five for each Marlo: five are enough to take a new one to its top level.
        var fairies = Enumerable.Range(0, 10).Select(_ => Give(client, 15723)).ToArray();

        var result = client.Post("setUserTrainingCharacter", Training(first, fairies[..5]))["RESULT"]!;
        Assert.True((bool)result["NEW_MAX_LEVEL"]!);
        Assert.Equal(((int)GiftType.CRYSTAL, 20), Read(result, "MAX_LEVEL_REWARD_TYPE", "MAX_LEVEL_REWARD_VALUE"));
        // The reward arrives as a gift, and a guest's box is empty before it, so exactly one gift
        // is expected.
        Assert.Single(client.State<Mailbox>().Gifts);
        // A hero at the top takes no more training, and the refusal leaves the fairy unused: the
        // same fairies[5] is among the five that train the second hero below.
        Assert.Equal(ErrorCode.CannotTrain, client.ErrorOf("setUserTrainingCharacter", Training(first, fairies[5])));

        // The second Marlo also reaches the top with its five fairies, but the reward for this
        // kind of hero has been paid, so the reply does not announce it again.
        Assert.Null(
            client.Post("setUserTrainingCharacter", Training(second, fairies[5..]))["RESULT"]!["NEW_MAX_LEVEL"]
        );
        Assert.Single(client.State<Mailbox>().Gifts);
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("in a team")]
    [InlineData("defending")]
    [InlineData("lent to the guild")]
    public void A_material_that_must_stay_refuses_the_training_the_evolution_and_the_sale(string which)
    {
        var client = server.SignInGuest();
        // The hero is at its top level and the kept one is a valid copy for it, so the evolution
        // can be refused only because the copy is not free.
        var (hero, kept) = (Give(client, Marlo, top: true), Give(client, Marlo));
        client.Arrange(context =>
        {
            var unit = context.Player.Roster.Get(kept);
            switch (which)
            {
                case "locked":
                    unit.IsLocked = true;
                    break;
                case "in a team":
                    context.Player.Teams.Slots[7][1] = kept;
                    break;
                case "defending":
                    context.Player.State<Homestead>().Defender = kept;
                    break;
                case "lent to the guild":
                    context.Player.State<Guilds.Lending>().Heroes.Add(new() { Serial = kept, Since = context.Now });
                    break;
            }
        });
        // A new Fennick is trained and not the Marlo above, which is at its top level and would be
        // refused for that reason with another code.
        var trained = Give(client, Fennick);
        var silver = client.State<Wallet>()[Currency.Silver];

        Assert.Equal(ErrorCode.MaterialNotFree, client.ErrorOf("setUserTrainingCharacter", Training(trained, kept)));
        Assert.Equal(ErrorCode.MaterialNotFree, client.ErrorOf("characterMultiEvolution2", Evolution((hero, [kept]))));
        // The sale answers with a code of its own, while training and evolution share
        // MaterialNotFree.
        Assert.Equal(ErrorCode.CannotSell, client.ErrorOf("sellCharacter", new { characterSrlList = $"[{kept}]" }));
        Assert.Equal(silver, client.State<Wallet>()[Currency.Silver]);
        Assert.Contains(client.State<Roster>().Characters, unit => unit.Serial == kept);
    }

    [Fact]
    public void Two_heroes_evolve_at_once_into_new_serials_that_keep_their_gear_and_places()
    {
        var client = server.SignInGuest();
        // Evolution needs the top level, so both are granted there. The strength of 7 is given to
        // see whether it passes to the new hero.
        var (marlo, fennick) = (Give(client, Marlo, top: true, strength: 7), Give(client, Fennick, top: true));
        var (m1, f1) = (Give(client, Marlo), Give(client, Fennick));
        long weapon = 0,
            rune = 0;
        // The gear, two team places and the loan go to the Marlo and the defence to the Fennick,
        // so that each can be looked for under the hero it belongs to.
        client.Arrange(context =>
        {
            var receipt = context.Grant(new(GiftType.WEAPON, 1000), new(GiftType.RUNE, 11));
            (receipt.Weapons[0].Wearer, receipt.Runes[0].Wearer) = (marlo, marlo);
            (weapon, rune) = (receipt.Weapons[0].Serial, receipt.Runes[0].Serial);
            context.Player.Teams.Slots[0][3] = marlo;
            context.Player.Teams.Slots[5][0] = marlo;
            context.Player.State<Homestead>().Defender = fennick;
            context.Player.State<Guilds.Lending>().Heroes.Add(new() { Serial = marlo, Hires = 3 });
        });
        var silver = client.State<Wallet>()[Currency.Silver];

        var reply = client.Post("characterMultiEvolution2", Evolution((marlo, [m1]), (fennick, [f1])));
        var results = reply["RESULTS"]!.AsArray();
        // One request that evolves two heroes counts as two for the quest.
        Assert.Equal(2, EvolutionsCounted(reply));

        Assert.Equal(2, results.Count);
        // The results come in the order of the entries sent, the Marlo first. An evolved hero gets
        // a new serial, so whatever names the old one has to be moved to it.
        var (newMarlo, newFennick) = (
            (long)results[0]!["NEWCHAR"]!["CHARACTER_SRL"]!,
            (long)results[1]!["NEWCHAR"]!["CHARACTER_SRL"]!
        );
        Assert.Equal(
            (1071, 7),
            ((int)results[0]!["NEWCHAR"]!["CHARACTER_ID"]!, (int)results[0]!["NEWCHAR"]!["STRENGTH_GRADE"]!)
        );
        Assert.Equal([m1], results[0]!["MAT_CHARACTER"]!.AsArray().Select(serial => (long)serial!));
        Assert.Equal([weapon], results[0]!["RE_EQUIP_WEAPON"]!.AsArray().Select(serial => (long)serial!));
        // Only the Fennick was the defender, so this flag is expected on the second result.
        Assert.True((bool)results[1]!["PVP_DEFENDER"]!);
        // 2000 silver for each hero evolved, 4000 in all.
        Assert.Equal(silver - 2 * 2000, client.State<Wallet>()[Currency.Silver]);

        var roster = client.State<Roster>().Characters.ConvertAll(unit => unit.Serial);
        Assert.DoesNotContain(roster, serial => serial == marlo || serial == fennick || serial == m1 || serial == f1);
        Assert.Contains(newMarlo, roster);
        var teams = client.State<Teams>().Slots;
        Assert.Equal((newMarlo, newMarlo), (teams[0][3], teams[5][0]));
        Assert.Equal(newFennick, client.State<Homestead>().Defender);
        // Exactly one loan may remain: the old entry takes the new serial and keeps its 3 hires,
        // and no second one is added.
        var lent = Assert.Single(client.State<Guilds.Lending>().Heroes);
        Assert.Equal((newMarlo, 3), (lent.Serial, lent.Hires));
        Assert.Equal(newMarlo, client.State<Armory>().Weapons.Single(owned => owned.Serial == weapon).Wearer);
        Assert.Equal(newMarlo, client.State<RunePouch>().All.Single(owned => owned.Serial == rune).Wearer);
    }

    [Fact]
    public void An_evolution_below_the_top_level_or_with_the_wrong_materials_is_refused_whole()
    {
        var client = server.SignInGuest();
        // The refusals below each break one rule: the young hero is below its top level though its
        // material is right, while the ready one is given a wrong material or none.
        var (ready, young) = (Give(client, Marlo, top: true), Give(client, Marlo));
        // 1071 is the evolved Marlo, so the hero's own line at a higher grade does not serve as a
        // material either.
        var (copy, other, fairy) = (Give(client, Marlo), Give(client, 1071), Give(client, Glimmer));

        Assert.Equal(ErrorCode.CannotEvolve, client.ErrorOf("characterMultiEvolution2", Evolution((young, [copy]))));
        Assert.Equal(ErrorCode.CannotEvolve, client.ErrorOf("characterMultiEvolution2", Evolution((ready, [other]))));
        Assert.Equal(ErrorCode.CannotEvolve, client.ErrorOf("characterMultiEvolution2", Evolution((ready, [fairy]))));
        Assert.Equal(ErrorCode.CannotEvolve, client.ErrorOf("characterMultiEvolution2", Evolution((ready, []))));
        // A hero cannot be the material for its own training.
        Assert.Equal(ErrorCode.MaterialNotFree, client.ErrorOf("setUserTrainingCharacter", Training(young, young)));
        // The five heroes granted here and the three that a guest starts with are all still there
        // after the refusals.
        Assert.Equal(5 + 3, client.State<Roster>().Characters.Count);
    }

    [Fact]
    public void Copies_of_one_hero_evolve_in_pairs_and_an_odd_one_out_is_refused()
    {
        var client = server.SignInGuest();
        // These copies are not at their top level: this request pairs equal heroes and does not
        // ask for it, unlike characterMultiEvolution2.
        var wisps = Enumerable.Range(0, 5).Select(_ => Give(client, Marlo)).ToArray();
        var silver = client.State<Wallet>()[Currency.Silver];

        // Three heroes leave one without a partner, so the whole request is refused. The same
        // three go into the next request, which shows that none was used up.
        Assert.Equal(ErrorCode.CannotEvolve, client.ErrorOf("characterMultiEvolution", Copies(wisps[..3])));
        var reply = client.Post("characterMultiEvolution", Copies(wisps[..4]));

        Assert.Equal(wisps[..4], reply["REMOVED_CHARACTER"]!.AsArray().Select(serial => (long)serial!));
        Assert.All(reply["ADDED_CHARACTER"]!.AsArray(), unit => Assert.Equal(Marlo + 1, (int)unit!["CHARACTER_ID"]!));
        // Four heroes make two pairs, and each pair gives one evolved hero for 2000 silver.
        Assert.Equal(2, reply["ADDED_CHARACTER"]!.AsArray().Count);
        Assert.Equal(2, EvolutionsCounted(reply));
        Assert.Equal(silver - 2 * 2000, client.State<Wallet>()[Currency.Silver]);
        // The fifth copy was not sent and must still be in the roster.
        Assert.Contains(client.State<Roster>().Characters, unit => unit.Serial == wisps[4]);
    }

    /// <summary>What the reply tells of the daily quest that asks for an evolution: each hero evolved counts.</summary>
    private static int EvolutionsCounted(JsonObject reply) =>
        (int)reply["QUEST_INFOS"]!.AsArray().Single(info => (int)info!["QUEST_ID"]! == EvolveAHero)!["QUEST_COUNT"]!;

    /// <summary>
    /// Names no targets, only one list of heroes, which the server pairs up itself. Serials 5 and 6
    /// become "[5,6]".
    /// </summary>
    private static Dictionary<string, string> Copies(params long[] serials) =>
        new() { ["characterSrlList"] = $"[{string.Join(',', serials)}]" };

    /// <summary>
    /// Grants a hero and sets its strength and level directly, without the costs of growing. `top`
    /// gives it exactly the experience at which the highest level of its id begins. Returns the
    /// serial.
    /// </summary>
    internal static long Give(TestClient client, int id, int strength = 0, bool top = false)
    {
        long serial = 0;
        client.Arrange(context =>
        {
            var unit = context.Grant(new Reward(GiftType.CHARACTER, id, 1)).Characters[0];
            var catalog = context.Tables.Get<CharacterCatalog>();
            if (top)
                unit.Exp = catalog.ExpForLevel(id, catalog.MaxLevel(id));
            (unit.Strength, serial) = (strength, unit.Serial);
        });
        return serial;
    }

    /// <summary>
    /// Training(7, 8, 9) sends target "7" and materials "[8,9]". The fields are strings, the list
    /// included.
    /// </summary>
    internal static Dictionary<string, string> Training(long target, params long[] materials) =>
        new()
        {
            ["targetSrl"] = $"{target}",
            ["materials"] = $"[{string.Join(',', materials)}]",
            ["immediate"] = "1",
        };

    /// <summary>
    /// Evolution((7, [8])) gives evolutionCount "1" and evolutionInfo_0
    /// {"charactersrl":7,"materiallist":[8]}. The two dollar signs make single braces plain text
    /// and double braces the inserted values.
    /// </summary>
    internal static Dictionary<string, string> Evolution(params (long target, long[] materials)[] entries)
    {
        var fields = new Dictionary<string, string> { ["evolutionCount"] = $"{entries.Length}" };
        // The fields are numbered from 0 in the order of the entries, so the last number is one
        // below evolutionCount.
        foreach (var (index, (target, materials)) in entries.Index())
            fields[$"evolutionInfo_{index}"] =
                $$"""{"charactersrl":{{target}},"materiallist":[{{string.Join(',', materials)}}]}""";
        return fields;
    }

    /// <summary>
    /// Reads fields by name into a tuple, so that one assertion compares them together. A field
    /// missing from the reply makes the cast throw and does not pass for 0.
    /// </summary>
    private static (int, int) Read(JsonNode reply, string a, string b) => ((int)reply[a]!, (int)reply[b]!);

    private static (int, int, int, int, int) Read(JsonNode reply, string a, string b, string c, string d, string e) =>
        ((int)reply[a]!, (int)reply[b]!, (int)reply[c]!, (int)reply[d]!, (int)reply[e]!);
}
