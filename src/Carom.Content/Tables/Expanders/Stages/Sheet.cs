namespace Carom.Content.Tables;

/// <summary>
/// A computed table that takes its header from its first row. Given a key column, it has a paired string table too.
/// </summary>
internal sealed class Sheet(string name, string? key = null)
{
    private Table? data;
    private Table? strings;
    private Table? korean;

    public IEnumerable<Table> Tables => new[] { data, strings, korean }.OfType<Table>();

    /// <param name="koreanTexts">Some of the texts in Korean, for the string table's Korean file.</param>
    public void Add(Row origin, Cells cells, Cells? texts = null, Cells? koreanTexts = null)
    {
        Append(data ??= new Table(name, [.. cells.Keys]), origin, cells);
        if (key is null || texts is null)
            return;
        Append(strings ??= new Table(name + "_String", [.. Keyed(texts).Keys]), origin, Keyed(texts));
        if (koreanTexts is not null)
            Append(korean ??= new Table(name + "_String.ko", [.. Keyed(koreanTexts).Keys]), origin, Keyed(koreanTexts));

        Cells Keyed(Cells some) => Cells.Of(new Cells(null) { [key] = cells[key] }, some);
    }

    private static void Append(Table table, Row origin, Cells cells) =>
        table.Add(origin, table.Header.Select(column => cells[column]));
}
