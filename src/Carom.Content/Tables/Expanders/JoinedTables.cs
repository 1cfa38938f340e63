namespace Carom.Content.Tables;

/// <summary>
/// Joins the row files of a table ("Name.part.rows.csv"), in the order of their parts' names, into the table "Name",
/// so that authors who write different rows of one table each keep a file of their own.
/// </summary>
internal sealed class JoinedTables : ITableExpander
{
    private const string Suffix = ".rows";

    public IEnumerable<Table> Expand(TableSet tables)
    {
        var parts = tables
            .Inputs.Where(table => table.Name.EndsWith(Suffix, StringComparison.Ordinal))
            .GroupBy(table => table.Name[..table.Name.IndexOf('.')]);
        foreach (var group in parts)
            yield return Join(group.Key, [.. group.OrderBy(part => part.Name, StringComparer.Ordinal)]);
    }

    private static Table Join(string name, Table[] parts)
    {
        var joined = new Table(name, [.. parts[0].Header]) { File = parts[0].File, ServerOnly = parts[0].ServerOnly };
        foreach (Table part in parts)
        {
            if (!part.Header.SequenceEqual(parts[0].Header))
                throw new ContentException(part.File, 1, $"the header differs from that of {parts[0].File}");
            foreach (Row row in part.Rows)
                joined.AddLine(row.File, row.Line, [.. row.Cells]);
        }
        return joined;
    }
}
