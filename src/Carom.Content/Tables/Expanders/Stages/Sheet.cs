namespace Carom.Content.Tables;

/// <summary>
/// A computed table that takes its header from its first row. Given a key column, it has a paired string table too.
/// </summary>
internal sealed class Sheet(string name, string? key = null)
{
    private Table? data;
    private Table? strings;

    public IEnumerable<Table> Tables => new[] { data, strings }.OfType<Table>();

    public void Add(Row origin, Cells cells, Cells? texts = null)
    {
        Append(data ??= new Table(name, [.. cells.Keys]), origin, cells);
        if (key is null || texts is null)
            return;
        var keyed = Cells.Of(new Cells(null) { [key] = cells[key] }, texts);
        Append(strings ??= new Table(name + "_String", [.. keyed.Keys]), origin, keyed);
    }

    private static void Append(Table table, Row origin, Cells cells) =>
        table.Add(origin, table.Header.Select(column => cells[column]));
}
