/*
 * Looks up facts about the running battle for other code: its terrain, its number of enemies and
 * the unit that shows a rune. The terrain's row is found through the game mode, since each mode
 * keeps its choice of stage elsewhere. Each lookup copes with there being no battle.
 */
using static Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public static partial class BattleHelper
{
    /// <summary>The terrain of the running battle, which favours some units.</summary>
    public static GameDB.MapFeatureInfo? getBattleMapFeatureInfo(BattleSetupInfo? setup)
    {
        var battle = BattleController.instance;
        if (setup == null || battle == null)
            return null;

        var tables = GameDB.instance;
        // The arena's terrain is kept in the player's state after the first successful lookup.
        // While it is set, the map's number is not consulted again.
        if (setup.gameMode is PvP or Hassle)
            return UserDB.instance.pvpMapFeatureInfo ??= tables.GetMapFeatureInfo(
                tables.GetPvpMapFeatureId(battle.battleSetupInfo.mapID)
            );
        // A mode without terrain, or a stage whose row is missing, gives null.
        return MapFeatureId(setup.gameMode, battle) is { } id ? tables.GetMapFeatureInfo(id) : null;
    }

    /// <summary>
    /// Serials of zero or less are empty places: 5, 0, 9 counts as two. Without a battle the answer
    /// is zero.
    /// </summary>
    public static int GetEnemyCharacterCount() =>
        BattleController.instance.OrNull()?.battleSetupInfo.redTeamCharacterSerials.Count(serial => serial > 0) ?? 0;

    /// <summary>Lights a rune over the unit whose option has just acted.</summary>
    public static void AddBattleRuneInfo(long characterSrl, int pos)
    {
        // Does nothing outside GamePlay, or when the unit or its skill display is missing.
        if (BattleController.instance.OrNull() is { gameState: BattleController.BattleSceneState.GamePlay } battle)
            battle.FindActorByMultiSrl(characterSrl).OrNull()?.skillHud.OrNull()?.AddRune(pos);
    }

    private static int? MapFeatureId(BattleSetupInfo.GameMode mode, BattleController battle)
    {
        var (tables, player, chosen) = (GameDB.instance, UserDB.instance, MemPlayerPrefs.instance);
        // The order matters for the guild dungeon: its guarded case must stand before the general
        // one, which would otherwise take it. An advent mode whose event has no advent row falls
        // through to null.
        return mode switch
        {
            PvE => tables.GetPvEBaseInfo(chosen.GetInt(StageMap.StageKey))?.map_feature_id,
            Dungeon => tables.GetDungeonStageInfo(player.selectedDungeonId, player.currentDungeonStage)?.map_feature_id,
            RaidBossBattle => player.bossRaidInfo.map_feature,
            EventDungeonSingle or EventDungeonMulti => player.ChosenEventDungeon?.map_feature,
            AdventSingle
            or AdventMulti
                when player.ChosenEventDungeon is { } advent
                    && tables.adventDungeonInfo.GetAdventInfo(advent.base_id) != null => advent.map_feature,
            // The guild dungeon's own battle shares the siege's mode, but its terrain is on the dungeon's row.
            BattleSetupInfo.GameMode.GuildDungeon when GuildDungeonBattle.IsChosen => GuildDungeonBattle
                .Dungeon
                ?.map_feature_id,
            BattleSetupInfo.GameMode.GuildDungeon => tables
                .GetGuildSiegeInfo(chosen.GetInt(StageMap.RegionKey, 1), chosen.GetInt(StageMap.StageKey, 1))
                ?.map_feature_id,
            InfinityTower or InfinityTower_PvP => tables.infinityTowerInfo[battle.baseID]?.map_feature_id,
            BattleSetupInfo.GameMode.Labyrinth => tables
                .GetLabyrinthDungeonInfo(player.labyrinthInfo.dungeonId)
                ?.map_feature_id,
            _ => null,
        };
    }
}
