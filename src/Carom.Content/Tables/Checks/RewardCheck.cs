using System.Text.RegularExpressions;

namespace Carom.Content.Tables;

/// <summary>In every table, a reward that grants an item, a character or a weapon must name one that exists.</summary>
internal sealed partial class RewardCheck : ITableCheck
{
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
                (Row row, string column) in Grants(tables, type)
                    .Where(grant => !known.Contains(grant.Row[grant.Column]))
            )
                problems.Add(row.Problem(column, $"\"{row[column]}\" is not found in {name}.{key}"));
        }
    }

    private static IEnumerable<(Row Row, string Column)> Grants(TableSet tables, int type) =>
        from table in tables.Published
        from typeColumn in table.Header
        where TypeColumn.IsMatch(typeColumn)
        let valueColumn = TypeColumn.Replace(typeColumn, "${1}value$2")
        from row in table.Rows
        where row.Has(valueColumn) && row[typeColumn] == $"{type}"
        select (row, valueColumn);
}
