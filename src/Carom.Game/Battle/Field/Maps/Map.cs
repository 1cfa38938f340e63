/*
 * Prepares the battlefield when it wakes, and then answers questions about it. OnWake takes the
 * ground's box from MapPlane, or from CameraBound where that exists, tiles the texture, stores the
 * scaled extents, hands the boxes to the battle camera and last collects the zones. The turn
 * methods walk specialZones, so a zone below SpecialZones hears of turns once RegisterZones has
 * added it. The overlap queries look at the scene afresh on each call.
 */
namespace Carom.Game.Battle;

/// <summary>The root of a battlefield. It knows the field's extent, slots and zones, and passes the turns on to the zones.</summary>
public sealed partial class Map : Behaviour
{
    public const string Tag = "Map";

    /// <summary>Where the battle's set-up leaves the id of the map that is about to wake.</summary>
    public const string PendingIdKey = "SaveMapIDforMapTiling";

    private const float ZoneDepth = -0.01f;
    private const float FallbackTilingStretch = 1.5f;
    /// <summary>
    /// The sweep starts here and runs for ProbeLength, from z -10,000 to 90,000, so a solid's own
    /// height within that span does not matter.
    /// </summary>
    private const float ProbeStart = -10_000;
    private const float ProbeLength = 100_000;

    public MapType mapType = MapType.All;
    public List<SpecialZone> specialZones = [];
    public List<WarpZone> WarpZones = [];
    public float mapMaxSizeX,
        mapMinSizeX,
        mapMaxSizeY,
        mapMinSizeY;

    /// <summary>Anchored at the top left, so its height is negative.</summary>
    public Rect mapRect;

    /// <summary>The map's height.</summary>
    public float mapminy;

    public int mapId { get; set; }

    private IEnumerable<Transform> StaticObjects => Transform.Find("StaticObjects") ?? Enumerable.Empty<Transform>();

    public bool isSameType(MapType type) => type == mapType;

    public void OnStartGame() => specialZones.ForEach(zone => zone.OnStartGame());

    public void TurnStart(TeamSide side) => specialZones.ForEach(zone => zone.OnTurnStart(side));

    public void OnCharacterActionEnd(TeamSide side) => specialZones.ForEach(zone => zone.OnCharacterActionEnd(side));

    /// <summary>The zones in which a unit of that side would like to stand.</summary>
    public List<SpecialZone> GetPositiveZones(TeamSide side)
    {
        var goal =
            side == TeamSide.UserTeam ? SpecialZone.ZoneType.BattleEnd_UserWin : SpecialZone.ZoneType.BattleEnd_ComWin;
        // A buff zone suits either side, a goal zone just the side that wins by it. A side other
        // than UserTeam is given the ComWin goal.
        return specialZones.FindAll(zone => zone.zoneType == SpecialZone.ZoneType.Buff || zone.zoneType == goal);
    }

    /// <summary>
    /// Entrances are told apart by the object's name alone, with case mattering, so renaming a zone
    /// in the scene can drop it from this list.
    /// </summary>
    public List<WarpZone> GetWarpInZones() =>
        WarpZones.FindAll(zone => zone.Name.Contains("WarpZoneIn", StringComparison.Ordinal));

    /// <summary>
    /// The zones stay in the list and go on receiving the turn calls.
    /// </summary>
    public void DisableColliders() => specialZones.ForEach(zone => zone.Get<Collider>()?.Enabled = false);

    /// <summary>Whether a circle overlaps a round fixed object other than the one with that id.</summary>
    public bool IsOverlapObjects(int id, Vector3 v, float radius, out SceneObject? overlapped)
    {
        // Takes the first match in the order of the children, which need not be the nearest one.
        overlapped = StaticObjects.Select(child => child.Owner).FirstOrDefault(Overlaps);
        return overlapped != null;

        // Objects with another kind of collider are passed over. The candidate's centre is
        // flattened to z 0 but the given point is not, so callers should pass a point at z 0.
        bool Overlaps(SceneObject candidate) =>
            candidate.Tag == Actor.MapObjectTag
            && candidate.InstanceId != id
            && candidate.Get<Collider>() is SphereCollider { Bounds: var box }
            && Vector3.Distance(v, box.Center.WithZ(0)) <= Math.Max(radius, box.Extents.X);
    }

    /// <summary>Whether anything solid lies under a circle.</summary>
    public bool IsContectObjects(int id, Vector3 v, float radius) =>
        PhysicsQuery.SweepAll(v.WithZ(ProbeStart), radius, Vector3.UnitZ, ProbeLength, 1 << Layers.Default).Length > 0;

    protected override void OnWake()
    {
        Owner.Tag = Tag;
        FindSlots();

        var plane = Transform.Find("MapPlane")!;
        var bound = Transform.Find("CameraBound");
        // PlaneRenderer draws from -1 to 1, so twice the scale is the full size: a scale of 10
        // spans -10 to 10. CameraBound's scale is taken as the full size already.
        var outerBox = new Bounds(Vector3.Zero, plane.LocalScale * 2);
        var box = bound == null ? outerBox : new Bounds(Vector3.Zero, bound.LocalScale);
        TileGround(plane.Get<Renderer>()!.Material.Main, box);
        Measure(box);

        if (Camera.Main.OrNull()?.Get<BattleCamera>() is { } view)
        {
            view.SetMapSize(box, Transform.LocalScale, bound == null ? Vector3.Zero : bound.LocalPosition.WithZ(0));
            view.SetCameraOutBound(outerBox, Transform.LocalScale);
        }
        RegisterZones();
    }

    protected override void OnStarted()
    {
        // Map objects get their tag in their own OnWake, which is why this search waits for
        // OnStarted. A sorter that is already there is kept.
        foreach (var node in Transform.Find("StaticObjects")?.GetAllInChildren<Transform>() ?? [])
            if (node.Owner.Tag == Actor.MapObjectTag)
                node.Owner.GetOrAdd<BattleObjectZSorter>();
    }

    /// <summary>
    /// The map's data record wins, and sets mapType too. Without one the texture repeats by its own
    /// size and mapType stays: a box of 2000 by 1000 has its Max at (1000, 500), so a 500 by 500
    /// texture is tiled 2 by 1.5.
    /// </summary>
    private void TileGround(TextureSlot ground, Bounds box)
    {
        if (GameDB.instance.GetMapInfo(MemPlayerPrefs.instance.GetInt(PendingIdKey)) is { } info)
            (ground.Tiling, mapType) = (new(info.tiling_x, info.tiling_y), (MapType)info.maptype);
        else if (ground.Texture != null)
            ground.Tiling = box.Max.XY() / ground.Texture.Size * new Vector2(1, FallbackTilingStretch);
    }

    /// <summary>
    /// The box is in the map's own units, so its scale is applied first. A box of 20 by 10 at scale
    /// 2 gives X from -20 to 20, Y from -10 to 10, mapminy 20, and a mapRect from (-20, 10) with
    /// width 40 and height -20.
    /// </summary>
    private void Measure(Bounds box)
    {
        var (min, max) = (box.Min * Transform.LocalScale, box.Max * Transform.LocalScale);
        (mapMinSizeX, mapMinSizeY, mapMaxSizeX, mapMaxSizeY) = (min.X, min.Y, max.X, max.Y);
        mapminy = max.Y - min.Y;
        mapRect = new Rect(min.X, max.Y, max.X - min.X, -mapminy);
    }

    private void RegisterZones()
    {
        if (Transform.Find("SpecialZones") is not { } zones)
            return;
        Zone.PairLayers();
        zones.LocalPosition = zones.LocalPosition.WithZ(ZoneDepth);
        specialZones.AddRange(zones.GetAllInChildren<SpecialZone>());
        CommonTools.Log($"special zone register complete {specialZones.Count}");
        WarpZones.AddRange(zones.GetAllInChildren<WarpZone>());
        CommonTools.Log($"warp zone register complete {WarpZones.Count}");
    }
}
