/*
 * Fills a team from what the scene and the map already hold, and finds free room on the field.
 * Units and bosses under CharacterRoot come first, then the actors under the map's ActObjects node
 * for this side; they join through AddCharacter, AddBigBoss and AddMapObject. Hazards and defence
 * towers are cloned from templates instead. regionMapObject is shared between these paths: once a
 * map actor or a feature has set it, TryAddHazard adds nothing more. The search for room tests
 * spots with Battle.IsContactObjects and answers with the zero vector when it finds none.
 */
namespace Carom.Game.Battle;

/// <remarks>What the team takes over from the map or the scene, and how it finds room on the field.</remarks>
public partial class Team
{
    private const int NoTower = -1;
    private const int UnlistedUnit = -1;
    private static readonly Vector3 DefenceTowerScale = new(0.9f, 0.9f, 1);
    private static readonly Vector3 TowerLevelOffset = new(0, -40, -1);

    public void RemoveDefaultCharacters()
    {
        // Inactive units are included, so that none stays behind in the scene once the map and the
        // two references below forget them.
        foreach (var unit in CharacterRoot.GetAllInChildren<Character>(includeInactive: true))
            unit.Owner.DetachAndDestroy();
        characterMap.Clear();
        leaderCharacter = friendCharacter = null;
    }

    public void ClearRoundData()
    {
        foreach (var unit in Units)
        {
            // Not saved as dead: the units leave because the round is over, and both lists that
            // could bring one back are emptied below.
            RemoveCharacter(unit, saveDeadList: false);
            unit.Owner.Destroy();
        }
        deadCharacters.Clear();
        transformedCharacters.Clear();
    }

    public void SetupActorFromMap(Map map)
    {
        // A map without a node for this side gives an empty list, so the team simply gets nothing
        // from it.
        foreach (var actor in map.Transform.Find("ActObjects/" + side.Decorate())?.GetAllInChildren<Actor>() ?? [])
        {
            if (actor is MapObject mapObject)
                TakeMapObject(mapObject);
            else if (actor is Character && Battle.useBattleSetupInfo)
                actor.Owner.Destroy();
            else if (actor is Character unit)
            {
                // Basic info is set before the unit joins, so the team takes on a unit with its
                // stats in place.
                InitializePlain(unit);
                AddCharacter(unit);
            }
        }
    }

    public void InitFromSceneHierarchyWithBsi(Map map, BattleSetupInfo setup)
    {
        TakePlacedUnits(setup);
        SetupActorFromMap(map);
    }

    /// <summary>Takes on the bosses and units that stand under the team's characters, the first as leader.</summary>
    public void TakePlacedUnits(BattleSetupInfo setup)
    {
        foreach (var boss in CharacterRoot.GetAllInChildren<BigBoss>())
        {
            boss.Initialize(boss.bossId, this, null);
            AddBigBoss(boss);
        }

        var placed = CharacterRoot.GetAllInChildren<Character>();
        foreach (var unit in placed)
            TakePlacedUnit(unit, setup);
        // The fallback when TakePlacedUnit has appointed nobody, which it does only for the
        // computer's side and a matching leader id.
        if (leaderCharacter == null && placed.Count > 0)
            Appoint(placed[0], setup);
    }

    /// <summary>
    /// A null feature compares as false here, so callers may pass one and may use the feature
    /// without a check after a true result.
    /// </summary>
    public bool CanSetupRegionMapObject(GameDB.MapFeatureInfo? feature) =>
        feature?.mapfeature_type == (int)MapFeature.MAP_DEBUFF && regionMapObject == null;

    public void TryInstantiateTornado(GameDB.MapFeatureInfo? feature)
    {
        // A feature has one sub type, so at most one of the two calls adds an object.
        TryAddHazard(feature, TowerSubType.Meteo, "RegionMapObject_Spell");
        TryAddHazard(feature, TowerSubType.Tornado, "RegionMapObject_Tornado");
    }

    public void TryInstantiateAncientRain(GameDB.MapFeatureInfo? feature) =>
        TryAddHazard(feature, TowerSubType.AncientRain, "RegionMapObject_AncientRain");

    /// <summary>
    /// The two lists run in parallel by slot, so durabilities needs an entry for each level. A slot
    /// stays empty if its durability rules it out, its level is -1 or no tower data exists for that
    /// level.
    /// </summary>
    public virtual void SetupDefenceTower(Map map, List<int> levels, List<int> durabilities)
    {
        for (int slot = 0; slot < levels.Count; slot++)
            if (
                TowerRepairs.Fights(durabilities[slot])
                && levels[slot] != NoTower
                && GameDB.instance.GetPVPDefenseTowerInfo(slot, levels[slot]) is { } info
            )
                BuildTower(info, map.GetComTeamTowerSpawnPoint(slot), durabilities[slot]);
    }

    /// <summary>
    /// The nearest free spot on a widening grid around a point, or the zero vector when there is none. The colliders of
    /// <paramref name="self"/>, the object looking for room, do not stand in its own way.
    /// </summary>
    public Vector3 CheckCollisionAllObjects(int id, Vector3 center, float radius, Transform? self = null)
    {
        const int nearestReach = 2,
            farthestReach = 4;
        if (IsFree(center, radius, self))
            return center.WithZ(0);
        // The reach grows from 2 by 2 to 4 by 4 radii, columns before rows. For a radius of 50 the
        // first pass covers offsets below 100 each way, and the next one below 150 in x and 100 in
        // y.
        for (int rows = nearestReach; rows <= farthestReach; rows++)
        for (int columns = nearestReach; columns <= farthestReach; columns++)
            if (FindFreeSpot(center, radius, new Vector2(columns, rows) * radius, self) is { } spot)
                return spot;
        return Vector3.Zero;
    }

    /// <summary>Moves fixed map objects out from under the team's units.</summary>
    public void CheckOverlapActor()
    {
        foreach (var unit in characterMap.Values)
        {
            // Only an overlapped object with both a sphere collider and a rigid body is moved;
            // others stay where they are.
            if (
                unit.Get<SphereCollider>() is not { Bounds: var body }
                || !Battle.IsOverlapMapObjects(unit.Owner.InstanceId, body.Center, body.Extents.X, out var other)
                || other!.Get<SphereCollider>() is not { } sphere
                || other.Get<RigidBody>() == null
            )
                continue;
            // The search starts at the unit's centre but uses the object's radius, since it is the
            // object that needs the room. No self is passed, so the object's own colliders are not
            // exempted.
            var spot = CheckCollisionAllObjects(other.InstanceId, body.Center, sphere.Bounds.Extents.X);
            // The zero vector means that no room was found, and the object is then destroyed
            // rather than left under the unit.
            if (spot == Vector3.Zero)
                other.Destroy();
            else
                other.Transform.Position = spot - sphere.Center;
        }
    }

    /// <summary>
    /// The test radius is a fifth larger than the asked one, which leaves a margin: 50 is tested as
    /// 60.
    /// </summary>
    private static bool IsFree(Vector3 spot, float radius, Transform? self) =>
        !Battle.IsContactObjects(spot, 1.2f * radius, self);

    private static Vector3? FindFreeSpot(Vector3 center, float radius, Vector2 reach, Transform? self)
    {
        // Steps are a fifth of the radius, and each is mirrored into four quadrants. With a radius
        // of 50, x runs 0, 10, 20 and on before y takes its first step, so (90, 0) is tried before
        // (0, 10). A radius of zero makes the reach zero too, so the loops end at once.
        float step = radius / 5;
        for (float y = 0; y < reach.Y; y += step)
        for (float x = 0; x < reach.X; x += step)
            foreach (var offset in (ReadOnlySpan<Vector2>)[new(-x, -y), new(x, -y), new(-x, y), new(x, y)])
                if ((center.XY() + offset).WithZ(0) is var spot && IsFree(spot, radius, self))
                    return spot;
        return null;
    }

    /// <summary>A unit that the scene set out keeps the grade and level that it was given.</summary>
    private static void InitializePlain(Character unit) =>
        unit.InitializeCharacterBasicInfo(
            unit.characterId,
            0,
            unit.side,
            unit.strengthGrade,
            Math.Max(unit.level, 1),
            0,
            false,
            0,
            null
        );

    /// <summary>
    /// Hangs two triggers on the tower: one adds the team skill at the start, the other removes it
    /// when this tower dies. Both carry the same skill id and level.
    /// </summary>
    private static void LendSkillWhileStanding(SceneObject tower, int skillId, int level)
    {
        AddTrigger(BattleTrigger.TriggerType.Start, BattleTrigger.ActionType.AddTeamSkill, null);
        AddTrigger(BattleTrigger.TriggerType.ActorDie, BattleTrigger.ActionType.RemoveTeamSkill, tower);

        void AddTrigger(BattleTrigger.TriggerType when, BattleTrigger.ActionType action, SceneObject? subject) =>
            tower
                .Add<BattleTrigger>()
                .Init(
                    when,
                    [
                        new()
                        {
                            type = action,
                            value = skillId,
                            value_str = level.ToString(),
                        },
                    ],
                    1,
                    subject,
                    0
                );
    }

    private void TakeMapObject(MapObject mapObject)
    {
        AddMapObject(mapObject);
        if (mapObject.towerType == TowerType.RegionMapObject)
            regionMapObject = mapObject;
        // The command centre is recognised by its object name alone, so renaming that prefab would
        // leave mainMapObject unset.
        if (!mapObject.Name.Contains("MapObject_CommandCenter"))
            return;
        mainMapObject = mapObject;
        Resources.Require<SceneObject>("Prefabs/UI/Battle/CommandCenterArrow").Clone(mapObject.Transform);
    }

    private void TakePlacedUnit(Character unit, BattleSetupInfo setup)
    {
        // With both ids at -1 the unit only learns its side; it is neither initialised nor added
        // to the team here.
        if (unit.OrNull() is { characterId: UnlistedUnit, aiCharacterId: UnlistedUnit })
        {
            unit.SetTeamSide(this);
            return;
        }

        if (unit.aiCharacterId == 0)
            InitializePlain(unit);
        else
        {
            // The setup names the computer's leader by its AI id, so the match is made before the
            // unit is initialised from its record.
            if (side == TeamSide.ComTeam && unit.aiCharacterId == setup.comTeamLeaderCharacterSrl)
                Appoint(unit, setup);
            if (CharacterHelper.FindAICharacter(unit.aiCharacterId) is { } record)
                unit.Initialize(record, 0, TeamSide.ComTeam);
        }
        // Its own serial from the battle's count, where its object's instance id would differ between clients.
        unit.characterSrl = unit.SerialOfItsOwn();
        AddCharacter(unit);
    }

    private void Appoint(Character leader, BattleSetupInfo setup)
    {
        LeaderCharacter = leader;
        if (side == TeamSide.ComTeam)
            leader.ChangeEnemyLeaderHPBar(setup.winCondition.userWinLeaderkill);
    }

    private void TryAddHazard(GameDB.MapFeatureInfo? feature, TowerSubType kind, string asset)
    {
        if (!CanSetupRegionMapObject(feature) || feature!.sub_type != kind)
            return;
        // Filling regionMapObject is also what makes the next CanSetupRegionMapObject call refuse.
        regionMapObject = BattleController.MapTemplate(asset).Clone(Transform).Get<MapObject>()!;
        AddMapObject(regionMapObject);
        regionMapObject.towerSubType = kind;
    }

    private void BuildTower(GameDB.PVPDefenseTowerInfo info, Vector3 place, int durability)
    {
        var tower = BattleController
            .MapTemplate(info.prefab_name)
            .Clone(place, Quaternion.Identity)
            .Get<MapObjectLongAttack>()!;
        tower.Initialize(
            info.hp,
            info.power,
            info.cannon_power,
            info.defense,
            info.missile_prefab_name,
            durability,
            info.fire_count,
            side,
            info.defense_arrow_attack
        );
        AddMapObject(tower);
        // The callback sets the tower's fixed scale again whenever it runs, so a scale change does
        // not stick.
        tower.OnModifyScale(() => tower.Transform.LocalScale = DefenceTowerScale);

        var label = Resources.Require<SceneObject>("Prefabs/etc/ActorLevel").Clone(tower.Transform.Find("ActorHud"));
        label.Transform.LocalPosition = TowerLevelOffset;
        // Levels count from zero in the data and from one on screen: level 0 reads "Lv.1".
        label.Get<TextMesh>()!.Text = "Lv." + (info.level + 1);
        if (info.skill_id != 0 && info.skill_level != 0)
            LendSkillWhileStanding(tower.Owner, info.skill_id, info.skill_level);
    }
}
