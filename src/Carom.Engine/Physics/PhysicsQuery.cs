namespace Carom.Engine.Physics;

/// <summary>
/// Finds enabled colliders, triggers included, where their transforms are right now. It needs no rigid bodies, so it
/// serves whichever world moves them. Spheres are tested on the plane, rays in space.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>
    /// Everything a sphere touches on its way, nearest first. What it overlaps at the start, the caster included, is
    /// reported at distance 0 and point (0, 0, 0); along z that is all there is to find.
    /// </summary>
    public static Hit[] SweepAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance,
        int layerMask = Layers.Everything
    )
    {
        var circle = Outline.Circle(origin.AsVector2(), Math.Max(radius, 0));
        bool travels = direction.AsVector2() != Vector2.Zero;
        var heading = travels ? Vector2.Normalize(direction.AsVector2()) : Vector2.Zero;

        List<Hit> hits = [];
        foreach (var collider in Collider.Active)
        {
            if (!IsIn(collider, layerMask))
                continue;

            var outline = collider.Outline;
            if (outline.Overlaps(circle))
                hits.Add(new(collider, Vector3.Zero, new(-heading, 0), 0));
            else if (
                travels
                && outline.Sweep(circle.Center, circle.Radius, heading) is var (gone, normal)
                && gone <= distance
            )
                hits.Add(
                    new(
                        collider,
                        new(circle.Center + heading * gone - normal * circle.Radius, origin.Z),
                        new(normal, 0),
                        gone
                    )
                );
        }
        return NearestFirst(hits);
    }

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything) =>
        Array.ConvertAll(SweepAll(center, radius, Vector3.UnitZ, 0, layerMask), hit => hit.Collider);

    /// <summary>Everything on a ray, nearest first.</summary>
    public static Hit[] RaycastAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        List<Hit> hits = [];
        foreach (var collider in Collider.Active)
        {
            if (IsIn(collider, layerMask) && collider.Raycast(ray, out var hit, distance))
                hits.Add(hit);
        }
        return NearestFirst(hits);
    }

    /// <summary>The nearest thing on a ray.</summary>
    public static bool Raycast(
        Ray ray,
        out Hit hit,
        float distance = float.PositiveInfinity,
        int layerMask = Layers.Everything
    )
    {
        var hits = RaycastAll(ray, distance, layerMask);
        hit = hits.FirstOrDefault();
        return hits.Length > 0;
    }

    private static bool IsIn(Collider collider, int layerMask) => (layerMask & (1 << collider.Owner.Layer)) != 0;

    private static Hit[] NearestFirst(List<Hit> hits) => [.. hits.OrderBy(hit => hit.Distance)];
}
