using System.Collections;

namespace Carom.Game.Data;

/// <summary>
/// A table while it is being read: a grid of cells by [column, row], and a <see cref="CSVRow"/> for each row.
/// The last column of a grid is padding and has no name.
/// </summary>
public sealed class CSVObject : IEnumerable<CSVRow>
{
    private readonly Dictionary<string, int> _headerIndex = [];
    private string?[,]? _grid;
    private CSVRow[] _rowSet = [];
    private int _dataStartRow;

    public CSVObject() { }

    public CSVObject(string csvString, int headerRow) => LoadCSV(csvString, headerRow);

    /// <summary>The table's name in error messages.</summary>
    public string Name { get; init; } = "";

    /// <summary>The header that was split from the text; null for a table that came pre-split.</summary>
    public string[]? header { get; private set; }

    public int RowNum => DataSet().GetLength(1);

    /// <summary>The number of columns without the padding.</summary>
    public int ColNum => DataSet().GetUpperBound(0);

    public bool LoadCSV(string?[] _headerFrom, string?[,] _gridFrom, int headerRow)
    {
        _grid = _gridFrom;
        if (headerRow < 0)
            return true;

        _dataStartRow = headerRow + 1;
        IndexHeader(_headerFrom);
        _rowSet = new CSVRow[RowNum];
        for (var row = 0; row < _rowSet.Length; row++)
        {
            _rowSet[row] = new CSVRow(Name, row + 1, _headerIndex.Count);
            foreach (var (name, column) in _headerIndex)
                _rowSet[row][name] = _gridFrom[column, row];
        }
        return true;
    }

    public bool LoadCSV(string csvString, int headerRow)
    {
        var lines = CsvText.Split(csvString);
        var padded = lines.Select(line => line.Length).DefaultIfEmpty().Max() + 1;
        header = headerRow < 0 ? null : lines.ElementAtOrDefault(headerRow) ?? [];
        var rows = lines.Skip(headerRow + 1).ToArray();
        return LoadCSV(header ?? [], MakeGrid(padded, rows), headerRow);
    }

    public void UnloadCSV()
    {
        _grid = null;
        _headerIndex.Clear();
        _dataStartRow = 0;
    }

    public bool HaveHader() => _dataStartRow > 0;

    public string? Get(int row, string fieldname) => Get(row, _headerIndex[fieldname]);

    public string? Get(int row, int column) => DataSet()[column, row];

    public string?[,] DataSet() => _grid ?? throw new InvalidOperationException($"The table {Name} is not loaded.");

    public string[] GetHeader() => [.. _headerIndex.Keys];

    public CSVEnumerator GetEnumerator() => new(_rowSet);

    IEnumerator<CSVRow> IEnumerable<CSVRow>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Lays rows out by [column, row]. Cells beyond the last column are dropped.</summary>
    internal static string?[,] MakeGrid(int columns, string[][] rows)
    {
        var grid = new string?[columns, rows.Length];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < Math.Min(columns, rows[row].Length); column++)
                grid[column, row] = rows[row][column];
        }
        return grid;
    }

    private void IndexHeader(string?[] names)
    {
        for (var column = 0; column < ColNum; column++)
        {
            if (names.ElementAtOrDefault(column) is { } name)
                _headerIndex[name] = column;
            else
                CommonTools.LogError("CSVObject : header error");
        }
    }
}
