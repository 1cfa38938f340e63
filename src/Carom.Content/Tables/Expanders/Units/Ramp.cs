/*
 * Reads a starting number and an optional step from a source cell and works out the value at a
 * skill level.
 */
namespace Carom.Content.Tables;

/// <summary>A number that grows with a skill's level, written "10+3" in the sources.</summary>
internal readonly record struct Ramp(decimal First, decimal Step)
{
    public static Ramp Of(Row row, string column) =>
        TryParse(row[column]) ?? throw new ContentException(row.Problem(column, $"\"{row[column]}\" is not a number"));

    /// <summary>
    /// Text without a plus gets a step of 0. A second plus or a part that is not a number gives
    /// null, which Of turns into an error.
    /// </summary>
    public static Ramp? TryParse(string text) =>
        text.Split('+') switch
        {
            [string only] when decimal.TryParse(only, out decimal first) => new Ramp(first, 0),
            [string left, string right]
                when decimal.TryParse(left, out decimal first) && decimal.TryParse(right, out decimal step) => new Ramp(
                first,
                step
            ),
            _ => null,
        };

    /// <summary>
    /// Level 1 gives First itself, and "10+3" at level 4 gives 10 + 3 * 3 = 19.
    /// </summary>
    public decimal At(int level) => First + Step * (level - 1);
}
