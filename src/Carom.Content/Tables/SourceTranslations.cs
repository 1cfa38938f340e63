using System.Text.RegularExpressions;
using Carom.Content.Texts;

namespace Carom.Content.Tables;

/// <summary>
/// The Korean of a source table's texts, from an "X.source.ko" beside it. A row of the ko file names a source row by the
/// source's first column, or by as many of its first columns as tell its rows apart, and gives any of its text columns
/// in Korean. It may leave out of that key a column that tells no rows apart further, and give that column's words in
/// Korean too. Where a string table's row was made from that source row, a cell that holds one of those texts as it is
/// written gets its Korean in the KOREA folder; a text that an expander joins to other words keeps its English.
/// </summary>
internal sealed partial class SourceTranslations
{
    private const string Suffix = ".source.ko";

    // By the source row's file and line: each English text of the row with its Korean.
    private readonly Dictionary<(string File, int Line), Dictionary<string, string>> rows = [];

    public static SourceTranslations Load(TableSet tables, Problems problems)
    {
        var translations = new SourceTranslations();
        foreach (Table korean in tables.Inputs.Where(table => table.Name.EndsWith(Suffix, StringComparison.Ordinal)))
            problems.Attempt(() => translations.Add(SourceOf(tables, korean), korean, problems));
        return translations;
    }

    /// <summary>The table with the Korean of the source texts that its rows were made from.</summary>
    public Table Translate(Table table)
    {
        if (rows.Count == 0)
            return table;
        var result = new Table(table.Name, [.. table.Header]) { File = table.File };
        foreach (Row row in table.Rows)
        {
            Dictionary<string, string>? texts = rows.GetValueOrDefault((row.File, row.Line));
            result.Add(row, row.Cells.Select(cell => texts?.GetValueOrDefault(cell) ?? cell));
        }
        return result;
    }

    /// <summary>
    /// The Korean of a source row's text, or its English, for an expander that joins the text to words of its own. The
    /// Korean file's faults are the build's to report, so here a row or column that it lacks reads as untranslated.
    /// </summary>
    public static Func<Row, string, string> Reader(TableSet tables, string sourceName)
    {
        Table source = tables[sourceName];
        if (tables.Find(sourceName + ".ko") is not { } korean || NamingColumns(source, korean) is not { } key)
            return (row, column) => row[column];
        var byKey = korean.Rows.DistinctBy(row => KeyText(row, key)).ToDictionary(row => KeyText(row, key));
        return (row, column) =>
            byKey.GetValueOrDefault(KeyText(row, key)) is { } other && other.Has(column) && other[column] != ""
                ? other[column]
                : row[column];
    }

    private static Table SourceOf(TableSet tables, Table korean)
    {
        string name = korean.Name[..^".ko".Length];
        return tables.Find(name) ?? throw new ContentException(korean.File, 1, $"there is no table {name}");
    }

    private void Add(Table source, Table korean, Problems problems)
    {
        string[] key =
            NamingColumns(source, korean)
            ?? throw new ContentException(
                korean.File,
                1,
                $"the header must start with {string.Join(',', KeyOf(source))}, or those of them that tell its rows apart"
            );
        if (korean.Header.FirstOrDefault(column => source.IndexOf(column) < 0) is { } stray)
            throw new ContentException(new Problem(korean.File, 1, stray, $"{source.Name} has no such column"));

        var byKey = source.Rows.ToDictionary(row => KeyText(row, key));
        string[] texts = [.. korean.Header.Skip(key.Length)];
        foreach (Row row in korean.Rows)
        {
            if (!byKey.TryGetValue(KeyText(row, key), out Row? english))
            {
                problems.Add(row.Problem(key[^1], $"{source.Name} has no row \"{KeyText(row, key)}\""));
                continue;
            }
            if (!rows.TryAdd((english.File, english.Line), []))
            {
                problems.Add(row.Problem(key[^1], $"\"{KeyText(row, key)}\" is translated twice"));
                continue;
            }
            foreach (string column in texts.Where(column => row[column] != "" && english[column] != ""))
            {
                if (
                    (
                        InterfaceTexts.LostMarks(english[column], row[column])
                        ?? LostField(english[column], row[column])
                    ) is
                    { } lost
                )
                    problems.Add(row.Problem(column, $"it lacks the English text's {lost}"));
                else
                    rows[(english.File, english.Line)].TryAdd(english[column], row[column]);
            }
        }
    }

    // A skill's text names the figures that the game puts in by name, as [value] or [tparam1].
    private static string? LostField(string english, string korean) =>
        Field()
            .Matches(english)
            .Select(match => match.Value)
            .FirstOrDefault(field => !korean.Contains(field, StringComparison.Ordinal));

    [GeneratedRegex(@"\[[a-z_]+[0-9]*\]")]
    private static partial Regex Field();

    // The fewest first columns that tell the source's rows apart, as the stages need their region and number.
    private static string[] KeyOf(Table source)
    {
        for (int count = 1; count <= source.Header.Count; count++)
        {
            string[] key = [.. source.Header.Take(count)];
            if (source.Rows.Select(row => KeyText(row, key)).Distinct().Count() == source.Rows.Count)
                return key;
        }
        throw new ContentException(source.File, 1, "its rows repeat, so no columns tell them apart");
    }

    /// <summary>
    /// The Korean file's first columns that are the source's key columns in their order, when they tell its rows apart.
    /// A key column passed over there names nothing, so its words may follow as a text: the event dungeons' region has
    /// the same name on each of its rows, and their region and number alone tell them apart.
    /// </summary>
    private static string[]? NamingColumns(Table source, Table korean)
    {
        string[] key = KeyOf(source);
        var named = new List<string>();
        int next = 0;
        foreach (string column in korean.Header)
        {
            next = Array.IndexOf(key, column, next) + 1;
            if (next == 0)
                break;
            named.Add(column);
        }
        string[] columns = [.. named];
        return
            columns.Length > 0
            && source.Rows.Select(row => KeyText(row, columns)).Distinct().Count() == source.Rows.Count
            ? columns
            : null;
    }

    private static string KeyText(Row row, string[] key) => string.Join(',', key.Select(column => row[column]));
}
