namespace Carom.Game.Economy;

/// <summary>The mark of a mode whose battles an event has given a special rule: its name, time left and a box of the rule.</summary>
public partial class BuffInfo : Behaviour
{
    public const string DispTemplate = "Prefabs/UI/Events/BuffDisp";
    private const float BoxDepth = -200;

    public Label uiRemainTime = null!;
    public Label? uiEventName;
    public bool feverStatus;

    [Transient]
    public DateTime lateEndTime;

    [Transient]
    public int buff_type;

    [Transient]
    public List<FeverInfo.EventInfo> feverEventInfoList = [];

    [Transient]
    public RefreshTimeoutDelegate? refreshTimeout;

    [Transient]
    public BuffDisp? buffDisp;

    [Transient]
    private BattleSetupInfo.GameMode gamemode;

    public delegate void RefreshTimeoutDelegate();

    public string buff_desc { get; private set; } = "";

    // A hidden mark wakes when it is first shown, after an update may have set its end.
    protected override void OnWake()
    {
        if (lateEndTime == default)
            lateEndTime = TimeTool.ServerNow;
    }

    protected override void OnTeardown() => refreshTimeout = null;

    /// <summary>Whether a buff event runs for the mode; the holder shows the mark only then.</summary>
    public bool UpdateInfo(
        List<FeverInfo.EventInfo> events,
        BattleSetupInfo.GameMode gameMode,
        RefreshTimeoutDelegate? onTimeout
    )
    {
        (feverEventInfoList, refreshTimeout, gamemode) = (events, onTimeout, gameMode);
        if (NextBuff(events, gameMode) is not { } buff)
            return feverStatus;
        Take(buff);
        return true;
    }

    /// <summary>
    /// The first buff of the mode that runs now. The next one after a buff ends is chosen the same way, so that a buff
    /// of another mode, or outside its window, never becomes this battle's map feature.
    /// </summary>
    public static FeverInfo.EventInfo? NextBuff(List<FeverInfo.EventInfo> events, BattleSetupInfo.GameMode gameMode) =>
        events.Find(buff => EventCountdown.Runs(buff, gameMode, FeverInfo.Event_Buff));

    private void Take(FeverInfo.EventInfo buff)
    {
        (buff_type, buff_desc, feverStatus) = (buff.buff_type, buff.buff_desc, true);
        lateEndTime = EventCountdown.LaterEnd(lateEndTime, buff);
        uiEventName.OrNull()?.Text = buff.eventName;
        var user = UserDB.instance;
        user.buffevent_map_feature_id = buff_type;
        user.pvpMapFeatureInfo = GameDB.instance.GetMapFeatureInfo(buff_type);
    }

    protected override void OnFrame()
    {
        if (feverStatus)
            UpdateRemainTime();
    }

    public void UpdateRemainTime()
    {
        if (!EventCountdown.Show(uiRemainTime, lateEndTime))
            CheckNextEvent();
    }

    public void CheckNextEvent()
    {
        if (NextBuff(feverEventInfoList, gamemode) is not { } next)
        {
            feverStatus = false;
            Owner.Destroy();
            return;
        }
        Take(next);
        if (buffDisp != null && buffDisp.Owner.ActiveSelf)
            buffDisp.Show(this);
        refreshTimeout?.Invoke();
    }

    public void OnBuffEvent()
    {
        if (buffDisp == null)
        {
            var parent = CommonTools.PopupParent();
            if (parent == null || !Resources.Contains(DispTemplate))
                return;
            buffDisp = CommonTools.AddChild(parent, Resources.Require<SceneObject>(DispTemplate), true).Get<BuffDisp>();
            if (buffDisp == null)
                return;
            CommonTools.SetLocalPosZ(buffDisp.Owner, BoxDepth);
        }
        buffDisp.Show(this);
    }
}
