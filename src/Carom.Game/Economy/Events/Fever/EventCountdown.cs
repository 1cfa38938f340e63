namespace Carom.Game.Economy;

/// <summary>What the fever and buff marks share: the end they count down to, and the words of what is left.</summary>
public static class EventCountdown
{
    /// <summary>The later of the end so far and the event's own, which is today's closing time for a daily window.</summary>
    public static DateTime LaterEnd(DateTime end, EventRewardMgr.EventInfo info) =>
        end < TimeTool.DateTimeParse(info.endDate) ? info.getDateOrTime() : end;

    /// <summary>
    /// "Ends in" over the time: whole days as "HOWLONG_DAY", less than a day as hours, minutes and seconds. The words
    /// say what the mark counts to, which the time alone does not. A mark with room across reads them on one line.
    /// </summary>
    public static string Text(TimeSpan left, bool oneLine = false) =>
        Localization.Localize("PVEUI_FEVER_REMAINTIME")
        + (oneLine ? " " : "\n")
        + (
            left.Days >= 1
                ? Localization.LocalizeFormat("HOWLONG_DAY", left.Days)
                : $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}"
        );

    /// <summary>Writes what is left until <paramref name="end"/>; once it has passed, naught, and false.</summary>
    public static bool Show(Label label, DateTime end, bool oneLine = false)
    {
        var left = end - TimeTool.ServerNow;
        label.Text = left > TimeSpan.Zero ? Text(left, oneLine) : "00:00:00";
        return left > TimeSpan.Zero;
    }

    /// <summary>Whether an event of the mode and kind runs now, by its dates and its daily window.</summary>
    public static bool Runs(FeverInfo.EventInfo info, BattleSetupInfo.GameMode gameMode, int feverType) =>
        info.IsValidPeriod() && info.IsValidTime() && info.gameMode == gameMode && info.fever_type == feverType;
}
