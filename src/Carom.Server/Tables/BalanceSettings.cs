namespace Carom.Server.Tables;

/// <summary>The named numbers of the game's balance. One that the table lacks is 0, as it is for the client.</summary>
internal sealed class BalanceSettings(Dictionary<string, TableRow> rows) : ITableView<BalanceSettings>
{
    public int this[string name] => rows.GetValueOrDefault(name)?.Int("value") ?? 0;

    public static BalanceSettings Load(GameTables tables) =>
        new(tables["BalanceSetting"].ToDictionary(row => row["variable_name"]));

    /// <summary>The price of the n-th purchase, from settings numbered from 1. The last one holds for all after it.</summary>
    public int Stepped(string prefix, int n) =>
        this[prefix + Enumerable.Range(1, n).LastOrDefault(step => rows.ContainsKey(prefix + step))];
}
