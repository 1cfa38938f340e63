/*
 * Checks the small shared tools: checksum, text splitting, version and size texts, nested lookups,
 * events, session values, the crash log and masked numbers. The tests stand apart from one
 * another, but the log behind the crash report is static, so its test writes enough lines to push
 * out what was logged before.
 */
using System.IO.Hashing;

namespace Carom.Game.Tests;

public sealed class CoreToolsTests
{
    [Fact]
    public void TheCrcIsTheStandardOneForBuffersPiecesAndFiles()
    {
        var crc = new CommonTools.CRC32();
        // CBF43926 is the well-known CRC-32 check value of "123456789". The checksum of "1234" is
        // passed on as the start for the next piece, and the length of 5 keeps the trailing "xx"
        // out.
        Assert.Equal(0xCBF43926, crc.CalcBuffer(crc.CalcAllBuff([.. "1234"u8]), [.. "56789xx"u8], 5));

        // Two full buffers and 7 bytes more make the file reader go round several times and end on
        // a partly filled buffer.
        var bytes = new byte[CommonTools.CRC32.MAXBUF * 2 + 7];
        new Random(1).NextBytes(bytes);
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, bytes);
        Assert.Equal(Crc32.HashToUInt32(bytes), crc.Calc(path));
        File.Delete(path);
        // A file that is not there gives 0 rather than an exception.
        Assert.Equal(0u, crc.Calc(path));
    }

    /// <summary>
    /// The "_" marks an empty token. A leading comma yields one when only empties are kept; with
    /// delimiters kept too, only the gap between two commas does.
    /// </summary>
    [Theory]
    [InlineData("a,,b", false, false, "a|b")]
    [InlineData(",a,,b", false, true, "_|a|_|b")]
    [InlineData(",a,,b", true, false, ",|a|,|,|b")]
    [InlineData(",a,,b,", true, true, ",|a|,|_|,|b|,")]
    [InlineData("", false, false, "")]
    public void TheTokenizerKeepsWhatItIsAskedTo(string text, bool delimiters, bool empties, string expected) =>
        Assert.Equal(expected, string.Join('|', new StringTools.StringTokenizer(text, ",", delimiters, empties, "_")));

    /// <summary>
    /// The blank line gives no row, and quotes are dropped, doubled ones included.
    /// </summary>
    [Fact]
    public void TextTablesKeepQuotedCommasAndTurnEscapesIntoLineBreaks() =>
        Assert.Equal(
            [
                ["A", "x, y", "z"],
                ["B", "one\ntwo"],
                ["C", "say hi"],
            ],
            TextTable.Split("A,\"x, y\",z\r\n\nB,one\\ntwo\nC,\"say \"\"hi\"\"\"\n")
        );

    /// <summary>
    /// The code is major * 10000 + minor * 100 + patch: 20000 + 1000 + 5 = 21005. A fourth part is
    /// ignored, and fewer than three parts give -1.
    /// </summary>
    [Theory]
    [InlineData("2.10.5.7", 21005)]
    [InlineData("1.2", -1)]
    [InlineData(null, -1)]
    [InlineData("1.2.beta", -1)]
    [InlineData("", -1)]
    public void VersionsCompareAsNumbers(string? version, int code) =>
        Assert.Equal(code, CommonTools.ToVersionCode(version));

    /// <summary>
    /// 25,000 bytes are about 0.02 MB and are raised to 0.1. The decimal shown at 5 MB is gone at
    /// 25.
    /// </summary>
    [Theory]
    [InlineData(25_000, "0.1")]
    [InlineData(5 << 20, "5.0")]
    [InlineData(25 << 20, "25")]
    public void ADownloadNeverReadsAsZero(int bytes, string text) =>
        Assert.Equal(text, AssetBundleManager.getDownloadSizeText((ulong)bytes));

    [Fact]
    public void ANestedLookupFailsAtAValueThatIsNoDictionary()
    {
        var reply = Json.ParseObject("""{"a":{"b":7},"c":1}""");
        // Tuple items are evaluated left to right, so found is read after the call that sets it.
        Assert.Equal((true, 7L), (CommonTools.TryGetNestedDictionary(reply, out var found, "a", "b"), found));
        Assert.Equal((false, null), (CommonTools.TryGetNestedDictionary(reply, out found, "c", "b"), found));
    }

    [Fact]
    public void EventsHoldAHandlerOnceAndAnInstantOneForgetsItAsItFires()
    {
        var heard = "";
        var safe = new CommonTools.SafeEvent();
        var instant = new CommonTools.InstantEvent();
        void First() => heard += "1";
        void Second()
        {
            heard += "2";
            instant.Add(First);
        }

        safe.Add(First);
        safe.Add(Second);
        safe.Add(First);
        safe.Fire();
        instant.Add(Second);
        for (var firing = 0; firing < 3; firing++)
            instant.Fire();
        // Adding First again moves it behind Second, hence "21". Second has by then put First into
        // instant, whose first firing gives "12"; the First that Second adds during that firing
        // waits for the next one, and the third finds nothing.
        Assert.Equal("21" + "12" + "1", heard);
    }

    [Fact]
    public void DeletingASessionKeyTakesItsIntAndOneOtherValue()
    {
        var session = new MemPlayerPrefs();
        session.SetInt("key", 1);
        session.SetFloat("key", 2);
        session.SetString("key", "three");
        session.DeleteKey("key");
        // The int, float and string live side by side under one key; deleting clears the first two
        // and leaves the string.
        Assert.Equal((0, 0f, "three"), (session.GetInt("key"), session.GetFloat("key"), session.GetString("key")));
    }

    [Fact]
    public void TheCrashReportCarriesTheLastElevenLines()
    {
        for (var line = 1; line <= 12; line++)
            CommonTools.Log(line);
        // Range(2, 11) is 2 to 12: of twelve lines the oldest has fallen out.
        Assert.Equal(string.Join('\n', Enumerable.Range(2, 11)), CrashReport.Keys["LOG"]);
    }

    [Fact]
    public void AMaskedNumberReadsBackButIsStoredDifferentlyEachTime()
    {
        EncodedInt[] stores = [5, 5, 5];
        Assert.All(stores, stored => Assert.Equal(5, (int)stored));
        // One differing store out of three is enough, so two that happen to match do not fail the
        // test.
        Assert.NotEqual(1, stores.Distinct().Count());
    }
}
