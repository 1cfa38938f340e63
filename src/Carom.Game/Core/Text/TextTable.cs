using System.Text;

namespace Carom.Game.Core;

/// <summary>
/// Splits the text tables: a row a line, cells between commas. Quotes protect commas and are dropped, doubled ones
/// too, and a backslash followed by n is a line break.
/// </summary>
public static class TextTable
{
    public static string[][] Split(string text) =>
        [.. text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).Select(SplitLine)];

    private static string[] SplitLine(string line)
    {
        List<string> cells = [];
        var cell = new StringBuilder();
        var quoted = false;
        foreach (var character in line)
        {
            if (character == '"')
                quoted = !quoted;
            else if (character == ',' && !quoted)
                EndCell();
            else
                cell.Append(character);
        }
        EndCell();
        return [.. cells];

        void EndCell()
        {
            cells.Add(cell.Replace(@"\n", "\n").ToString());
            cell.Clear();
        }
    }
}
