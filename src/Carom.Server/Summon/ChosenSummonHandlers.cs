namespace Carom.Server.Summon;

/// <summary>
/// The chosen summon: once a month the player is offered heroes, may recall the offer, free a few times and then for
/// crystals, and buys the offer through the store (<see cref="Payments.StorePurchaseHandlers"/>).
/// </summary>
internal static class ChosenSummonHandlers
{
    public const int ProductId = 1019;
    private const string Section = "USER_SELECTIVE_SUMMON_INFO";
    private const int DrawsPerPlace = 20;

    /// <summary>The first ask shows the standing offer, or draws one; a recall draws anew and uses a recall.</summary>
    [Handles("getNewSelectiveSummonCharacterList")]
    private static Reply Offer(RequestContext context, bool isFirstSummon)
    {
        var balance = context.Balance;
        // It opens with its stage, as its tile in the lobby does; an offer is the only way to the purchase.
        Refuse.Unless(
            context.Player.Campaign.Find(balance["choice_gacha_open_region"]) is not null,
            ErrorCode.FeatureLocked
        );
        var chosen = Current(context);
        Refuse.If(chosen.BoughtThisMonth(context.Now), ErrorCode.ChosenSummonBought);
        var reply = new Reply();
        if (!isFirstSummon)
            reply.With(PayForRecall(context, chosen));
        if (!isFirstSummon || chosen.Candidates.Count == 0 || chosen.Updated < chosen.Purchased)
        {
            var pools = context.Tables.Get<SummonPools>();
            var size = Math.Max(1, balance["randomcharacter_crystal_multi_count"]);
            chosen.Candidates = Offer(pools, size, context.Random);
            chosen.Updated = context.Now;
        }
        reply[Section] = chosen.ToReply();
        return reply;
    }

    /// <summary>Grants the offered heroes for the store's purchase of the offer, once a month.</summary>
    internal static Reply Deliver(RequestContext context)
    {
        var (player, chosen) = (context.Player, Current(context));
        Refuse.If(chosen.BoughtThisMonth(context.Now), ErrorCode.ChosenSummonBought);
        Refuse.If(chosen.Candidates.Count == 0, ErrorCode.SummonNotOffered);
        Refuse.If(
            player.Roster.Characters.Count + chosen.Candidates.Count > player.Roster.Capacity,
            ErrorCode.RosterFull
        );

        var heroes = context.Grant(chosen.Candidates.Select(id => new Reward(GiftType.CHARACTER, id))).Characters;
        chosen.Purchased = context.Now;
        return new()
        {
            ["ITEM"] = new Reply
            {
                ["NEWCHAR_LIST"] = heroes.Select(unit => Records.Character(player, unit)).ToList(),
                [Section] = chosen.ToReply(),
            },
        };
    }

    /// <summary>Heroes drawn by the chosen summon's odds, each once while the pool allows.</summary>
    private static List<int> Offer(SummonPools pools, int size, Random random)
    {
        var offer = new List<int>(size);
        for (var draw = 0; offer.Count < size; draw++)
        {
            var id = pools.Draw(SummonPools.Kind.Chosen, random);
            if (!offer.Contains(id) || draw >= size * DrawsPerPlace)
                offer.Add(id);
        }
        return offer;
    }

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) => new() { [Section] = Current(context).ToReply() };

    /// <summary>The account's chosen summon as it stands this month.</summary>
    internal static ChosenSummon Current(RequestContext context)
    {
        var chosen = context.Player.State<ChosenSummon>();
        chosen.TurnMonth(context.Now, context.Balance["choice_gacha_free_count"]);
        return chosen;
    }

    private static Reply PayForRecall(RequestContext context, ChosenSummon chosen)
    {
        var balance = context.Balance;
        if (chosen.RemainCount >= 1)
        {
            chosen.RemainCount--;
            return [];
        }
        Refuse.If(chosen.RemainCount <= -balance["choice_gacha_paid_count"], ErrorCode.NoRecallsLeft);
        var price = balance["choice_gacha_paid_price"];
        context.Player.Wallet.Spend(Currency.Crystal, price);
        chosen.RemainCount--;
        return new() { ["CRYSTAL_COST"] = price };
    }
}
