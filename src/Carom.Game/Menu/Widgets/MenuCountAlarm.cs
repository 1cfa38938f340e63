/*
 * Polls the player's data once a second and shows a dot while the chosen sources add up to more
 * than zero. The owner picks sources by setting the alarm flags, directly or through the callback
 * given to Layout. OnStarted finds the sprite and starts the UpdateAlarm routine, which rebuilds
 * alarmCount from nothing in each pass. The flags are read anew each time, so a change to one that
 * is counted shows at the next pass.
 */
namespace Carom.Game.Menu;

/// <summary>The badge of a menu button: shown while any of its chosen sources has something waiting.</summary>
public sealed class MenuCountAlarm : Behaviour
{
    internal const string NewBookEntriesKey = "newGetCharacterIllustBook";

    public bool alarmUnitMgr;
    public bool alarmEnoughSummonStone;
    public bool alarmCompleteTraining;
    public bool alarmFriendRequest;
    public bool alarmPVPAP;
    public bool alarmGiftCount;
    public bool alarmNewIllustBook;
    public bool alarmNewDailyQuest;
    public bool alarmNewWeeklyQuest;
    public bool alarmNewMonthlyQuest;
    public bool alarmNewStoryQuest;
    public bool alarmNewAchievementQuest;
    public bool alarmMonthlyCard;
    public bool alarmPackageEvent;
    public bool alarmLoginRewardEvent;
    public bool alarmMonsterHuntingEventComplete;
    public bool alarmRewardRankingPvP;
    public bool alarmNewCharacterCollection;
    public bool alarmCustomEvent;
    public int alarmCount;

    private Sprite? alarmBg;

    /// <summary>The team slots that the player's level has opened and no hero stands in.</summary>
    internal static int FreeTeamSlots => User.OpenTeamSlots - User.GetCharacterSlotInfo().Count(serial => serial > 0);

    private static UserDB User => UserDB.instance;

    /// <summary>A dot for its parent's top right corner.</summary>
    public static Node Layout(Action<MenuCountAlarm> chooseSources) =>
        Group("Alarm", Icon("Dot", "alarm_dot", 24)).Pin(Pivot.TopRight, 8, 2).With(chooseSources);

    /// <summary>Chooses one quest category, whose waiting rewards the badge counts.</summary>
    public void CountWaitingRewards(QuestCategory category) =>
        (alarmNewDailyQuest, alarmNewWeeklyQuest, alarmNewMonthlyQuest, alarmNewStoryQuest, alarmNewAchievementQuest) =
            (
                category == QuestCategory.DAILY_QUEST,
                category == QuestCategory.WEEKLY_QUEST,
                category == QuestCategory.MONTHLY_QUEST,
                category == QuestCategory.STORY_QUEST,
                category == QuestCategory.ACHIEVEMENT_QUEST
            );

    /// <summary>
    /// Does nothing before OnStarted has found the sprite. Once the routine runs, a state set from
    /// outside lasts only until the next pass sets it again.
    /// </summary>
    public void ShowAlarm(bool show) => alarmBg.OrNull()?.Enabled = show;

    /// <summary>
    /// The sum is cleared at the start of each pass, so a count added from outside the routine is
    /// gone within about a second and never reaches the dot.
    /// </summary>
    public void AddCount(int count) => alarmCount += count;

    public void InitCount() => alarmCount = 0;

    protected override void OnStarted()
    {
        alarmBg = GetInChildren<Sprite>();
        alarmBg.OrNull()?.Depth = UiTools.NextDepth(Owner);
        // Hidden first, so that the dot shows only after a pass has counted something.
        ShowAlarm(false);
        StartRoutine(UpdateAlarm());
    }

    protected override void OnTeardown()
    {
        // The badge that counts new book entries also marks them as seen: when it goes down, the
        // stored number returns to 0, and other badges that read the key count none from then on.
        if (alarmNewIllustBook)
            MemPlayerPrefs.instance.SetInt(NewBookEntriesKey, 0);
    }

    private IEnumerator UpdateAlarm()
    {
        // Both prices are read once, before the loop, so a price that changes later is not noticed
        // while this routine runs.
        var stonePrice = GameDB.instance.GetBalanceSettingValue("randomcharacter_summonstone_1");
        var crystalPrice = GameDB.instance.GetBalanceSettingValue("randomcharacter_crystal_1");
        while (true)
        {
            InitCount();
            // Counts the draws the player can pay for, in whole numbers: 25 stones at a price of
            // 10 and 300 crystals at 100 give 2 + 3 = 5. The checks against zero prevent a
            // division by zero; without a stone price the crystals are not counted either.
            if (alarmEnoughSummonStone && stonePrice > 0)
                AddCount(User.stone / stonePrice + (crystalPrice > 0 ? User.crystal / crystalPrice : 0));
            CountPlayerSources();
            CountQuests();
            CountEvents();
            ShowAlarm(User.badgeAlarm && alarmCount > 0);
            yield return WaitFor.Seconds(1);
        }
    }

    private void CountPlayerSources()
    {
        // A team with more heroes than its level's places counts no free place, rather than taking from the others.
        AddCount(alarmUnitMgr ? Math.Max(0, FreeTeamSlots) : 0);
        AddCount(alarmCompleteTraining ? User.GetCountCompletedTraining() : 0);
        AddCount(alarmFriendRequest ? User.requestedFriendCount : 0);
        AddCount(alarmPVPAP ? User.pvpWarUserInfo.attack_ap : 0);
        AddCount(alarmGiftCount && User.newGift ? 1 : 0);
        AddCount(alarmNewIllustBook ? MemPlayerPrefs.instance.GetInt(NewBookEntriesKey) : 0);
    }

    private void CountQuests()
    {
        // Asks for a category's completed quests only when its flag is chosen.
        void Count(bool chosen, QuestCategory category) =>
            AddCount(chosen ? User.GetUserCompleteQuestCount(category) : 0);

        Count(alarmNewDailyQuest, QuestCategory.DAILY_QUEST);
        Count(alarmNewWeeklyQuest, QuestCategory.WEEKLY_QUEST);
        Count(alarmNewMonthlyQuest, QuestCategory.MONTHLY_QUEST);
        Count(alarmNewStoryQuest, QuestCategory.STORY_QUEST);
        Count(alarmNewAchievementQuest, QuestCategory.ACHIEVEMENT_QUEST);
    }

    private void CountEvents()
    {
        AddCount(alarmMonthlyCard && User.CanGetMonthlyFixedAmountRewardToday() ? 1 : 0);
        AddCount(alarmPackageEvent && EventRewardMgr.HasPackageEvent(checkTutorial: true, checkUsePopup: true) ? 1 : 0);
        // The order matters: isNewReward is read only after the null check has passed.
        AddCount(
            alarmLoginRewardEvent
            && EventRewardMgr.loginRewardEventInfo is not null
            && EventRewardMgr.LoginRewardEventInfo.isNewReward
                ? 1
                : 0
        );
        AddCount(alarmMonsterHuntingEventComplete ? User.monsterHuntingEventCompleteCount : 0);
    }
}
