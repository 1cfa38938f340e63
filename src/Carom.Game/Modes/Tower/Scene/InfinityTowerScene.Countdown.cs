namespace Carom.Game.Modes;

public sealed partial class InfinityTowerScene
{
    private const string Highlight = "[FFFF00]";
    private const string EndColour = "[-]";
    private const float RefreshTolerance = 0.05f;
    private static readonly TimeSpan RefreshWarning = TimeSpan.FromMinutes(5);

    /// <summary>The rebuild at 00:00 of the first day of next month, by the server's clock.</summary>
    public static TimeSpan UntilMonthlyReset(DateTime serverNow) =>
        CommonTools.ConvertToLastDayOfMonth(serverNow) - serverNow;

    /// <summary>The time left as the countdowns show it: hours, minutes and seconds in the last day, else days.</summary>
    public static string RemainingText(TimeSpan remaining, string daysKey) =>
        remaining < TimeSpan.FromDays(1)
            ? Countdown.ShortClock(remaining)
            : Localization.LocalizeFormat(daysKey, (float)remaining.Days);

    /// <summary>The monthly-reset countdown, once a second for the scene's life.</summary>
    public IEnumerator NoShowInfinityTowerClearDate()
    {
        var day = TimeTool.ServerNow.Date;
        while (true)
        {
            if (!realTimeReset)
                ShowCountdown();
            // The day's entries and buy-backs come back at the server's midnight: the screen left open says so, and
            // stops offering a buy-back the server would refuse.
            if (TimeTool.ServerNow.Date != day)
            {
                day = TimeTool.ServerNow.Date;
                RefreshEntries();
            }
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>Waits for the daily refresh once it is five minutes away, then refreshes the go button.</summary>
    public void CheckTicketRefreshTime()
    {
        var refresh = TimeTool.ServerNow.Date.AddDays(1);
        if (TimeTool.ServerNow >= refresh - RefreshWarning)
            StartRoutine(WaitForRefresh(refresh));
    }

    private void ShowCountdown()
    {
        var remaining = UntilMonthlyReset(TimeTool.ServerNow);
        // Departure: the month is also taken as turned once the statistics shown are of a month gone, since a clock
        // that comes back from a sleep, or is set again by the server, can step over the last second.
        var statsOfAMonthGone =
            statsMonthEnds != default && CommonTools.ConvertToLastDayOfMonth(TimeTool.ServerNow) > statsMonthEnds;
        if (
            (statsOfAMonthGone || remaining < TimeSpan.FromDays(1) && (int)remaining.TotalSeconds == 0)
            && !realTimeReset
        )
        {
            realTimeReset = true;
            CommonTools.MessageBox(
                Localization.Localize("INFINITYTOWER_RESET_DIALOG_DESC"),
                Localization.Localize("INFINITYTOWER_RESET_DIALOG_TITLE"),
                UIPopupType.OK,
                OnRequestRefreshReset
            );
        }
        var text = RemainingText(remaining, "INFINITY_TOWER_RESET_DATE");
        infinityResetTimer.Text = $"{Highlight}{Localization.Localize("INITIALIZE")}{EndColour} {text}";
        if (infinityResetTimerSprBG != null && infinityResetTimerSprBG.Get<ResizeByLabel>() is { } resize)
            resize.ReszieObject();
    }

    private IEnumerator WaitForRefresh(DateTime refresh)
    {
        while (true)
        {
            var left = (float)(refresh - TimeTool.ServerNow).TotalSeconds;
            if (left < RefreshTolerance)
            {
                RefreshGoButton();
                yield break;
            }
            yield return WaitFor.Seconds(left);
        }
    }
}
