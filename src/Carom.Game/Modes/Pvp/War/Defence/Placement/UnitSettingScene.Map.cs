/*
 * Fills the scene's map during OnStarted: LoadMapScene must run before the steps that use the map
 * field, such as the slot manager's set-up and SetupDefenceTower.
 */
namespace Carom.Game.Modes;

// The season's map of the base, and the player's own towers on it.
public sealed partial class UnitSettingScene
{
    /// <summary>
    /// Both paths start at uiCamera and must match the object names in Layout.
    /// </summary>
    private const string PropertyIconPath = "PreviewUI/AnchorTopLeft/Panel/Info/MapType/Property/Icon";
    private const string FeaturePath = "PreviewUI/AnchorTopLeft/Panel/Info/MapType/Label";
    private const string UserTeamName = "UserTeam";

    public void InitPhysics() => BattleController.CreatePhysics(fixedPoint: false);

    public void LoadMapScene(int mapId)
    {
        map = BattleController.BuildMap(mapId, battleCamera.Transform, topTexture);
        var tables = GameDB.instance;
        if (uiCamera.Find(PropertyIconPath)?.Get<Sprite>() is { } icon)
            icon.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon(tables.GetPvpMapProperty(mapId));
        // Label and feature record must both be found; otherwise the caption keeps its text.
        if (
            uiCamera.Find(FeaturePath)?.Get<Label>() is { } feature
            && tables.GetMapFeatureInfo(tables.GetPvpMapFeatureId(mapId)) is { } record
        )
            feature.Text = record.desc;
    }

    /// <summary>Stands the player's own towers on their points: those built and above ruin.</summary>
    public void SetupDefenceTower(Map map)
    {
        // The team gets fresh copies of the level and durability lists, so adding or replacing
        // entries there leaves the player's own lists alone.
        var home = User.pvpWarBuildingInfo;
        SceneObject
            .Find(UserTeamName)
            .OrNull()
            ?.Get<Team>()
            ?.SetupDefenceTower(map, [.. home.defense_tower_level], [.. home.defense_tower_durability]);
    }
}
