/*
 * Writes one preset row per source piece and band of levels, while For gives a stage the cells
 * that point to those rows. Both sides compute the id from the piece's position in the source, so
 * they agree only while they read the same rows in the same order.
 */
namespace Carom.Content.Tables;

/// <summary>Presets for every band of levels, so that a map's towers and traps keep up with the stages played on it.</summary>
internal sealed class MapObjectPresets : ITableExpander
{
    private const string Source = "MapObjectPreset.source";
    private const int LevelsPerBand = 5;
    private const int Bands = 20;
    private const double GrowthPerLevel = 0.07;
    private const int Unchanged = -1;

    /// <summary>The cells by which a stage of that level names its presets.</summary>
    public static Cells For(TableSet tables, int level)
    {
        // Levels 0 to 4 fall in band 0 and 5 to 9 in band 1; from 95 up all share band 19.
        int band = Math.Min(level / LevelsPerBand, Bands - 1);
        return Cells.Of(
            Cells.Numbered("object_{0}_name", tables[Source].Rows.Select(row => row["piece"]), first: 1),
            Cells.Numbered("object_{0}_value", tables[Source].Rows.Select((_, piece) => Id(piece, band)), first: 1)
        );
    }

    public IEnumerable<Table> Expand(TableSet tables)
    {
        var table = new Table(
            "MapObjectPreset",
            "object_srl",
            "tower_type",
            "max_hp",
            "defence",
            "power",
            "bomb_radius",
            "bomb_power"
        );
        foreach ((int piece, Row row) in tables[Source].Rows.Index())
        foreach (int band in Enumerable.Range(0, Bands))
        {
            table.Add(
                row,
                Id(piece, band),
                row["tower_type"],
                Grown("max_hp"),
                Grown("defence"),
                Grown("power"),
                Unchanged,
                Unchanged
            );

            // Growth is linear on the base value and the fraction is dropped: a stat of 50 is 67
            // in band 1 (67.5) and 382 in band 19 (382.5).
            int Grown(string stat) => (int)(row.Int(stat) * (1 + GrowthPerLevel * band * LevelsPerBand));
        }
        yield return table;
    }

    /// <summary>
    /// The first piece in band 3 gets 103, the second 203.
    /// </summary>
    private static int Id(int piece, int band) => (piece + 1) * 100 + band;
}
