/*
 * Sends the player from a row of the reward guide to the place where that reward can be had.
 * OnClickDiscover picks the road by content type: a scene load, a shop panel, or a shortcut
 * command handed to SceneMgr. Stage maps, the dungeon list and an open advent dungeon get their
 * target through MemPlayerPrefs, written before Load starts the scene. Once the road is chosen,
 * closeDelegate tells the owner of the guide to close it.
 */
using static Carom.Game.Data.DiscoveLockType;

namespace Carom.Game.Economy;

public sealed partial class DiscoverItemView
{
    /// <summary>
    /// The bound is inclusive: region 9999 still opens the PvE scene, and region 10000 opens
    /// WeekDungeon.
    /// </summary>
    private const int LastCampaignRegion = 9999;

    /// <summary>Leaves for the source, and closes the guide, except on the way to the dungeons, whose list opens over it.</summary>
    public void OnClickDiscover(int contents_type, int shortcut_value, int shortcut_value2, long long_param)
    {
        var current = SceneMgr.CurrentLevelName;
        // Matters only to the stage maps and the default shortcut; the dungeon list passes false
        // and the advent scenes true, whatever scene is current.
        var push = current is not (SceneNames.DungeonInfo or SceneNames.DungeonStage);
        var kind = (DiscoveLockType)contents_type;
        switch (kind)
        {
            case PvE when Tables.GetPvEBaseInfo(shortcut_value) is { } stage:
                OpenMap(stage.pveRegionID, shortcut_value, justRegion: false, push);
                break;
            // Here shortcut_value is a region id, not a stage id as for PvE, so the region's first
            // stage is looked up to fill the stage keys.
            case PvEGrade:
                OpenMap(shortcut_value, Tables.GetPveFirstBaseIdByRegionId(shortcut_value), justRegion: true, push);
                break;
            case Dungeon or DungeonMonthly:
                MemPlayerPrefs.instance.SetInt("discoverdungeonid", shortcut_value);
                Load(SceneNames.DungeonList, push: false);
                break;
            case HonorShop:
                ItemShopUI.Show(ITEMSHOPCATEGORY.HONOR_SHOP);
                break;
            case ArenaShop:
                ItemShopUI.Show(ITEMSHOPCATEGORY.ARENA);
                break;
            // Has to stand before the plain GuildShop case, which would otherwise send a player
            // without a guild to the guild scene. The guide closes after this message too.
            case GuildShop when User.userGuildInfo.guildSrl <= 0:
                CommonTools.MessageBox(Localization.Localize("CHAT_NO_GUILD_SYSTEM_MSG"));
                break;
            case GuildShop:
                SceneMgr.GotoShortcut("Scene(GuildMain),SC_OpenGuildShop()");
                break;
            case AdventDungeonSingle or AdventDungeonMulti or AdventDungeonSingleGrade or AdventDungeonMultiGrade:
                OpenAdvent(long_param);
                break;
            case Quest:
                if (Tables.GetQuestInfo(shortcut_value) is { } quest)
                    SceneMgr.GotoShortcut($"Scene(Mission),ClickQuestTab({CategoryName(quest.quest_category)})");
                break;
            // Catches a PvE source whose stage is not in the tables, so that it does not fall to
            // the default shortcut.
            case PvE:
                break;
            default:
                if (DiscoveLock.GetContentsCode(kind) is { Length: > 0 } code)
                    SceneMgr.GotoShortcutByContentsCode(code, push, clearStack: false);
                break;
        }
        // DungeonMonthly opens the same list as Dungeon but does close the guide.
        if (kind != Dungeon)
            closeDelegate?.Invoke();
    }

    private static void OpenMap(int regionId, int stageId, bool justRegion, bool push)
    {
        var session = MemPlayerPrefs.instance;
        // An unknown region is stored as -1, while the scene below is still chosen by regionId
        // itself.
        session.SetInt(StageMap.LastRegionKey, Tables.GetPvERegion(regionId)?.ui_region_id ?? -1);
        session.SetInt(StageMap.DiscoverKey, 1);
        session.SetInt(StageMap.OpenMapKey, stageId);
        session.SetInt(StageMap.OpenStageKey, stageId);
        session.SetInt(StageMap.OpenJustRegionKey, justRegion ? 1 : 0);
        Load(regionId <= LastCampaignRegion ? SceneNames.PvE : SceneNames.WeekDungeon, push);
    }

    /// <summary>An advent dungeon that the player may enter opens at once; otherwise its list does.</summary>
    private static void OpenAdvent(long serial)
    {
        var gate = Tables.GetUnlockInfoByContentsCode("EventAdventDungeon");
        // The player must hold the event dungeon and, if there is a gate, pass both its stage and
        // its level. With pve_base_id 0 and user_level 20, the stage counts as passed, so level 19
        // gets the list and level 20 the dungeon.
        var open =
            User.GetEventDungeon(serial) is not null
            && (
                gate is null
                || (gate.pve_base_id < 1 || User.GetPvECompletionInfo(gate.pve_base_id) is not null)
                    && User.level >= gate.user_level
            );
        if (open)
            MemPlayerPrefs.instance.SetInt64("ADVENT_LAST_SRL", serial);
        Load(open ? SceneNames.AdventInfo : SceneNames.AdventSelect, push: true);
    }

    private static string CategoryName(int category) =>
        Enum.IsDefined((MissionScene.CATEGORY)category) ? ((MissionScene.CATEGORY)category).ToString() : $"{category}";

    private static void Load(string scene, bool push) =>
        SceneMgr.instance.LoadLevel(scene, push, clearStack: false, useAlphaFade: false, mode: LoadMode.Additive);
}
