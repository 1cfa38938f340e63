namespace Carom.Server.Players;

/// <summary>The rune tables: rolling a new rune, and the power that worn ones add.</summary>
internal sealed class RuneCatalog(GameTables tables) : ITableView<RuneCatalog>
{
    private const int MainCandidates = 5;
    private const int SubCandidates = 10;
    private const int FirstOptionType = 1;
    private const int LastOptionType = 98;

    private readonly Dictionary<int, TableRow> runes = tables["RuneInfo"].ToDictionary(row => row.Int("rune_id"));
    private readonly Dictionary<int, TableRow> options = tables["RuneOptionList"]
        .ToDictionary(row => row.Int("option_id"));
    private readonly Dictionary<int, TableRow> sets = tables["RuneSetInfo"].ToDictionary(row => row.Int("set_id"));
    private readonly Dictionary<int, double> powerOfType = tables["RuneOptionTypeList"]
        .ToDictionary(row => row.Int("option_type_id"), row => row.Float("base_power"));

    public static RuneCatalog Load(GameTables tables) => new(tables);

    /// <summary>
    /// A rune with its fixed option, one more main option, and a sub option for each step of rarity, drawn with the
    /// request's random unless another is given.
    /// </summary>
    public OwnedRune Roll(RequestContext context, int id, int rarity, Random? random = null)
    {
        var draw = random ?? context.Random;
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
                .OrderBy(_ => draw.Next())
                .Take(count);

        // The enchant screen's range for the rarity: a rarer rune rolls nearer the top, never above it.
        int RollValue(TableRow option)
        {
            var (low, high) = RuneFormulas.EnchantRange(option.Int("value_min"), option.Int("value_max"), modifier);
            return draw.Next(low, high + 1);
        }
    }

    /// <summary>The power that worn runes add: each option type's sum at its base power.</summary>
    public double PowerOf(List<OwnedRune> worn) =>
        OptionSums(worn).Sum(pair => powerOfType.GetValueOrDefault(pair.Key) * pair.Value);

    /// <summary>
    /// Each option type's value over the worn runes and their complete sets, in order of first appearance: the runes in
    /// slot order, then the sets by id. Types outside the real ones (1 to 98) are left out, and a rune whose row the
    /// tables no longer hold keeps its options but belongs to no set, as on the device.
    /// </summary>
    public Dictionary<int, int> OptionSums(IEnumerable<OwnedRune> worn)
    {
        var ordered = worn.OrderBy(rune => rune.Slot).ToList();
        var sums = new Dictionary<int, int>();
        foreach (var option in ordered.SelectMany(rune => rune.Options).Where(option => options.ContainsKey(option.Id)))
            Add(options[option.Id].Int("option_type"), option.Value);
        foreach (var set in CompleteSets(ordered))
            Add(set.Int("set_option_type"), set.Int("set_option_value"));
        return sums;

        void Add(int type, int value)
        {
            if (type is >= FirstOptionType and <= LastOptionType)
                sums[type] = sums.GetValueOrDefault(type) + value;
        }
    }

    /// <summary>A set counts once when at least its pieces are worn, however many more are.</summary>
    private IEnumerable<TableRow> CompleteSets(List<OwnedRune> worn) =>
        worn.Where(rune => runes.ContainsKey(rune.Id))
            .CountBy(rune => runes[rune.Id].Int("set_id"))
            .Where(pieces => sets.ContainsKey(pieces.Key))
            .Select(pieces => (Set: sets[pieces.Key], Worn: pieces.Value))
            .Where(pieces => pieces.Set.Int("set_piece") >= 1 && pieces.Worn >= pieces.Set.Int("set_piece"))
            .OrderBy(pieces => pieces.Set.Int("set_id"))
            .Select(pieces => pieces.Set);
}
