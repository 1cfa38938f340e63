namespace Carom.Game.Modes;

// The season's map of the base, and the player's own towers on it.
public sealed partial class UnitSettingScene
{
    private const string PropertyIconPath = "PreviewUI/AnchorTopLeft/Panel/Info/MapType/Property/Icon";
    private const string FeaturePath = "PreviewUI/AnchorTopLeft/Panel/Info/MapType/Label";
    private const string UserTeamName = "UserTeam";

    public void InitPhysics()
    {
        if (b2Physics.instance == null)
            new SceneObject(nameof(b2Physics)).Add<b2Physics>();
        b2Physics.instance!.Init(false);
    }

    public void LoadMapScene(int mapId)
    {
        Session.SetInt(Map.PendingIdKey, mapId);
        var tables = GameDB.instance;
        var info = tables.GetMapInfo(mapId) ?? throw new InvalidOperationException($"There is no map {mapId}.");
        var asset = info.prefab.Replace("Level0", "Map").Replace("LevelSP", "MapSP");
        var root = BattleController.MapTemplate(asset).Clone();
        root.Name = asset;
        map = root.Get<Map>()!;
        map.mapId = mapId;
        if (info.camera_effect.Length > 0)
            EffectManager.instance.PlayFxEffect(
                info.camera_effect,
                battleCamera.Transform,
                Vector3.Zero,
                false,
                5,
                FxEffectPriority.Normal
            );
        if (uiCamera.Find(PropertyIconPath)?.Get<Sprite>() is { } icon)
            icon.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon(tables.GetPvpMapProperty(mapId));
        if (
            uiCamera.Find(FeaturePath)?.Get<Label>() is { } feature
            && tables.GetMapFeatureInfo(tables.GetPvpMapFeatureId(mapId)) is { } record
        )
            feature.Text = record.desc;
        topTexture.Color = CommonHelper.HexToColor(info.camera_mood_color);
        topTexture.SharedMaterial = new Material(
            Enum.TryParse(info.screen_overwrap_shader, out Shading shading) ? shading : Shading.Normal
        );
    }

    /// <summary>Stands the player's own towers on their points: those built and above ruin.</summary>
    public void SetupDefenceTower(Map map)
    {
        var home = User.pvpWarBuildingInfo;
        SceneObject
            .Find(UserTeamName)
            .OrNull()
            ?.Get<Team>()
            ?.SetupDefenceTower(map, [.. home.defense_tower_level], [.. home.defense_tower_durability]);
    }
}
