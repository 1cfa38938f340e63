namespace Carom.Server.Rewards;

/// <summary>Lists the gift box and hands its gifts over, one at a time or a tab's worth at once.</summary>
internal static class GiftBoxHandlers
{
    /// <summary>The colours of a row from another player, as the client tells them apart.</summary>
    private const int FromPlayerColours = 100;

    [Handles("getGiftBoxList")]
    private static Reply List(RequestContext context, GiftTab type, [Range(0, 1)] int sort)
    {
        ArenaRewards.SettleDue(context);
        var gifts = Sorted(context.Player.Mailbox.Waiting(context.Now, type), sort);
        return new()
        {
            ["GIFT_LIST"] = gifts.Select(gift => Record(context, gift)).ToList(),
            ["GIFT_BOX_COUNT"] = Count(context),
        };
    }

    [Handles("getGiftItem")]
    private static Reply Take(RequestContext context, long srl, string strParam = "")
    {
        var gift = Find(context, srl);
        var item = ItemOf(context, gift);
        // The client says so too, as it does of a product that is not on sale.
        Refuse.If(IsGone(gift, item), ErrorCode.UnknownProduct);
        Refuse.If(item?.Kind == ITEMTYPE.CHOICE_BOX, ErrorCode.GiftNeedsChoice);
        if (item?.Kind == ITEMTYPE.CHANGE_USER_NAME)
        {
            Refuse.If(strParam == "", ErrorCode.GiftNeedsName);
            context.Rename(strParam);
            TakeOne(context, gift);
            return new()
            {
                ["GIFT_TYPE"] = GiftType.ITEM,
                ["GIFT_VALUE"] = gift.Reward.Value,
                ["ITEM"] = new Reply
                {
                    ["ITEM_ID"] = gift.Reward.Value,
                    ["ITEM_CNT"] = 1,
                    ["NICK"] = strParam,
                },
                ["GIFT_BOX_COUNT"] = Count(context),
            };
        }
        Refuse.Unless(HasRoom(context, gift.Reward, item), RoomError(gift.Reward, item));
        var entry = Hand(context, gift);
        entry["GIFT_BOX_COUNT"] = Count(context);
        return entry;
    }

    [Handles("getGiftItemChoiceBox")]
    private static Reply TakeChoice(RequestContext context, long srl, int categoryId, int selectedIndex)
    {
        var gift = Find(context, srl);
        var box = ItemOf(context, gift);
        Refuse.Unless(box?.Kind == ITEMTYPE.CHOICE_BOX, ErrorCode.NoSuchChoice);
        var choice = context
            .Tables["ChoiceBox"]
            .Where(row => row.Int("choicebox_id") == box!.Param && row.Int("category_id") == categoryId)
            .ElementAtOrDefault(selectedIndex)
            .OrRefuse(ErrorCode.NoSuchChoice);
        var reward = Reward.Read(choice).OrRefuse(ErrorCode.NoSuchChoice);
        Refuse.Unless(HasRoom(context, reward, null), RoomError(reward, null));

        TakeOne(context, gift);
        var entry = Normalised(context, OneRecord(context.Grant(reward).Entries));
        var reply = new Reply
        {
            ["GIFT_TYPE"] = entry["GIFT_TYPE"],
            ["GIFT_VALUE"] = entry["GIFT_VALUE"],
            ["GIFT_COUNT"] = reward.Count,
            ["CHOICE_BOX"] = true,
            ["GIFT_BOX_COUNT"] = Count(context),
        };
        // A chosen hero or weapon arrives in the list of choice results; anything else as a gift of its own kind.
        if (reward.Type is GiftType.CHARACTER or GiftType.WEAPON)
            reply["CHOICE_BOX_RESULT_LIST"] = Results(entry, reward.Type);
        else
            reply.With(entry);
        return reply;
    }

    [Handles("getAllGiftItems")]
    private static Reply TakeAll(RequestContext context, GiftTab type, [Range(0, 1)] int sort)
    {
        var player = context.Player;
        List<Reply> handed = [];
        foreach (var gift in Sorted(player.Mailbox.Waiting(context.Now, type), sort).ToList())
        {
            var item = ItemOf(context, gift);
            // Boxes to choose from and names to type wait for a gift of their own; what finds no room waits too, and an
            // item that the game no longer has.
            if (
                item?.Kind is ITEMTYPE.CHOICE_BOX or ITEMTYPE.CHANGE_USER_NAME
                || IsGone(gift, item)
                || !HasRoom(context, gift.Reward, item)
            )
                continue;
            handed.Add(Hand(context, gift));
        }
        return new()
        {
            ["GET_GIFT_LIST"] = handed,
            ["DELETE_COUNT"] = handed.Count,
            ["GIFT_BOX_COUNT"] = Count(context),
        };
    }

    private static IEnumerable<Mailbox.Gift> Sorted(IEnumerable<Mailbox.Gift> gifts, int sort) =>
        sort == 1
            ? gifts.OrderBy(gift => gift.Expires).ThenBy(gift => gift.Serial)
            : gifts.OrderByDescending(gift => gift.Serial);

    private static Reply Record(RequestContext context, Mailbox.Gift gift) =>
        new()
        {
            ["SRL"] = gift.Serial,
            ["GIFT_TYPE"] = gift.Reward.Type,
            ["GIFT_VALUE"] = gift.Reward.Value,
            ["COUNT"] = gift.Reward.Count,
            ["GIFT_INDEX"] = gift.From is null ? 0 : FromPlayerColours,
            ["MESSAGE"] = gift.MessageFor(context),
            // The game's own gifts name no sender: the client names the game in its player's language.
            ["FROM_NAME"] = gift.From,
            ["EXPIRE_DATE"] = gift.Expires,
        };

    private static int Count(RequestContext context) => context.Player.Mailbox.CountAt(context.Now);

    private static Mailbox.Gift Find(RequestContext context, long serial) =>
        context
            .Player.Mailbox.Gifts.FirstOrDefault(gift => gift.Serial == serial && gift.Expires > context.Now)
            .OrRefuse(ErrorCode.NoSuchGift);

    /// <summary>
    /// Takes one box or scroll of a gift, as each is opened by itself; the rest of them wait under the same serial.
    /// </summary>
    private static void TakeOne(RequestContext context, Mailbox.Gift gift)
    {
        var gifts = context.Player.Mailbox.Gifts;
        var at = gifts.IndexOf(gift);
        if (gift.Reward.Count > 1)
            gifts[at] = gift with { Reward = gift.Reward with { Count = gift.Reward.Count - 1 } };
        else
            gifts.RemoveAt(at);
    }

    /// <summary>Removes the gift and gives what it holds, described as the gift box applies it.</summary>
    private static Reply Hand(RequestContext context, Mailbox.Gift gift)
    {
        context.Player.Mailbox.Gifts.Remove(gift);
        var entry = Normalised(context, OneRecord(context.Grant(gift.Reward).Entries));
        entry["SRL"] = gift.Serial;
        return entry;
    }

    /// <summary>
    /// The record of one gift. Several tickets are drawn one by one, an entry each; their record names the first draw,
    /// as one ticket's does, and lists every draw beside it, so that none is lost to the client.
    /// </summary>
    private static Reply OneRecord(List<Reply> entries)
    {
        if (entries is [var only])
            return only;
        var (first, items) = (entries[0], entries.Select(entry => (Reply)entry["ITEM"]!).ToList());
        var (key, listKey) = items[0].ContainsKey("NEWCHAR") ? ("NEWCHAR", "NEWCHAR_LIST") : ("WEAPON", "WEAPON_LIST");
        items[0][listKey] = items.Select(item => item[key]).ToList();
        items[0]["ITEM_CNT"] = entries.Count;
        (first["GIFT_COUNT"], first["COUNT"]) = (entries.Count, entries.Count);
        return first;
    }

    /// <summary>Heroes always in a list, and soul stones with the new total.</summary>
    private static Reply Normalised(RequestContext context, Reply entry)
    {
        if (entry.Remove("NEWCHAR", out var record))
            entry["NEWCHAR_LIST"] = new List<object?> { record };
        if (entry["GIFT_TYPE"] is GiftType.SOULSTONE)
        {
            var hero = (int)entry["GIFT_VALUE"]!;
            (entry["CHARACTER_ID"], entry["NUM"]) = (hero, context.Player.Bag.SoulStones[hero]);
        }
        return entry;
    }

    private static List<Reply> Results(Reply entry, GiftType type)
    {
        var (key, list) = type == GiftType.CHARACTER ? ("NEWCHAR", "NEWCHAR_LIST") : ("WEAPON", "WEAPON_LIST");
        IEnumerable<object?> records = entry.TryGetValue(list, out var many)
            ? (IEnumerable<object?>)many!
            : [entry[key]];
        return [.. records.Select(record => new Reply { [key] = record })];
    }

    private static GiftItem? ItemOf(RequestContext context, Mailbox.Gift gift) =>
        gift.Reward.Type != GiftType.ITEM
            ? null
            : context
                .Tables["ItemTable"]
                .Where(row => row.Int("item_id") == gift.Reward.Value)
                .Select(row => new GiftItem((ITEMTYPE)row.Int("item_type"), row.Int("param1")))
                .FirstOrDefault();

    /// <summary>A gift kept from before the tables dropped its item: nothing can be given for it.</summary>
    private static bool IsGone(Mailbox.Gift gift, GiftItem? item) => gift.Reward.Type == GiftType.ITEM && item is null;

    /// <summary>Each hero item and ticket of a gift brings a hero, each weapon ticket a weapon, and each rune a rune.</summary>
    private static bool HasRoom(RequestContext context, Reward reward, GiftItem? item) =>
        (reward.Type, item?.Kind) switch
        {
            (GiftType.CHARACTER, _) or (_, ITEMTYPE.CHARACTER or ITEMTYPE.CHARACTER_TICKET) => RosterTakes(
                context.Player,
                reward.Count
            ),
            (GiftType.WEAPON, _) or (_, ITEMTYPE.WEAPON_TICKET) => ArmoryTakes(context.Player, reward.Count),
            (GiftType.RUNE, _) => context.Player.Runes.All.Count + reward.Count
                <= context.Player.Runes.Capacity(context.Balance),
            _ => true,
        };

    private static bool RosterTakes(Player player, int count) =>
        player.Roster.Characters.Count + count <= player.Roster.Capacity;

    private static bool ArmoryTakes(Player player, int count) =>
        player.Armory.Weapons.Count(weapon => weapon.Wearer == 0) + count <= player.Armory.Capacity;

    private static int RoomError(Reward reward, GiftItem? item) =>
        reward.Type == GiftType.CHARACTER || item?.Kind is ITEMTYPE.CHARACTER or ITEMTYPE.CHARACTER_TICKET
            ? ErrorCode.RosterFull
        : reward.Type == GiftType.RUNE ? ErrorCode.RunePouchFull
        : ErrorCode.ArmoryFull;

    private sealed record GiftItem(ITEMTYPE Kind, int Param);
}
