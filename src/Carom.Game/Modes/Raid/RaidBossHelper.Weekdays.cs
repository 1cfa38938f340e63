namespace Carom.Game.Modes;

public static partial class RaidBossHelper
{
    /// <summary>The element icon of a weekday; empty at the weekend.</summary>
    public static string GetRaidBossPropertyIcon(DayOfWeek day) =>
        day switch
        {
            DayOfWeek.Monday => "boss_info_dark",
            DayOfWeek.Tuesday => "boss_info_fire",
            DayOfWeek.Wednesday => "boss_info_water",
            DayOfWeek.Thursday => "boss_info_wood",
            DayOfWeek.Friday => "boss_info_light",
            _ => "",
        };
}
