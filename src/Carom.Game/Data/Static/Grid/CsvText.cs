using nietras.SeparatedValues;

namespace Carom.Game.Data;

/// <summary>Splits comma-separated text into lines of cells, keeping a short line short and skipping blank ones.</summary>
public static class CsvText
{
    private static readonly SepReaderOptions Options = new(new Sep(','))
    {
        HasHeader = false,
        DisableColCountCheck = true,
        Unescape = true,
    };

    public static List<string[]> Split(string text)
    {
        List<string[]> lines = [];
        using var reader = Options.FromText(text);
        foreach (var line in reader)
        {
            if (line.ColCount > 1 || !line[0].Span.IsWhiteSpace())
                lines.Add(line[..].ToStringsArray());
        }
        return lines;
    }
}
