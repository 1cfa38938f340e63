namespace Carom.Game.Battle;

/// <summary>Counts down the time that the server gives for an action of a shared battle, and shows whose action it is.</summary>
public sealed partial class TurnTimeOut : Behaviour
{
    private const float fHurry = 4;
    private const float CalmBobSeconds = 1;
    private const float HurriedBobSeconds = 0.7f;
    private const int Nobody = -1;

    /// <summary>
    /// Close under a boss's bar, whose foot stands 287 over the screen's middle, its top 6 under it. At 220 it stood 40
    /// under the foot, down over the bars of the units and towers at the field's top.
    /// </summary>
    private static readonly Vector3 BesideBossBar = new(-22, 254, -1);

    private Label labelBigTime = null!;
    private Label labelShortTime = null!;
    private SceneObject hurryEffect = null!;
    private SceneObject playerTurn = null!;
    private SceneObject enemyTurn = null!;
    private TurnEffecter turnEffector = null!;
    private float fTime = 1;
    private bool bHurrySetting;
    private bool bTimeCheck;
    private bool isCommander;
    private int userSlot = Nobody;
    private int actionSlot = Nobody;
    private TimeSpan remainTime;
    private DateTime endTime;
    private Action? OnTimeout;

    /// <summary>The units of the player's own side, whose arrows tell who commands them.</summary>
    /// <remarks>
    /// Departure: the blue team is the player's side wherever one player's side is always blue; in the battle of two
    /// sides of players a player seated second holds the red side, whose units got no arrows while the blue ones got its.
    /// </remarks>
    private static IEnumerable<Character> Units =>
        BattleController.instance.OrNull()?.myTeam.OrNull() is { } team ? team.characters.Values : [];

    public bool IsCommander() => isCommander;

    public void SetCommander(int nTimeMilisecond, int userSlot, int actionSlot) =>
        Begin(true, nTimeMilisecond, userSlot, actionSlot);

    public void SetAwaiter(int nTimeMilisecond, int userSlot, int actionSlot) =>
        Begin(false, nTimeMilisecond, userSlot, actionSlot);

    public void ShowEnemyTurn()
    {
        playerTurn.SetActive(false);
        enemyTurn.SetActive(true);
        (isCommander, userSlot, actionSlot) = (false, Nobody, Nobody);
    }

    /// <summary>
    /// Stops the count at "00.00": once the action's launch begins, on the commander's screen and on the others', and
    /// when its time runs out. A team-mate's clock seen during their launch therefore reads nought.
    /// </summary>
    public void ClearTimeOut()
    {
        // A cleared count forgets its pause and its hurry, so a later restart cannot revive it and the next count can hurry.
        (fTime, bTimeCheck, bHurrySetting, remainTime, OnTimeout) = (0, false, false, TimeSpan.Zero, null);
        hurryEffect.SetActive(false);
        UpdateTimer(0);
    }

    /// <summary>Pausing a paused count changes nothing, and one that has run out still ends as usual.</summary>
    public void PauseTimeOut()
    {
        if (bTimeCheck && endTime > TimeTool.ServerNow)
            (bTimeCheck, remainTime) = (false, endTime - TimeTool.ServerNow);
    }

    public void RestartTimeOut()
    {
        if (remainTime != TimeSpan.Zero)
            CountDown(remainTime);
    }

    /// <summary>Makes room for a boss's bar.</summary>
    public void ChangePosition()
    {
        var drop = Transform.LocalPosition - BesideBossBar;
        Transform.LocalPosition = BesideBossBar;
        // The banner keeps its place on the field: lowered with the clock, it lay over the dock's revive offer.
        turnEffector.Transform.LocalPosition += drop;
    }

    protected override void OnFrame()
    {
        if (!bTimeCheck)
            return;
        float remain = (float)(endTime - TimeTool.ServerNow).TotalSeconds;
        if (remain <= 0)
        {
            OnTimeout?.Invoke();
            return;
        }
        if (remain < fHurry && !bHurrySetting)
            Hurry();
        UpdateTimer(remain);
    }

    private void Begin(bool commands, int milliseconds, int user, int action)
    {
        OnTimeout = commands ? OnTimeoutCommander : OnTimeoutAwaiter;
        SetTimeOut(milliseconds);
        bool changed = (isCommander, userSlot, actionSlot) != (commands, user, action);
        (isCommander, userSlot, actionSlot) = (commands, user, action);
        foreach (var unit in Units)
        {
            unit.SetActionableMarkSpeed(CalmBobSeconds);
            unit.SetActionableMarkHeight(commands);
        }
        SetCharacterActionMark();
        DressTimer(RoleWord, commands ? "multiplay_turn_blue" : "multiplay_turn_brown", isMine: commands);
        if (!changed)
            return;
        playerTurn.SetActive(true);
        enemyTurn.SetActive(false);
        turnEffector.Show(commands);
    }

    private void SetTimeOut(int milliseconds)
    {
        (fTime, bHurrySetting) = (milliseconds / 1000f, false);
        CountDown(TimeSpan.FromSeconds((int)fTime));
        hurryEffect.SetActive(false);
    }

    private void CountDown(TimeSpan time) =>
        (bTimeCheck, endTime, remainTime) = (true, TimeTool.ServerNow + time, TimeSpan.Zero);

    private void Hurry()
    {
        bHurrySetting = true;
        hurryEffect.SetActive(true);
        if (!isCommander)
            return;
        SetHurryEffect();
        foreach (var unit in Units)
            unit.SetActionableMarkSpeed(HurriedBobSeconds);
    }

    private void UpdateTimer(float seconds)
    {
        int whole = (int)seconds;
        (labelBigTime.Text, labelShortTime.Text) = ($"{whole:D2}", $"{(int)((seconds - whole) * 100):D2}");
    }

    private void OnTimeoutCommander() => ClearTimeOut();

    private void OnTimeoutAwaiter() => ClearTimeOut();
}
