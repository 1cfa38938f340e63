/*
 * Decides whether menus and unit slots are unlocked and whether a team may enter a battle's map.
 * The unlock checks compare table entries with the player's cleared stages and tutorial step. For
 * a battle, CheckStartFeature has FindMapFeatureId turn the game mode into a rule id, loads that
 * rule, and tests an entry limit against the units that Fighters gathers. Besides its answer it
 * leaves the map's buff in pveMapFeatureInfo, so it must run for each battle about to start.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>
    /// A missing entry, an empty stage list or a stage id of 0 means nothing is required. Otherwise
    /// one cleared stage from the list is enough, whatever its region.
    /// </summary>
    public bool CheckUnlockMenuPvECondition(GameDB.UnlockMenuInfo? unlock_info) =>
        unlock_info is null or { pve_base_id_list: [] } or { pve_base_id: 0 }
        || unlock_info.pve_base_id_list.Exists(stage => GetPvECompletionInfo(stage) is not null);

    public bool CheckUnlockMenuPvECondition(string contents_code) =>
        CheckUnlockMenuPvECondition(Tables.GetUnlockInfoByContentsCode(contents_code));

    public bool CheckUnlockMenuTutorialCondition(GameDB.UnlockMenuInfo? unlock_info) =>
        unlock_info is null || current_tutorial >= unlock_info.tutorial_id;

    /// <summary>
    /// Slot 0 is open from the start; slot 2, for example, needs the unlock entry with the code
    /// "Unit_2".
    /// </summary>
    public bool IsReleaseUnitSlot(int unitIndex) => unitIndex == 0 || CheckUnlockMenuPvECondition($"Unit_{unitIndex}");

    /// <summary>Whether the team may enter a battle's map. Also notes the buff that the map grants.</summary>
    public bool CheckStartFeature(int baseid, int stage, GameMode gamemode)
    {
        // Cleared before any return, so that a refused or buffless map can't inherit the buff of
        // the previous battle.
        pveMapFeatureInfo = null;
        // No rule id, or an id without a rule, refuses entry; a map without limits still needs a
        // rule that says so.
        if (FindMapFeatureId(baseid, stage, gamemode) is not { } id || Tables.GetMapFeatureInfo(id) is not { } feature)
            return false;
        var kind = (MapFeature)feature.mapfeature_type;
        if (kind == MapFeature.MAP_BUFF)
            pveMapFeatureInfo = feature;
        // Only an entry limit can refuse from here on, and both of its conditions must hold. An
        // unused condition of type -1 passes through the default arm below.
        return kind != MapFeature.MAP_ENTER_LIMIT
            || (
                CheckFeatureCondition(
                    feature.condition_type1,
                    feature.condition_value_min1,
                    feature.condition_value_max1,
                    gamemode
                )
                && CheckFeatureCondition(
                    feature.condition_type2,
                    feature.condition_value_min2,
                    feature.condition_value_max2,
                    gamemode
                )
            );
    }

    /// <summary>Whether every unit that would fight, borrowed ones too, meets one entry condition.</summary>
    public bool CheckFeatureCondition(int condition, int valuemin, int valuemax, GameMode gamemode)
    {
        // One unit out of range refuses the whole team: with grades 3 to 5 allowed, a single grade
        // 6 unit fails it. Class and property must equal valuemin exactly and ignore valuemax.
        // Types without an arm, such as turn and damage, pass, and so does an empty team.
        return Fighters(gamemode)
            .All(unit =>
                (MapFeatureCondition)condition switch
                {
                    MapFeatureCondition.CONDITION_GRADE => InRange(unit.grade),
                    MapFeatureCondition.CONDITION_STRENTH => InRange(unit.strengthGrade),
                    MapFeatureCondition.CONDITION_CLASS => (int)unit.characterInfo.classType == valuemin,
                    MapFeatureCondition.CONDITION_RACE => InRange((int)unit.characterInfo.race),
                    MapFeatureCondition.CONDITION_PROPERTY => (int)unit.characterInfo.property == valuemin,
                    _ => true,
                }
            );

        bool InRange(int value) => valuemin <= value && value <= valuemax;
    }

    private IEnumerable<UserOwnedCharacter> Fighters(GameMode gamemode)
    {
        var parameters = MemPlayerPrefs.instance;
        // The mode picks the player's own team, then the leaders of a borrowed friend, adventurer
        // and mercenary are added from the session. Empty slots and absent rentals are null here
        // and are dropped on return.
        UserOwnedCharacter?[] fighters =
        [
            .. gamemode switch
            {
                GameMode.Labyrinth => labyrinthInfo.GetSlotCharacters(),
                GameMode.GuildDungeon when GuildDungeonBattle.IsChosen => GuildDungeonBattle
                    .Party()
                    .Select(GetUserOwnedCharacter),
                _ => GetSlotCharacters(),
            },
            parameters.GetObject<UserFriendInfo>(Rental.FriendKey)?.leaderCharacter,
            parameters.GetObject<RecommendFrindInfo>(Rental.AdventurerKey)?.leaderCharacter,
            parameters.GetObject<Guild.MercenaryInfo>(Rental.MercenaryKey)?.leaderCharacter,
        ];
        return fighters.OfType<UserOwnedCharacter>();
    }

    /// <summary>
    /// The meaning of baseid depends on the mode: for a raid boss it is already the rule id, while
    /// event, advent and event area modes ignore it and go by what the player chose. Null makes
    /// CheckStartFeature refuse entry.
    /// </summary>
    private int? FindMapFeatureId(int baseid, int stage, GameMode gamemode)
    {
        var eventDungeon = ChosenEventDungeon;
        // An advent dungeon that the client's own table lacks fails its guard and ends in the null
        // arm. The guild dungeon mode serves two kinds of battle, told apart by IsChosen.
        return gamemode switch
        {
            GameMode.PvE or GameMode.WeekDungeon => Tables.GetPvEBaseInfo(baseid)?.map_feature_id,
            GameMode.Dungeon => Tables.GetDungeonStageInfo(baseid, stage)?.map_feature_id,
            GameMode.RaidBossBattle => baseid,
            GameMode.EventDungeonSingle or GameMode.EventDungeonMulti => eventDungeon?.map_feature,
            GameMode.AdventSingle
            or GameMode.AdventMulti
                when eventDungeon is not null
                    && Tables.adventDungeonInfo.GetAdventInfo(eventDungeon.base_id) is not null =>
                eventDungeon.map_feature,
            GameMode.GuildDungeon when GuildDungeonBattle.IsChosen => Tables
                .GetGuildDungeonInfo(baseid)
                ?.map_feature_id,
            GameMode.GuildDungeon => SiegeCalendar.BattleStage(stage, baseid)?.map_feature_id,
            GameMode.Labyrinth => Tables.GetLabyrinthDungeonInfo(baseid)?.map_feature_id,
            GameMode.EventArea when selectEventAreaInfo is { } area => Tables
                .GetEventAreaDungeonInfoIndex(area.event_area_id, MemPlayerPrefs.instance.GetInt(StageMap.StageKey))
                ?.map_feature_id,
            _ => null,
        };
    }
}
