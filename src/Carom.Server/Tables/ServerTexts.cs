namespace Carom.Server.Tables;

/// <summary>The server's own words, such as the reasons of its gifts, by key from the table "ServerText".</summary>
internal sealed class ServerTexts : ITableView<ServerTexts>
{
    private readonly Dictionary<string, TableRow> rows;

    private ServerTexts(GameTables tables) => rows = tables["ServerText"].ToDictionary(row => row["key"]);

    public static ServerTexts Load(GameTables tables) => new(tables);

    public TableRow? Find(string key) => rows.GetValueOrDefault(key);
}
