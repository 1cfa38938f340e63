/*
 * Load gathers the authored CSV tables first, then the tables that expanders compute from them,
 * and keys both by name in one set. Its Add turns away a name already taken, and a dot in the name
 * later decides whether a table is published.
 */
namespace Carom.Content.Tables;

/// <summary>All tables by name. A name with a dot ("Exp.source", "Item_String.ko") is an input to another table.</summary>
internal sealed class TableSet
{
    /// <summary>
    /// Ordinal order keeps the enumeration of tables the same under any culture.
    /// </summary>
    private readonly SortedDictionary<string, Table> tables = new(StringComparer.Ordinal);

    public IEnumerable<Table> Published => tables.Values.Where(table => !table.Name.Contains('.'));

    /// <summary>The tables that only feed others.</summary>
    public IEnumerable<Table> Inputs => tables.Values.Where(table => table.Name.Contains('.'));

    public Table this[string name] =>
        Find(name) ?? throw new ContentException("tables", 0, $"there is no table {name}");

    public static TableSet Load(ContentSources sources, IEnumerable<ITableExpander> expanders, Problems problems)
    {
        var set = new TableSet();
        foreach (SourceFile file in sources.Under("tables", ".csv"))
        {
            bool serverOnly = file.Path.StartsWith("tables/server/", StringComparison.Ordinal);
            problems.Attempt(() => set.Add(Csv.Read(file, problems, serverOnly)));
        }

        // Held back until the expanders have run, so none sees another's output and their order
        // cannot matter.
        List<Table> expanded = [];
        foreach (ITableExpander expander in expanders)
            problems.Attempt(() => expanded.AddRange(expander.Expand(set)));
        foreach (Table table in expanded)
            problems.Attempt(() => set.Add(table));
        return set;
    }

    public Table? Find(string name) => tables.GetValueOrDefault(name);

    private void Add(Table table)
    {
        if (!tables.TryAdd(table.Name, table))
            throw new ContentException(table.File, 0, $"{tables[table.Name].File} has the same name");
        // With no repeat, the default pair's Key is null and the pattern fails; a header "a,b,a"
        // yields "a". The table is already in the set when this throws.
        if (table.Header.CountBy(column => column).FirstOrDefault(count => count.Value > 1).Key is { } repeated)
            throw new ContentException(new Problem(table.File, 1, repeated, "the header names it twice"));
    }
}
