/*
 * Picks an element icon from one table, either by a property number or by the day of the week.
 */
namespace Carom.Game.Battle;

/// <summary>Names the element icons of raid bosses.</summary>
public static class RaidBossHelper
{
    private static readonly string[] Icons =
    [
        "boss_info_fire",
        "boss_info_water",
        "boss_info_wood",
        "boss_info_light",
        "boss_info_dark",
    ];

    public static string GetRaidBossPropertyIcon(int property)
    {
        // Properties count from 1: 1 gives "boss_info_fire" and 5 "boss_info_dark", while 0 or 6
        // is logged and gives an empty name.
        if (property >= 1 && property <= Icons.Length)
            return Icons[property - 1];
        CommonTools.LogError("Boss Property value is wrong.");
        return "";
    }

    /// <summary>
    /// Tuesday to Friday take indexes 0 to 3, Monday takes the last icon, and the weekend has none.
    /// </summary>
    public static string GetRaidBossPropertyIcon(DayOfWeek day) =>
        day switch
        {
            DayOfWeek.Monday => Icons[^1],
            >= DayOfWeek.Tuesday and <= DayOfWeek.Friday => Icons[day - DayOfWeek.Tuesday],
            _ => "",
        };
}
