namespace Carom.Journeys.Battle;

/// <summary>The ring of boxes around a map, in clockwise order, each with its lower face to the field.</summary>
internal sealed class Walls
{
    private readonly List<BoxCollider> boxes;
    private readonly Vector2[] faces;

    public Walls(Map map)
    {
        boxes = map.Transform.Find("Colliders")!.GetAllInChildren<BoxCollider>();
        faces = [.. boxes.SelectMany(box => (Vector2[])[FaceEnd(box, -1), FaceEnd(box, 1)])];
    }

    public bool Enclose(Vector2 point) => Crossings(point) % 2 == 1 && !boxes.Exists(box => Holds(box, point));

    private static Vector2 FaceEnd(BoxCollider box, int side) =>
        box.Transform.TransformPoint(box.Size * new Vector3(side, -1, 0) / 2).XY();

    private static bool Holds(BoxCollider box, Vector2 point) =>
        Vector3.Abs(box.Transform.InverseTransformPoint(point.WithZ(0))) is var offset
        && offset.X < box.Size.X / 2
        && offset.Y < box.Size.Y / 2;

    /// <summary>How many faces lie to the right of a point.</summary>
    private int Crossings(Vector2 point) =>
        faces
            .Zip(faces.Skip(1).Append(faces[0]), (from, to) => (from, to))
            .Count(face =>
                face.from.Y > point.Y != face.to.Y > point.Y
                && point.X < float.Lerp(face.from.X, face.to.X, (point.Y - face.from.Y) / (face.to.Y - face.from.Y))
            );
}
