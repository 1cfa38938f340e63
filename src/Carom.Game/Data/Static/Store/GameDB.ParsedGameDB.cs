namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One table of a bundle, split into header and rows. Never changed once made.</summary>
    [SharedByClones]
    public sealed record ParsedGameDB(string filename, string[] header, ParsedGameDB.Row[] rows)
    {
        /// <summary>The cells of one row; there may be fewer than the header has names.</summary>
        public readonly record struct Row(string[] values);

        public static ParsedGameDB FromCsv(string filename, string csv)
        {
            var lines = CsvText.Split(csv);
            return new(filename, lines.FirstOrDefault() ?? [], [.. lines.Skip(1).Select(cells => new Row(cells))]);
        }

        /// <summary>Splits every table in the bundle folder that a carrier entry names.</summary>
        // The bundles carry the tables as CSV text, so they are split here, as the carrier is imported, not ahead by the
        // content build: some 10 ms of the main thread's at the title's read ahead.
        internal static ParsedGameDB[] ImportAll(AssetSource carrier) =>
            [
                .. carrier
                    .Bundle.LoadAll<TextAsset>(carrier.ReadText())
                    .Select(file => FromCsv(file.Name + ".txt", file.Text)),
            ];

        public string[] LoadHeader() => header;

        public string?[,] LoadValues() => CSVObject.MakeGrid(header.Length, Array.ConvertAll(rows, row => row.values));

        public CSVObject Open(int headerRow)
        {
            var table = new CSVObject { Name = filename };
            table.LoadCSV(LoadHeader(), LoadValues(), headerRow);
            return table;
        }
    }
}
