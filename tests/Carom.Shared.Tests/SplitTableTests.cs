using System.Text;
using Carom.Shared.Tables;
using CsCheck;

namespace Carom.Shared.Tests;

public class SplitTableTests
{
    // Cells with what comma-separated text would have to quote, letters beyond ASCII and long ones whose lengths
    // take more than one byte; lines of any length, the empty line among them.
    private static readonly Gen<string[][]> Tables = Gen.Frequency(
            (4, Gen.String[Gen.Char["ab,\"\n\r 0é한"], 0, 8]),
            (1, Gen.String[Gen.Char.AlphaNumeric, 100, 400])
        )
        .Array[0, 6]
        .Array[0, 12];

    [Fact]
    public void EveryTableReadsBackCellForCell() =>
        Tables.Sample(lines => Assert.Equal(lines, SplitTable.Read(SplitTable.Write(lines))));

    [Fact]
    public void TextOrAFileCutShortOrWithBytesAfterItReadsAsNothing() =>
        Tables.Sample(lines =>
        {
            byte[] bytes = SplitTable.Write(lines);
            Assert.True(SplitTable.IsSplit(bytes));
            for (int length = 0; length < bytes.Length; length++)
                Assert.Null(SplitTable.Read(bytes.AsSpan(0, length)));
            Assert.Null(SplitTable.Read([.. bytes, 0]));
        });

    [Theory]
    [InlineData("id,name\n1,a\n")]
    [InlineData("")]
    // A count far beyond the bytes that follow it.
    [InlineData("\0cells1\n\u0001\u00ff\u00ff\u00ff\u00ff\u0007")]
    // A count that does not end within five bytes.
    [InlineData("\0cells1\n\u0081\u0081\u0081\u0081\u0081\u0081")]
    public void BytesNotInTheFormReadAsNothing(string text)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(text);
        Assert.Equal(text.StartsWith('\0'), SplitTable.IsSplit(bytes));
        Assert.Null(SplitTable.Read(bytes));
    }
}
