using System.Text;

namespace Carom.Shared.Tables;

/// <summary>
/// A table as the content build hands it to the client: its lines already split into cells, so that the client reads
/// each cell's text as it stands and parses nothing. After a mark come the table's texts, each once, in the order of
/// their first cell (the number of them, then each as the length of its UTF-8 bytes and the bytes), then the number of
/// lines, and for each line the number of its cells and each cell as the place of its text among them; every number in
/// seven-bit groups. Most cells repeat another's text, so the client makes some one string in nine that it would make
/// for every cell, and the cells share them.
/// </summary>
public static class SplitTable
{
    /// <summary>No comma-separated text begins with a zero byte, so a file in the older form is told apart.</summary>
    private static ReadOnlySpan<byte> Mark => "\0cells1\n"u8;

    /// <summary>The lines, the header first; a short line stays short.</summary>
    public static byte[] Write(IEnumerable<IEnumerable<string>> lines)
    {
        List<string[]> all = [.. lines.Select(line => line.ToArray())];
        Dictionary<string, int> places = new(StringComparer.Ordinal);
        foreach (string cell in all.SelectMany(line => line))
            places.TryAdd(cell, places.Count);

        using var bytes = new MemoryStream();
        bytes.Write(Mark);
        WriteNumber(bytes, places.Count);
        foreach (string text in places.Keys)
        {
            byte[] utf8 = Encoding.UTF8.GetBytes(text);
            WriteNumber(bytes, utf8.Length);
            bytes.Write(utf8);
        }
        WriteNumber(bytes, all.Count);
        foreach (string[] line in all)
        {
            WriteNumber(bytes, line.Length);
            foreach (string cell in line)
                WriteNumber(bytes, places[cell]);
        }
        return bytes.ToArray();
    }

    /// <summary>Whether the bytes are in this form at all, damaged or not.</summary>
    public static bool IsSplit(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Mark);

    /// <summary>The lines of a file in this form; null when the bytes are not in it or are cut short or damaged.</summary>
    public static string[][]? Read(ReadOnlySpan<byte> bytes)
    {
        if (!IsSplit(bytes))
            return null;
        int at = Mark.Length;
        // Each text, line and cell takes a byte at least, so a count beyond the bytes left is damage, not a reason to
        // allocate.
        if (!TryReadCount(bytes, ref at, out int textCount))
            return null;
        var texts = new string[textCount];
        for (int i = 0; i < textCount; i++)
        {
            if (!TryReadCount(bytes, ref at, out int length))
                return null;
            texts[i] = length == 0 ? "" : Encoding.UTF8.GetString(bytes.Slice(at, length));
            at += length;
        }
        if (!TryReadCount(bytes, ref at, out int lineCount))
            return null;
        var lines = new string[lineCount][];
        for (int i = 0; i < lineCount; i++)
        {
            if (!TryReadCount(bytes, ref at, out int cellCount))
                return null;
            var cells = new string[cellCount];
            for (int c = 0; c < cellCount; c++)
            {
                if (!TryReadNumber(bytes, ref at, out int place) || place >= textCount)
                    return null;
                cells[c] = texts[place];
            }
            lines[i] = cells;
        }
        return at == bytes.Length ? lines : null;
    }

    private static void WriteNumber(Stream stream, int number)
    {
        uint rest = (uint)number;
        while (rest >= 0x80)
        {
            stream.WriteByte((byte)(rest | 0x80));
            rest >>= 7;
        }
        stream.WriteByte((byte)rest);
    }

    private static bool TryReadCount(ReadOnlySpan<byte> bytes, ref int at, out int count) =>
        TryReadNumber(bytes, ref at, out count) && count <= bytes.Length - at;

    private static bool TryReadNumber(ReadOnlySpan<byte> bytes, ref int at, out int number)
    {
        (number, int shift) = (0, 0);
        while (at < bytes.Length && shift < 32)
        {
            byte next = bytes[at++];
            number |= (next & 0x7F) << shift;
            if (next < 0x80)
                return number >= 0;
            shift += 7;
        }
        return false;
    }
}
