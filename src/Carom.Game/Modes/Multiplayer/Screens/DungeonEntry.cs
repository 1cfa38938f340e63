namespace Carom.Game.Modes;

/// <summary>The checks that every road into an offered dungeon makes before it costs anything.</summary>
public static class DungeonEntry
{
    /// <summary>Why the player may not enter the dungeon now, or null when nothing but AP and room stands in the way.</summary>
    public static string? Refusal(UserDB.EventDungeonInfo info)
    {
        var player = UserDB.instance;
        if (info.isDungeonLockTime())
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

    /// <summary>Tells the measurement service of a dungeon entered alone.</summary>
    public static void SendSinglePlayEvent()
    {
        if (UserDB.instance.ChosenEventDungeon is not { } dungeon)
            return;
        var kind = dungeon.dungeonType is 1 or 2 ? "Advent" : "Event";
        ExternalSDKManager.instance.sendAppsFlyerEvent("SinglePlay_" + kind, "EVENT_SRL", dungeon.event_srl);
    }
}
