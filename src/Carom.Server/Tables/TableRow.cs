using System.Globalization;
using System.Numerics;

namespace Carom.Server.Tables;

/// <summary>A row of a content table. An empty or absent cell is "", 0 or false; an unknown column throws.</summary>
internal sealed class TableRow(string table, int index, Dictionary<string, int> columns, string[] cells)
{
    /// <summary>The table's name, without ".csv".</summary>
    public string Table => table;

    /// <summary>The row's place in its table, which its translations share.</summary>
    public int Index => index;

    public string this[string column] =>
        columns.TryGetValue(column, out var index)
            ? cells.ElementAtOrDefault(index) ?? ""
            : throw new KeyNotFoundException($"The table {table} has no column \"{column}\".");

    /// <summary>True when the table has the column and this row has something in it.</summary>
    public bool Has(string column) => columns.ContainsKey(column) && this[column] != "";

    public int Int(string column) => Number<int>(this[column]);

    public long Long(string column) => Number<long>(this[column]);

    public double Float(string column) => Number<double>(this[column]);

    public bool Bool(string column) =>
        this[column] == "1" || this[column].Equals(bool.TrueString, StringComparison.OrdinalIgnoreCase);

    private static T Number<T>(string text)
        where T : INumber<T> => text == "" ? T.Zero : T.Parse(text, CultureInfo.InvariantCulture);
}
