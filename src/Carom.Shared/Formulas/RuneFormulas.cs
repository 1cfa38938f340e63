namespace Carom.Shared;

/// <summary>The rune prices and value ranges that the rune screens show and the server charges and rolls.</summary>
public static class RuneFormulas
{
    private static readonly string[] RarityKeys = ["normal", "rare", "epic", "legendary"];

    /// <summary>The start of a rune's balance keys: any rarity outside normal to epic pays the legendary price.</summary>
    public static string RarityKey(int rarity) => rarity is >= 1 and <= 3 ? RarityKeys[rarity - 1] : RarityKeys[3];

    public static string EnchantSilverKey(int rarity) => $"{RarityKey(rarity)}_rune_enchanting_cost";

    public static string ShardIncrementKey(int rarity) => $"{RarityKey(rarity)}_rune_enchanting_shard_increment";

    public static string ShardMaxKey(int rarity) => $"{RarityKey(rarity)}_rune_enchanting_shard_max";

    public static string ReleaseSilverKey(int rarity) => $"{RarityKey(rarity)}_rune_releasing_cost";

    public static string ShardGainKey(int rarity) => $"{RarityKey(rarity)}_rune_shard_gaining";

    /// <summary>A rarity without a modifier of its own (none of the four) rolls without one.</summary>
    public static string? ValueModifierKey(int rarity) =>
        rarity is >= 1 and <= 4 ? $"{RarityKeys[rarity - 1]}_rune_value_modifier" : null;

    /// <summary>The shards of one more enchant: nothing the first time, then a step more each time, up to a ceiling.</summary>
    public static int EnchantShards(int increment, int maximum, int enchantCount) =>
        (int)Math.Min((long)increment * enchantCount, maximum);

    /// <summary>
    /// The values an option can be enchanted to for a rarity's modifier (a percentage of its highest value): a positive
    /// one raises the lowest value, a negative one lowers the highest. A lowest value raised past the highest stops
    /// there, so that the range is never empty.
    /// </summary>
    public static (int Low, int High) EnchantRange(int valueMin, int valueMax, float modifier)
    {
        var shift = (int)MathF.Floor(modifier * valueMax / 100f);
        var high = Math.Min(valueMax + shift, valueMax);
        return (Math.Min(Math.Max(valueMin + shift, valueMin), high), high);
    }
}
