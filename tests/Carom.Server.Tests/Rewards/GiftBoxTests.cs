/*
 * Exercises the gift box through the server's own requests: listing, taking one gift, taking all
 * at once, and opening choice boxes. A test fills a guest's mailbox through WithGifts, learns the
 * gifts' serials from getGiftBoxList, posts a request with such a serial, and then compares the
 * reply with the player's stored state. Serials come back newest first under sort 0, so the gift
 * passed last to WithGifts is at index 0; many tests pick their gift by that order. Refusals are
 * checked together with what they must leave untouched, often by taking the same gift successfully
 * afterwards.
 */
using Carom.Server.Rewards;

namespace Carom.Server.Tests.Rewards;

/// <summary>
/// xUnit builds a new instance for each test case and disposes it afterwards, so mailboxes, faults
/// and clock changes on the server do not carry over from one case to the next.
/// </summary>
public sealed class GiftBoxTests : IDisposable
{
    /// <summary>
    /// Taking this item with getGiftItem is refused; it needs getGiftItemChoiceBox, where category
    /// 1 accepts indexes 0 and 2 here and rejects 9.
    /// </summary>
    private const int ChoiceBoxItem = 21001;
    /// <summary>
    /// Taking this item needs a strParam that holds the new name.
    /// </summary>
    private const int NameScroll = 2200;
    /// <summary>
    /// Draws heroes into the roster, so Owned and the ticket theory compare against this id to
    /// decide between roster and armory.
    /// </summary>
    private const int HeroTicket = 1003;
    private const int WeaponTicket = 1101;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Clears the new guest's mailbox first, so that counts and indexes in a test refer to the
    /// given gifts alone. They are sent in argument order, which makes the last one the newest.
    /// Each call signs in another guest on the same server.
    /// </summary>
    private TestClient WithGifts(params (Reward Reward, string? From)[] gifts)
    {
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Mailbox.Gifts.Clear();
            foreach (var (reward, from) in gifts)
                context.Player.Mailbox.Send(context, reward, "For testing", from);
        });
        return client;
    }

    /// <summary>
    /// Keeps the order of the reply, which the callers rely on to tell which serial belongs to
    /// which gift.
    /// </summary>
    private static List<long> Serials(JsonObject list) =>
        [.. list["GIFT_LIST"]!.AsArray().Select(gift => (long)gift!["SRL"]!)];

    [Fact]
    public void The_tabs_filter_by_kind_and_the_orders_differ()
    {
        var client = WithGifts(
            (new(GiftType.SILVER, 500), null),
            (new(GiftType.AP_RECOVERY, 10), "Tamsin"),
            (new(GiftType.ITEM, ChoiceBoxItem), null)
        );
        client.Arrange(context =>
        {
            // The first gift is the one that will vanish soonest.
            var first = context.Player.Mailbox.Gifts[0];
            // The with expression makes a changed copy, so the copy must be stored back at its
            // index or the mailbox would keep the old expiry.
            context.Player.Mailbox.Gifts[0] = first with { Expires = context.Now.AddDays(1) };
            var last = context.Player.Mailbox.Gifts[2];
            context.Player.Mailbox.Gifts[2] = last with { Expires = context.Now.AddDays(2) };
        });

        var all = client.Post("getGiftBoxList", new { type = 3, sort = 0 });
        var serials = Serials(all);
        Assert.Equal(3, serials.Count);
        Assert.True(serials[0] > serials[1] && serials[1] > serials[2], "newest first");
        // Sort 1 starts with the gift that expires soonest. That is the silver one with a day
        // left, sent first and therefore last in the newest-first list, at index 2.
        Assert.Equal(serials[2], Serials(client.Post("getGiftBoxList", new { type = 3, sort = 1 }))[0]);

        // Type 0 must yield the action point gift alone, type 1 the silver and type 2 the item,
        // while type 3 above returned the three together.
        var ap = client.Post("getGiftBoxList", new { type = 0, sort = 0 })["GIFT_LIST"]!.AsArray();
        var only = Assert.Single(ap);
        Assert.Equal("Tamsin", (string)only!["FROM_NAME"]!);
        Assert.Equal(100, (int)only["GIFT_INDEX"]!);
        Assert.Single(client.Post("getGiftBoxList", new { type = 1, sort = 0 })["GIFT_LIST"]!.AsArray());
        var items = client.Post("getGiftBoxList", new { type = 2, sort = 0 })["GIFT_LIST"]!.AsArray();
        // A gift sent without a sender still has to be listed, with a null name.
        Assert.Null(Assert.Single(items)!["FROM_NAME"]);
    }

    [Fact]
    public void A_gift_is_handed_over_once_and_an_expired_one_not_at_all()
    {
        var client = WithGifts((new(GiftType.SILVER, 500), null), (new(GiftType.CRYSTAL, 30), null));
        var serials = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }));
        // Read before the gift is taken, because the later check is on the difference and a guest
        // need not start with zero silver.
        var silver = client.State<Wallet>()[Currency.Silver];

        // Index 1 is the silver gift, sent before the crystals. Taking it leaves one gift, hence
        // the box count of 1.
        var taken = client.Post("getGiftItem", new { srl = serials[1] });
        Assert.Equal((int)GiftType.SILVER, (int)taken["GIFT_TYPE"]!);
        Assert.Equal(500, (int)taken["GIFT_VALUE"]!);
        Assert.Equal(1, (int)taken["GIFT_BOX_COUNT"]!);
        Assert.Equal(silver + 500, client.State<Wallet>()[Currency.Silver]);
        // The same serial a second time must find nothing, so a repeated request cannot pay out
        // twice.
        Assert.Equal(ErrorCode.NoSuchGift, client.ErrorOf("getGiftItem", new { srl = serials[1] }));

        // WithGifts sets no expiry, so the crystals have the mailbox's default one, which must
        // have run out after 31 days. The clock is moved on the server, and the same player then
        // signs in again.
        server.Clock.Now += TimeSpan.FromDays(31);
        client = server.SignIn(client.Gsn);
        Assert.Equal(ErrorCode.NoSuchGift, client.ErrorOf("getGiftItem", new { srl = serials[0] }));
        // An expired gift is missing from the list as well as refused by its serial.
        Assert.Empty(client.Post("getGiftBoxList", new { type = 3, sort = 0 })["GIFT_LIST"]!.AsArray());
    }

    [Fact]
    public void Taking_all_leaves_boxes_to_choose_from_and_what_finds_no_room()
    {
        var client = WithGifts(
            (new(GiftType.SILVER, 100), null),
            (new(GiftType.SILVER, 200), null),
            (new(GiftType.CHARACTER, 1112), null),
            (new(GiftType.ITEM, ChoiceBoxItem), null),
            (new(GiftType.SOULSTONE, 1112, 3), null)
        );
        client.Arrange(context =>
        {
            var roster = context.Player.Roster;
            // Setting the capacity to the present number of heroes leaves no free place, so the
            // character gift cannot be handed over.
            roster.Capacity = roster.Characters.Count;
        });

        var reply = client.Post("getAllGiftItems", new { type = 3, sort = 0 });
        var handed = reply["GET_GIFT_LIST"]!.AsArray();
        // Of five gifts the two silver ones and the soulstones leave the box, which makes 3; the
        // hero without room and the choice box stay, which makes 2.
        Assert.Equal(3, (int)reply["DELETE_COUNT"]!);
        Assert.Equal(2, (int)reply["GIFT_BOX_COUNT"]!);
        var stones = handed.Single(gift => (int)gift!["GIFT_TYPE"]! == (int)GiftType.SOULSTONE)!;
        // The third argument of the reward is its count, and the reply must carry it through as
        // NUM.
        Assert.Equal(3, (int)stones["NUM"]!);
        Assert.All(handed, gift => Assert.NotNull(gift!["SRL"]));

        var left = client.Post("getGiftBoxList", new { type = 3, sort = 0 })["GIFT_LIST"]!.AsArray();
        // Newest first again: the choice box was sent after the character, so it leads the two
        // that remain.
        Assert.Equal(
            [(int)GiftType.ITEM, (int)GiftType.CHARACTER],
            left.Select(gift => (int)gift!["GIFT_TYPE"]!).ToArray()
        );
        var hero = left.Single(gift => (int)gift!["GIFT_TYPE"]! == (int)GiftType.CHARACTER)!;
        // Taken singly, the hero left behind gives the reason that the bulk request passes over in
        // silence.
        Assert.Equal(ErrorCode.RosterFull, client.ErrorOf("getGiftItem", new { srl = (long)hero["SRL"]! }));
    }

    [Fact]
    public void A_choice_box_gives_the_picked_reward_and_only_through_a_choice()
    {
        var client = WithGifts((new(GiftType.ITEM, ChoiceBoxItem), null));
        var box = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }))[0];
        // Both this refusal and the next one must leave the box in the mailbox, since the same
        // serial is opened successfully further down.
        Assert.Equal(ErrorCode.GiftNeedsChoice, client.ErrorOf("getGiftItem", new { srl = box }));
        Assert.Equal(
            ErrorCode.NoSuchChoice,
            client.ErrorOf(
                "getGiftItemChoiceBox",
                new
                {
                    srl = box,
                    categoryId = 1,
                    selectedIndex = 9,
                }
            )
        );

        // Counted after the refusals and just before the valid choice, so the increase of one
        // belongs to that choice.
        var heroes = client.State<Roster>().Characters.Count;
        var chosen = client.Post(
            "getGiftItemChoiceBox",
            new
            {
                srl = box,
                categoryId = 1,
                selectedIndex = 2,
            }
        );
        Assert.True((bool)chosen["CHOICE_BOX"]!);
        var result = Assert.Single(chosen["CHOICE_BOX_RESULT_LIST"]!.AsArray());
        // Index 2 of category 1 must give this very hero, which shows that the picked index
        // decides the reward.
        Assert.Equal(1212, (int)result!["NEWCHAR"]!["CHARACTER_ID"]!);
        Assert.Equal(heroes + 1, client.State<Roster>().Characters.Count);
        // The box is used up by the choice, so even the request that asked for a choice before now
        // finds no gift.
        Assert.Equal(ErrorCode.NoSuchGift, client.ErrorOf("getGiftItem", new { srl = box }));
    }

    [Fact]
    public void A_name_scroll_renames_under_the_rules_of_a_new_name()
    {
        var client = WithGifts((new(GiftType.ITEM, NameScroll), null));
        var scroll = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }))[0];
        // Without a name the scroll is refused with an error of its own, distinct from the one for
        // a name that breaks the rules. Neither uses up the scroll, as the rename below with the
        // same serial shows.
        Assert.Equal(ErrorCode.GiftNeedsName, client.ErrorOf("getGiftItem", new { srl = scroll }));
        Assert.Equal(
            ErrorCode.NameNotAllowed,
            client.ErrorOf("getGiftItem", new { srl = scroll, strParam = "no spaces" })
        );

        var renamed = client.Post("getGiftItem", new { srl = scroll, strParam = "Rowan7" });
        Assert.Equal("Rowan7", (string)renamed["ITEM"]!["NICK"]!);
        // The reply alone would not prove the rename, so the stored profile is read too.
        Assert.Equal("Rowan7", client.State<Profile>().Name);
        Assert.Equal(ErrorCode.NoSuchGift, client.ErrorOf("getGiftItem", new { srl = scroll }));
    }

    /// <summary>
    /// The rows cover one and several tickets, hero and weapon draws, and both ways of taking a
    /// gift, because the record of the draws must have the same shape whichever request hands it
    /// over.
    /// </summary>
    [Theory]
    [InlineData(HeroTicket, 1, "getGiftItem")]
    [InlineData(HeroTicket, 3, "getGiftItem")]
    [InlineData(HeroTicket, 3, "getAllGiftItems")]
    [InlineData(WeaponTicket, 1, "getAllGiftItems")]
    [InlineData(WeaponTicket, 2, "getGiftItem")]
    [InlineData(WeaponTicket, 3, "getAllGiftItems")]
    public void Every_ticket_of_a_gift_is_drawn_and_each_draw_is_named(int ticket, int count, string target)
    {
        var client = WithGifts((new(GiftType.ITEM, ticket, count), null));
        var (key, serialKey) = ticket == HeroTicket ? ("NEWCHAR", "CHARACTER_SRL") : ("WEAPON", "WEAPON_SRL");
        // Serials owned before the draw; what is owned later and missing here must have come from
        // the tickets.
        var before = Owned(client, ticket);
        var gift = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }))[0];

        // The single request returns the record as the whole reply, while the bulk request wraps
        // it in a list. With one gift in the box its record is at index 0.
        var record =
            target == "getGiftItem"
                ? client.Post(target, new { srl = gift })
                : client.Post(target, new { type = 3, sort = 0 })["GET_GIFT_LIST"]![0]!;

        // Except keeps the order of the owned list, so the comparison below also demands that the
        // reply names the draws in the order in which they were stored.
        var drawn = Owned(client, ticket).Except(before).ToList();
        Assert.Equal(count, drawn.Count);
        // The tickets are drawn on the spot and none may remain in the bag.
        Assert.Equal(0, client.State<Bag>().Items[ticket]);
        var item = record["ITEM"]!;
        // One ticket's record is as it always was; several list every draw, the first also in its own place.
        var named = count == 1 ? [item[key]!] : item[key + "_LIST"]!.AsArray().Select(draw => draw!).ToList();
        Assert.Equal(drawn, named.Select(draw => (long)draw[serialKey]!));
        // The first draw also stands under the plain key when there are several, so a reader of
        // that key alone still finds a valid one.
        Assert.Equal((long)named[0][serialKey]!, (long)item[key]![serialKey]!);
        Assert.Equal((count, count), ((int)record["GIFT_COUNT"]!, (int)item["ITEM_CNT"]!));
    }

    [Fact]
    public void A_gift_of_three_hero_tickets_waits_for_room_for_three()
    {
        var client = WithGifts((new(GiftType.ITEM, HeroTicket, 3), null));
        // Two free places for three heroes: the gift must be refused whole, not handed over in
        // part.
        client.Arrange(context => context.Player.Roster.Capacity = context.Player.Roster.Characters.Count + 2);
        var gift = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }))[0];

        Assert.Equal(ErrorCode.RosterFull, client.ErrorOf("getGiftItem", new { srl = gift }));
        Assert.Equal(0, (int)client.Post("getAllGiftItems", new { type = 3, sort = 0 })["DELETE_COUNT"]!);

        // One more place makes exactly three, the least that the gift needs, and the untouched
        // gift can then be taken in full.
        client.Arrange(context => context.Player.Roster.Capacity++);
        Assert.Equal(3, (int)client.Post("getGiftItem", new { srl = gift })["GIFT_COUNT"]!);
    }

    /// <summary>
    /// Held must know how to read each kind listed here; its last arm takes whatever is neither
    /// silver nor action points as the war base's points.
    /// </summary>
    public static TheoryData<GiftType> Amounts => [GiftType.SILVER, GiftType.AP_RECOVERY, GiftType.PVP_AP_RECOVERY];

    /// <summary>
    /// Points and currencies follow one rule: a gift whose count times its value passes the largest amount is refused
    /// and changes nothing, and a holding that a gift would carry past it stops there. Action points wrapped round.
    /// </summary>
    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_gift_too_large_for_an_amount_is_refused_and_a_full_amount_stops_at_the_largest(GiftType kind)
    {
        // int.MaxValue / 2 + 1 is 1073741824, and twice that is 2147483648, one more than an int
        // can hold. It is the smallest value for which a count of 2 overflows.
        var client = WithGifts((new(kind, int.MaxValue / 2 + 1, 2), null));
        int Held(TestClient of) =>
            kind switch
            {
                GiftType.SILVER => of.State<Wallet>()[Currency.Silver],
                GiftType.AP_RECOVERY => of.State<ActionPoints>().Amount,
                _ => of.State<War.WarBase>().Ap,
            };
        var gift = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }))[0];
        var held = Held(client);
        Assert.Equal(ErrorCode.ServerFault, client.ErrorOf("getGiftItem", new { srl = gift }));
        // The client sees just a general server fault, so the cause is taken from the server's
        // fault queue; GetBaseException looks through any wrapping exceptions.
        Assert.True(server.Faults.TryDequeue(out var fault));
        Assert.IsType<OverflowException>(fault.GetBaseException());
        Assert.Equal(held, Held(client));
        // The refused gift stays in the box, as the holding stays as it was.
        Assert.Single(client.State<Mailbox>().Gifts);

        // A second guest with two gifts, each valid by itself: 2147483646 and 2 together pass the
        // largest int by one, so the holding must stop at int.MaxValue instead of turning
        // negative.
        var full = WithGifts((new(kind, int.MaxValue - 1), null), (new(kind, 2), null));
        full.Post("getAllGiftItems", new { type = 3, sort = 0 });
        Assert.Equal(int.MaxValue, Held(full));
    }

    [Fact]
    public void A_rune_waits_for_room_in_the_pouch()
    {
        const int Rune = 11;
        var client = WithGifts((new(GiftType.RUNE, Rune), null));
        client.Arrange(context =>
        {
            var pouch = context.Player.Runes;
            // Grants as many runes as the pouch still has places for, so the gift comes to a pouch
            // that is exactly full whatever the guest started with.
            context.Grant(
                Enumerable.Repeat(new Reward(GiftType.RUNE, Rune), pouch.Capacity(context.Balance) - pouch.All.Count)
            );
        });
        var gift = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }))[0];
        var runes = client.State<RunePouch>().All.Count;

        Assert.Equal(ErrorCode.RunePouchFull, client.ErrorOf("getGiftItem", new { srl = gift }));
        // The bulk request does not fail for a full pouch; it hands over nothing and reports zero.
        Assert.Equal(0, (int)client.Post("getAllGiftItems", new { type = 3, sort = 0 })["DELETE_COUNT"]!);
        Assert.Equal(runes, client.State<RunePouch>().All.Count);

        // A single extra place must be enough for the waiting rune.
        client.Arrange(context => context.Player.Runes.ExtraCapacity++);
        Assert.Equal(1, (int)client.Post("getAllGiftItems", new { type = 3, sort = 0 })["DELETE_COUNT"]!);
        Assert.Equal(runes + 1, client.State<RunePouch>().All.Count);
    }

    [Fact]
    public void Each_box_and_scroll_of_a_gift_is_opened_by_itself_and_the_rest_wait()
    {
        var client = WithGifts((new(GiftType.ITEM, ChoiceBoxItem, 2), null), (new(GiftType.ITEM, NameScroll, 2), null));
        var serials = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }));
        // The scrolls were sent last, so they come first in the list.
        var (scroll, box) = (serials[0], serials[1]);
        var heroes = client.State<Roster>().Characters.Count;
        var choice = new
        {
            srl = box,
            categoryId = 1,
            selectedIndex = 0,
        };

        // One box of two is opened and its gift stays with a count of 1, so the number of gifts is
        // still 2.
        Assert.Equal(2, (int)client.Post("getGiftItemChoiceBox", choice)["GIFT_BOX_COUNT"]!);
        client.Post("getGiftItem", new { srl = scroll, strParam = "Rowan7" });
        var left = client.Post("getGiftBoxList", new { type = 3, sort = 0 })["GIFT_LIST"]!.AsArray();
        // The serials are unchanged while the counts fall to 1, which lets a client go on using
        // the serial it has already.
        Assert.Equal([(scroll, 1), (box, 1)], left.Select(gift => ((long)gift!["SRL"]!, (int)gift["COUNT"]!)));

        // The same choice may be made again for the second box. This ends the box gift, and the
        // second scroll below ends the other, so the count reaches 0.
        client.Post("getGiftItemChoiceBox", choice);
        Assert.Equal(0, (int)client.Post("getGiftItem", new { srl = scroll, strParam = "Rowan8" })["GIFT_BOX_COUNT"]!);
        Assert.Equal(heroes + 2, client.State<Roster>().Characters.Count);
        Assert.Equal("Rowan8", client.State<Profile>().Name);
    }

    [Fact]
    public void A_gift_of_an_item_the_game_no_longer_has_waits_and_holds_up_no_other()
    {
        const int GoneItem = 987654;
        var client = WithGifts((new(GiftType.ITEM, GoneItem), null), (new(GiftType.SILVER, 300), null));
        // The unknown item was sent first and is therefore at index 1.
        var gone = Serials(client.Post("getGiftBoxList", new { type = 3, sort = 0 }))[1];
        var silver = client.State<Wallet>()[Currency.Silver];

        // Asked for alone, the gift reports its error; in the bulk request below it is passed
        // over, so the silver is still paid and just the unknown item remains.
        Assert.Equal(ErrorCode.UnknownProduct, client.ErrorOf("getGiftItem", new { srl = gone }));
        var reply = client.Post("getAllGiftItems", new { type = 3, sort = 0 });
        Assert.Equal((1, 1), ((int)reply["DELETE_COUNT"]!, (int)reply["GIFT_BOX_COUNT"]!));
        Assert.Equal(silver + 300, client.State<Wallet>()[Currency.Silver]);
        Assert.Equal(gone, Assert.Single(client.State<Mailbox>().Gifts).Serial);
    }

    /// <summary>
    /// Reads the stored state anew on each call, so a list from before a draw can be compared with
    /// one from after it.
    /// </summary>
    private static List<long> Owned(TestClient client, int ticket) =>
        ticket == HeroTicket
            ? [.. client.State<Roster>().Characters.Select(unit => unit.Serial)]
            : [.. client.State<Armory>().Weapons.Select(weapon => weapon.Serial)];
}
