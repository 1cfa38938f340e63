/*
 * Checks how the table entries of a bundle become the parsed tables of the GameDB asset. The test
 * packs a zip in memory with the same table in split and comma-separated form plus a damaged one,
 * loads the asset, and compares the results by file name, which ends in .txt whatever the entry's
 * extension was.
 */
using System.IO.Compression;
using Carom.Shared.Tables;

namespace Carom.Game.Tests.Data;

public class TableImportTests
{
    /// <summary>
    /// A bundle of the content build carries its tables split; one cached by an older build carries comma-separated
    /// text, which still reads; a damaged table reads as one of nothing, with a warning, and does not stop the rest.
    /// </summary>
    [Fact]
    public void TablesReadSplitAsTextFromAnOlderBundleAndAsNothingWhenDamaged()
    {
        StaticData.Unloaded();
        byte[] split = SplitTable.Write([
            ["id", "name", "_end"],
            ["1", "a, \"b\"", ""],
            ["2"],
        ]);
        // The older text has a byte order mark, doubled quotes and a blank line, none of which may
        // show in the result. The damaged table is the split one without its last byte.
        var bundle = Bundle(
            ("gamedb.gamedb", "tables"u8.ToArray()),
            ("tables/Split.table", split),
            ("tables/Older.csv", "\uFEFFid,name,_end\n1,\"a, \"\"b\"\"\",\n\n2\n"u8.ToArray()),
            ("tables/Damaged.table", split[..^1])
        );
        List<string> warnings = [];
        void Keep(LogLevel level, string message)
        {
            // The event is static and may carry unrelated messages, so only warnings about this
            // table are kept.
            if (level == LogLevel.Warning && message.Contains("Damaged", StringComparison.Ordinal))
                warnings.Add(message);
        }
        Log.Written += Keep;
        GameDB.ParsedGameDB[] tables;
        try
        {
            tables = bundle.Load<GameDB>("gamedb")!.parsedGameDBs!;
        }
        finally
        {
            Log.Written -= Keep;
            bundle.Unload(destroyAssets: true);
        }

        var byName = tables.ToDictionary(table => table.filename);
        foreach (var name in new[] { "Split.txt", "Older.txt" })
        {
            Assert.Equal(["id", "name", "_end"], byName[name].header);
            // The second row is shorter than the header and must stay so, not be padded.
            Assert.Equal(
                [
                    ["1", "a, \"b\"", ""],
                    ["2"],
                ],
                byName[name].rows.Select(row => row.values).ToArray()
            );
        }
        Assert.Equal((0, 0), (byName["Damaged.txt"].header.Length, byName["Damaged.txt"].rows.Length));
        Assert.Equal(["The table Damaged.txt of the bundle gamedb is damaged"], warnings);
    }

    private static AssetBundle Bundle(params (string Name, byte[] Bytes)[] entries)
    {
        using var zip = new MemoryStream();
        // Disposing the archive writes the zip's directory, so it has to close before ToArray;
        // leaveOpen keeps the memory stream usable after that.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        return AssetBundle.Open("gamedb", zip.ToArray())!;
    }
}
