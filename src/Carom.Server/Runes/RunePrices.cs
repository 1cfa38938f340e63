/*
 * Reads each amount from the balance settings under a key that RuneFormulas picks by rarity; the
 * handlers do the spending and adding themselves.
 */
namespace Carom.Server.Runes;

/// <summary>What rune actions cost and give, by the rune's rarity, from the balance settings.</summary>
internal static class RunePrices
{
    public const int ShardItem = 10070;

    public static int ReleaseSilver(RequestContext context, OwnedRune rune) =>
        context.Balance[RuneFormulas.ReleaseSilverKey(rune.Rarity)];

    public static int EnchantSilver(RequestContext context, OwnedRune rune) =>
        context.Balance[RuneFormulas.EnchantSilverKey(rune.Rarity)];

    /// <summary>
    /// Depends on the rune's past as well as its rarity: Pay reads it before raising EnchantCount,
    /// so only earlier enchants count.
    /// </summary>
    public static int EnchantShards(RequestContext context, OwnedRune rune) =>
        RuneFormulas.EnchantShards(
            context.Balance[RuneFormulas.ShardIncrementKey(rune.Rarity)],
            context.Balance[RuneFormulas.ShardMaxKey(rune.Rarity)],
            rune.EnchantCount
        );

    public static int ShardsOf(RequestContext context, OwnedRune rune) =>
        context.Balance[RuneFormulas.ShardGainKey(rune.Rarity)];
}
