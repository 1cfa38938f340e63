namespace Carom.Server.Tests.Support;

/// <summary>
/// Serves a server copies of the built tables with a few cells set, so that a test can give a row a value that the
/// content holds nowhere without touching the content.
/// </summary>
internal static class TableEdits
{
    /// <summary>The options of a server that reads a copy of the tables in its own data folder, with the cells set.</summary>
    public static Func<ServerOptions, ServerOptions> With(params Cell[] cells) =>
        options =>
        {
            var tables = Directory.CreateDirectory(Path.Combine(options.DataFolder, "tables")).FullName;
            foreach (var file in Directory.GetFiles(options.TablesFolder))
                File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
            foreach (var cell in cells)
                Set(tables, cell);
            return options with { TablesFolder = tables };
        };

    /// <summary>Sets one cell of the row whose key column holds the key, in a copy of a built table.</summary>
    private static void Set(string folder, Cell cell)
    {
        var path = Path.Combine(folder, cell.Table + ".csv");
        var lines = File.ReadAllLines(path);
        var header = lines[0].Split(',');
        var (keyAt, at) = (Array.IndexOf(header, cell.KeyColumn), Array.IndexOf(header, cell.Column));
        Assert.True(keyAt >= 0 && at >= 0, $"{cell.Table} has no column {cell.KeyColumn} or {cell.Column}");
        var row = Array.FindIndex(lines, line => line.Split(',')[keyAt] == cell.Key);
        Assert.True(row > 0, $"{cell.Table} has no row {cell.Key}");
        var cells = lines[row].Split(',');
        cells[at] = cell.Value;
        lines[row] = string.Join(',', cells);
        File.WriteAllLines(path, lines);
    }

    /// <summary>The cell of <paramref name="Column"/> in the row of <paramref name="Table"/> whose key column holds the key.</summary>
    public sealed record Cell(string Table, string KeyColumn, string Key, string Column, string Value);
}
