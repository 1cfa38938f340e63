using System.Numerics;

namespace Carom.Content.Maps;

/// <summary>The edge of a map's playing field: a polygon whose corners run clockwise.</summary>
internal sealed class Outline(Vector2[] corners)
{
    public IReadOnlyList<Vector2> Corners => corners;

    public IEnumerable<(Vector2 From, Vector2 To)> Edges =>
        corners.Select((corner, index) => (corner, corners[(index + 1) % corners.Length]));

    /// <summary>A map gives the whole outline, its right half, or its top right quarter, starting from the top.</summary>
    public static Outline Of(MapElement map)
    {
        Vector2[] corners = map.Points("outline");
        if (map.Text("mirror").Contains('y'))
            corners = Mirrored(corners, new(1, -1));
        if (map.Text("mirror").Contains('x'))
            corners = Mirrored(corners, new(-1, 1));
        var outline = new Outline(corners);
        return outline.Edges.Sum(edge => Cross(edge.From, edge.To)) < 0
            ? outline
            : throw map.Failure("the outline must run clockwise");

        static Vector2[] Mirrored(Vector2[] half, Vector2 flip) =>
            [.. half.Concat(Enumerable.Reverse(half).Select(corner => corner * flip)).Distinct()];
    }

    public static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));

    /// <summary>How far inside a point lies; negative outside.</summary>
    public float Depth(Vector2 point)
    {
        int crossings = Edges.Count(edge =>
            edge.From.Y > point.Y != edge.To.Y > point.Y
            && Cross(edge.To - edge.From, point - edge.From) > 0 == edge.To.Y > edge.From.Y
        );
        return Edges.Min(edge => Distance(point, edge.From, edge.To)) * (crossings % 2 == 1 ? 1 : -1);
    }

    /// <summary>The same shape with every edge moved outwards.</summary>
    public Outline Grown(float by) =>
        new([
            .. corners.Select(
                (corner, index) =>
                {
                    Vector2 before = Outward(corners[(index + corners.Length - 1) % corners.Length], corner),
                        after = Outward(corner, corners[(index + 1) % corners.Length]);
                    return corner + (before + after) * by / (1 + Vector2.Dot(before, after));
                }
            ),
        ]);

    /// <summary>Points about that far apart along every edge, each with the way out.</summary>
    public IEnumerable<(Vector2 Place, Vector2 Outward)> Walk(float gap) =>
        from edge in Edges
        let steps = Math.Max(1, (int)MathF.Round(Vector2.Distance(edge.From, edge.To) / gap))
        from step in Enumerable.Range(0, steps)
        select (Vector2.Lerp(edge.From, edge.To, (float)step / steps), Outward(edge.From, edge.To));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float Distance(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(
            point,
            Vector2.Lerp(
                from,
                to,
                Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1)
            )
        );
}
