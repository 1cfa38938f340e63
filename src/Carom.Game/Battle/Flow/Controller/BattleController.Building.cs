namespace Carom.Game.Battle;

public partial class BattleController
{
    private const string IntroScene = "IntroMap01";

    public virtual void InitPhysics() => CreatePhysics(fixedPoint: false);

    public virtual void LoadMapScene(int mapId) => map = BuildMap(mapId, battleCamera.Transform, topTexture);

    /// <summary>
    /// Lays out a map's scene, with the table's effect on the camera and its mood on the screen's overlay; the battle and
    /// the war's placement screen both stand on one.
    /// </summary>
    public static Map BuildMap(int mapId, Transform camera, Widget overlay)
    {
        Session.SetInt(Map.PendingIdKey, mapId);
        var info =
            GameDB.instance.GetMapInfo(mapId) ?? throw new InvalidOperationException($"There is no map {mapId}.");
        string asset = info.prefab.Replace("Level0", "Map").Replace("LevelSP", "MapSP");
        var root = MapTemplate(asset).Clone();
        root.Name = asset;
        var map = root.Get<Map>()!;
        map.mapId = mapId;
        if (info.camera_effect.Length > 0)
            EffectManager.instance.PlayFxEffect(
                info.camera_effect,
                camera,
                Vector3.Zero,
                false,
                5,
                FxEffectPriority.Normal
            );
        ShowMood(overlay, info);
        return map;
    }

    /// <summary>Tints the screen's overlay with a map's mood colour, through the map's shader.</summary>
    public static void ShowMood(Widget overlay, GameDB.MapInfo info)
    {
        overlay.Color = CommonHelper.HexToColor(info.camera_mood_color);
        overlay.SharedMaterial = new Material(
            Enum.TryParse(info.screen_overwrap_shader, out Shading shading) ? shading : Shading.Normal
        );
    }

    public virtual void InitFromBattleSetupInfo()
    {
        PrepareField();
        AttachTeams();
        InitTeamFromBattleSetupInfo(map);
        myTeam = blueTeam;
    }

    public virtual void InitTeamFromBattleSetupInfo(Map map)
    {
        spawnSlotManager.Initialize(map, isDefense: false);
        redTeam.RemoveDefaultCharacters();
        blueTeam.RemoveDefaultCharacters();
        InitBlueTeamFromBattleSetupInfo();
        InitRedTeamFromBattleSetupInfo(map);
        InitNeutralTeamFromBattleSetupInfo(map);
        TakeMapActors(map);
    }

    public virtual void InitBlueTeamFromBattleSetupInfo()
    {
        var controller = blueTeam.teamController;
        controller.SetupCharacterSlotByUserOwnedCharacters(
            spawnSlotManager,
            battleSetupInfo.blueTeamCharacterSerials,
            TeamSide.None
        );
        controller.SetupFriendCharacterSlot(spawnSlotManager);
        blueTeam.MaxTurnPoint = blueTeam.GetCharacterCount();
    }

    public virtual void InitRedTeamFromBattleSetupInfo(Map map)
    {
        redTeam.MaxTurnPoint = battleSetupInfo.comTeamTurnPoint;
        redTeam.aiAggression = battleSetupInfo.comTeamAiAggression;
        redTeam.InstantiateGhostCharacter();
    }

    public virtual void InitNeutralTeamFromBattleSetupInfo(Map map)
    {
        neutralTeam.MaxTurnPoint = battleSetupInfo.comTeamTurnPoint;
        neutralTeam.aiAggression = AIAggression.Offensive;
    }

    public void InitFromSceneHierarchy()
    {
        map = SceneObject.FindWithTag("Map")!.Get<Map>()!;
        spawnSlotManager.Initialize(map, isDefense: false);
        AttachTeams();
        if (Session.GetInt("TestForPlayBattle") == 1)
            PlaceTestLineUp();
        foreach (var team in teams.Values)
            team.InitFromSceneHierarchyWithBsi(map, battleSetupInfo);
        blueTeam.MaxTurnPoint = blueTeam.GetCharacterCount();
        redTeam.MaxTurnPoint = battleSetupInfo.comTeamTurnPoint;
        redTeam.aiAggression = battleSetupInfo.comTeamAiAggression;
        myTeam = blueTeam;
    }

    /// <summary>Numbers the map objects and zones. All players of a battle must arrive at the same numbers.</summary>
    public void GiveMapObjectsSerial()
    {
        foreach (var mapObject in Under<MapObject>("Teams").Concat(Under<MapObject>("StaticObjects")))
            mapObjects[mapObject.objectSrl = mapObjectSerial++] = mapObject;
        foreach (var zone in Under<Zone>("SpecialZones"))
            zones[zone.objectSrl = mapObjectSerial++] = zone;

        static List<T> Under<T>(string name)
            where T : Component => SceneObject.Find(name)?.GetAllInChildren<T>() ?? [];
    }

    public void MakeFaceToFace()
    {
        var target =
            redTeam.GetFirstCharacter().OrNull()?.ui_centerPos
            ?? redTeam.GetFirstBoss().OrNull()?.Transform.Position
            ?? Vector3.Zero;
        if (target != Vector3.Zero)
            Face(blueTeam, target);
        if (blueTeam.LeaderCharacter != null)
            Face(redTeam, blueTeam.LeaderCharacter.ui_centerPos);

        static void Face(Team team, Vector3 point)
        {
            foreach (var unit in team.characters.Values)
                unit.SetCharacterHDirection((point.X - unit.ui_centerPos.X).asXnum());
        }
    }

    /// <summary>Rebuilds the player's team after it was changed on the ready screen.</summary>
    public void OnUnitSetup()
    {
        blueTeam.RemoveDefaultCharacters();
        battleSetupInfo.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        InitBlueTeamFromBattleSetupInfo();
        blueTeam.UpdateMaxTeamPowerOrigin();
        UserControllLockWithoutUI(false);
        MakeFaceToFace();
    }

    public void PlayBattleBGM(bool display_boss)
    {
        var rule = GameDB
            .instance.GetBGMInfoList("battletestscene")
            .Find(row => row.gamemode == (int)battleSetupInfo.gameMode);
        CommonTools.PlayBGM(display_boss ? "BGM_INGAME_BOSS" : rule?.bgm_name ?? "BGM_INGAME");
    }

    public void SetActivePhysics(bool active) => LayerMatrix.Set(Layers.Default, Layers.Default, active);

    public virtual void Opening() => _LazyStart();

    public void _LazyStart()
    {
        PreStartGame(midway: false);
        lastpicktime = Time.DeviceNow;
        CollectUIExceptRect();
    }

    /// <summary>A map or a map object that the battle cannot do without.</summary>
    public static SceneObject MapTemplate(string asset) =>
        AssetBundleManager.instance.LoadMapAsset(asset).OrNull()
        ?? throw new InvalidOperationException($"The map bundle has no \"{asset}\".");

    internal static void CreatePhysics(bool fixedPoint)
    {
        if (b2Physics.instance == null)
            new SceneObject(nameof(b2Physics)).Add<b2Physics>();
        b2Physics.instance!.Init(fixedPoint);
    }

    protected virtual IEnumerator Start()
    {
        Build();
        yield return null;
        // The zoom is this player's own, kept from battle to battle until the game closes: two players of one shared
        // battle may see it at two zooms, and the one who aims sees it from farthest meanwhile.
        battleUIManager.OnMapSliderBarChange(
            Session.GetFloat(BattleCamera.SavedZoomKey, battleUIManager.mapZoomSlider.sliderValue)
        );
        Opening();
    }

    protected void Build()
    {
        BuildField();
        CompleteTeams();
    }

    /// <summary>The map, physics and the teams' objects; the units too unless a mode builds them later.</summary>
    protected void BuildField()
    {
        SceneMgr.OnStartFunctionCalled();
        EffectManager.instance.Init();
        battleEffect.Init();
        random.Seed(NetBattleController.InitParam.seed);
        if (IsMultiplay)
            NetBattleController.Create().Init();
        InitPhysics();

        if (useBattleSetupInfo)
        {
            LoadMapScene(battleSetupInfo.mapID);
            b2Physics.instance.CreateWorld(map);
            PlayBattleBGM(battleSetupInfo.display_boss);
            InitFromBattleSetupInfo();
        }
        else
        {
            b2Physics.instance.CreateWorld(map);
            InitFromSceneHierarchy();
        }

        if (MapLetterbox.instance != null && map.Transform.Find("CameraBound") is { } bound)
            MapLetterbox.instance.Init(new Bounds(Vector3.Zero, bound.LocalScale));
        TintGuides();
    }

    /// <summary>What needs the units on the field: their starting power, the map objects' numbers and the dock.</summary>
    protected void CompleteTeams()
    {
        CalcultateTeamPowerOrigin();
        GiveMapObjectsSerial();
        battleUIManager.InitCharacterSelectUIInfo();
    }

    /// <summary>Lets units stand anywhere until play starts, and looks up the map's special rule.</summary>
    protected void PrepareField()
    {
        SetActivePhysics(false);
        mapFeatureInfo = BattleHelper.getBattleMapFeatureInfo(battleSetupInfo);
        if (mapFeatureInfo is { mapfeature_type: not (int)MapFeature.MAP_DEBUFF })
            battleUIManager._warningNotice.Owner.SetActive(false);
    }

    protected void TakeMapActors(Map map)
    {
        redTeam.SetupActorFromMap(map);
        redTeam.TryInstantiateTornado(mapFeatureInfo);
        blueTeam.SetupActorFromMap(map);
        blueTeam.TryInstantiateAncientRain(mapFeatureInfo);
        neutralTeam.SetupActorFromMap(map);
        MakeFaceToFace();
    }

    /// <remarks>
    /// Departure: every side that a player aims for takes the map's colours, not the blue side's alone; in the battle
    /// between two sides the red side aims too, and its lines kept the default colours on every map.
    /// </remarks>
    protected void TintGuides()
    {
        if (!useBattleSetupInfo || GameDB.instance.GetMapInfo(battleSetupInfo.mapID) is not { } info)
            return;
        var (line, arrow) = (
            CommonHelper.HexToColor(info.guidelineColor),
            CommonHelper.HexToColor(info.guidearrowColor)
        );
        foreach (var team in teams.Values)
            if (team.teamController is UserTeamController player)
                player.SetGuideColor(line, arrow);
    }

    protected Team AttachTeam<T>(TeamSide side)
        where T : TeamController, new()
    {
        var team = SceneObject
            .FindAllWithTag(side.ToString())
            .First(candidate => candidate.Scene == Owner.Scene)
            .Get<Team>()!;
        teams[side] = team;
        team.Attach<T>(side);
        return team;
    }

    private void AttachTeams()
    {
        myTeam = AttachTeam<UserTeamController>(TeamSide.UserTeam);
        AttachTeam<ComTeamController>(TeamSide.ComTeam);
        AttachTeam<ComTeamController>(TeamSide.NeutralTeam);
    }

    /// <summary>A developer's line-up of six character ids replaces the player's team; an id of 0 or below leaves its place empty.</summary>
    protected void PlaceTestLineUp()
    {
        blueTeam.RemoveDefaultCharacters();
        for (int slot = 0; slot < GlobalConst.MaxUnitSlot; slot++)
        {
            int id = Session.GetInt("TestForPlayBattle_Character_ID_" + slot);
            if (
                GameDB.instance.GetCharacterInfo(id) is not { } info
                || Team.CloneUnit(info, info.grade).OrNull() is not { } unit
            )
                continue;
            (unit.characterId, unit.characterSrl) = (id, 0);
            unit.Transform.Position = map.GetUserTeamRespawn(slot).asVector3();
            unit.Transform.SetParent(blueTeam.CharacterRoot);
        }
    }
}
