/*
 * Works out which of the player's teams applies right now and returns its enum name as text. A
 * running battle with a setup decides by its game mode; without one, the name of the current scene
 * decides. Both paths fall back to the friend battle team. CharacterHelper uses the text as its
 * key into activeUnit, so renaming an enum member changes the key that is looked up.
 */
using static Carom.Shared.ActiveUnitSceneInfo;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>The name of the team use that applies now: by the running battle's mode, else by the scene.</summary>
    public static string GetUserSelectSceneUnitInfo(bool isDefenseType = false)
    {
        var battle = BattleController.instance;
        var use =
            battle != null && battle.battleSetupInfo is { } setup
                ? TeamUseOfBattle(setup.gameMode, battle.baseID, isDefenseType)
                : TeamUseOfScene(SceneMgr.CurrentLevelName, isDefenseType);
        return use.ToString();
    }

    /// <summary>
    /// The defence flag matters here for Arena alone; PvP_Preview gives the defence team whatever
    /// the flag says. A PvE stage gives the week team if its region is of type Week, and a stage or
    /// region that is not found counts as plain PvE.
    /// </summary>
    private static ActiveUnitSceneInfo TeamUseOfBattle(GameMode mode, int baseId, bool defense) =>
        mode switch
        {
            GameMode.PvE or GameMode.AutoBattle => GameDB.instance.GetPvEBaseInfo(baseId) is { } stage
            && GameDB.instance.GetPvERegion(stage.pveRegionID)?.regionType == PVERegionType.Week
                ? ACTIVE_UNIT_WEEK
                : ACTIVE_UNIT_PVE,
            GameMode.PvP or GameMode.AutoBattle_PvP or GameMode.Hassle or GameMode.PvP_Rank_Event_Preview =>
                ACTIVE_UNIT_PVP,
            GameMode.PvP_Preview => DEFENSE_UNIT_PVP,
            GameMode.Dungeon or GameMode.DungeonAutoBattle => ACTIVE_UNIT_DUNGEON,
            GameMode.RaidBossBattle => ACTIVE_UNIT_BOSS_RAID,
            GameMode.EventDungeonSingle or GameMode.AdventSingle => ACTIVE_UNIT_ADVENT,
            GameMode.GuildDungeon => ACTIVE_UNIT_GUILD_DUNGEON,
            GameMode.Arena => defense ? DEFENSE_UNIT_ARENA : ACTIVE_UNIT_ARENA,
            GameMode.InfinityTower or GameMode.InfinityTower_PvP => ACTIVE_UNIT_INFINITY_TOWER,
            GameMode.EventArea => ACTIVE_UNIT_EVENT_AREA,
            _ => ACTIVE_UNIT_FRIENDBATTLE,
        };

    /// <summary>
    /// Lower-casing makes "PvE" and "pve" the same scene, so new entries must be written in lower
    /// case or they will not match.
    /// </summary>
    private static ActiveUnitSceneInfo TeamUseOfScene(string? scene, bool defense) =>
        scene?.ToLowerInvariant() switch
        {
            "pve" => ACTIVE_UNIT_PVE,
            "weekdungeon" => ACTIVE_UNIT_WEEK,
            "dungeonstage" => ACTIVE_UNIT_DUNGEON,
            "eventarea" => ACTIVE_UNIT_EVENT_AREA,
            "eventdungeoninfo" or "eventadventdungeon" or "adventinfo" => ACTIVE_UNIT_ADVENT,
            "infinitytower" => ACTIVE_UNIT_INFINITY_TOWER,
            "bossraidscene" => ACTIVE_UNIT_BOSS_RAID,
            "arenamainscene" => defense ? DEFENSE_UNIT_ARENA : ACTIVE_UNIT_ARENA,
            "pvpwarmainscene" => defense ? DEFENSE_UNIT_PVP : ACTIVE_UNIT_PVP,
            "pvpwarbaseselectscene" => DEFENSE_UNIT_PVP,
            "guildsiegestage" => ACTIVE_UNIT_GUILD_DUNGEON,
            _ => ACTIVE_UNIT_FRIENDBATTLE,
        };
}
