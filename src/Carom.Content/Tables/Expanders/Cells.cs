namespace Carom.Content.Tables;

/// <summary>A computed row as cells by column name, so that an expander reads like the table that it makes.</summary>
internal sealed class Cells(Row? origin) : OrderedDictionary<string, object>
{
    /// <summary>Starts from the properties of an anonymous object, in their order.</summary>
    public Cells(Row? origin, object cells)
        : this(origin) => With(cells);

    private Row? Origin { get; } = origin;

    /// <summary>Gathers anonymous objects and other cells; of two cells for one column, the later holds.</summary>
    public static Cells Of(params object[] groups) =>
        groups.Aggregate(new Cells(null), (all, group) => all.With(group));

    /// <summary>A cell for each value, under the names that <paramref name="pattern"/> gives their numbers.</summary>
    public static Cells Numbered<T>(string pattern, IEnumerable<T> values, int first = 0)
        where T : notnull
    {
        var cells = new Cells(null);
        foreach ((int index, T value) in values.Index())
            cells[string.Format(pattern, first + index)] = value;
        return cells;
    }

    public static Table ToTable(string name, IEnumerable<Cells> rows)
    {
        List<Cells> all = [.. rows];
        var table = new Table(name, [.. all[0].Keys]);
        foreach (Cells row in all)
            table.Add(row.Origin, table.Header.Select(column => row[column]));
        return table;
    }

    public Cells With(object cells)
    {
        var named =
            cells as Cells
            ?? cells
                .GetType()
                .GetProperties()
                .Select(property => KeyValuePair.Create(property.Name, property.GetValue(cells)!));
        foreach ((string column, object value) in named)
            this[column] = value;
        return this;
    }

    /// <summary>Gives one value to each of the columns in a list separated by spaces.</summary>
    public Cells Fill(object value, string columns)
    {
        foreach (string column in columns.Split(' '))
            this[column] = value;
        return this;
    }

    /// <summary>Fills the columns from stem+first to stem+last by their number.</summary>
    public Cells Series(string stem, int first, int last, Func<int, object> value)
    {
        for (int number = first; number <= last; number++)
            this[stem + number] = value(number);
        return this;
    }

    /// <summary>Applies the "column=value" pairs of a source cell.</summary>
    public Cells Override(Row source, string sourceColumn, Func<string, object>? convert = null)
    {
        foreach (string pair in source[sourceColumn].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.Split('=') is not [string column, string value] || !ContainsKey(column))
                throw new ContentException(source.Problem(sourceColumn, $"\"{pair}\" sets no column of the table"));
            this[column] = convert?.Invoke(value) ?? value;
        }
        return this;
    }
}
