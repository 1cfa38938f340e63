namespace Carom.Game.Modes;

/// <summary>A countdown to the tower's monthly rebuild that another screen carries; pressing it opens the tower.</summary>
public sealed class InfinityTowerAlram : Behaviour
{
    public Label timerLabel = null!;

    /// <summary>A button with the tower, the words and the time left, for the screens that lead on to the tower.</summary>
    public static Node Layout(string name)
    {
        var view = new InfinityTowerAlram();
        return Button(
                name,
                ButtonLook.Secondary,
                Icon("Tower", "icon_tower", 30),
                // Outlined as the button's other words: plain parchment on the teal face read at a contrast of 2.
                ButtonLabel("Caption", Text("INFINITY_TOWER_ALARM")).Look(Theme.SmallButtonText),
                ButtonLabel("Timer").Look(Theme.NarrowButtonText).Width(96).Align(Pivot.Left).Out(out view.timerLabel)
            )
            .Height(Theme.SmallButtonHeight)
            .Pad(16, 0, 20, 4)
            .OnClick(view, nameof(OnClickBtn))
            .With(view);
    }

    public void OnClickBtn() => SceneMgr.instance.LoadLevel(SceneNames.InfinityTower, push: false);

    protected override void OnStarted() => StartRoutine(RefreshTime());

    private IEnumerator RefreshTime()
    {
        while (true)
        {
            timerLabel.Text = InfinityTowerScene.RemainingText(
                InfinityTowerScene.UntilMonthlyReset(TimeTool.ServerNow),
                "DAY"
            );
            yield return WaitFor.Seconds(1);
        }
    }
}
