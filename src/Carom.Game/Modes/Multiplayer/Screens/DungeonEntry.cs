namespace Carom.Game.Modes;

/// <summary>The checks that every road into an offered dungeon makes before it costs anything.</summary>
public static class DungeonEntry
{
    /// <summary>Why the player may not enter the dungeon now, or null when nothing but AP and room stands in the way.</summary>
    /// <param name="checksHours">Whether the daily hours count here; the server holds them against every start.</param>
    public static string? Refusal(UserDB.EventDungeonInfo info, bool checksHours = true)
    {
        var player = UserDB.instance;
        if (checksHours && info.isDungeonLockTime())
            return Localization.Localize("ADVENT_INFO_SCENE_LOCK_TIME");
        if (player.level < info.user_level)
            return Localization.LocalizeFormat("DUNGEONLIST_LOCK", info.user_level);
        if (GameDB.instance.vipEnabled && player.vipLevel < info.vip_level)
            return Localization.Localize("LEVEL_CONDITION_VIP_DESC");
        if (info.once == 1 && IsPlayedOnce(info))
            return Localization.Localize("ONCE_CONDITION_DESC");
        return null;
    }

    public static bool IsPlayedOnce(UserDB.EventDungeonInfo info) =>
        UserDB.instance.eventdungeonOnceList.Exists(played =>
            played.event_srl == info.event_srl && played.base_id == info.base_id
        );

    /// <summary>
    /// False, after asking whether to reconnect, while the chat channel that the matching lobby speaks on is down;
    /// <paramref name="onAnswer"/> hears the player's answer.
    /// </summary>
    public static bool ChatConnectable(ClickDelegate onAnswer)
    {
        if (!ConnectedSocket.UniqueInstance.NeedReconnect(ConnectedSocket.ServerType.chat))
            return true;
        CommonTools.MessageBox(Localization.Localize("SOCKET_RECONNECT_MSG"), UIPopupType.YN, onAnswer);
        return false;
    }

    /// <summary>Opens the list of the grade rewards that the dungeon pays, over the screen's popups.</summary>
    public static void ShowGradeRewards(UserDB.EventDungeonInfo dungeon)
    {
        var help = CommonTools.AddChild<RegionRewardHelpNew>(
            CommonTools.PopupParent(),
            RegionRewardHelpNew.TemplatePath,
            applyChildTransfrom: true
        );
        help.Owner.SetActive(true);
        help.UpdateReward(dungeon);
    }

    /// <summary>Tells of the grade reward that the last battle sent to the gift box, and offers to open it.</summary>
    public static void OfferGradeReward(ClickDelegate onAnswer)
    {
        var session = MemPlayerPrefs.instance;
        var (player, baseId) = (UserDB.instance, session.GetInt(StageMap.RegionRewardKey));
        session.SetInt(StageMap.RegionRewardKey, 0);
        if (baseId <= 0 || !player.newGift || player.GetPvECompletionInfo(baseId) is not { } record)
            return;
        if (player.GetEventDungeonListOrderByDP().Find(dungeon => dungeon.base_id == baseId) is null)
            return;
        var grade = Math.Clamp(record.grade, 0, UserDB.GradeStrings.Count - 1);
        RegionRewardPrefab.ShowNotice(
            ClearedName(GameDB.instance.adventDungeonInfo.GetAdventInfo(baseId)),
            grade,
            Difficultlist.GameDifficult.DIFFICULT_NORMAL,
            UIPopupType.YN,
            onAnswer
        );
    }

    /// <summary>
    /// The dungeon that the grade reward names. Its second name is the grade it was played at ("Normal", "Hell"), so
    /// the message names the dungeon and gives that grade beside it, where the second name alone read as the dungeon.
    /// </summary>
    public static string ClearedName(GameDB.GameAdventDungeonInfo? advent) =>
        advent switch
        {
            null => "",
            { sub_name: "" } => advent.name,
            _ => Localization.LocalizeFormat("ADVENT_DUNGEON_NAME_AND_GRADE", advent.name, advent.sub_name),
        };

    /// <summary>
    /// Opens the dungeon screen on a dungeon from outside it. That screen shows one family and mode at a time and
    /// selects the dungeon it played last, so both are named before it opens.
    /// </summary>
    public static void OpenScreen(UserDB.EventDungeonInfo info)
    {
        var session = MemPlayerPrefs.instance;
        session.SetInt64(UserDB.ChosenEventDungeonKey, info.event_srl);
        if (info.gameMode is var mode and not BattleSetupInfo.GameMode.Init)
        {
            UserDB.instance.selectGameMode = mode;
            session.SetInt(EventAdventDungeonScene.MPP_EADS.EADS_LastGameMode.ToString(), (int)mode);
            session.SetInt64(EventAdventDungeonScene.MPP_EADS.EADS_LastEventSrl.ToString(), info.event_srl);
        }
        SceneMgr.instance.LoadLevel(SceneNames.EventAdventDungeon, push: false);
    }

    /// <summary>Tells the measurement service of a dungeon entered alone.</summary>
    public static void SendSinglePlayEvent()
    {
        if (UserDB.instance.ChosenEventDungeon is not { } dungeon)
            return;
        var kind = dungeon.isAdventType ? "Advent" : "Event";
        ExternalSDKManager.instance.sendAppsFlyerEvent("SinglePlay_" + kind, "EVENT_SRL", dungeon.event_srl);
    }
}
