using System.Xml.Linq;

namespace Carom.Game.Battle;

/// <summary>Builds a map's template from its plan: the ground, walls along its outline, slots, objects and zones.</summary>
internal static class MapBuilder
{
    /// <summary>Over twice the longest physics step, so that nothing gets through.</summary>
    private const float WallThickness = 400;

    /// <summary>A body's middle is above its feet, so walls stand this much above the edge that is painted for them.</summary>
    private const float WallLift = 50;
    private const float GroundDepth = 50;

    [AssetImporter(".map")]
    private static SceneObject Import(AssetSource source)
    {
        var plan = XElement.Parse(source.ReadText());
        var root = new SceneObject(source.Name);
        root.Add<Map>();
        Node(root, "CameraBound").LocalScale = plan.Point("view").WithZ(1);
        LayGround(Node(root, "MapPlane"), plan.Point("size"), source.Bundle.Load<Texture>(source.Name + "_ground"));
        RaiseWalls(Node(root, "Colliders"), plan.Points("outline"));

        Mark(Node(root, "Respawns/UserTeam"), "region{0:D2}", plan.Points("heroes"))
            .ForEach(slot => slot.Add<SpawnSlot>());
        Mark(Node(root, "Respawns/ComTeam"), "region{0:D2}", plan.Points("enemies"))
            .ForEach(slot => slot.Add<SpawnSlot>());
        Mark(Node(root, "Respawns/ComTeam"), "bossregion", plan.Points("boss"))
            .ForEach(slot => slot.Add<BossSpawnSlot>());
        Mark(Node(root, "Respawns/ComTeamDefense"), "tower{0:D2}", plan.Points("towers"));

        foreach (string group in (string[])["ActObjects", "StaticObjects", "BGObjects", "SpecialZones"])
            Node(root, group);
        var pieces = new PieceBuilder(source.Bundle, plan.Text("pieces"));
        foreach (var piece in plan.Elements("piece"))
            pieces.Build(piece, Node(root, piece.Text("under")));
        pieces.ApplySettings();
        return root;
    }

    /// <summary>The node at a path, made if need be.</summary>
    private static Transform Node(SceneObject root, string path) =>
        path.Split('/')
            .Aggregate(root.Transform, (parent, name) => parent.Find(name) ?? new SceneObject(name, parent).Transform);

    private static void LayGround(Transform plane, Vector2 size, Texture? picture)
    {
        plane.SetLocalPlace(new(0, 0, GroundDepth), Quaternion.Identity, (size / 2).WithZ(1));
        plane.Owner.Add<PlaneRenderer>().SharedMaterial = new Material(texture: picture);
    }

    private static List<SceneObject> Mark(Transform parent, string namePattern, Vector2[] places) =>
        [
            .. places.Select(
                (place, index) =>
                    new SceneObject(string.Format(namePattern, index), parent)
                    {
                        Transform = { LocalPosition = place.WithZ(0) },
                    }
            ),
        ];

    /// <summary>The outline runs clockwise. A box stands outside each of its edges, and reaches into the corners.</summary>
    private static void RaiseWalls(Transform parent, Vector2[] outline)
    {
        for (int edge = 0; edge < outline.Length; edge++)
        {
            var along = Heading(edge);
            var from = Corner(edge) - along * Overlap(Heading(edge - 1), along);
            var to = Corner(edge + 1) + along * Overlap(along, Heading(edge + 1));
            var middle =
                (from + to) / 2 + new Vector2(-along.Y, along.X) * (WallThickness / 2) + new Vector2(0, WallLift);

            var wall = new SceneObject($"Wall{edge:D2}", parent);
            wall.Transform.SetLocalPlace(
                middle.WithZ(0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X)),
                Vector3.One
            );
            wall.Add<BoxCollider>().Size = new(Vector2.Distance(from, to), WallThickness, WallThickness);
        }

        Vector2 Corner(int index) => outline[(index + outline.Length) % outline.Length];

        Vector2 Heading(int edge) => Vector2.Normalize(Corner(edge + 1) - Corner(edge));

        // The tangent of half the turn; a corner that juts into the field needs none.
        static float Overlap(Vector2 before, Vector2 after) =>
            WallThickness * Math.Max(0, (before.Y * after.X - before.X * after.Y) / (1 + Vector2.Dot(before, after)));
    }
}
