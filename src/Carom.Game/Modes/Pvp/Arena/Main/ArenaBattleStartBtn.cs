namespace Carom.Game.Modes;

/// <summary>The start button of a challenge: locked while the heroes rest after the last battle, with the challenges left.</summary>
public sealed class ArenaBattleStartBtn : Behaviour
{
    private const float Step = 0.5f;

    // The rows' rest runs to the fourth step and this button's to the third: it opens only from a row, rested longer.
    private const int LastCoolTimeStep = 3;

    public SceneObject coolTimeObj = null!;
    public Label coolTimeLabel = null!;
    public Label battleCountLabel = null!;

    [Transient]
    public ImageButton? imageButton;

    protected override void OnStarted()
    {
        imageButton = Owner.Get<ImageButton>();
        StartRoutine(UpdateData());
    }

    public IEnumerator UpdateData()
    {
        while (true)
        {
            var arena = UserDB.instance.arenaUserInfo;
            // A rest that crystals have cut short is over here too, as it is on the rivals' rows.
            var left =
                arena.ignoreCoolTime == 1 ? null : ArenaCoolTime.Left(arena, LastCoolTimeStep, TimeTool.ServerNow);
            coolTimeObj.SetActive(left is not null);
            if (imageButton != null)
                imageButton.IsEnabled = left is null;
            if (left is { } rest)
                coolTimeLabel.Text = ArenaCoolTime.Text(rest);
            battleCountLabel.Text = $"{ArenaMainScene.EnterCount - arena.todayBattleCount}/{ArenaMainScene.EnterCount}";
            yield return WaitFor.Seconds(Step);
        }
    }
}
