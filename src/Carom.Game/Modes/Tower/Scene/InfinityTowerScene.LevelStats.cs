using System.Globalization;

namespace Carom.Game.Modes;

public sealed partial class InfinityTowerScene
{
    /// <summary>Everybody's clears of one floor: how many players, and the average and lowest power that did it.</summary>
    public readonly record struct LevelStats(
        int clearUserCountS,
        int teamPowerAvg,
        int teamPowerMin,
        string? teamPowerMinName
    )
    {
        private const char Separator = '|';
        private const int FieldsPerLevel = 3;

        /// <summary>
        /// Reads the reply's hexadecimal fields. A field that is not hexadecimal counts as 0, and a name that holds the
        /// separator cannot shift the floors after it beyond its own triple: the server keeps it out of names.
        /// </summary>
        public static List<LevelStats> Parse(string? allLevels, string? statsText, int levelCount)
        {
            var counts = (allLevels ?? "").Split(Separator);
            var fields = (statsText ?? "").Split(Separator);
            var triples = fields.Length / FieldsPerLevel;
            var list = new List<LevelStats>(Math.Max(levelCount, 0));
            for (var level = 0; level < levelCount; level++)
            {
                var count = level < counts.Length ? Hex(counts[level]) : 0;
                list.Add(
                    level < triples
                        ? new(
                            count,
                            Hex(fields[level * FieldsPerLevel]),
                            Hex(fields[level * FieldsPerLevel + 1]),
                            fields[level * FieldsPerLevel + 2]
                        )
                        : new(count, 0, 0, null)
                );
            }
            return list;
        }

        private static int Hex(string field) =>
            int.TryParse(field, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
                ? value
                : 0;
    }
}
