namespace Carom.Game.Modes;

/// <summary>A notice that shows itself in the last seven days before the tower's monthly rebuild, with the days left.</summary>
public sealed class InfinityTowerSelectNotify : Behaviour
{
    private const int NoticeDays = 7;

    public SceneObject infoObject = null!;
    public Label timerLabel = null!;

    protected override void OnStarted() => StartRoutine(Refresh());

    /// <summary>The notice's text for the time left, or null while more than a week is left.</summary>
    public static string? NoticeText(TimeSpan remaining) =>
        remaining > TimeSpan.FromDays(NoticeDays) ? null
        : remaining > TimeSpan.Zero ? Localization.LocalizeFormat("INFINITY_TOWER_RESET_DATE", (float)remaining.Days)
        : Localization.LocalizeFormat("INFINITY_TOWER_RESET_DATE", 1);

    private IEnumerator Refresh()
    {
        while (true)
        {
            var text = NoticeText(InfinityTowerScene.UntilMonthlyReset(TimeTool.ServerNow));
            if (infoObject.ActiveSelf != (text is not null))
                infoObject.SetActive(text is not null);
            if (text is not null)
                timerLabel.Text = text;
            yield return WaitFor.Seconds(1);
        }
    }
}
