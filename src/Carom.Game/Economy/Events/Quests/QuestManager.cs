namespace Carom.Game.Economy;

/// <summary>Stores the quest counts that ride on replies, and announces cleared quests one at a time when the screen is free.</summary>
public sealed partial class QuestManager : MonoSingleton<QuestManager>
{
    private const float delay = 6;

    /// <summary>Whether messages show after a scene has loaded. In any other scene they do.</summary>
    private static readonly Dictionary<string, bool> _dicExclusiveScenes = new()
    {
        [SceneNames.Init] = false,
        [SceneNames.Init_JAPAN] = false,
        ["eventnotice"] = false,
        [SceneNames.BattleTestScene] = false,
        [SceneNames.RandomCharacterAnimation] = false,
        [SceneNames.AsyncLoadingScene] = false,
        [SceneNames.Mission] = false,
        [SceneNames.PvE] = true,
        [SceneNames.MainMenu] = false,
        [SceneNames.MultiCharacterSelect] = false,
    };

    private static readonly Dictionary<string, float> _dicMsgBoxZ = new() { [SceneNames.InfinityTower] = -110 };

    private readonly Queue<QuestKey> normalQuestQueue = [];
    private readonly Queue<QuestKey> eventQuestQueue = [];
    private DateTime lastMsgTime = TimeTool.ServerNow.AddDays(-1);
    private bool showClearMsgBox;

    public int QuestQueueCount => normalQuestQueue.Count + eventQuestQueue.Count;

    public static bool IsTutorialActive() =>
        TutorialManager.IsThereTutorial()
        || TutorialManager.IsPlaying()
        || CommonTools.IsBattleTestScene() && IsFeatureAboutToBeAnnounced();

    /// <summary>The quest progress panel and the story guide share the lobby's corner: one folds as the other opens.</summary>
    public static void OnOpenQuestProgressPanel()
    {
        AchievementMsgBox.instance.OrNull()?.QuickScaleDown();
        ShutEventBar();
    }

    public static void OnOpenAchievementMsgBox()
    {
        SceneObject.FindFirst<QuestProgressPanel>().OrNull()?.InactiveQuestProgressInfo();
        ShutEventBar();
    }

    /// <summary>
    /// The event bar's open strip crosses the corner below the guide's title: no place between the top bar and the
    /// team holds both the open guide and the strip, so the guide folds to its title and the fold-out shuts. The fold
    /// is the bar's, not the player's: the guide opens again when the strip shuts, and the next lobby's guide opens
    /// as the player left it.
    /// </summary>
    public static void OnOpenEventBar()
    {
        AchievementMsgBox.instance.OrNull()?.FoldForNow();
        if (SceneObject.FindFirst<QuestProgressPanel>() is { } progress && progress.questProgressInfo.ActiveSelf)
            progress.InactiveQuestProgressInfo();
    }

    /// <summary>
    /// A guide that the lobby shows again while the quest fold-out or the strip is out folds for it, as one standing
    /// there when it opened would have.
    /// </summary>
    public static void OnShowAchievementMsgBox(AchievementMsgBox box)
    {
        if (
            SceneObject.FindFirst<QuestProgressPanel>().OrNull() is { } progress
            && progress.questProgressInfo.ActiveSelf
        )
            box.QuickScaleDown();
        else if (SceneObject.FindFirst<Eventslide>().OrNull() is { opened: true })
            box.FoldForNow();
    }

    /// <summary>The strip has shut: a guide that folded for it opens again.</summary>
    public static void OnShutEventBar() => AchievementMsgBox.instance.OrNull()?.UnfoldAfterNow();

    private static void ShutEventBar() => SceneObject.FindFirst<Eventslide>().OrNull()?.Shut();

    public void SetActive(bool bActive) => showClearMsgBox = bActive;

    /// <summary>Whether quest-cleared messages may show, or a screen holds them back.</summary>
    public bool ShowsClearMessages => showClearMsgBox;

    public void OnUpdate(JsonArray? questInfos)
    {
        foreach (var entry in questInfos.Sections())
            Record(new QuestKey(entry.Long("EVENT_SRL"), entry.Int("QUEST_ID")), entry.Int("QUEST_COUNT"));
    }

    /// <summary>The next message. Event quests go first.</summary>
    public QuestKey? Dequeue() =>
        eventQuestQueue.TryDequeue(out var key) || normalQuestQueue.TryDequeue(out key) ? key : null;

    protected override void OnStarted() => SceneLoader.SceneLoaded += OnSceneLoaded;

    protected override void OnTeardown()
    {
        SceneLoader.SceneLoaded -= OnSceneLoaded;
        base.OnTeardown();
    }

    protected override void OnFrame()
    {
        if (!CanAnnounce() || Dequeue() is not { } key || !IsWorthAnnouncing(key))
            return;
        lastMsgTime = TimeTool.ServerNow;
        if (EventCamera.Main != null && GameDB.instance.GetQuestInfo(key.questId) is { } quest)
            Announce(quest, key.eventSrl);
    }

    private static bool IsFeatureAboutToBeAnnounced() =>
        TutorialData.IsSet(
            GameDB.instance.GetUnlockMenuInfoByTutorialID(UserDB.instance.GetCurrentTutorialID())?.message_box_text
        );

    private static bool IsWorthAnnouncing(QuestKey key) =>
        SceneMgr.CurrentLevelName != (key.IsEvent ? SceneNames.MainMenu : SceneNames.Mission)
        && !UserDB.instance.HaveGivenUserQuestReward(key.eventSrl, key.questId);

    private static void Announce(GameDB.QuestInfo quest, long eventSrl)
    {
        var box = CommonTools.AddChild<QuestClearMsgBox>(
            CommonTools.PopupParent(),
            QuestClearMsgBox.TemplatePath,
            true
        );
        box.Init(
            Localization.LocalizeFormat("QUEST_CLEAR_MSG", quest.quest_name),
            (GiftType)quest.reward_type,
            quest.reward_value,
            quest.reward_count,
            quest.quest_category,
            eventSrl
        );
        if (_dicMsgBoxZ.TryGetValue(SceneMgr.CurrentLevelName, out float z))
            CommonTools.SetLocalPosZ(box.Owner, z);
    }

    private bool CanAnnounce() =>
        showClearMsgBox
        && QuestQueueCount > 0
        && (TimeTool.ServerNow - lastMsgTime).TotalSeconds > delay
        && !IsTutorialActive()
        && UserDB.instance.universalInfo.openNewSlotIndex == 0;

    private void OnSceneLoaded(Scene scene, LoadMode mode) =>
        showClearMsgBox = _dicExclusiveScenes.GetValueOrDefault(SceneMgr.CurrentLevelName, true);

    private void Record(QuestKey key, int count)
    {
        // What an earlier day, week or month counted is none of the current one's.
        int before =
            UserDB.instance.GetUserQuestInfo(key.eventSrl, key.questId) is { } record
            && GameDB.instance.GetQuestInfo(key.questId) is { } known
            && !UserDB.IsOfEarlierPeriod(record, known)
                ? record.count
                : 0;
        bool isNew = UserDB.instance.SetQuestCount(key.eventSrl, key.questId, count);
        if (GameDB.instance.GetQuestInfo(key.questId) is not { } quest)
            return;

        bool isJustCleared = count >= quest.condition_count && before < quest.condition_count;
        if (isJustCleared)
            (key.IsEvent ? eventQuestQueue : normalQuestQueue).Enqueue(key);
        if ((isJustCleared || isNew) && quest.quest_category == (int)QuestCategory.STORY_QUEST)
            AchievementMsgBox.SaveCloseState(isShrunk: false);
    }

    /// <summary>A cleared quest that is still to be announced.</summary>
    public sealed record QuestKey(long eventSrl, int questId)
    {
        public bool IsEvent => eventSrl > 0;
    }
}
