namespace Carom.Content.Tables;

/// <summary>A named grid of texts, authored as CSV or made by an expander.</summary>
internal sealed class Table(string name, params string[] header)
{
    private readonly List<Row> rows = [];
    private readonly Dictionary<string, int> columns = header
        .Index()
        .DistinctBy(column => column.Item)
        .ToDictionary(column => column.Item, column => column.Index);

    public string Name { get; } = name;
    public IReadOnlyList<string> Header => header;
    public IReadOnlyList<Row> Rows => rows;

    /// <summary>The source file, or the table's name when there is none.</summary>
    public string File { get; init; } = name;

    public bool ServerOnly { get; init; }

    public bool HoldsStrings => Name.EndsWith("_String", StringComparison.Ordinal);

    /// <summary>The column's position, or -1.</summary>
    public int IndexOf(string column) => columns.GetValueOrDefault(column, -1);

    /// <summary>Adds a computed row. Its problems are reported at <paramref name="origin"/>, which an author can edit.</summary>
    public void Add(Row? origin, params IEnumerable<object> cells) =>
        AddLine(
            origin?.File ?? File,
            origin?.Line ?? rows.Count + 2,
            [.. cells.Select(cell => FormattableString.Invariant($"{cell}"))]
        );

    public void AddLine(string file, int line, string[] cells)
    {
        if (cells.Length > header.Length)
            throw new ContentException(file, line, $"{cells.Length} cells, but {Name} has {header.Length} columns");
        rows.Add(new Row(this, file, line, cells));
    }
}
