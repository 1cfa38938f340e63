using static Carom.Game.Data.GameDB;
using Tip = Carom.Game.Menu.MainMenuBubble.eToopTipMsgReservedID;

namespace Carom.Game.Menu;

public sealed partial class MainMenuBubble
{
    private const string LastSeenRaidKey = "LastCheckedPVPRecordID";
    private const float RankerTipPercent = 30;

    public enum eToopTipMsgReservedID
    {
        PVPTaxStorageFull = 1,
        PVPAggression,
        QuestClear,
        FreeGacha,
        ExchangeSoulstone,
        WeaponEvolution,
        StoryQuestLocked,
        GuildMercenary,
        IntroduceRanker = 999,
        BossRaidOpen = 2001,
        PvEWeeklyDungeon,
    }

    private static UserDB User => UserDB.instance;

    public static bool IsLock(string contents_code) =>
        GameDB.instance.GetUnlockInfoByContentsCode(contents_code) is { } unlock
        && (
            User.current_tutorial < unlock.tutorial_id
            || (unlock.pve_base_id > 0 && User.GetPvECompletionInfo(unlock.pve_base_id) is null)
        );

    public static int compareByPriority(MainMenuToolTip a, MainMenuToolTip b) => b.priority.CompareTo(a.priority);

    public static bool checkRaidBossEnable() =>
        User.HasBossRaid() && IsNewsToday(Tip.BossRaidOpen, "CHECK_VISIT_BOSS_RAID_SCENE", TimeTool.ServerNow);

    // The weekly scene writes its visit in the player's own day, as it reads its weekdays, and the raid scene in the
    // server's: each is compared with the day it was written in, or a visit in the hours where the two days differ
    // would not count.
    public static bool checkWeekDungeonEnable() =>
        EventRewardMgr.IsDropItemEventOn()
        && IsNewsToday(Tip.PvEWeeklyDungeon, WeekDungeon.VisitKey, CommonTools.GetUserDBLocalTime());

    public bool hasToolTip(Tip tooltip_id) => toolTipList.Exists(tip => tip.id == (int)tooltip_id);

    public void InitToolTiplist()
    {
        toolTipList.Clear();
        currentToolTip = null;
        questDayEnd = QuestManager.GetQuestEndDate(QuestCategory.DAILY_QUEST);
        if (User.IsValidPvpSeason())
            AddWarTips();
        AddTooltipByCondition(Tip.QuestClear, HasQuestReward());
        AddTooltipByCondition(Tip.FreeGacha, MenuRoutes.IsFreeSummonReady);
        if (
            User.GetExchangableSoulStoneCharacterID() is > 0 and var heroId
            && GameDB.instance.GetCharacterInfo(heroId) is { } hero
        )
        {
            toolTipfunctionParam = $"{(int)hero.classType}";
            AddTooltipByCondition(Tip.ExchangeSoulstone, true, hero.name);
        }
        AddTooltipByCondition(
            Tip.WeaponEvolution,
            User.GetAllOwnedWeaponList().Exists(weapon => weapon.IsPossibleEvolution(isEquip: true))
        );
        AddTooltipByCondition(Tip.GuildMercenary, User.IsGuildMercenaryRecoveryTime());
        if (CommonTools.ProbabilityTrueFalse(RankerTipPercent) && User.preSeasonRankers.TryPeek(out var ranker))
            AddTooltipByCondition(Tip.IntroduceRanker, true, ranker.name);
        AddTooltipByCondition(Tip.BossRaidOpen, checkRaidBossEnable());
        AddTooltipByCondition(Tip.PvEWeeklyDungeon, checkWeekDungeonEnable());

        if (toolTipList.Count == 0)
            toolTipList.AddRange(GameDB.instance.GetIdleTalkList());
        toolTipList.Sort(compareByPriority);
    }

    public bool AddTooltipByCondition(Tip tooltip_id, bool condition, params string[] additional_strings)
    {
        if (GameDB.instance.GetMainMenuToolTip((int)tooltip_id)?.Clone() is not { } tip)
            return false;
        if (additional_strings.Length > 0)
            tip.text = Localization.Fill(tip.text, additional_strings);
        return AddTooltipByCondition(tip, condition);
    }

    /// <summary>Answers the condition, also when a lock keeps the tip out.</summary>
    public bool AddTooltipByCondition(MainMenuToolTip toolTip, bool condition)
    {
        if (condition && !IsLock(toolTip.contents_code))
            toolTipList.Add(toolTip);
        return condition;
    }

    /// <summary>Rebuilds the list when the raid boss has come or gone, and says whether it did.</summary>
    public bool updateBossRaidTip()
    {
        var isStale = checkRaidBossEnable()
            ? !hasToolTip(Tip.BossRaidOpen)
                && (currentToolTip is null or { type: MainMenuToolTip.IdleTalk } || toolTipList.Count == 0)
            : currentToolTip?.id == (int)Tip.BossRaidOpen && hasToolTip(Tip.BossRaidOpen);
        if (isStale)
            InitToolTiplist();
        return isStale;
    }

    /// <summary>
    /// Rebuilds the list when the waiting-reward tip no longer holds, and says whether it did: the tip stays until the
    /// list changes, so a lobby left open past midnight went on saying a reward waited after it went with yesterday. It
    /// goes with the badges, which let go of an earlier day's reward at the turn, before the new day's quests come; a
    /// week and a month turn with a day.
    /// </summary>
    public bool updateQuestTip()
    {
        if (
            currentToolTip?.id != (int)Tip.QuestClear
            || (HasQuestReward() && QuestManager.GetQuestEndDate(QuestCategory.DAILY_QUEST) == questDayEnd)
        )
            return false;
        InitToolTiplist();
        return true;
    }

    private static bool HasQuestReward() =>
        Enum.GetValues<QuestCategory>()
            .Any(category =>
                category is >= QuestCategory.DAILY_QUEST and <= QuestCategory.ACHIEVEMENT_QUEST
                && User.GetUserCompleteQuestCount(category) > 0
            );

    private static bool IsNewsToday(Tip id, string lastVisitKey, DateTime today) =>
        PlayerPrefsWrapper.GetString(lastVisitKey) != TimeTool.DayText(today)
        && GameDB.instance.GetMainMenuToolTip((int)id) is { } tip
        && !IsLock(tip.contents_code);

    private void AddWarTips()
    {
        var buildings = User.pvpWarBuildingInfo;
        var storage = GameDB.instance.GetPVPTaxStorageInfo(buildings.tax_storage_level);
        AddTooltipByCondition(Tip.PVPTaxStorageFull, buildings.tax_storage_silver >= storage?.capacity);

        var lastSeen = PlayerPrefsWrapper.GetInt(LastSeenRaidKey);
        var raid = User.pvpWarRecords.Find(record => record.id > lastSeen && record.pvp_type == PvpType.Defense);
        if (raid is not null && AddTooltipByCondition(Tip.PVPAggression, true))
            PlayerPrefsWrapper.SetInt(LastSeenRaidKey, raid.id);
    }
}
