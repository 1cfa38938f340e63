/*
 * Spreads the login's reply over UserDB, GameDB, the event rewards and the stored preferences.
 * Apply runs the sections one after another, from the account and its belongings to events, raid
 * and summons. Most parts of the reply are optional: WithSection and WithList skip a missing key,
 * and several plain values fall back to the one already held, so what an earlier login loaded can
 * remain. Some sections instead reset their state when the key is missing.
 */
namespace Carom.Game.Startup;

// The sections of the login's reply. Their order matters: later ones look up what earlier ones have loaded.
public partial class Login
{
    private const string IapSkipKey = "IOS_IAP_SKIP";
    private const int FromCrystalSummon = 4;
    private const int FromStoneSummon = 5;

    private void Apply(JsonObject reply)
    {
        ApplyAccount(reply);
        ApplyModes(reply);
        LocalPushWrapper.instance.Create();
        ApplyBelongings(reply);
        ApplyGuild(reply);
        ApplyEvents(reply);
        ApplyNotices(reply);
        ApplyRaid(reply);

        // Follows ApplyNotices, which loads the events. The notice opens if the user data has one
        // to show or if a web address for it is configured.
        User.LoadEventNotice();
        openeventnotice =
            User.HasNoticeToShow() || GameDB.instance.GetBalanceSettingStrValue("event_notice_webview_url").Length > 0;

        ApplySetup(reply);
        ApplyLineUp(reply, "GACHA_LIST_STONE", User.gachaListStone, FromStoneSummon);
        ApplyLineUp(reply, "GACHA_LIST_CRYSTAL", User.gachaListCrystal, FromCrystalSummon);
        User.selectiveSummonInfo.Load(reply);
        User.universalInfo.Load(reply);
        User.pveWeeklyOpenInfo.Load(reply);
        User.LoadCharacterIllustBook(reply);
        User.LoadCharacterCollection(reply);
        User.LoadEventArea(reply);
    }

    private static void ApplyAccount(JsonObject reply)
    {
        // The clock is set first, so that the sections after it are loaded with the server's time
        // in place.
        if (reply.Has("SERVER_TIME"))
            TimeTool.Init(TimeTool.ConvertToDateTime(reply["SERVER_TIME"]));
        User.LoadUserInfo(reply.Section("USER_INFO"));
        User.LoadUserUnitInfo(reply.Section("USER_UNIT_INFO"));
        if (reply.Has("EVER_IAP"))
            (User.everIap, User.fromIap) = (reply.Int("EVER_IAP") != 0, reply.Int("FROM_IAP"));
        User.password = reply.Text("PASSWORD", User.password);
        // The cast turns a missing or differently typed value into null, and the loader is called
        // all the same, unlike with WithList, which skips a missing key.
        User.LoadUserWeaponListInfo(reply["WEAPON_LIST"] as JsonArray);
        User.LoadUserCharacterList(reply["CHARACTERS"] as JsonArray);
        User.LoadUserCharacterSlotInfo(reply["SLOT_INFO"] as JsonArray);
        User.userRuneDB.LoadUserRuneList(reply["RUNE_LIST"] as JsonArray);
    }

    private static void ApplyModes(JsonObject reply)
    {
        User.LoadPvEInfo(reply["PVE_INFO"] as JsonArray);
        User.LoadPVPWarBuildingInfo(reply.Section("PVP_WAR_BUILDING_INFO"));
        WithSection(reply, "PVP_WAR_INFO", User.LoadPVPWarInfo);
        WithSection(reply, "PVP_WAR_SEASON_INFO", User.LoadPVPWarSeasonInfo);
        // Departure: the login brings the base's battle records too, so that the lobby's guide tells of a raid the
        // player has not seen. Only the war hub's entry brought them, and it marks them seen as it shows them.
        if (reply.ListOrNull("PVP_WAR_RECORD") is { } records)
            User.LoadPVPWarRecord(records);
        WithSection(reply, "ARENA_INFO", User.LoadArenaInfo);
        // Without the key the current clear level is loaded again, so nothing is lost.
        User.infinityTowerUserInfo.Load(reply.Int("INFINITY_TOWER_CLEAR_LEVEL", User.infinityTowerUserInfo.clearLevel));
        WithSection(reply, "LABYRINTH_INFO", User.labyrinthInfo.LoadInfo);
    }

    private static void ApplyBelongings(JsonObject reply)
    {
        User.LoadUserItemInventoryInfo(reply["ITEM_INVENTORY"] as JsonArray);
        WithList(reply, "BOOST_ITEMS", boosts => User.LoadUserBoostItemInventoryInfo(boosts));
        User.LoadGiftBoxInfo(reply);
        User.LoadDungeonInfo(reply["DUNGEON_INFO"]);
        WithList(reply, "SOULSTONE_INFO", User.LoadSoulStoneInfo);
        // Beyond the sections above: without it, heroes that the server still trains would look free after a restart.
        User.LoadTrainingCharacterInfo(reply["CHARACTER_TRAINING"] as JsonArray);
    }

    internal static void ApplyGuild(JsonObject reply)
    {
        User.isGuildOff = reply.Bool("GUILD_OFF", User.isGuildOff);
        // A null membership is a player in no guild: it clears what an earlier login left. Only a missing key keeps it.
        if (reply.Has("GUILD_INFO"))
            User.LoadGuildInfo(reply["GUILD_INFO"]);
        WithList(reply, "GUILD_MERCENARY_LIST", User.LoadGuildMercenaryInfo);
        WithList(reply, "ARRANGE_GUILD_MERCENARY_INFO", User.LoadGuildArrangedMercenaryInfo);
        WithSection(reply, "GUILD_DUNGEON_PROGRESS_INFO", User.LoadGuildDungeonInfo);
    }

    private static void ApplyEvents(JsonObject reply)
    {
        EventRewardMgr.UpdateNewbieReward(reply);
        EventRewardMgr.LoadStraightLoginEvent(reply);
        EventRewardMgr.LoadLoginRewardEvent(reply, true);
        EventRewardMgr.LoadRandomCharacterEvent(reply);
        EventRewardMgr.LoadSaleEvent(reply);
        EventRewardMgr.LoadMonsterHuntingEvent(reply);
        EventRewardMgr.LoadPackageItemEvent(reply);
        EventRewardMgr.LoadWelcomeBonusEvent(reply);
        WithList(reply, "USER_QUEST_INFO", quests => User.LoadUserQuestInfo(quests));
        WithList(reply, "PRE_SEASON_RANKERS", rankers => User.LoadPreSeasonRankers(rankers));
        // The two counts are taken together or not at all; one alone changes neither.
        if (reply.Has("VISITOR_COUNT") && reply.Has("LIKE_COUNT"))
            (User.visitorCount, User.likeCount) = (reply.Int("VISITOR_COUNT"), reply.Int("LIKE_COUNT"));
    }

    private static void ApplyNotices(JsonObject reply)
    {
        WithList(reply, "EVENT_NOTICE", User.LoadGameEvent);
        reply.ListOrNull("COUPON_EVENT")?.ForEach(User.AddCouponEvent);
        reply.ListOrNull("RECOMMEND_EVENT")?.ForEach(User.AddRecommendEvent);
        // Only the first entry is used, and only if it is an object; an empty list matches
        // nothing.
        if (reply.ListOrNull("CUSTOM_EVENT") is [JsonObject custom, ..])
            WithSection(custom, "INFO", User.SetCustomEvent);
        WithSection(reply, "PACKAGEITEM_PROMOTION", PackageItemShopUI.SetPromotionInfo);
    }

    private static void ApplyRaid(JsonObject reply)
    {
        WithSection(reply, "BOSS_RAID_INFO", User.LoadBossRaidInfo);
        // Without raid data for the player, the attempts come from the VIP level's allowance, or
        // are 0 when no VIP level is loaded.
        if (reply.SectionOrNull("BOSS_RAID_USER_INFO") is { } raider)
            User.LoadBossRaidUserInfo(raider);
        else
            User.bossRaidUserInfo.raid_ap = User.vipLevelInfo?.reward_bossbattle_count ?? 0;
    }

    private static void ApplySetup(JsonObject reply)
    {
        // With no time in the reply, the earliest free summon moves to the largest possible date,
        // which in effect means never.
        if (reply.SectionOrNull("FREE_CHARACTER_AVAILABLE_TIME") is { } freeSummon)
            User.freeCharacter.UpdateAvailableTime(RandomChacacterOpenType.Crystal, freeSummon.Date("CRYSTAL"));
        else
            User.freeCharacter.minAvaiableTime = DateTime.MaxValue;
        WithList(reply, "GAME_SETUP", User.LoadGameSetup);

        // Deleted first, so a reply without the key clears the value that an earlier login stored.
        MemPlayerPrefs.instance.DeleteKey(IapSkipKey);
        if (reply.Has(IapSkipKey))
            MemPlayerPrefs.instance.SetInt(IapSkipKey, reply.Int(IapSkipKey));
        User.battleSRL = reply.Long("BATTLESRL", User.battleSRL);
    }

    /// <summary>Notes each hero line that a summon offers, and the summon as a place to obtain it.</summary>
    private static void ApplyLineUp(JsonObject reply, string key, HashSet<int> lines, int source)
    {
        // A missing key keeps the earlier line-up, whereas a list that is present replaces it.
        if (!reply.Has(key))
            return;
        lines.Clear();
        foreach (var id in reply.ListOrNull(key).Ints())
        {
            // Ids unknown to GameDB are skipped, and Add returns false for a line already noted,
            // so only the first id of each line is registered. If ids 101 and 102 both have the
            // original id 100, the set gains 100 once and only 101 is recorded as obtainable here.
            if (GameDB.instance.GetCharacterInfo(id) is { } hero && lines.Add(hero.character_original_id))
                GameDB.instance.AddCharacterWeaponDiscoverDB(
                    id,
                    (int)GiftType.CHARACTER,
                    source,
                    shortcut_value: 0,
                    is_release: true
                );
        }
    }

    /// <summary>
    /// Calls the loader only with a real object, so a null value is treated like a missing key.
    /// </summary>
    private static void WithSection(JsonObject reply, string key, Action<JsonObject> load)
    {
        if (reply.SectionOrNull(key) is { } section)
            load(section);
    }

    /// <summary>
    /// Tests for the key, not the list: a key whose value is null still calls the loader, with
    /// null, so loaders passed here must accept that.
    /// </summary>
    private static void WithList(JsonObject reply, string key, Action<JsonArray?> load)
    {
        if (reply.Has(key))
            load(reply.ListOrNull(key));
    }
}
