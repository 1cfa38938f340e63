namespace Carom.Game.Modes;

/// <summary>A countdown to the tower's monthly rebuild that another screen carries; pressing it opens the tower.</summary>
public sealed class InfinityTowerAlram : Behaviour
{
    public Label timerLabel = null!;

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
