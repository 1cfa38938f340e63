using System.Globalization;

namespace Carom.Server.Towers;

/// <summary>
/// The tower's statistics as the client reads them: per level the players who have cleared it (entry 0 counts all
/// players), and the average and lowest team power of those clears with the name of the lowest, in hexadecimal
/// fields separated by "|".
/// </summary>
internal static class TowerStats
{
    private const char Separator = '|';

    /// <summary>Stands for a separator inside a name, which would shift every later field.</summary>
    private const char SeparatorInName = '¦';

    public static (string AllLevels, string Stats) Of(IReadOnlyList<TowerCrowd.Climber> climbers, int levelCount)
    {
        var counts = new List<string>(levelCount);
        var stats = new List<string>(levelCount * 3);
        for (var level = 0; level < levelCount; level++)
        {
            var cleared = level == 0 ? [.. climbers] : climbers.Where(climber => climber.ClearLevel >= level).ToList();
            counts.Add(Hex(cleared.Count));
            var powers =
                level == 0 ? [] : cleared.Select(climber => (climber.Name, Power: climber.PowerAt(level))).ToList();
            var lowest = powers.Count == 0 ? default : powers.MinBy(entry => entry.Power);
            stats.Add(Hex(powers.Count == 0 ? 0 : (int)powers.Average(entry => (long)entry.Power)));
            stats.Add(Hex(lowest.Power));
            stats.Add(SafeName(lowest.Name ?? ""));
        }
        return (string.Join(Separator, counts), string.Join(Separator, stats));
    }

    public static string SafeName(string name) => name.Replace(Separator, SeparatorInName);

    private static string Hex(int value) => Math.Max(value, 0).ToString("X", CultureInfo.InvariantCulture);
}
