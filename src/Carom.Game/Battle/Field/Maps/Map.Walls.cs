/*
 * Finds the map's distance to a point by going through the box colliders under Colliders; with
 * none there, the answer is positive infinity.
 */
namespace Carom.Game.Battle;

public sealed partial class Map
{
    /// <summary>How far a point lies from the nearest wall; 0 inside one.</summary>
    public float DistanceToWalls(Vector2 point)
    {
        float nearest = float.PositiveInfinity;
        foreach (var wall in Transform.Find("Colliders")?.GetAllInChildren<BoxCollider>() ?? [])
        {
            var local = wall.Transform.InverseTransformPoint(point.WithZ(0)).XY();
            var half = wall.Size.XY() / 2;
            // Clamping to the half size gives the box's closest point, which inside is the point
            // itself.
            nearest = Math.Min(nearest, Vector2.Distance(local, Vector2.Clamp(local, -half, half)));
        }
        return nearest;
    }
}
