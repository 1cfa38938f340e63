namespace Carom.Server.Players;

/// <summary>The rune tables: rolling a new rune, and the power that worn ones add.</summary>
internal sealed class RuneCatalog(GameTables tables) : ITableView<RuneCatalog>
{
    private const int MainCandidates = 5;
    private const int SubCandidates = 10;

    private readonly Dictionary<int, TableRow> runes = tables["RuneInfo"].ToDictionary(row => row.Int("rune_id"));
    private readonly Dictionary<int, TableRow> options = tables["RuneOptionList"]
        .ToDictionary(row => row.Int("option_id"));
    private readonly Dictionary<int, TableRow> sets = tables["RuneSetInfo"].ToDictionary(row => row.Int("set_id"));
    private readonly Dictionary<int, double> powerOfType = tables["RuneOptionTypeList"]
        .ToDictionary(row => row.Int("option_type_id"), row => row.Float("base_power"));

    public static RuneCatalog Load(GameTables tables) => new(tables);

    /// <summary>A rune with its fixed option, one more main option, and a sub option for each step of rarity.</summary>
    public OwnedRune Roll(RequestContext context, int id, int rarity)
    {
        var row = runes[id];
        var modifier = RuneFormulas.ValueModifierKey(rarity) is { } key ? context.Balance[key] : 0;
        int[] chosen =
        [
            row.Int("fixed_option_id"),
            .. Draw("main", MainCandidates, 1),
            .. Draw("sub", SubCandidates, rarity),
        ];
        return new()
        {
            Serial = context.Store.NextSerial("rune"),
            Id = id,
            Slot = row.Int("slot_num"),
            Rarity = rarity,
            Options = [.. chosen.Select(option => new OwnedRune.Option(option, RollValue(options[option])))],
        };

        IEnumerable<int> Draw(string kind, int candidates, int count) =>
            Enumerable
                .Range(1, candidates)
                .Select(n => row.Int($"{kind}_option_id_{n}"))
                .Where(options.ContainsKey)
                .OrderBy(_ => context.Random.Next())
                .Take(count);

        // The enchant screen's range for the rarity: a rarer rune rolls nearer the top, never above it.
        int RollValue(TableRow option)
        {
            var (low, high) = RuneFormulas.EnchantRange(option.Int("value_min"), option.Int("value_max"), modifier);
            return context.Random.Next(low, high + 1);
        }
    }

    public double PowerOf(List<OwnedRune> worn) =>
        worn.SelectMany(rune => rune.Options)
            .Sum(option => powerOfType[options[option.Id].Int("option_type")] * option.Value)
        + worn.CountBy(rune => sets[runes[rune.Id].Int("set_id")])
            .Where(pieces => pieces.Value >= pieces.Key.Int("set_piece"))
            .Sum(pieces => powerOfType[pieces.Key.Int("set_option_type")] * pieces.Key.Int("set_option_value"));
}
