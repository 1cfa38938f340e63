using System.Collections.Concurrent;
using nietras.SeparatedValues;

namespace Carom.Server.Tables;

/// <summary>The built content tables, the same that the client is given plus the server's own. Each is read on first use.</summary>
internal sealed class GameTables(string folder)
{
    private readonly ConcurrentDictionary<string, IReadOnlyList<TableRow>> tables = [];
    private readonly ConcurrentDictionary<Type, object> views = [];

    /// <summary>The rows of a table, named without ".csv".</summary>
    public IReadOnlyList<TableRow> this[string name] => tables.GetOrAdd(name, Read);

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>A feature's typed view of its tables, built once.</summary>
    public T Get<T>()
        where T : class, ITableView<T> => (T)views.GetOrAdd(typeof(T), _ => T.Load(this));

    private string PathOf(string name) => Path.Combine(folder, name + ".csv");

    private List<TableRow> Read(string name)
    {
        using var reader = Sep.New(',')
            .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
            .FromFile(PathOf(name));
        var columns = reader.Header.ColNames.Index().ToDictionary(column => column.Item, column => column.Index);
        List<TableRow> rows = [];
        foreach (var row in reader)
            rows.Add(new TableRow(name, columns, row[..].ToStringsArray()));
        return rows;
    }
}
