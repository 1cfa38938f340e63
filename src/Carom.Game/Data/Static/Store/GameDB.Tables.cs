/*
 * Finds a carried table by its lower-cased file name and opens it as a new CSVObject, alone or
 * together with its string table. MakeParsedGameDBLink has to run first, since look-ups read only
 * the index it builds and find nothing before that. Failures are logged and returned as null or
 * false, which the loaders turn into exceptions.
 */
using System.Diagnostics.CodeAnalysis;

namespace Carom.Game.Data;

public partial class GameDB
{
    public string gameDB_PathDirectory = "";
    public ParsedGameDB[]? parsedGameDBs;

    private Dictionary<string, ParsedGameDB>? _mParsedGameDB = [];

    public void MakeParsedGameDBLink()
    {
        _mParsedGameDB = [];
        // When two tables share a name regardless of case, the later one replaces the earlier.
        foreach (var table in parsedGameDBs ?? [])
            _mParsedGameDB[table.filename.ToLowerInvariant()] = table;
    }

    public CSVObject? LoadCSVObject(string filename, int headerRow)
    {
        var name = filename.ToLowerInvariant();
        if (_mParsedGameDB?.GetValueOrDefault(name) is { } table)
            return table.Open(headerRow);
        // A table ending in _qa.txt may be absent without an error line; the caller still gets
        // null.
        if (!name.EndsWith("_qa.txt", StringComparison.Ordinal))
            CommonTools.LogError($"GameDB.LoadCSVObject, Cannot Find File = {name}");
        return null;
    }

    private bool Carries(string filename) => _mParsedGameDB?.ContainsKey(filename.ToLowerInvariant()) == true;

    public bool LoadCSVObjects(
        string dbFileName,
        string dbStrFileName,
        [NotNullWhen(true)] out CSVObject? dbCSV,
        [NotNullWhen(true)] out CSVObject? dbStrCSV
    )
    {
        dbStrCSV = null;
        dbCSV = LoadCSVObject(dbFileName, 0);
        // On false, dbCSV and dbStrCSV keep whatever was opened, so UnpairedTables can tell a
        // missing table from differing row counts.
        if (dbCSV != null)
            return LoadCSVStringObject(dbStrFileName, out dbStrCSV) && CheckRowNum(dbCSV, dbStrCSV, dbFileName);
        CommonTools.LogError("can't find " + dbFileName);
        return false;
    }

    public bool LoadCSVStringObject(string dbStrFileName, [NotNullWhen(true)] out CSVObject? dbStrCSV)
    {
        dbStrCSV = gameDBString.LoadCSVObject(dbStrFileName, 0);
        if (dbStrCSV == null)
            CommonTools.LogError("can't find " + dbStrFileName);
        return dbStrCSV != null;
    }

    public bool CheckRowNum(CSVObject csv, CSVObject stringCSV, string fileName)
    {
        if (csv.RowNum == stringCSV.RowNum)
            return true;
        CommonTools.LogError($"Invalid rowNum. [{fileName}]  {csv.RowNum},  {stringCSV.RowNum}");
        return false;
    }

    /// <summary>
    /// A key column absent from either row counts as a mismatch, which makes PairedRows stop there.
    /// </summary>
    public bool CompareKey(CSVRow left, CSVRow right, string key, string fucName)
    {
        if (!left.TryGetValue(key, out var leftKey) || !right.TryGetValue(key, out var rightKey))
        {
            CommonTools.LogError($"key({key}) not found");
            return false;
        }
        if (leftKey != rightKey)
            CommonTools.LogError($"{fucName}Invalid key. {leftKey}, {rightKey}");
        return leftKey == rightKey;
    }
}
