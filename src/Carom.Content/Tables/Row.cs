using System.Globalization;

namespace Carom.Content.Tables;

/// <summary>A row of a table with the place it came from. It may have fewer cells than the table has columns.</summary>
internal sealed class Row(Table table, string file, int line, string[] cells)
{
    public string File => file;
    public int Line => line;
    public IReadOnlyList<string> Cells => cells;

    /// <summary>The cell's text, which is empty when the row ends before the column.</summary>
    public string this[string column] =>
        table.IndexOf(column) switch
        {
            < 0 => throw new ContentException(new Problem(table.File, 1, column, "there is no such column")),
            int index => index < cells.Length ? cells[index] : "",
        };

    /// <summary>Whether the table has the column and this row reaches it.</summary>
    public bool Has(string column) => table.IndexOf(column) is >= 0 and int index && index < cells.Length;

    public int Int(string column) => Number<int>(column, "an integer");

    public long Long(string column) => Number<long>(column, "an integer");

    public double Float(string column) => Number<double>(column, "a number");

    public Problem Problem(string column, string message) => new(file, line, column, message);

    private T Number<T>(string column, string kind)
        where T : struct, IParsable<T>
    {
        if (T.TryParse(this[column], CultureInfo.InvariantCulture, out T value) || !Has(column))
            return value;
        throw new ContentException(Problem(column, $"\"{this[column]}\" is not {kind}"));
    }
}
