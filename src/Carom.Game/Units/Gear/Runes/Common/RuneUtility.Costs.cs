namespace Carom.Game.Units;

public static partial class RuneUtility
{
    public static int GetRuneDisarmCost(UserRuneDB.RuneRarity rarity) =>
        GameDB.Balance(RuneFormulas.ReleaseSilverKey((int)rarity));

    /// <summary>What an arrangement costs: the release price of each worn rune that a new one pushes out.</summary>
    public static int GetRuneDisarmCost(UserDB.UserOwnedCharacter? chr, long[] newRuneSrl)
    {
        if (chr is null || newRuneSrl.Length != UserRuneDB.UserOwnedRune.MaxRuneSlots)
            return 0;
        var cost = 0;
        for (var i = 0; i < newRuneSrl.Length; i++)
        {
            if (newRuneSrl[i] == 0)
                continue;
            if (
                chr.userRuneDB.GetUserRuneBySrl(chr.rune_srl[i]) is { runeSrl: not 0 } worn
                && worn.runeSrl != newRuneSrl[i]
            )
                cost += GetRuneDisarmCost((UserRuneDB.RuneRarity)worn.rarity);
        }
        return cost;
    }

    public static int GetEnchantCostGold(UserRuneDB.UserOwnedRune? userRune) =>
        userRune is null ? 0 : GameDB.Balance(RuneFormulas.EnchantSilverKey(userRune.rarity));

    /// <summary>The first enchant of a rune takes no shards; each later one takes a step more, up to a ceiling.</summary>
    public static int GetEnchantCostShard(UserRuneDB.UserOwnedRune? userRune)
    {
        if (userRune is null)
            return 0;
        var rarity = (UserRuneDB.RuneRarity)userRune.rarity;
        return RuneFormulas.EnchantShards(
            GetEnchantCostShardInc(rarity),
            GetEnchantCostShardMax(rarity),
            userRune.enchantCount
        );
    }

    public static int GetEnchantCostShardInc(UserRuneDB.RuneRarity rarity) =>
        GameDB.Balance(RuneFormulas.ShardIncrementKey((int)rarity));

    public static int GetEnchantCostShardMax(UserRuneDB.RuneRarity rarity) =>
        GameDB.Balance(RuneFormulas.ShardMaxKey((int)rarity));
}
