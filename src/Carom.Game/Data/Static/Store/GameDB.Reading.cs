using System.Runtime.CompilerServices;

namespace Carom.Game.Data;

// The vocabulary of the loaders. A loader is an iterator, so that nothing is read before the driver runs it:
//
//     public IEnumerator LoadMissionInfoDB()
//     {
//         foreach (var (row, text) in PairedRows("Mission.txt", "id"))
//             row.Store(_missions, "id", row.Fill(new MissionInfo(), text));
//         CommonTools.Log("Mission Complete");
//         yield break;
//     }
//
// A missing table or a malformed row throws a TableException, which skips the loader's closing steps.
public partial class GameDB
{
    private readonly List<TableFailure> _loadFailures = [];

    /// <summary>What went wrong during the last load; empty when every table loaded whole.</summary>
    public IReadOnlyList<TableFailure> LoadFailures => _loadFailures;

    /// <summary>The usual wording for a missing table.</summary>
    private static string NoAsset(string name, string stop = ".") => $"{name} 정보 파일 에셋이 없습니다{stop}";

    /// <summary>A data table; when it is missing, logs <paramref name="missing"/> and ends the loader.</summary>
    private CSVObject Rows(string file, string? missing = null) =>
        LoadCSVObject(file, 0) ?? throw MissingTable(file, missing);

    /// <summary>A string table on its own; when it is missing, ends the loader.</summary>
    private CSVObject StringRows(string file) =>
        LoadCSVStringObject(file, out var strings) ? strings : throw MissingTable(file);

    /// <summary>
    /// Each data row with the string row at the same place, up to the first pair that differs in the key column.
    /// Without a key the rows are paired unchecked. The string table is X_String.txt unless it is named.
    /// </summary>
    private IEnumerable<(CSVRow Row, CSVRow Text)> PairedRows(
        string file,
        string? key,
        string? stringFile = null,
        [CallerMemberName] string loader = ""
    )
    {
        var (data, strings) = TablePair(file, stringFile: stringFile);
        foreach (var (row, text) in data.Zip(strings))
        {
            if (key != null && !CompareKey(row, text, key, loader))
            {
                Report(OutOfStep(row, text, key));
                yield break;
            }
            yield return (row, text);
        }
    }

    /// <summary>Keeps a failure that does not end its loader by an exception.</summary>
    private void Report(TableFailure failure)
    {
        if (forMainThread is { } left)
        {
            left.Enqueue(() => Report(failure));
            return;
        }
        _loadFailures.Add(failure);
        Log.Error($"Static data: {failure}");
    }

    private static TableException MissingTable(string file, string? message = null)
    {
        if (message != null)
            CommonTools.LogError(message);
        return new TableException(new TableFailure(file, "the table is missing"));
    }

    private static TableException UnpairedTables(string file, string stringFile, CSVObject? data, CSVObject? strings) =>
        data == null ? MissingTable(file)
        : strings == null ? MissingTable(stringFile)
        : new TableException(new TableFailure(stringFile, $"has {strings.RowNum} rows, {file} has {data.RowNum}"));
}
