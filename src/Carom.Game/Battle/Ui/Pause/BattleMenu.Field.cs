/*
 * Finds which map the battle is fought on and which special rule holds there, and writes both into
 * the pause menu. When the menu is activated, FindField gives a map id and a rule; the rule goes
 * to ShowRule, and the map's record to ShowTerrain. The labels and the icon are filled in by Frame
 * while the dialog is composed, so that must come before any of the Show methods. The static
 * properties at the top also serve the mission text and the extended menu's title.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The field's terrain and its special rule.</remarks>
public partial class BattleMenu
{
    /// <summary>
    /// A map whose maptype has this value is shown like a missing map record, with the dash in
    /// place of icon and text.
    /// </summary>
    private const int NoTerrain = -2;

    private Label labelEnterCondition = null!;
    private Label labelMapAttribute = null!;
    private Label labelMapAttributeEmpty = null!;
    private Sprite mapAttributeIcon = null!;

    protected static UserDB.EventDungeonInfo? EventDungeon => UserDB.instance.ChosenEventDungeon;

    protected static GameDB.GuildSiegeInfo? SiegeRound =>
        Tables.GetGuildSiegeInfo(
            MemPlayerPrefs.instance.GetInt(StageMap.RegionKey, 1),
            MemPlayerPrefs.instance.GetInt(StageMap.StageKey, 1)
        );

    private static long EventSerial => UserDB.ChosenEventDungeonSerial;

    /// <summary>
    /// The cast gives null under any other battle controller, so callers must test for a stage
    /// before using it.
    /// </summary>
    private static GameDB.EventAreaDungeonInfo? EventAreaStage =>
        (Battle as BattleController_EventArea).OrNull()?.Stage;

    /// <summary>
    /// Gives (0, null) for a mode not named here, and also for an event area without a stage, since
    /// that mode is missing from the list below.
    /// </summary>
    private static (int MapId, GameDB.MapFeatureInfo? Rule) FindField()
    {
        var setup = Battle.battleSetupInfo;
        if (Mode == GameMode.PvP)
            return (
                setup.mapID,
                UserDB.instance.pvpMapFeatureInfo ??= Tables.GetMapFeatureInfo(Tables.GetPvpMapFeatureId(setup.mapID))
            );
        if (Mode == GameMode.EventArea && EventAreaStage is { } stage)
            return (stage.map_id, Tables.GetMapFeatureInfo(stage.map_feature_id));
        // Each of these modes has built its field from the same records that describe it.
        bool isDescribed =
            Mode
            is GameMode.PvE
                or GameMode.Dungeon
                or GameMode.RaidBossBattle
                or GameMode.EventDungeonSingle
                or GameMode.EventDungeonMulti
                or GameMode.AdventSingle
                or GameMode.AdventMulti
                or GameMode.GuildDungeon
                or GameMode.Labyrinth;
        return isDescribed ? (setup.mapID, Battle.mapFeatureInfo) : (0, null);
    }

    /// <summary>The number of turns between two strikes of a hazard.</summary>
    private static int? PeriodOf(GameDB.MapFeatureInfo rule) =>
        rule switch
        {
            { mapfeature_type: not (int)MapFeature.MAP_DEBUFF } => null,
            { sub_type: TowerSubType.AncientRain } => rule.condition_value_max1,
            { condition_type1: (int)MapFeatureCondition.CONDITION_TURN } => rule.condition_value_min1,
            { condition_type2: (int)MapFeatureCondition.CONDITION_TURN } => rule.condition_value_min2,
            _ => null,
        };

    /// <summary>
    /// A null rule leaves the label as Init blanked it. With a turn condition first and a
    /// condition_value_min1 of 3, "[turn]" in the description becomes "3"; ancient rain is matched
    /// before that and takes condition_value_max1. Without a period the description is shown
    /// unchanged.
    /// </summary>
    private void ShowRule(GameDB.MapFeatureInfo? rule)
    {
        if (rule is not null)
            labelEnterCondition.Text = PeriodOf(rule) is { } turns
                ? rule.desc.Replace("[turn]", turns.ToString())
                : rule.desc;
    }

    private void ShowTerrain(GameDB.MapInfo? map)
    {
        // One flag drives all three objects, so either icon and text show or the dash does. It
        // also proves that the map is not null where its name and description are read.
        bool hasTerrain = map is not null && (int)map.maptype != NoTerrain;
        mapAttributeIcon.Owner.SetActive(hasTerrain);
        labelMapAttribute.Owner.SetActive(hasTerrain);
        labelMapAttributeEmpty.Owner.SetActive(!hasTerrain);
        if (hasTerrain)
            (mapAttributeIcon.SpriteName, labelMapAttribute.Text) = (map!.GetMapIconName(), map.desc);
    }
}
