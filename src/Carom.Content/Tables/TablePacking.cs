using Carom.Shared.Tables;

namespace Carom.Content.Tables;

/// <summary>The forms in which the client and the server get the tables.</summary>
internal static class TablePacking
{
    /// <summary>The client's table grid cannot read a table's last column, so each gets one that holds nothing.</summary>
    private const string UnreadColumn = "_end";

    public static List<Recipe> Recipes(TableSet tables, Problems problems)
    {
        List<Recipe> recipes =
        [
            Carrier(BundleNames.Tables, "gamedb.gamedb", "tables"),
            Carrier(BundleNames.TableStrings, "GameDBString_ENGLISH.gamedbstring", "ENGLISH"),
            Carrier(BundleNames.TableStrings, "GameDBString_KOREA.gamedbstring", "KOREA"),
        ];
        var sources = SourceTranslations.Load(tables, problems);
        foreach (Table table in tables.Published.Where(table => !table.ServerOnly))
            problems.Attempt(() => recipes.AddRange(RecipesOf(table, tables.Find(table.Name + ".ko"), sources)));
        return recipes;
    }

    public static byte[] ForServer(Table table) => Csv.Write([table.Header, .. table.Rows.Select(row => row.Cells)]);

    /// <summary>The entry that the client imports as an object carrying every table of one folder of the bundle.</summary>
    private static Recipe Carrier(string bundle, string entry, string folder) =>
        Recipe.Verbatim("tables", bundle, entry, Encoding.UTF8.GetBytes(folder));

    private static Recipe[] RecipesOf(Table table, Table? korean, SourceTranslations sources)
    {
        byte[] english = ForClient(table);
        if (!table.HoldsStrings)
            return [In(BundleNames.Tables, "tables", english)];

        return
        [
            In(BundleNames.TableStrings, "ENGLISH", english),
            In(
                BundleNames.TableStrings,
                "KOREA",
                ForClient(sources.Translate(korean is null ? table : Translate(table, korean)))
            ),
        ];

        Recipe In(string bundle, string folder, byte[] bytes) =>
            Recipe.Verbatim(table.File, bundle, $"{folder}/{table.Name}.table", bytes);
    }

    // Split ahead, so that the client parses nothing. A short row gets no closing cell: that would turn its first absent
    // cell into an empty one.
    private static byte[] ForClient(Table table) =>
        SplitTable.Write([
            table.Header.Append(UnreadColumn),
            .. table.Rows.Select(row => row.Cells.Count == table.Header.Count ? row.Cells.Append("") : row.Cells),
        ]);

    /// <summary>
    /// The table with the cells that the translation fills, matched by the translation's first column. The rows keep
    /// their order, so that the server finds a row's words at the same place.
    /// </summary>
    public static Table Translate(Table table, Table translation)
    {
        string key = translation.Header[0];
        if (translation.Header.FirstOrDefault(column => table.IndexOf(column) < 0) is { } stray)
            throw new ContentException(new Problem(translation.File, 1, stray, $"{table.Name} has no such column"));
        var keys = table.Rows.Select(row => row[key]).ToHashSet();
        if (translation.Rows.FirstOrDefault(row => !keys.Contains(row[key])) is { } orphan)
            throw new ContentException(orphan.Problem(key, $"{table.Name} has no row \"{orphan[key]}\""));

        var translations = translation.Rows.ToLookup(row => row[key]);
        var result = new Table(table.Name, [.. table.Header]);
        foreach (Row row in table.Rows)
        {
            Row? other = translations[row[key]].FirstOrDefault();
            result.Add(
                row,
                table.Header.Zip(
                    row.Cells,
                    (column, cell) => other?.Has(column) == true && other[column] != "" ? other[column] : cell
                )
            );
        }
        return result;
    }
}
