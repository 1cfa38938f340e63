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

        var (silver, shards) = (RunePrices.EnchantSilver(context, rune), RunePrices.EnchantShards(context, rune));
        Refuse.If(player.Bag.Items[RunePrices.ShardItem] < shards, ErrorCode.NotEnoughShards);
        player.Wallet.Spend(Currency.Silver, silver);
        player.Bag.Items.Spend(RunePrices.ShardItem, shards);
        rune.EnchantCount++;

        var offer = player.State<EnchantOffer>();
        (offer.RuneSerial, offer.Position) = (rune.Serial, optionIndex);
        offer.Candidates = context.Tables.Get<EnchantPool>().Roll(context, rune, optionIndex);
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
        (offer.RuneSerial, offer.Position, offer.Candidates) = (0, 0, []);
        return reply;
    }
}
