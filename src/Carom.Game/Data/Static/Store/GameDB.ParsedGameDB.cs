using Carom.Shared.Tables;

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

        /// <summary>Every table in the bundle folder that a carrier entry names.</summary>
        internal static ParsedGameDB[] ImportAll(AssetSource carrier) =>
            [.. carrier.Bundle.LoadAll<TextAsset>(carrier.ReadText()).Select(file => Import(carrier.Bundle, file))];

        /// <summary>
        /// A table as the content build split it. A bundle cached by an older build carries comma-separated text, which
        /// is split here; a damaged table carries nothing, with a warning, until the content's checks fetch it again.
        /// </summary>
        private static ParsedGameDB Import(AssetBundle bundle, TextAsset file)
        {
            string filename = file.Name + ".txt";
            if (!SplitTable.IsSplit(file.Bytes))
                return FromCsv(filename, file.Text);
            if (SplitTable.Read(file.Bytes) is not { } lines)
            {
                Log.Warning($"The table {filename} of the bundle {bundle.Name} is damaged");
                return new(filename, [], []);
            }
            if (lines.Length == 0)
                return new(filename, [], []);
            var rows = new Row[lines.Length - 1];
            for (int i = 0; i < rows.Length; i++)
                rows[i] = new Row(lines[i + 1]);
            return new(filename, lines[0], rows);
        }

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
