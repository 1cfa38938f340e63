/*
 * Checks sweeps, overlaps, rays and bounds against colliders placed by the base class. No test
 * steps the world first, so the queries must see moved, rescaled and disabled colliders as they
 * stand at the call.
 */
namespace Carom.Engine.Tests.Physics;

public class PhysicsQueryTests : PhysicsTest
{
    [Fact]
    public void ASweepReportsItsStartAtZeroAndTheRestWhereTheyAreNow()
    {
        Box("wall", 900, 0, 100, 500);
        Box("diamond", 600, 0, 100, 100, angle: 45);
        Circle("caster", 10, 0);
        Circle("moved", 0, 900).Transform.Position = new(300, 60, 7);
        Circle("behind", -200, 0);
        Circle("too far", 1200, 0);
        Circle("disabled", 200, 0).Enabled = false;
        Circle("zone", 200, 0).Owner.Layer = 8;

        // The direction's length does not scale distances. Against "moved", centres 60 apart in
        // height touch when 80 apart in x, at x = 220, so 210 from the start. The diamond's corner
        // is at 600 - 70.7, giving 529.3 - 50 - 10 = 469.3.
        var hits = PhysicsQuery.SweepAll(new(10, 0, 0), 50, new(3, 0, 0), 1000, layerMask: 1);

        Assert.Equal(["caster", "moved", "diamond", "wall"], hits.Select(hit => hit.Transform!.Name));
        Assert.Equal([0, 210, 469.3, 790], hits.Select(hit => Math.Round(hit.Distance, 1)));
        Assert.Equal(Vector3.Zero, hits[0].Point);
        AssertNear(new(260, 30, 0), hits[1].Point);
        AssertNear(new(-0.8f, -0.6f, 0), hits[1].Normal);
        AssertNear(new(850, 0, 0), hits[3].Point);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(215, 0, true)]
    [InlineData(215, 45, false)]
    [InlineData(0, 59, true)]
    [InlineData(0, 61, false)]
    public void OverlapsFollowATurnedAndScaledCapsule(float x, float y, bool overlaps)
    {
        var capsule = Place<CapsuleCollider>("log", 0, 0, log => (log.Radius, log.Height) = (20, 200), angle: 90);
        // The scale's sign is ignored: the radius becomes 40 and the half length 200, along x
        // after the turn. A sphere of 20 therefore touches up to 220 along it and 60 across.
        capsule.Transform.LocalScale = new(2, -2, 1);

        Assert.Equal(overlaps, PhysicsQuery.OverlapSphere(new(x, y, 0), 20).Length == 1);
        Assert.Equal(overlaps, PhysicsQuery.SweepAll(new(x, y, -500), 20, Vector3.UnitZ, 1000).Length == 1);
    }

    [Fact]
    public void RaysPickFlatBoxesNearestFirstCountingTheirCentres()
    {
        Box("back", 0, 0, 100, 100);
        // Being 0.001 nearer to the ray's origin puts this box before "back", though both are
        // placed at the same point.
        Box("front", 0, 0, 100, 100).Center = new(20, 0, -0.001f);
        Box("closed", 40, 0, 100, 100).Transform.LocalScale = Vector3.Zero;
        Box("aside", -20, 0, 100, 100);
        Circle("ball", 40, 0);

        var hits = PhysicsQuery.RaycastAll(new(new(40, 0, -100), Vector3.UnitZ));

        Assert.Equal(["ball", "front", "back"], hits.Select(hit => hit.Collider.Name));
    }

    [Fact]
    public void BoundsHoldWhileDisabled()
    {
        // The largest scale applies to the radius, giving 100 around (100, 10). Towards (400, 410)
        // the direction is (0.6, 0.8), hence (160, 90).
        var sphere = Circle("unit", 100, 0);
        (sphere.Center, sphere.Transform.LocalScale, sphere.Enabled) = (new(0, 10, 0), new(2, 1, 1), false);

        Assert.Equal(new Bounds(new(100, 10, 0), new(200)), sphere.Bounds);
        Assert.Equal(new(200, 110, 0), sphere.ClosestPointOnBounds(new(500, 500, 0)));
        AssertNear(new(160, 90, 0), sphere.ClosestPoint(new(400, 410, 0)));
    }
}
