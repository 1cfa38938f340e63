namespace Carom.Server.Runes;

/// <summary>
/// Enchanting one option of a rune: the first request pays and rolls two candidates and remembers them, the second
/// takes one of them or keeps the old option. Once one position is enchanted, only that one can be again.
/// </summary>
internal static class RuneEnchantHandlers
{
    private const int Keep = 0;

    [Handles("getEnchantCandidates")]
    private static Reply Offer(RequestContext context, long runeSrl, [Range(1, OwnedRune.MaxOptions)] int optionIndex)
    {
        var player = context.Player;
        var rune = player.Runes.Get(runeSrl);
        Refuse.If(rune.Options.ElementAtOrDefault(optionIndex - 1).Id == 0, ErrorCode.MalformedRequest);
        Refuse.If(rune.Enchanted != 0 && rune.Enchanted != optionIndex, ErrorCode.RuneOtherOptionEnchanted);

        var offer = player.State<EnchantOffer>();
        // A paid offer is not lost to a closed client: asking again for its rune's position shows it again, free
        var silver = offer.Resume(rune.Serial, optionIndex) ? 0 : Pay(context, rune, optionIndex, offer);
        return new()
        {
            ["COST"] = silver,
            ["SHARD_COUNT"] = player.Bag.Items[RunePrices.ShardItem],
            ["ENCHANT_COUNT"] = rune.EnchantCount,
            ["RUNE_ENCHANT"] = new Reply
            {
                ["CANDIDATES"] = offer.Candidates.ConvertAll(option => new Reply
                {
                    ["ID"] = option.Id,
                    ["VALUE"] = option.Value,
                }),
            },
        };
    }

    /// <summary>0 keeps the option the rune has; 1 and 2 take a candidate. Either way the position is now the enchanted one.</summary>
    [Handles("selectEnchantCandidate")]
    private static Reply Choose(RequestContext context, [Range(0, EnchantPool.Offered)] int candidateIndex)
    {
        var player = context.Player;
        var offer = player.State<EnchantOffer>();
        Refuse.If(offer.RuneSerial == 0, ErrorCode.NoEnchantWaiting);
        var rune = player.Runes.Get(offer.RuneSerial);
        var chosen = candidateIndex == Keep ? default : offer.Candidates[candidateIndex - 1];
        if (candidateIndex != Keep)
            rune.Options[offer.Position - 1] = chosen;
        rune.Enchanted = offer.Position;
        var reply = new Reply
        {
            ["RUNE_SRL"] = rune.Serial,
            ["OPTION_INDEX"] = offer.Position,
            ["CANDIDATE_ID"] = chosen.Id,
            ["CANDIDATE_VALUE"] = chosen.Value,
        };
        offer.Clear();
        return reply;
    }

    /// <summary>
    /// A rune's record with "ENCHANT_PAID", the position of an offer that waits for it already paid for, so that a player
    /// who comes back is told it costs nothing and is not stopped by the price.
    /// </summary>
    public static Reply Record(Player player, OwnedRune rune) =>
        player.State<EnchantOffer>().WaitingPosition(rune.Serial) is var paid and not 0
            ? Records.Rune(rune).With(new() { ["ENCHANT_PAID"] = paid })
            : Records.Rune(rune);

    /// <summary>
    /// Charges the enchant and rolls its candidates. The position is marked as the enchanted one at once, as either choice
    /// marks it, so that a player who comes back can ask only for this one again.
    /// </summary>
    private static int Pay(RequestContext context, OwnedRune rune, int position, EnchantOffer offer)
    {
        var player = context.Player;
        var (silver, shards) = (RunePrices.EnchantSilver(context, rune), RunePrices.EnchantShards(context, rune));
        Refuse.If(player.Bag.Items[RunePrices.ShardItem] < shards, ErrorCode.NotEnoughShards);
        player.Wallet.Spend(Currency.Silver, silver);
        player.Bag.Items.Spend(RunePrices.ShardItem, shards);
        rune.EnchantCount++;
        rune.Enchanted = position;

        offer.SetAside.RemoveAll(waiting => !player.Runes.All.Exists(owned => owned.Serial == waiting.RuneSerial));
        offer.PutAside();
        (offer.RuneSerial, offer.Position) = (rune.Serial, position);
        offer.Candidates = context.Tables.Get<EnchantPool>().Roll(context, rune, position);
        return silver;
    }
}
