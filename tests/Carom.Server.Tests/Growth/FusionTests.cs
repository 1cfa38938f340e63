/*
 * Tests characterFusion, in which three heroes of one rarity become one drawn by the server, and
 * the last result can be fused again for crystals. A test funds a guest, grants the materials, and
 * queues the draw in `rolls` just before the request, because the server takes its random numbers
 * from there. The reply is then compared with the player's wallet, roster and gear. Refusals are
 * checked by their error code and by silver and roster staying as they were.
 */
using Carom.Server.Chat;
using Carom.Server.Fusion;
using MongoDB.Bson;

namespace Carom.Server.Tests.Growth;

public sealed class FusionTests : GrowthFixture
{
    /// <summary>
    /// The last digit of an id is the grade, as `id % 10` below reads it: 1070, 1220 and 1230 are
    /// of grade 0, 1112 of 2 and 1013 of 3. Marlo, Wren and Fennick share a rarity and so can be
    /// fused together, while Briar is of another.
    /// </summary>
    private const int Marlo = 1070;
    private const int Wren = 1220;
    private const int Fennick = 1230;
    private const int Briar = 1112;
    private const int Pedasus = 1013;

    [Theory]
    [InlineData(99, 1, 0)] // most draws: the materials' rarity at their lowest grade
    [InlineData(15, 1, 1)] // a grade higher
    [InlineData(3, 2, 2)] // a rarity higher, at its first grade
    public void Three_of_a_rarity_become_one_drawn_by_the_server(int roll, int rarity, int grade)
    {
        var client = server.SignInGuest();
        Fund(client, 10_000);
        var materials = new[]
        {
            Give(client, Marlo),
            Give(client, Wren),
            Give(client, Fennick, unit => unit.Strength = 3),
        };
        // The third material wears a weapon and a rune, to show what becomes of gear when its
        // wearer is used up.
        long rune = 0,
            weapon = 0;
        client.Arrange(context =>
        {
            var receipt = context.Grant(new(GiftType.WEAPON, 1000), new(GiftType.RUNE, 11));
            (receipt.Weapons[0].Wearer, receipt.Runes[0].Wearer) = (materials[2], materials[2]);
            (weapon, rune) = (receipt.Weapons[0].Serial, receipt.Runes[0].Serial);
        });
        var silver = client.State<Wallet>()[Currency.Silver];
        // Queued after the grants and right before the fusion, because any draw with a bound of
        // 100 takes the next number in the queue.
        rolls.Next100.Enqueue(roll);

        var reply = client.Post("characterFusion", new { characterSrlList = Serials(materials), isRefusion = 0 });

        var made = reply["NEW_CHAR_LIST"]!.AsArray().Single()!;
        var id = (int)made["CHARACTER_ID"]!;
        // A roll of 3 gives rarity 2, whose lowest grade is 2, so the id made must end in 2.
        Assert.Equal((rarity, grade), (RarityOf(client, id), id % 10));
        // The materials are compared in sequence, so the reply must list them in the order in
        // which they were sent.
        Assert.Equal(materials, reply["MAT_CHARACTER"]!.AsArray().Select(serial => (long)serial!));
        Assert.Equal(2000, (int)reply["SILVER"]!);
        Assert.Equal(silver - 2000, client.State<Wallet>()[Currency.Silver]);
        var roster = client.State<Roster>().Characters;
        Assert.DoesNotContain(roster, unit => materials.Contains(unit.Serial));
        Assert.Contains(roster, unit => unit.Serial == (long)made["CHARACTER_SRL"]!);
        // A wearer of 0 means that nobody wears it. Single also proves that the weapon is still
        // owned, since it throws when the serial is gone.
        Assert.Equal(0, client.State<Armory>().Weapons.Single(owned => owned.Serial == weapon).Wearer);
        Assert.Equal(0, client.State<RunePouch>().All.Single(owned => owned.Serial == rune).Wearer);
    }

    [Fact]
    public async Task A_fused_hero_of_the_best_grade_is_told_in_the_players_chat_room_as_a_fusions_find()
    {
        var client = server.SignInGuest();
        Fund(client, 200_000);
        var epics = new[] { Give(client, Pedasus), Give(client, Pedasus), Give(client, Pedasus) };
        var invitation = client.Post("changeChatChannel", new { channelID = 9 });
        // The socket is opened and signed in before the fusion, so that somebody is listening when
        // the find is announced.
        using var socket = await TestSocket.Open(invitation);
        await socket.SignIn(invitation, client.Gsn);
        rolls.Next100.Enqueue(0); // an epic fusion that gives a legend
        var id = (int)
            client.Post("characterFusion", new { characterSrlList = Serials(epics), isRefusion = 0 })["NEW_CHAR_LIST"]![
                0
            ]!["CHARACTER_ID"]!;
        // Tests first that the hero drawn counts as a find at all, since otherwise the loop below
        // would wait for a message that is not due. The name is needed to tell this player's
        // message from the others.
        var name = server.Running.World.Run(context =>
        {
            Assert.True(ChatFinds.IsGreat(context, id), $"{id} is no find");
            return context.Store.FindPlayer(client.Gsn)!.Profile.Name;
        });

        // The made-up players' own finds come on the same channel, under their names.
        while (await socket.Receive() is { } packet)
            if (packet.Type() == "resGetCharacter" && packet.Text("name") == name)
            {
                Assert.Equal(($"{id}", ChatFinds.Fused), (packet.Text("char_id"), packet.Text("detail")));
                // The first matching message ends the test as passed; the failure below is reached
                // only when the socket gives no further packet.
                return;
            }
        Assert.Fail("the fused hero was not told");
    }

    [Fact]
    public void Only_the_last_result_is_fused_again_for_crystals_also_when_it_was_locked_for_the_player()
    {
        var client = server.SignInGuest();
        // The 500 crystals are for the second fusion, which costs crystals where the first costs
        // silver.
        Fund(client, 200_000, 500);
        var epics = new[] { Give(client, Pedasus), Give(client, Pedasus), Give(client, Pedasus) };
        rolls.Next100.Enqueue(0); // an epic fusion that gives a legend, which the server locks
        var legend = (long)
            client.Post("characterFusion", new { characterSrlList = Serials(epics), isRefusion = 0 })["NEW_CHAR_LIST"]![
                0
            ]!["CHARACTER_SRL"]!;
        // A locked hero is refused as a material in an ordinary fusion, so this lock is what the
        // second fusion must overlook for its own result.
        Assert.True(client.State<Roster>().Characters.Single(unit => unit.Serial == legend).IsLocked);

        // The same `other` is refused beside the stranger and accepted beside the legend, so the
        // refusal is due to the stranger, which was granted and not fused.
        var other = Give(client, 2594);
        var stranger = Give(client, 1064);
        Assert.Equal(
            ErrorCode.NoRefusion,
            client.ErrorOf("characterFusion", new { characterSrlList = Serials(stranger, other), isRefusion = 1 })
        );
        var crystal = client.State<Wallet>()[Currency.Crystal];
        var reply = client.Post("characterFusion", new { characterSrlList = Serials(legend, other), isRefusion = 1 });

        // The reply gives the crystals charged, not those left, and the wallet must have fallen by
        // the same 120.
        Assert.Equal(120, (int)reply["CRYSTAL"]!);
        Assert.Equal(crystal - 120, client.State<Wallet>()[Currency.Crystal]);
        Assert.DoesNotContain(client.State<Roster>().Characters, unit => unit.Serial == legend || unit.Serial == other);
    }

    /// <summary>
    /// 90200 answers a material that is in use, 90201 one of the wrong rarity or kind, 90001 a
    /// wrong number of heroes and 90010 a lack of silver.
    /// </summary>
    [Theory]
    [InlineData("of two rarities", 90201)]
    [InlineData("locked", 90200)]
    [InlineData("in a team", 90200)]
    [InlineData("defending", 90200)]
    [InlineData("a material", 90201)]
    [InlineData("two", 90001)]
    [InlineData("without silver", 90010)]
    public void A_fusion_that_may_not_be_is_refused_and_changes_nothing(string which, int error)
    {
        var client = server.SignInGuest();
        Fund(client, which == "without silver" ? 0 : 10_000);
        // Funding with 0 leaves the silver a guest starts with, so all but 100 is spent, far below
        // the 2000 that such a fusion costs. With 5000 in the wallet, 4900 would go.
        if (which == "without silver")
            client.Arrange(context =>
                context.Player.Wallet.Spend(Currency.Silver, context.Player.Wallet[Currency.Silver] - 100)
            );
        // Only the third material varies; Marlo and Wren are valid in all the cases, so the
        // refusal comes from the third hero, the number sent or the silver.
        var third = which switch
        {
            "of two rarities" => Give(client, Briar),
            "a material" => Give(client, 15510),
            _ => Give(client, Fennick),
        };
        var materials = new[] { Give(client, Marlo), Give(client, Wren), third };
        client.Arrange(context =>
        {
            var player = context.Player;
            switch (which)
            {
                case "locked":
                    player.Roster.Get(third).IsLocked = true;
                    break;
                case "in a team":
                    player.Teams.Slots[3][0] = third;
                    break;
                case "defending":
                    player.State<Homestead>().Defender = third;
                    break;
            }
        });
        // Taken after the arranging, so that the grants and the spending above are not mistaken
        // for a change made by the request.
        var (silver, count) = (client.State<Wallet>()[Currency.Silver], client.State<Roster>().Characters.Count);
        var sent = which == "two" ? materials[..2] : materials;

        Assert.Equal(
            error,
            client.ErrorOf("characterFusion", new { characterSrlList = Serials(sent), isRefusion = 0 })
        );
        Assert.Equal(
            (silver, count),
            (client.State<Wallet>()[Currency.Silver], client.State<Roster>().Characters.Count)
        );
    }

    [Fact]
    public void The_pool_lists_the_lines_that_may_come_out()
    {
        var client = server.SignInGuest();
        var lines = client.Post("getFusionCharOriginalIDList")["ORIGINAL_ID_LIST"]!.AsArray().Select(id => (int)id!);
        // A line is an id without its grade digit: 107 is Marlo's, from 1070, and 1551 is that of
        // the material 15510, which fusion refuses above.
        Assert.Contains(107, lines);
        Assert.DoesNotContain(1551, lines);
    }

    private static int RarityOf(TestClient client, int id)
    {
        // The rarity is worked out on the server's side, where the catalogue is, and leaves the
        // callback through this local.
        var rarity = 0;
        client.Arrange(context => rarity = FusionRules.RarityOf(context.Tables.Get<CharacterCatalog>()[id]));
        return rarity;
    }
}
