using System.Collections;
using static Carom.Game.Modes.PvEManager;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>The event area's screen: a trail of ten stages, each won once and in order while the event lasts.</summary>
public sealed partial class EventAreaMgr : StageMap
{
    public const int StageCount = 10;

    private const float CountdownStep = 0.1f;
    private const float SPlusScale = 0.9f;

    private Label labelEventAreaName = null!;
    private Label labelEventAreaTime = null!;
    private EnterRewardSlot lastRewardSlot = null!;
    private SceneObject SPlusGrade = null!;
    private Sprite SPlusSprite = null!;
    private SceneObject Ribbon = null!;
    private SceneObject BaseSelection = null!;

    public override SceneObject Stages => BaseSelection;

    /// <summary>The last stage cleared; -1 before the first.</summary>
    private int nNowClearStage = -1;

    private List<GameDB.EventAreaDungeonInfo> eventAreaList = [];

    /// <summary>The stage whose description is open.</summary>
    private GameDB.EventAreaDungeonInfo? areaInfo;

    /// <summary>Whether the event could be shown; when not, the player has been told and sent to the lobby.</summary>
    private bool isSetUp;

    protected override GameMode BattleMode => GameMode.EventArea;

    private static UserDB.UserEventAreaInfo Event => User.selectEventAreaInfo!;

    /// <summary>Whether the moment lies in the event's window, both ends included.</summary>
    public static bool IsRunning(UserDB.UserEventAreaInfo area, DateTime now) =>
        area.startDate <= now && now <= area.endDate;

    /// <summary>The state of each stage, given the last one cleared.</summary>
    public static PointType TypeOf(int stage, int lastCleared) =>
        stage <= lastCleared ? PointType.Point_Cleared
        : stage == lastCleared + 1 ? PointType.Point_Opened
        : PointType.Point_Lock;

    /// <summary>"Time left:" and the days, the hours and minutes, or the minutes of what remains.</summary>
    public static string RemainingText(TimeSpan remaining)
    {
        // Departure: an event that has ended reads no time left; the map left open over its end counted on below
        // zero, "-1 min", "-2 min" and on.
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        var amount =
            remaining.TotalDays > 1 ? Localization.LocalizeFormat("HOWLONG_DAY", (int)remaining.TotalDays)
            : remaining.TotalHours > 1
                ? Localization.LocalizeFormat("PVEMANAGER_REMAIN_TIMES", (int)remaining.TotalHours, remaining.Minutes)
            : Localization.LocalizeFormat("HOWLONG_MINUTE", (int)remaining.TotalMinutes);
        return $"{Localization.Localize("INGAME_SET_POSITION_REMAIN_TIME")} {amount}";
    }

    public override void OnShowReward() =>
        CommonTools
            .AddChild<EventAreaRewardPopup>(anchorCenter, EventAreaRewardPopup.TemplatePath, applyChildTransfrom: true)
            .UpdateReward(eventAreaList, nNowClearStage);

    protected override void OnWake()
    {
        BaseSelection.SetActive(false);
        mapDesc.Owner.SetActive(false);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        isSetUp = SetUp();
        if (isSetUp)
            Begin();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    protected override void OnDescriptionClosed() => ChangeBackButtonFunction(null, "Back");

    private static void LeaveWith(string errorKey) =>
        CommonTools.MessageBox(Localization.Localize(errorKey), _ => LoadMainMenu());

    /// <returns>Whether there is an event running with stages to show.</returns>
    private bool SetUp()
    {
        if (User.selectEventAreaInfo is not { } area)
        {
            LeaveWith("GAMEERR_65103");
            return false;
        }

        User.selectGameMode = GameMode.EventArea;
        nNowClearStage = User.universalInfo.GetParam(
            UserUniversalInfo.Event.UNIVERSAL_EVENT_AREA_PROGRESS,
            area.event_srl,
            -1
        );
        ChangeBackButtonFunction(null, "Back");
        if (!IsRunning(area, TimeTool.ServerNow))
        {
            LeaveWith("GAMEERR_421");
            return false;
        }
        if (Tables.GetEventAreaDungeonInfoList(area.event_area_id) is not { } stages)
        {
            LeaveWith("GAMEERR_451");
            return false;
        }

        eventAreaList = stages;
        BaseSelection.SetActive(true);
        InitBattlePointList();
        ShowBattlePoints();
        return true;
    }

    private void Begin()
    {
        labelEventAreaName.Text = Event.eventName;
        StartRoutine(UpdateEventAreaTime());

        lastRewardSlot.Reset();
        var allCleared = eventAreaList.Count == nNowClearStage + 1;
        lastRewardSlot.Owner.SetActive(!allCleared);
        Ribbon.SetActive(!allCleared);
        SPlusGrade.SetActive(allCleared);
        if (allCleared)
        {
            SPlusSprite.MakePixelPerfect();
            SPlusSprite.Transform.LocalScale *= new Vector3(SPlusScale, SPlusScale, 1);
        }
        else if (eventAreaList is [.., var last])
            lastRewardSlot.UpdateRewardSlot(
                (GiftType)last.stage_clear_reward_type,
                last.stage_clear_reward_value,
                last.stage_clear_reward_count
            );
    }

    private IEnumerator UpdateEventAreaTime()
    {
        while (true)
        {
            labelEventAreaTime.Text = RemainingText(Event.endDate - TimeTool.ServerNow);
            yield return WaitFor.Seconds(CountdownStep);
        }
    }
}
