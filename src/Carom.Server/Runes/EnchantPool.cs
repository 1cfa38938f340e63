/*
 * Draws the two candidates that a paid enchant offers. Both tables are indexed by id once, when
 * the view is loaded, and Roll then looks up the rune's row, gathers its usable option ids, picks
 * two and gives each a random value.
 */
namespace Carom.Server.Runes;

/// <summary>What an option of a rune can be enchanted into: its record's main or sub options, at its rarity's range.</summary>
internal sealed class EnchantPool(GameTables tables) : ITableView<EnchantPool>
{
    public const int Offered = 2;
    private const int MainPlaces = 5;
    private const int SubPlaces = 10;

    private readonly Dictionary<int, TableRow> runes = tables["RuneInfo"].ToDictionary(row => row.Int("rune_id"));
    private readonly Dictionary<int, TableRow> options = tables["RuneOptionList"]
        .ToDictionary(row => row.Int("option_id"));

    public static EnchantPool Load(GameTables tables) => new(tables);

    /// <summary>Two different options, none of which the rune carries at another position.</summary>
    public List<OwnedRune.Option> Roll(RequestContext context, OwnedRune rune, int position)
    {
        var row = runes.GetValueOrDefault(rune.Id).OrRefuse(ErrorCode.MalformedRequest);
        var (kind, places) = position <= OwnedRune.MainOptions ? ("main", MainPlaces) : ("sub", SubPlaces);
        var pool = Enumerable
            .Range(1, places)
            .Select(place => row.Int($"{kind}_option_id_{place}"))
            .Where(options.ContainsKey)
            .Distinct()
            .ToList();
        // Positions count from 1 and indexes from 0. The option at the enchanted position is not
        // excluded, so it can come up again with a new value.
        var elsewhere = rune.Options.Where((_, index) => index != position - 1).Select(option => option.Id).ToHashSet();
        var fresh = pool.Where(id => !elsewhere.Contains(id)).ToList();
        // With fewer than two fresh ids the whole pool is drawn from: if only one of three is
        // fresh, all three take part, so an option carried elsewhere can appear.
        var drawn = (fresh.Count >= Offered ? fresh : pool).OrderBy(_ => context.Random.Next()).Take(Offered).ToList();
        Refuse.If(drawn.Count < Offered, ErrorCode.MalformedRequest);

        var modifier = RuneFormulas.ValueModifierKey(rune.Rarity) is { } key ? context.Balance[key] : 0;
        return drawn.ConvertAll(id =>
        {
            var (low, high) = RuneFormulas.EnchantRange(
                options[id].Int("value_min"),
                options[id].Int("value_max"),
                modifier
            );
            // Next leaves out its upper bound, so the 1 added lets high itself be rolled.
            return new OwnedRune.Option(id, context.Random.Next(low, high + 1));
        });
    }
}
