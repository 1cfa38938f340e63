namespace Carom.Game.Economy;

/// <summary>The mark of a mode whose rewards an event has raised: the event's name, its time left and a box of the bonuses.</summary>
public partial class FeverInfo : Behaviour
{
    public const int Event_Fever = (int)FeverType.Event_Fever;
    public const int Event_Buff = (int)FeverType.Event_Buff;

    /// <summary>What an event of a mode does: raise its rewards, or give its battles a rule.</summary>
    public enum FeverType
    {
        Event_Fever,
        Event_Buff,
    }

    public const string DispTemplate = "Prefabs/UI/Events/EventDisp";
    private const float BoxDepth = -200;

    public Label uiRemainTime = null!;
    public Label? uiEventName;
    public bool feverStatus;

    /// <summary>Whether the time reads on one line, as in a screen's header where the band has room across.</summary>
    public bool oneLine;

    [Transient]
    public DateTime lateEndTime;

    [Transient]
    public int totalExp;

    [Transient]
    public int totalSilver;

    [Transient]
    public int totalHonorPoint;

    [Transient]
    public int totlaClearReward;

    [Transient]
    public EventDisp? eventdisp;

    [Transient]
    public BattleSetupInfo.GameMode gamemode;

    /// <summary>
    /// Called with the end just passed when the countdown runs out, after the mark has hidden itself: a holder that
    /// stands past the end asks for the events again, so that the next run shows without leaving the screen.
    /// </summary>
    [Transient]
    public Action<DateTime>? onEnded;

    /// <summary>
    /// Has the holder ask again, with its own request, once the last second of the run shown is over, so that a run
    /// begun since shows while the screen stands. The server's windows end on their last second: asked at once, the
    /// reply could still hold the run just ended. A reply that holds only that run leaves the mark hidden and starts
    /// no new countdown, so nothing loops.
    /// </summary>
    public void AskAgainAtEnd(Behaviour holder, Action ask) =>
        onEnded = end => holder.StartRoutine(AskAfter(holder, end, ask));

    private static IEnumerator AskAfter(Behaviour holder, DateTime end, Action ask)
    {
        yield return WaitFor.Until(() => TimeTool.ServerNow >= end.AddSeconds(1));
        if (holder != null)
            ask();
    }

    /// <summary>Shows the mark while a fever event of the mode runs, and hides it otherwise.</summary>
    public bool Show(List<EventInfo> events, BattleSetupInfo.GameMode gameMode)
    {
        var runs = UpdateInfo(events, gameMode);
        Owner.SetActive(runs);
        return runs;
    }

    // A hidden mark wakes when it is first shown, after an update may have set its end.
    protected override void OnWake()
    {
        if (lateEndTime == default)
            lateEndTime = TimeTool.ServerNow;
    }

    /// <summary>Whether a fever event runs for the mode; the holder shows the mark only then.</summary>
    /// <remarks>
    /// Departure: a mark turned to another mode counts to that mode's end. The end only moving later, a screen that
    /// turns its mark between two modes went on counting to the other mode's later end.
    /// </remarks>
    public bool UpdateInfo(List<EventInfo> events, BattleSetupInfo.GameMode gameMode)
    {
        if (gameMode != gamemode)
            lateEndTime = TimeTool.ServerNow;
        gamemode = gameMode;
        feverStatus = false;
        (totalExp, totalSilver, totalHonorPoint, totlaClearReward) = (0, 0, 0, 0);
        foreach (var fever in events.Where(fever => EventCountdown.Runs(fever, gameMode, Event_Fever)))
        {
            (totalExp, totalSilver) = (totalExp + fever.bonusExp, totalSilver + fever.bonusSilver);
            (totalHonorPoint, totlaClearReward) = (
                totalHonorPoint + fever.bonusHonorPoint,
                totlaClearReward + fever.bonusClearReward
            );
            feverStatus = true;
            lateEndTime = EventCountdown.LaterEnd(lateEndTime, fever);
            uiEventName.OrNull()?.Text = fever.eventName;
        }
        // The time is written at once: a mark hidden at its run's end and shown again for the next run read
        // "00:00:00" in the frame that showed it.
        if (feverStatus && uiRemainTime.OrNull() is { } time)
            EventCountdown.Show(time, lateEndTime, oneLine);
        return feverStatus;
    }

    internal static bool IsRunning(List<EventInfo> events, BattleSetupInfo.GameMode gameMode, int type) =>
        events.Exists(fever => EventCountdown.Runs(fever, gameMode, type));

    protected override void OnFrame()
    {
        if (feverStatus)
            UpdateRemainTime();
    }

    public void UpdateRemainTime()
    {
        if (EventCountdown.Show(uiRemainTime, lateEndTime, oneLine))
            return;
        feverStatus = false;
        Owner.SetActive(false);
        onEnded?.Invoke(lateEndTime);
    }

    public void OnFeverEvent()
    {
        if (eventdisp == null)
        {
            var parent = CommonTools.PopupParent();
            if (parent == null || !Resources.Contains(DispTemplate))
                return;
            eventdisp = CommonTools
                .AddChild(parent, Resources.Require<SceneObject>(DispTemplate), true)
                .Get<EventDisp>();
            if (eventdisp == null)
                return;
            CommonTools.SetLocalPosZ(eventdisp.Owner, BoxDepth);
        }
        eventdisp.Show(gamemode);
    }
}
