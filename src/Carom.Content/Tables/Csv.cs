/*
 * Reads comma-separated text into a Table and writes rows back as UTF-8. Read takes the first row
 * that is not blank as the header and hands each later one to Table.AddLine with its line number.
 * Comment lines are emptied, not removed, so those numbers still match the source.
 */
using nietras.SeparatedValues;

namespace Carom.Content.Tables;

/// <summary>Reads and writes comma-separated text, keeping a short row short.</summary>
internal static class Csv
{
    /// <summary>
    /// The header comes through as an ordinary row, and rows may have fewer cells than it.
    /// </summary>
    private static readonly SepReaderOptions Options = new(new Sep(','))
    {
        HasHeader = false,
        DisableColCountCheck = true,
        Unescape = true,
    };

    public static Table Read(SourceFile file, Problems problems, bool serverOnly = false)
    {
        Table? table = null;
        using SepReader reader = Options.FromText(WithCommentsBlanked(file.Text));
        foreach (SepReader.Row row in reader)
        {
            // An empty line or emptied comment parses as one blank cell; a row of bare commas has
            // several and is kept.
            if (row.ColCount == 1 && row[0].Span.IsWhiteSpace())
                continue;

            (int line, string[] cells) = (row.LineNumberFrom, row[..].ToStringsArray());
            if (table is null)
                table = new Table(file.Name, cells) { File = file.Path, ServerOnly = serverOnly };
            else
                problems.Attempt(() => table.AddLine(file.Path, line, cells));
        }
        return table ?? throw new ContentException(file.Path, 0, "the table has no header");
    }

    public static byte[] Write(IEnumerable<IEnumerable<string>> rows)
    {
        var text = new StringBuilder();
        foreach (IEnumerable<string> row in rows)
            text.AppendJoin(',', row.Select(Quote)).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Quotes a cell only if it holds a comma, quote or line break, and doubles its inner quotes.
    /// </summary>
    private static string Quote(string cell) =>
        cell.AsSpan().ContainsAny(",\"\r\n") ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;

    // Done before parsing, since a quote in a comment would otherwise swallow the rows after it.
    private static string WithCommentsBlanked(string text) =>
        string.Join('\n', text.Split('\n').Select(line => line is "#" or ['#', ' ', ..] ? "" : line));
}
