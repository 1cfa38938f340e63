namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A data table whose absence is logged under its file name.</summary>
    private CSVObject NamedRows(string file) => Rows(file, NoAsset(file));

    /// <summary>A string table on its own; when it is missing, logs <paramref name="missing"/> and ends the loader.</summary>
    private CSVObject StringRows(string file, string missing) =>
        gameDBString.LoadCSVObject(file, 0) ?? throw MissingTable(file, missing);

    /// <summary>A table and its string table, for the loaders that pair the rows in a way of their own.</summary>
    private (CSVObject Data, CSVObject Strings) TablePair(
        string file,
        string? unpaired = null,
        string? stringFile = null
    )
    {
        stringFile ??= file.Replace(".txt", "_String.txt", StringComparison.Ordinal);
        if (LoadCSVObjects(file, stringFile, out var data, out var strings))
            return (data, strings);
        if (unpaired != null)
            CommonTools.LogError(unpaired);
        throw UnpairedTables(file, stringFile, data, strings);
    }

    /// <summary>The rows of a table and its string table, paired by position alone.</summary>
    private IEnumerable<(CSVRow Row, CSVRow Text)> RowsSideBySide(string file, string? unpaired = null)
    {
        var (data, strings) = TablePair(file, unpaired);
        return data.Zip(strings);
    }

    private static TableFailure OutOfStep(CSVRow row, CSVRow text, string key) =>
        text.Failure(key, $"does not match the same row of {row.Table}");

    private static TableException RowsOutOfStep(CSVRow row, CSVRow text, string key, string message)
    {
        CommonTools.LogError(message);
        return new TableException(OutOfStep(row, text, key));
    }
}
