using System.Text.RegularExpressions;

namespace Carom.Content.Tables;

/// <summary>
/// In every table, a reward that grants an item, a character or a weapon must name one that exists, and no reward grants
/// the old whetstone balance: strengthening spends the whetstone items, so stones of the balance would be lost on arrival.
/// </summary>
internal sealed partial class RewardCheck : ITableCheck
{
    private const int WhetstoneBalance = 8;

    private static readonly Dictionary<int, (string Table, string Key)> Things = new()
    {
        [Prize.Item] = ("ItemTable", "item_id"),
        [Prize.Character] = ("CharacterInfo", "character_id"),
        [Prize.Soulstone] = ("CharacterInfo", "character_id"),
        [Prize.Weapon] = ("WeaponInfo", "weapon_id"),
    };

    [GeneratedRegex(@"^(.*reward_?\d?_)type(_\d)?$")]
    private static partial Regex TypeColumn { get; }

    public void Check(TableSet tables, Problems problems)
    {
        foreach ((int type, (string name, string key)) in Things)
        {
            HashSet<string> known = [.. tables.Find(name)?.Rows.Select(row => row[key]) ?? []];
            foreach (
                (Row row, _, string value) in Grants(tables, type)
                    .Where(grant => !known.Contains(grant.Row[grant.Value]))
            )
                problems.Add(row.Problem(value, $"\"{row[value]}\" is not found in {name}.{key}"));
        }
        foreach ((Row row, string column, _) in Grants(tables, WhetstoneBalance))
            problems.Add(
                row.Problem(column, "nothing spends the whetstone balance: give whetstone items (80000-80002)")
            );
    }

    private static IEnumerable<(Row Row, string Type, string Value)> Grants(TableSet tables, int type) =>
        from table in tables.Published
        from typeColumn in table.Header
        where TypeColumn.IsMatch(typeColumn)
        let valueColumn = TypeColumn.Replace(typeColumn, "${1}value$2")
        from row in table.Rows
        where row.Has(valueColumn) && row[typeColumn] == $"{type}"
        select (row, typeColumn, valueColumn);
}
