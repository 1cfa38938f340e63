namespace Carom.Game.Modes;

/// <summary>Counts down the time for which a weekly dungeon was opened with a key.</summary>
public sealed class RemainTimeUpdater : Behaviour
{
    private Label labelTimer = null!;
    private DateTime expiredTime;
    private float timer;

    public static Node Layout(string name, out RemainTimeUpdater countdown)
    {
        countdown = new RemainTimeUpdater();
        return Pill(name, Icon("icon_clock", Theme.SmallIcon), Amount("Label", out countdown.labelTimer).Width(110))
            .With(countdown);
    }

    public void SetPvEWeeklyOpenTime(int regionId)
    {
        if (UserDB.PveWeeklyOpenInfo.IsOpenOnItsDay(regionId, CommonTools.GetUserDBLocalTime()) == true)
        {
            Off();
            return;
        }
        expiredTime = UserDB.instance.pveWeeklyOpenInfo.GetOpenTime(regionId);
        Owner.SetActive(true);
        Refresh();
    }

    public void Off() => Owner.SetActive(false);

    public bool IsOff() => !Owner.ActiveSelf;

    protected override void OnFrame()
    {
        timer += MathF.Max(0, CommonTools.GetDeltaTime());
        if (timer > 1)
            Refresh();
    }

    // Departure: the hours go on past a day; a clock that dropped the days would show a day and two hours as two.
    private void Refresh() =>
        (timer, labelTimer.Text) = (0, Countdown.Clock(expiredTime - CommonTools.GetUserDBLocalTime()));
}
