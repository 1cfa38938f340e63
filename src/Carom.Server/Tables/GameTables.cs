using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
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

    /// <summary>A digest of the tables' files as they are now: it changes when any of them does, or comes or goes.</summary>
    public string Digest(params IEnumerable<string> names)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var name in names)
        {
            var bytes = Has(name) ? File.ReadAllBytes(PathOf(name)) : null;
            hash.AppendData(BitConverter.GetBytes(bytes?.Length ?? -1));
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(name));
            hash.AppendData(bytes ?? []);
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>A feature's typed view of its tables, built once.</summary>
    public T Get<T>()
        where T : class, ITableView<T> => (T)views.GetOrAdd(typeof(T), _ => T.Load(this));

    /// <summary>
    /// The row's cell in a language: the cell of the same row in the table's translation ("Name.ko", which the content
    /// build writes row for row), or the row's own where there is none or it is empty.
    /// </summary>
    public string Words(Language language, TableRow row, string column)
    {
        if (language == Language.English || !Has(TranslationOf(row.Table, language)))
            return row[column];
        var translated = this[TranslationOf(row.Table, language)];
        return translated.ElementAtOrDefault(row.Index)?[column] is { Length: > 0 } words ? words : row[column];
    }

    /// <summary>The row's cell in every language, for words that go to many players at once.</summary>
    public Translated Words(TableRow row, string column) =>
        new(Words(Language.English, row, column), Words(Language.Korean, row, column));

    /// <summary>A text of the server's own by its key, filled with its arguments, in a language.</summary>
    public string Text(Language language, string key, params object[] arguments)
    {
        var texts = Get<ServerTexts>();
        var row = texts.Find(key) ?? throw new KeyNotFoundException($"There is no server text \"{key}\".");
        return string.Format(CultureInfo.InvariantCulture, Words(language, row, "text"), arguments);
    }

    private static string TranslationOf(string table, Language language) =>
        language == Language.Korean ? table + ".ko" : table;

    private string PathOf(string name) => Path.Combine(folder, name + ".csv");

    private List<TableRow> Read(string name)
    {
        using var reader = Sep.New(',')
            .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
            .FromFile(PathOf(name));
        var columns = reader.Header.ColNames.Index().ToDictionary(column => column.Item, column => column.Index);
        List<TableRow> rows = [];
        foreach (var row in reader)
            rows.Add(new TableRow(name, rows.Count, columns, row[..].ToStringsArray()));
        return rows;
    }
}
