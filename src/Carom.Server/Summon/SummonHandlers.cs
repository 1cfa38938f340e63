namespace Carom.Server.Summon;

/// <summary>The summon machines: their prices, free summons and mileage, the summons themselves, and their pools.</summary>
internal static class SummonHandlers
{
    public const int Ticket = 10030;
    public const int TenTicket = 10050;
    private const int TenTicketHeroes = 10;
    private const int NotSold = 9999999;

    // The ways to summon, as the client names them.
    private const string StoneSummon = "SummonStone";
    private const string CrystalSummon = "Crystal";
    private const string PaidCrystalSummon = "PaidCrystal";
    private const string TicketSummon = "FreeTicket";
    private const string TenTicketSummon = "FreeTicket10";

    private enum Machine
    {
        Summon = 1,
        Crystal,
        Special,
        Choice,
    }

    [Handles("getNewCharacterInfo")]
    private static Reply Info(RequestContext context)
    {
        var balance = context.Balance;
        return new()
        {
            ["RANDOMCHARACTER_EVENT"] = context.Tables.Get<SummonEvents>().Records(context),
            ["summonstone"] = new Reply
            {
                ["singleCost"] = balance["randomcharacter_summonstone_1"],
                ["multiCost"] = balance["randomcharacter_summonstone_multi"],
            },
            ["crystal"] = Crystal(context),
            ["eventspecial"] = null,
            ["MILAGE_COUNT"] = context.Player.State<SummonState>().Mileage,
        };
    }

    /// <summary>
    /// Pays, draws and grants. A ten-summon ticket brings ten heroes though the client asks for one; the room for all of
    /// them is checked before anything is paid.
    /// </summary>
    [Handles("getNewCharacter")]
    private static Reply Summon(
        RequestContext context,
        string summonType,
        bool isMulti,
        [Range(1, 100)] int summonCount,
        bool isFree = false,
        int eventSrl = 0,
        bool byMilage = false
    )
    {
        var (player, balance) = (context.Player, context.Balance);
        var state = player.State<SummonState>();
        // A summon on a machine that an event has changed carries the event's serial, and one whose event is over is
        // refused before anything is paid. A machine opened before its event began sends no serial and summons as
        // it showed, from its own pool; the mileage gauge always sends none.
        var summonEvent =
            eventSrl == 0
                ? null
                : context.Tables.Get<SummonEvents>().Running(context.Today, eventSrl)
                    ?? throw new RefusalException(ErrorCode.SummonEventOver);
        Refuse.If(
            summonEvent is not null
                && (byMilage || (summonEvent.Kind == SummonPools.Kind.Stone) != (summonType == StoneSummon)),
            ErrorCode.SummonNotOffered
        );
        var heroes =
            HeroesOf(summonType, isMulti, summonCount, isFree, byMilage)
            ?? throw new RefusalException(ErrorCode.SummonNotOffered);
        Refuse.If(
            heroes
                > Math.Max(
                    1,
                    balance[$"randomcharacter_{(summonType == StoneSummon ? "summonstone" : "crystal")}_multi_count"]
                )
                && summonType != TenTicketSummon,
            ErrorCode.SummonNotOffered
        );
        Refuse.If(player.Roster.Characters.Count + heroes > player.Roster.Capacity, ErrorCode.RosterFull);

        var kind = Pay(context, summonType, heroes, isFree, byMilage);
        var reply = new Reply { ["SUMMON_TYPE"] = summonType };
        if (summonType != StoneSummon && !byMilage)
            state.Mileage += balance["randomcharacter_milage_per_summon"] * heroes;
        state.Summons++;
        if (state.Summons == 1)
            reply["FIRST_GACHA"] = true;
        if (state.Summons == 2)
            reply["IS_SECOND_SUMMON"] = true;

        var pools = context.Tables.Get<SummonPools>();
        reply["ITEMS"] = Enumerable
            .Range(0, heroes)
            .Select(_ => Grant(context, pools.Draw(kind, context.Random, summonEvent?.Heroes)))
            .ToList();
        return reply.With(Remains(context, summonType));
    }

    /// <summary>
    /// How many heroes a summon brings: a multi summon of stones or crystals its count, a ten-summon ticket ten, any other
    /// one; null for a way of summoning that is not offered.
    /// </summary>
    internal static int? HeroesOf(string summonType, bool isMulti, int summonCount, bool isFree, bool byMilage) =>
        summonType switch
        {
            TenTicketSummon => TenTicketHeroes,
            StoneSummon or CrystalSummon when isMulti && !isFree && !byMilage => summonCount,
            StoneSummon or CrystalSummon or PaidCrystalSummon or TicketSummon => 1,
            _ => null,
        };

    /// <summary>The heroes that a machine can give, for its pool list.</summary>
    [Handles("getGachaProbList")]
    private static Reply Pool(RequestContext context, [Range(1, 4)] int gacha_type, int eventSrl = 0)
    {
        var pools = context.Tables.Get<SummonPools>();
        // An event's machine lists the heroes that it gives while the event is on; after it, the machine's own.
        var summonEvent = context.Tables.Get<SummonEvents>().Running(context.Today, eventSrl);
        if (summonEvent is not null && (int)gacha_type == summonEvent.Machine)
            return new() { ["LIST"] = pools.Pool(summonEvent.Kind, summonEvent.Heroes).ToList() };
        IEnumerable<int> list = (Machine)gacha_type switch
        {
            Machine.Summon => pools.Pool(SummonPools.Kind.Stone),
            // Before its first offer the chosen summon shows the pool that an offer is drawn from.
            Machine.Choice => ChosenSummonHandlers.Current(context).Candidates is { Count: > 0 } offer
                ? offer
                : pools.Pool(SummonPools.Kind.Chosen),
            _ => pools.Pool(SummonPools.Kind.Crystal),
        };
        return new() { ["LIST"] = list.ToList() };
    }

    /// <summary>The next free summon, the summon events on now, and the heroes that the stone and crystal machines
    /// give, which the guide to where a hero is found lists among its ways.</summary>
    /// <remarks>
    /// In an event's days the crystal machine's summons give only the event's legends, but its gauge still gives every
    /// legend, so the guide keeps the machine's whole pool: each hero it names can come from the page it leads to.
    /// </remarks>
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        var pools = context.Tables.Get<SummonPools>();
        return new()
        {
            ["FREE_CHARACTER_AVAILABLE_TIME"] = new Reply
            {
                ["CRYSTAL"] = NextFree(context, context.Player.State<SummonState>()),
            },
            ["RANDOM_CHARACTER_EVENT"] = context.Tables.Get<SummonEvents>().Records(context),
            ["GACHA_LIST_STONE"] = pools.Pool(SummonPools.Kind.Stone).ToList(),
            ["GACHA_LIST_CRYSTAL"] = pools.Pool(SummonPools.Kind.Crystal).ToList(),
        };
    }

    /// <summary>The crystal machine's prices and its free summons.</summary>
    private static Reply Crystal(RequestContext context)
    {
        var balance = context.Balance;
        var state = context.Player.State<SummonState>();
        var capacity = balance["randomcharacter_crystal_free_count"];
        var left = Math.Max(0, capacity - context.Daily<SummonDay>().FreeCrystals);
        var next = NextFree(context, state);
        var machine = new Reply
        {
            ["singleCost"] = balance["randomcharacter_crystal_1"],
            ["multiCost"] = balance["randomcharacter_crystal_multi"],
            ["available"] = new Reply
            {
                ["availableCount"] = left,
                ["dailyCapacity"] = capacity,
                ["ready"] = next <= context.Now,
                ["availableTime"] = next,
            },
        };
        if (balance["randomcharacter_paid_crystal_enable"] > 0)
        {
            machine["paidcost"] = balance["randomcharacter_paid_crystal"];
            machine["paidavailable"] = new Reply
            {
                ["availableCount"] = 1,
                ["dailyCapacity"] = 1,
                ["ready"] = true,
                ["availableTime"] = context.Now,
            };
        }
        return machine;
    }

    /// <summary>When the next free crystal summon comes: after its wait, and not before tomorrow once today's are taken.</summary>
    private static DateTimeOffset NextFree(RequestContext context, SummonState state)
    {
        var usedUp = context.Daily<SummonDay>().FreeCrystals >= context.Balance["randomcharacter_crystal_free_count"];
        var tomorrow = context.Today.AddDays(1).Start();
        return usedUp && state.CrystalFreeAt < tomorrow ? tomorrow : state.CrystalFreeAt;
    }

    private static SummonPools.Kind Pay(
        RequestContext context,
        string summonType,
        int heroes,
        bool isFree,
        bool byMilage
    )
    {
        var (player, balance) = (context.Player, context.Balance);
        if (byMilage)
        {
            var state = player.State<SummonState>();
            var point = balance["random_milage_gift_point"];
            Refuse.If(summonType != CrystalSummon || point <= 0 || state.Mileage < point, ErrorCode.MileageShort);
            state.Mileage -= point;
            return SummonPools.Kind.Mileage;
        }
        if (isFree)
        {
            Refuse.If(summonType != CrystalSummon || heroes != 1, ErrorCode.NoFreeSummon);
            TakeFreeCrystal(context);
            return SummonPools.Kind.Crystal;
        }
        switch (summonType)
        {
            case StoneSummon:
                player.Wallet.Spend(
                    Currency.SummonStone,
                    (long)Price(balance["randomcharacter_summonstone_1"]) * heroes
                );
                return SummonPools.Kind.Stone;
            case CrystalSummon:
                player.Wallet.Spend(Currency.Crystal, (long)Price(balance["randomcharacter_crystal_1"]) * heroes);
                return SummonPools.Kind.Crystal;
            case PaidCrystalSummon:
                Refuse.If(balance["randomcharacter_paid_crystal_enable"] <= 0, ErrorCode.SummonNotOffered);
                var price = Price(balance["randomcharacter_paid_crystal"]);
                Refuse.If(player.Wallet.PaidCrystals < price, ErrorCode.NotEnoughCrystals);
                player.Wallet.PaidCrystals -= price;
                player.Wallet.Spend(Currency.Crystal, price);
                return SummonPools.Kind.Crystal;
            default:
                player.Bag.Items.Spend(summonType == TicketSummon ? Ticket : TenTicket, 1);
                return SummonPools.Kind.Crystal;
        }
    }

    /// <summary>A price of 0 or the mark of a way that is not sold refuses rather than gives away.</summary>
    private static int Price(int price)
    {
        Refuse.If(price is <= 0 or >= NotSold, ErrorCode.SummonNotOffered);
        return price;
    }

    private static void TakeFreeCrystal(RequestContext context)
    {
        var state = context.Player.State<SummonState>();
        Refuse.If(NextFree(context, state) > context.Now, ErrorCode.NoFreeSummon);
        context.Daily<SummonDay>().FreeCrystals++;
        // The day's free summons come one at a time, each a wait after the last: "1/2 free today" counts what is left
        // of the day, and the next of them is free only once the machine shows it ready.
        state.CrystalFreeAt = context.Now.AddHours(context.Balance["randomcharacter_crystal_free_hours"]);
    }

    private static Reply Grant(RequestContext context, int id)
    {
        // The grant enters a first copy in the book, so whether it is new is asked before.
        var isNew = !context.Player.Roster.Book.ContainsKey(id);
        var unit = context.Grant(new Reward(GiftType.CHARACTER, id)).Characters[0];
        Chat.ChatFinds.TellOfPlayer(context, id);
        return new()
        {
            ["ITEM_TYPE"] = (int)GiftType.CHARACTER,
            ["NEWCHAR"] = Records.Character(context.Player, unit),
            ["NEW_GET"] = isNew,
        };
    }

    /// <summary>What is left of what the summon was paid with, and the free timer after a crystal summon.</summary>
    private static Reply Remains(RequestContext context, string summonType)
    {
        var (player, reply) = (context.Player, new Reply());
        reply["REMAIN_SUMMON_POINT"] = player.Wallet[
            summonType == StoneSummon ? Currency.SummonStone : Currency.Crystal
        ];
        reply["REMAIN_PAID_CRYSTAL"] = player.Wallet.PaidCrystals;
        reply["FREE_CRYSTAL_TICKET_COUNT"] = player.Bag.Items[Ticket];
        reply["FREE_CRYSTAL_TICKET_COUNT10"] = player.Bag.Items[TenTicket];
        if (summonType == CrystalSummon)
            reply["FREE_AVAILABLE"] = new Reply { ["availableTime"] = NextFree(context, player.State<SummonState>()) };
        return reply;
    }
}
