namespace Carom.Game.Data;

/// <summary>Cell conversions and column families that the stage, shop and event tables share.</summary>
public static class CSVRowExtensions
{
    private const int DisplayRewardCount = 3;

    /// <summary>True for the text "True" alone; any other cell is false and never an error.</summary>
    public static bool IsExactlyTrue(this CSVRow row, string column) => row.Cell(column) == "True";

    public static float StrictFloat(this CSVRow row, string column)
    {
        row.StrictText(column);
        return row.Float(column);
    }

    public static DateTime Date(this CSVRow row, string column) => row.Convert(column, TimeTool.DateTimeParse);

    /// <summary>Runs a parser over a cell, and blames the cell for what the parser refuses.</summary>
    public static T Convert<T>(this CSVRow row, string column, Func<string, T> parse)
    {
        try
        {
            return parse(row.Text(column));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw row.Error(column, error.Message);
        }
    }

    /// <summary>The numbers, counting up, for which the row has the column <paramref name="pattern"/> names.</summary>
    public static IEnumerable<int> Slots(this CSVRow row, string pattern, int first = 0)
    {
        for (var slot = first; row.ContainsKey(string.Format(pattern, slot)); slot++)
            yield return slot;
    }

    /// <summary>The enemy line-up by spawn position; a serial of 0 or less leaves its position empty.</summary>
    public static List<long> SpawnList(this CSVRow row) =>
        [.. row.Slots("spawn{0}_object_srl").Select(slot => row.Long($"spawn{slot}_object_srl"))];

    /// <summary>The three rewards that are shown before a battle.</summary>
    public static List<RandomRewardMgr.RandomRewardBox> DisplayRewards(this CSVRow row, int count) =>
        [
            .. Enumerable
                .Range(1, DisplayRewardCount)
                .Select(slot => new RandomRewardMgr.RandomRewardBox(
                    row.Int($"display_reward{slot}_type"),
                    row.Int($"display_reward{slot}_value"),
                    count
                )),
        ];
}
