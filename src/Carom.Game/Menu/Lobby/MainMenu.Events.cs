namespace Carom.Game.Menu;

// Asks the server for the state of the lobby's events, and shows it.
public sealed partial class MainMenu
{
    private const string LastReplyKey = "LastMainmenuResult";

    private static readonly string[] FeverLists =
    [
        "PVE_EVENT_LIST",
        "PVP_EVENT_LIST",
        "LABYRINTH_EVENT_LIST",
        "ADVENT_DUNGEON_EVENT_LIST",
        "EVENT_DUNGEON_EVENT_LIST",
    ];

    private static readonly (string Section, Func<JsonObject, bool> Load)[] ProgressEvents =
    [
        ("ACCOUNT_LV_UP_EVENT_INFO", EventRewardMgr.LoadAccountLvUpEvent),
        ("BURNING_AP_EVENT_INFO", EventRewardMgr.LoadBurningAPEvent),
        ("PROMOTION_EVENT_INFO", EventRewardMgr.LoadPromotionEvent),
        ("REFUND_EVENT_INFO", EventRewardMgr.LoadRefundEvent),
        ("QUEST_EVENT_INFO_LIST", EventRewardMgr.LoadQuestEvent),
    ];

    private static bool HasCampaignFever =>
        User.feverEventInfoList.Exists(fever =>
            fever is { fever_type: FeverInfo.Event_Fever, gameMode: BattleSetupInfo.GameMode.PvE }
            && fever.IsValidPeriod()
        );

    public static JsonArray getList(JsonObject reply, string key) =>
        [.. reply.GetValueOrDefault(key) as JsonArray ?? []];

    public static int GetOccupiedRegionCount() =>
        Tables
            .GetPvERegionList()
            .Count(region => region.regionType == PVERegionType.Normal && User.GetPvERegionProgress(region.id) == 100);

    public static bool IsPossibleGatherStone() =>
        TimeTool.ServerNow > User.gather_stone_time.AddHours(Tables.GetBalanceSettingValue("pve_tax_period"))
        && GetOccupiedRegionCount() >= 1;

    public void OnReceiveMainMenuEventInfo(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            // The lobby opens without its events rather than stay locked.
            if (mainmenuState == MainMenuState.Init)
                RefreshMainMenuEventInfo([]);
            return;
        }

        if (result.Has("CHECKFLAG"))
            User.mainmenueventchecker.updateMainManuChecker(result.Int("CHECKFLAG"));
        LoadOffers(result);
        if (result.Has("MONTHLY_FIXED_AMOUNT"))
        {
            var card = result["MONTHLY_FIXED_AMOUNT"] as JsonObject;
            User.LoadMonthlyFixedAmountInfo(card);
            // The month card's crystals of the day come with the card, not with the new balance.
            User.crystal += card?.Int("CRYSTAL", 0) ?? 0;
        }
        User.LoadGiftBoxInfo(result);
        // Departure: the refresh names today's raid too, read before the guide and the mode cards look at it. The
        // raid's times came only with the login and the raid's own lobby, so past the day's turn the lobby knew of no
        // raid and its card read none left of a new raid's full AP.
        if (result.GetValueOrDefault("BOSS_RAID_INFO") is JsonObject raid)
            User.LoadBossRaidInfo(raid);
        ShowEvents(result, fresh: true);

        UpdateGameModeInfo(result);
        UpdateRoulletteInfo(result);
        LoadProgressEvents(result);
        RefreshModeButtons();
        Memory.SetObject(LastReplyKey, result);
    }

    /// <summary>Shows the events that are already loaded, as on a later visit.</summary>
    public void RefreshMainMenuEventInfo(JsonObject result)
    {
        updateUIResetFeverBuff();
        ShowEvents(result, fresh: false);
        RefreshModeButtons();
    }

    public void updateUIResetFeverBuff()
    {
        dungeonfeverIcon.SetActive(false);
        pvefeverIcon.SetActive(HasCampaignFever);
        dungeonEventAreaIcon.SetActive(User.selectEventAreaInfo is not null);
        if (!dungeonEventAreaIcon.ActiveSelf)
            gatherStoneIcon.SetActive(IsPossibleGatherStone());
        CheckOpenEventAdventMulti();
    }

    public void CheckOpenEventAdventMulti() =>
        eventAdventMultiIcon.SetActive(
            User.eventdungeonList.Exists(dungeon => dungeon.isMultiType && !dungeon.isDungeonLockTime())
        );

    public void updateUIBubble() => mainMenuBubble.StartBubble();

    public void EventInitialize()
    {
        characterOpenEventIcon.SetActive(EventRewardMgr.randomCharacterEventList.Count > 0);
        eventGrid.Initialize(this);
    }

    public void UpdateMonthCard()
    {
        if (
            EventRewardMgr.GetMonthCardEventProductID() is > 0 and var productId
            && Tables.GetBalanceSettingValue("monthly_card_open") == 1
        )
            eventGrid.ShowMonthCard(productId);
    }

    private static void resetMonsterHuntingEvent(JsonObject result)
    {
        User.monsterHuntingEventCompleteCount = result.Int("COMPLETE_COUNT", 0);
        if (result.Has("MONSTER_HUNTING_EVENT"))
            EventRewardMgr.LoadMonsterHuntingEvent(result);
        else
            EventRewardMgr.monsterHuntingEventInfo = null;
    }

    private static void UpdateGameModeInfo(JsonObject result)
    {
        User.pvpWarUserInfo.attack_ap = result.Int("PVP_ATTACK_AP", User.pvpWarUserInfo.attack_ap);
        if (result.GetValueOrDefault("BOSS_RAID_USER_INFO") is JsonObject raider)
            User.LoadBossRaidUserInfo(raider);
    }

    private static void UpdateRoulletteInfo(JsonObject result)
    {
        User.roulletteCount = result.Int("ROULLETTE_COUNT", User.roulletteCount);
        if (result.Has("LAST_ROULLETTE_TIME"))
            User.lastRoulletteTime = TimeTool.ConvertToDateTime(result["LAST_ROULLETTE_TIME"]);
    }

    private static void LoadProgressEvents(JsonObject result)
    {
        if (result.Has("BUFF_LIST"))
            User.LoadGuildBuffInfo(result["BUFF_LIST"] as JsonArray);
        foreach (var (_, load) in ProgressEvents.Where(kind => result.Has(kind.Section)))
            load(result);
        if (result.GetValueOrDefault("EVENT_SCHEDULE_LIST") is JsonArray schedule)
            EventRewardMgr.LoadEventSchedule(schedule);
    }

    /// <summary>Asks for the lobby's refresh now, with the reasons the checker finds due, if any.</summary>
    public void RequestEvents() => StartRoutine(RequestPackets(User.mainmenueventchecker.checkMainManuChecker()));

    private bool RequestEventsIfDue()
    {
        var flag = User.mainmenueventchecker.checkMainManuChecker();
        if (flag != 0)
            StartRoutine(RequestPackets(flag));
        return flag != 0;
    }

    // Departure: the request is queued at once rather than a frame later. Queued a frame later it went behind the
    // maintenance notice's request, one a frame, and left after the lobby's first picture, which held the greeting
    // for its answer; queued at once it leaves in the frame after the chat's, before that picture unless the
    // greeting's first frame shows one, and the server answers while it is drawn. Its reply is still seen no earlier
    // than the frame after the lobby's first.
    private IEnumerator RequestPackets(int flag)
    {
        yield return NetworkManager.instance.RequestResetMainMenuEvent(User.gsn, flag, OnReceiveMainMenuEventInfo);
    }

    private void LoadOffers(JsonObject result)
    {
        EventRewardMgr.UpdateNewbieReward(result);
        EventRewardMgr.LoadStraightLoginEvent(result);
        resetFeverBuff(result);
        resetMonsterHuntingEvent(result);
        EventRewardMgr.LoadLoginRewardEvent(result, clear: false);
        EventRewardMgr.LoadPackageItemEvent(result);
        EventRewardMgr.LoadSurpriseTicketEvent(result);
        EventRewardMgr.LoadDropItemEvent(result);
    }

    private void resetFeverBuff(JsonObject result)
    {
        (User.pvpMapFeatureInfo, User.buffevent_map_feature_id) = (null, 0);
        User.feverEventInfoList.Clear();
        User.feverEventInfoList.AddRange(
            FeverLists
                .SelectMany(key => getList(result, key).Sections())
                .Select(entry => new FeverInfo.EventInfo(entry))
        );
        updateUIResetFeverBuff();
    }

    private void ShowEvents(JsonObject result, bool fresh)
    {
        updateUIBubble();
        updateRandomStoreInfo(result, fresh);
        EventInitialize();
        UpdateMonthCard();
        if (!IsGreetingBusy)
            ChangeMainMenuState();
    }

    /// <summary>
    /// Departure: a reply that comes while a step's popup is up, or between two steps, leaves the greeting to go on by
    /// itself. After a long absence in the middle of it, the reply moved it on at once and laid the next popup over the
    /// one on show, whose closing then skipped a step.
    /// </summary>
    private bool IsGreetingBusy => mainmenuState is > MainMenuState.Init and < MainMenuState.ReviewPopup;

    private void RefreshModeButtons()
    {
        if (pvpGameModeSelectPanel.ActiveSelf)
            pvpGameModeSelectPanel.GetAllInChildren<GamemodeButton>().ForEach(button => button.UpdateInfo());
    }
}
