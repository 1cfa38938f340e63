namespace Carom.Server.Battles;

/// <summary>What a victory earns. Every hero of the team gets the hero experience in full.</summary>
internal sealed record BattlePay(int Silver, int AccountExp, int HeroExp)
{
    /// <summary>The pay for a stage of any battle table, by the level of its enemies.</summary>
    public static BattlePay For(GameTables tables, TableRow stage)
    {
        const string key = "enemy_level";
        var (level, rows) = (stage.Int(key), tables["BattlePay"]);
        var below = rows.LastOrDefault(row => row.Int(key) <= level, rows[0]);
        var above = rows.FirstOrDefault(row => row.Int(key) > level, below);
        var share = above == below ? 0 : (double)(level - below.Int(key)) / (above.Int(key) - below.Int(key));
        return new(Between("silver"), Between("account_exp"), Between("hero_exp"));

        int Between(string column) => (int)double.Lerp(below.Int(column), above.Int(column), share);
    }
}
