namespace Carom.Engine.Rendering;

/// <summary>Textured triangles. Only x and y are drawn: the object's z decides the order.</summary>
public sealed class Mesh : EngineObject
{
    private static Mesh? unitQuad;

    /// <summary>A shared square of side 1 around the origin.</summary>
    public static Mesh UnitQuad => unitQuad == null ? unitQuad = Quad(new Rect(-0.5f, -0.5f, 1, 1)) : unitQuad;

    public Vector3[] Vertices { get; set; } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One for each vertex, or none for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public Bounds Bounds
    {
        get
        {
            if (Vertices.Length == 0)
                return default;
            var (min, max) = (Vertices.Aggregate(Vector3.Min), Vertices.Aggregate(Vector3.Max));
            return new Bounds((min + max) / 2, max - min);
        }
    }

    public static Mesh Quad(Rect area) =>
        new()
        {
            Vertices =
            [
                new(area.XMin, area.YMin, 0),
                new(area.XMax, area.YMin, 0),
                new(area.XMax, area.YMax, 0),
                new(area.XMin, area.YMax, 0),
            ],
            Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

    internal Vertex GetCorner(int corner)
    {
        int index = Triangles[corner];
        return new(
            Vertices[index].AsVector2(),
            index < Uvs.Length ? Uvs[index] : default,
            index < Colors.Length ? Colors[index] : Color.White
        );
    }
}
