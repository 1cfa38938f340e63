namespace Carom.Game.Tests.Data;

/// <summary>Short ways to change a built table before the store loads it.</summary>
internal static class TableEdits
{
    public static GameDB Cell(this GameDB store, string file, int row, string column, string value) =>
        store.Edit(file, rows => rows[row][Array.IndexOf(store.Header(file), column)] = value);

    public static string[] Header(this GameDB store, string file) =>
        store.parsedGameDBs!.Last(table => table.filename == file).header;

    public static GameDB Loaded(this GameDB store)
    {
        store.SyncLoadGameDB();
        return store;
    }

    /// <summary>Replaces a string table and runs one loader, without the driver.</summary>
    public static void RunWithStrings(this GameDB store, System.Collections.IEnumerator loader, string file, string csv)
    {
        var table = GameDB.ParsedGameDB.FromCsv(file, csv);
        store.gameDBString.parsedGameDBString = [table with { header = [.. table.header, "_end"] }];
        store.gameDBString.Init();
        store.MakeParsedGameDBLink();
        store.RunLoader(loader);
    }
}
