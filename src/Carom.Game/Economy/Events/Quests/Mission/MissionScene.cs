using SNSType = Carom.Game.Startup.LoginManager.SNSType;

namespace Carom.Game.Economy;

/// <summary>The quest screen: a tab for each quest category, fetched afresh from the server each time it opens.</summary>
public partial class MissionScene : Behaviour
{
    public const string ObjectName = "MissionScene";

    /// <summary>The server's answer to a claim whose period has ended; the screen then reloads its quests.</summary>
    public const string PeriodOverError = "655";

    private const string BackButtonName = "MenuBackButton";

    private static readonly CATEGORY[] Order =
    [
        CATEGORY.DAILY_QUEST,
        CATEGORY.WEEKLY_QUEST,
        CATEGORY.MONTHLY_QUEST,
        CATEGORY.STORY_QUEST,
        CATEGORY.ACHIEVEMENT_QUEST,
    ];

    public Picture bg = null!;
    public SceneObject menuBtn_DailyQuest = null!;
    public SceneObject menuBtn_WeeklyQuest = null!;
    public SceneObject menuBtn_MonthlyQuest = null!;
    public SceneObject menuBtn_StoryQuest = null!;
    public SceneObject menuBtn_AchievementQuest = null!;
    public RegularQuestPanel regularQuestPanel = null!;
    public Label regularQuestDescLabel = null!;
    public RemainQuestTime remainQuestTime = null!;
    public StoryQuestPanel storyQuestPanel = null!;
    public UITabList tabList = null!;
    public SceneObject achievementButton = null!;
    public bool isReceivedInfo;
    public CATEGORY currentCategory = CATEGORY.DAILY_QUEST;

    /// <summary>Its tabs.</summary>
    public enum CATEGORY
    {
        DAILY_QUEST = 1,
        WEEKLY_QUEST = 2,
        MONTHLY_QUEST = 3,
        STORY_QUEST = 4,
        ACHIEVEMENT_QUEST = 5,
    }

    /// <summary>The open quest screen, or null.</summary>
    public static MissionScene? Find() => SceneObject.FindFirst<MissionScene>();

    protected override void OnWake()
    {
        tabList.targetObject = Owner;
        tabList.targetCallFunction = nameof(OnCategoryMenuUIClick);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        InitUI();
        BindBackButton();
        MemPlayerPrefs.instance.DeleteKey(StageMap.LastRegionKey);
        ReloadQuestInfo();
        // Asked for again at the player's midnight too, not only on opening: the day, week and month begin then, and
        // the screen went on showing yesterday's dailies, a paid one as paid.
        StartRoutine(ReloadAtEachNewDay());
    }

    public void ReloadQuestInfo()
    {
        CommonTools.LockInputForUI();
        StartRoutine(NetworkManager.instance.RequestGetQuestInfo(OnGetQuestInfoResult));
    }

    private IEnumerator ReloadAtEachNewDay()
    {
        var day = QuestManager.GetQuestStartDate(QuestCategory.DAILY_QUEST);
        while (true)
        {
            yield return WaitFor.Seconds(1);
            var today = QuestManager.GetQuestStartDate(QuestCategory.DAILY_QUEST);
            if (today == day)
                continue;
            day = today;
            ReloadQuestInfo();
        }
    }

    public void CompleteStroyQuest()
    {
        foreach (var tab in tabList.tabList.Where(tab => tab.Name == nameof(CATEGORY.STORY_QUEST)))
            tab.Owner.SetActive(false);
        tabList.Get<LayoutBase>().OrNull()?.repositionNow = true;
        tabList.SetSelectTab(0);
    }

    public void OnCategoryMenuUIClick(SceneObject sender)
    {
        if (Enum.TryParse<CATEGORY>(sender.Name, out var category))
            SelectCategoryMenu(category);
    }

    public void ClickQuestTab(string name)
    {
        if (!Enum.TryParse<CATEGORY>(name, out var category))
            return;
        // Once every chapter is told the story's tab is gone, and the lobby's button, which asks for the story, would
        // open its finished panel with no tab lit: the screen stays on the tab that it chose itself.
        if (category == CATEGORY.STORY_QUEST && !menuBtn_StoryQuest.ActiveSelf)
            return;
        currentCategory = category;
        tabList.SetDefaultTab("");
        tabList.Owner.Send(nameof(UITabList.OnTabClicked), name);
    }

    public void OnAchievement()
    {
        CommonTools.Log("OnAchievement");
        if (LoginManager.instance.LastLoginSNSType != SNSType.Guest)
        {
            showAchievement();
            return;
        }
        CommonTools.MessageBox(
            Localization.Localize("ACHIEVE_GOOGLE_LOGIN_REQUIRED"),
            UIPopupType.YN,
            state =>
            {
                if (state != UIPopupState.SUBMIT)
                    return;
                CommonTools.Log("OnGoogleConnect...");
                LoginManager.instance.LoginSNSFromSetting(
                    SNSType.GooglePlay,
                    linked =>
                    {
                        if (linked)
                            CommonTools.MessageBox(
                                Localization.Localize("ACHIEVE_GOOGLE_LOGIN_RESTART"),
                                _ => RelaunchScene.Go()
                            );
                    }
                );
            }
        );
    }

    /// <summary>The platform's trophies, behind the wait screen until the view reports back, whatever it says.</summary>
    private static void showAchievement()
    {
        CommonWaitIndicator.Init("");
        SocialManager.instance.ShowAchievement(_ => CommonWaitIndicator.Close());
    }

    public void OnBack() =>
        SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false, clearStack: true, useAlphaFade: false);

    private void InitUI()
    {
        foreach (
            var (tab, category) in (
                (SceneObject[])
                    [
                        menuBtn_DailyQuest,
                        menuBtn_WeeklyQuest,
                        menuBtn_MonthlyQuest,
                        menuBtn_StoryQuest,
                        menuBtn_AchievementQuest,
                    ]
            ).Zip(Order)
        )
            tab.Name = category.ToString();
        if (UserDB.instance.GetCurrentStoryQuestGroupID() == -1)
            CompleteStroyQuest();
        SetActiveMonthlyQuestTab();
        if (!TutorialManager.TutorialStart())
        {
            SelectDefaultCategory();
            SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
        }
        achievementButton.SetActive(LoginManager.instance.LastLoginSNSType != SNSType.Facebook);
    }

    /// <summary>The top bar's back button leads to the lobby from here, wherever the player came from.</summary>
    private void BindBackButton()
    {
        var back = Transform
            .Root.Owner.GetAllInChildren<ButtonMessage>()
            .Find(message => message.Owner.Name == BackButtonName);
        if (back != null)
            (back.Target, back.FunctionName) = (Owner, nameof(OnBack));
    }

    private void SetActiveMonthlyQuestTab()
    {
        menuBtn_MonthlyQuest.SetActive(GameDB.instance.GetBalanceSettingValue("monthly_quest_enable", 0) == 1);
        tabList.Get<LayoutBase>().OrNull()?.repositionNow = true;
    }

    /// <summary>The first category with a reward to take, else the first with a quest under way, else the daily one.</summary>
    private void SelectDefaultCategory()
    {
        var user = UserDB.instance;
        var category = Order
            .Where(each => user.GetUserCompleteQuestCount(QuestManager.MissionToQuest(each)) > 0)
            .Concat(Order.Where(each => user.GetInProgressQuestCount(QuestManager.MissionToQuest(each)) > 0))
            .DefaultIfEmpty(CATEGORY.DAILY_QUEST)
            .First();
        ClickQuestTab(category.ToString());
    }

    private void OnGetQuestInfoResult(JsonObject result, string? error)
    {
        if (result.Has("USER_QUEST_INFO"))
            UserDB.instance.LoadUserQuestInfo(result.ListOrNull("USER_QUEST_INFO"));
        isReceivedInfo = true;
        SelectCategoryMenu(currentCategory);
        CommonTools.UnlockInputForUI();
    }

    private void SelectCategoryMenu(CATEGORY category)
    {
        if (!isReceivedInfo)
            return;
        currentCategory = category;
        if (category == CATEGORY.STORY_QUEST)
            storyQuestPanel.Initialize(QuestCategory.STORY_QUEST);
        else
        {
            regularQuestPanel.Initialize(QuestManager.MissionToQuest(category));
            regularQuestPanel.RepositionQuestList();
            regularQuestDescLabel.Text = Localization.Localize(category + "_DESC");
        }
        remainQuestTime.Init(category);
    }
}
