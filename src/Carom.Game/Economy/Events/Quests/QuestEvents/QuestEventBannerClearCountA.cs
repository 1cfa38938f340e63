namespace Carom.Game.Economy;

/// <summary>
/// The banner of a quest event that opens step by step: the step's main reward with a bar of its quests' rewards, the
/// step's other quests below, and a lock until the next day once a step has been cleared.
/// </summary>
public sealed partial class QuestEventBannerClearCountA : QuestEventBannerClearCount
{
    public const string TemplatePath = "Prefabs/UI/Events/QuestEventBanner_CLEAR_COUNT_A";
    public const float TOTAL_PROGRESS_BAR_LENGTH = 443;
    public const float EFFECT_LIGHT_BAR_LENGTH = 509;
    public const float GAP_WIDTH = 4;
    private const int MainQuestType = (int)QuestType.QUEST_CLEAR_COUNT;
    private const float PopupZ = -20;
    private const float CharacterZ = -50;
    private const float LateHours = 3;

    public SceneObject goLock = null!;
    public Label nextStepTime = null!;
    public Label dailyTime = null!;
    public Label currentStepLabel = null!;
    public SceneObject mainRewardCount = null!;
    public SceneObject mainRewardSlotRoot = null!;
    public ImageButton mainRewardBtn = null!;
    public SceneObject goProgressBarRoot = null!;
    public SceneObject goEffectBar = null!;
    public SceneObject goCountLineRoot = null!;
    public QuestEventPanel questEventPanel = null!;
    public SceneObject stepPanel = null!;
    public SceneObject dailyPanel = null!;

    [Transient]
    public EnterRewardSlot? mainRewardSlot;

    [Transient]
    public SceneObject[] goProgressBarList = [];

    [Transient]
    public SceneObject?[] goCountLineList = [];

    /// <summary>The step under way: one more than those cleared; -1 when the event is gone.</summary>
    public int currentStep =>
        questEventInfo is not { } info ? -1
        : info.questEventUserInfo is { } user ? user.clearCount + 1
        : 1;

    public int MainRewardConditionCount => GetQuestEventMainQuestGameDBQuestInfo()?.condition_count ?? 0;

    public float RewardInterval =>
        MainRewardConditionCount == 0 ? 0 : (TOTAL_PROGRESS_BAR_LENGTH + GAP_WIDTH) / MainRewardConditionCount;

    public override void Init()
    {
        base.Init();
        updateLimitTime();
        InitMainRewardUI();
        InitColor();
    }

    public override void updateBanner(int eventSrl)
    {
        _eventSrl = eventSrl;
        updateLimitTime();
        InitMainRewardUI();
        InitQuestListUI();
        InitColor();
        Refresh();
    }

    public void Refresh()
    {
        RefreshMainRewardUI();
        questEventPanel.Refresh();
        RefreshLockPanel();
    }

    public void RefreshQuestListUI() => questEventPanel.Refresh();

    public override void updateLimitTime()
    {
        base.updateLimitTime();
        // Read again with the clocks, not only on a refresh: left open past midnight, the banner kept the next step
        // shut behind the lock.
        RefreshLockPanel();
        var now = TimeTool.ServerNow;
        var dayEnd = EventBannerKit.DayEnd(now);
        if (dayEnd <= now)
        {
            nextStepTime.Text = dailyTime.Text = "";
            return;
        }
        nextStepTime.Text = dailyTime.Text = EventBannerKit.Clock(dayEnd - now);
        dailyTime.Color = dayEnd - now > TimeSpan.FromHours(LateHours) ? Color.White : TIME_COLOR_RED;
    }

    /// <summary>Shown from the clearing of a step until the server day ends.</summary>
    public void RefreshLockPanel() =>
        goLock.SetActive(
            questEventInfo?.questEventUserInfo is { } user && user.lastClearDate > TimeTool.ServerNow.Date
        );

    public List<EventRewardMgr.QuestEventInfo.QuestEventQuestInfo> GetQuestEventQuestInfoList()
    {
        if (currentStep == -1)
        {
            CommonTools.Log("Invalid currentStep. -1");
            return [];
        }
        return questEventInfo!.GetQuestEventQuestInfoList(currentStep);
    }

    public EventRewardMgr.QuestEventInfo.QuestEventQuestInfo? GetQuestEventMainQuestInfo() =>
        GetQuestEventQuestInfoList()
            .FirstOrDefault(record => GameDB.instance.GetQuestInfo(record.questId)?.quest_type == MainQuestType);

    public GameDB.QuestInfo? GetQuestEventMainQuestGameDBQuestInfo() =>
        GetQuestEventMainQuestInfo() is { } record ? GameDB.instance.GetQuestInfo(record.questId) : null;

    /// <summary>The main quest and its table row, or null after saying which is missing.</summary>
    private (EventRewardMgr.QuestEventInfo.QuestEventQuestInfo Record, GameDB.QuestInfo Quest)? MainQuest()
    {
        if (GetQuestEventMainQuestInfo() is not { } record)
        {
            CommonTools.Log("questEventQuestInfo is null.");
            return null;
        }
        if (GameDB.instance.GetQuestInfo(record.questId) is not { } quest)
        {
            CommonTools.Log("gameDBQuestInfo is null.  questId : " + record.questId);
            return null;
        }
        return (record, quest);
    }

    private int MainCount(GameDB.QuestInfo quest) =>
        UserDB.instance.GetUserQuestCompleteCount(_eventSrl, quest.quest_id);

    public void InitColor()
    {
        if (questEventInfo is not { } info)
            return;
        if (Transform.Find("EventTime/BGShort")?.Get<Sprite>() is { } plate)
            plate.Color = info.bgColor;
        if (Transform.Find("TopUIPanel/Count/MaxCountLabel")?.Get<Label>() is { } max)
            max.Color = info.labelColor;
    }

    public void InitQuestListUI() => questEventPanel.Init(GetQuestEventQuestInfoList(), questEventInfo?.property ?? 0);

    public void ReloadQuestInfo(bool dramatic)
    {
        if (!dramatic)
        {
            RefreshMainRewardUI();
            RefreshLockPanel();
            return;
        }
        questEventPanel.ReloadQuestList(
            GetQuestEventQuestInfoList(),
            questEventInfo?.property ?? 0,
            () =>
            {
                // The new step's main quest may have another goal: its bar is built anew, not redrawn.
                InitMainRewardUI();
                RefreshLockPanel();
            }
        );
    }

    public void OnRecievePopupResult(bool dramatic) => ReloadQuestInfo(dramatic);

    public void OnClickCharacterInfo()
    {
        if (
            questEventInfo is not { characterId: not 0 } info
            || GameDB.instance.GetCharacterInfo(info.characterId) is not { } hero
        )
            return;
        var popup = CharacterInfoUI.Show(info.characterId, CharacterHelper.MaxStrength(hero), hero.max_level, true);
        CommonTools.BringToFront(popup.OrNull()?.Owner, CharacterZ);
    }
}
