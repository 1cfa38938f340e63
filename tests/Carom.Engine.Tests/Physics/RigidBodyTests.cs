/*
 * Tests bodies through whole engine steps of 0.02 s, from launches and rebounds to triggers,
 * layers and crowded scenes. Pieces come from the base class, and contacts are read afterwards
 * from the probes it puts on them. The body answers in floating point, so most places and speeds
 * are compared with a tolerance, while rest, normals and repeated runs must match exactly.
 */
namespace Carom.Engine.Tests.Physics;

public class RigidBodyTests : PhysicsTest
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(300, 5)]
    public void ALaunchGoesAsFarWhateverTheMassAndTimeScaleAndEndsInExactRest(float mass, float timeScale)
    {
        var unit = Unit("unit", 0, 0, mass);
        unit.Transform.Position = new(0, 0, 0.25f);
        Time.Scale = timeScale;
        // An acceleration acts for one fixed step and shows in the velocity at once: 320,000 *
        // 0.02 = 6400, whatever the mass.
        unit.Accelerate(new(320 * 1000, 0, 0));
        AssertNear(new(6400, 0, 0), unit.Velocity);
        Step(200);

        // The depth of 0.25 must survive, as the solver moves bodies only in the plane.
        AssertNear(new(3067, 0, 0.25f), unit.Transform.Position, 1);
        Assert.True(unit.IsSleeping);
        Assert.Equal(Vector3.Zero, unit.Velocity);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(6400)]
    [InlineData(30_000)]
    public void AThinWallReturnsTheWholeSpeedAndBothSidesHearOfItOnce(float speed)
    {
        // At 30,000 the unit covers 600 in a step, sixty times the wall's thickness, so testing
        // only where a step ends would miss it.
        var wall = Box("wall", 100, 0, 10, 9000);
        var unit = Unit("unit", 0, 0);
        (unit.Drag, unit.Velocity) = (0, new(speed, speed, 0));
        Step(80);

        var (collision, velocity) = Assert.Single(Probe(unit).Contacts);
        AssertNear(new(-speed, speed, 0), velocity, speed / 1000);
        // The wall's face is at 95, so the unit stops at x = 45, having risen as far, since both
        // speeds are equal.
        AssertNear(new(95, 45, 0), collision.Point, 3);
        Assert.Equal((wall, -Vector3.UnitX), (collision.Other, collision.Normal));
        Assert.Equal(Vector3.UnitX, Assert.Single(Probe(wall).Contacts).Collision.Normal);
    }

    [Fact]
    public void AFastHitWakesTheTargetAndSharesMomentumByMass()
    {
        RigidBody light = Unit("light", 0, 0, mass: 10),
            heavy = Unit("heavy", 700, 0, mass: 30);
        light.Drag = heavy.Drag = 0;
        // The heavy unit must fall asleep first, or the hit would wake nothing.
        Step(3);
        Assert.True(heavy.IsSleeping);
        light.Velocity = new(12_000, 0, 0);
        Step(10);

        // The probes see speeds from after the exchange: 12,000 * (10 - 30) / 40 = -6000 for the
        // light one, and 6000 for the heavy.
        AssertNear(new(-6000, 0, 0), Assert.Single(Probe(light).Contacts).Velocity, 5);
        AssertNear(new(6000, 0, 0), Assert.Single(Probe(heavy).Contacts).Velocity, 5);
        Assert.False(heavy.IsSleeping);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void OverlapsPartAtALimitedSpeedEvenWhenPutToSleep(float apart)
    {
        RigidBody a = Unit("a", 0, 0),
            b = Unit("b", apart, 0);
        // At 500 a step may move the unit by 500 * 0.02 = 10, which is the bound checked in the
        // loop.
        a.MaxDepenetrationSpeed = 500;
        for (int i = 0; i < 20; i++)
        {
            var before = a.Transform.Position;
            a.Sleep();
            b.Sleep();
            Step();
            AssertNear(before, a.Transform.Position, 10.01f);
        }

        Assert.InRange(Vector3.Distance(a.Transform.Position, b.Transform.Position), 99, 102);
        // Parting shifts the position without leaving any speed behind.
        Assert.Equal(Vector3.Zero, a.Velocity);
    }

    [Theory]
    [InlineData(3000, 1)]
    [InlineData(-3000, 0)]
    public void ShrinkingForAStepLetsATouchingPairBeginAnew(float speed, int contacts)
    {
        RigidBody unit = Unit("unit", 0, 0),
            other = Unit("other", 90, 0);
        // The pair starts 10 too close. These steps push it apart until it just touches, and the
        // contacts met so far are then forgotten.
        Step(50);
        Probe(other).Contacts.Clear();

        var sphere = unit.Get<SphereCollider>()!;
        (sphere.Radius, unit.Velocity) = (49, new(speed, 0, 0));
        // The smaller radius opens a gap of about 1, which ends the contact. A unit moving towards
        // the other then begins a new one, and a unit moving away begins none.
        Step();
        sphere.Radius = 50;
        Step(10);

        Assert.Equal(contacts, Probe(other).Contacts.Count);
    }

    [Fact]
    public void TheLayerMatrixCanBeSwitchedWhileBodiesOverlap()
    {
        LayerMatrix.Set(Layers.Default, Layers.Default, false);
        var unit = Unit("unit", 0, 0);
        // The wall's left face is at 10, so once the layers meet, the unit is pushed to 10 - 50 =
        // -40. It still overlaps the button there, whose layer does not push it.
        Box("wall", 60, 0, 100, 500);
        Box("button", -60, 0, 100, 500).Owner.Layer = Layers.Ui;
        Step(5);
        Assert.Equal(Vector3.Zero, unit.Transform.Position);

        LayerMatrix.Set(Layers.Default, Layers.Default, true);
        Step(10);
        AssertNear(new(-40, 0, 0), unit.Transform.Position, 1);
    }

    [Fact]
    public void ASleepingPivotEntersATriggerByTeleportAndAgainWhenReEnabled()
    {
        const int zones = 8,
            pivots = 9;
        LayerMatrix.Set(zones, pivots, true);
        var zone = Box("zone", 500, 0, 100, 100);
        (zone.IsTrigger, zone.Owner.Layer) = (true, zones);
        // The unit itself reaches 470, into the zone that starts at 450, but only the pivot's
        // layer meets the zone's, and the pivot reaches just 430.
        var unit = Unit("unit", 420, 0);
        var pivot = new SceneObject("pivot", unit.Transform) { Layer = pivots }.Add<SphereCollider>(sphere =>
            sphere.Radius = 10
        );
        Step(3);
        Assert.Empty(Probe(zone).Crossings);

        // The pivot now reaches 455. Switching it off and on reports a second entry with no exit
        // between them.
        unit.Transform.Position = new(445, 0, 0);
        Step(3);
        pivot.Enabled = false;
        pivot.Enabled = true;
        Step(3);
        unit.MovePosition(Vector3.Zero);
        Step(3);

        Assert.Equal(["+pivot", "+pivot", "-pivot"], Probe(zone).Crossings);
        // The pivot has no probe; the crossing is heard by the unit whose body it belongs to.
        Assert.Equal(["+zone", "+zone", "-zone"], Probe(unit).Crossings);
        Assert.Empty(Probe(unit).Contacts);
    }

    /// <summary>A disabled collider takes no part: neither it nor the one it crosses hears of the other.</summary>
    [Theory]
    [InlineData(true, true, "+unit,-unit")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "")]
    public void OnlyEnabledCollidersHearOfACrossing(bool zoneEnabled, bool unitEnabled, string heard)
    {
        var zone = Box("zone", 300, 0, 100, 100);
        (zone.IsTrigger, zone.Enabled) = (true, zoneEnabled);
        var unit = Unit("unit", 0, 0);
        unit.Owner.Get<SphereCollider>()!.Enabled = unitEnabled;
        (unit.Drag, unit.Velocity) = (0, new(3000, 0, 0));
        // The unit travels 3000 * 0.02 * 20 = 1200, well past the zone's far side at 350.
        Step(20);

        Assert.True(unit.Transform.Position.X > 500, $"the unit stopped at {unit.Transform.Position.X}");
        Assert.Equal(heard, string.Join(",", Probe(zone).Crossings));
        Assert.Equal(heard.Replace("unit", "zone"), string.Join(",", Probe(unit).Crossings));
    }

    [Fact]
    public void AKinematicCapsuleShovesAUnitAndIsNotShovedBack()
    {
        var block = Place<CapsuleCollider>("block", 0, 0, capsule => (capsule.Radius, capsule.Height) = (20, 300))
            .Owner.Add<RigidBody>();
        block.IsKinematic = true;
        var unit = Unit("unit", 100, 100);
        // The block's side ends at 50 + 20 = 70, which puts the unit at about 120. Its own place
        // must come out exact, as a kinematic body yields to nothing.
        for (int x = 5; x <= 50; x += 5)
        {
            block.MovePosition(new(x, 0, 0));
            Step();
        }

        Assert.Equal(new(50, 0, 0), block.Transform.Position);
        Assert.True(unit.Transform.Position.X > 119);
        AssertNear(Vector3.UnitX, Assert.Single(Probe(unit).Contacts).Collision.Normal);
    }

    [Fact]
    public void ABrawlStaysInsideItsWallsAndComesToRest()
    {
        // The sides run bottom, left, top, right, at 510 from the middle and 20 thick. Their inner
        // faces are at 500, which leaves centres 450, and the check below allows 2 more.
        for (int side = 0; side < 4; side++)
            Box("wall", side % 2 * (side - 2) * 510, (1 - side % 2) * (side - 1) * 510, 1100, 20, side * 90);
        var units = Enumerable
            .Range(0, 12)
            .Select(i => Unit("unit", i % 4 * 200 - 300, i / 4 * 200 - 200, 20 + 10 * i))
            .ToList();
        foreach (var (turn, unit) in units.Index())
        {
            unit.Velocity = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0) * 12_000;
            Step(40);
        }
        // A body destroyed in mid-battle must not upset the others, so the checks skip it.
        units[0].Owner.Destroy();
        Step(250);

        Assert.All(
            units.Skip(1),
            unit =>
            {
                Assert.True(unit.IsSleeping);
                Assert.True(
                    new Rect(-452, -452, 904, 904).Contains(unit.Transform.Position.XY()),
                    $"{unit.Transform.Position}"
                );
            }
        );

        // A step of the settled world may allocate nothing on this thread. The count is taken
        // before the asserts build anything more.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PhysicsWorld.Step(Time.FixedDelta);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A seeded battle must end alike on every client, whatever its screens made before it: the same scene played again
    /// after a thousand other objects, and after a first run that left a world behind, meets to the last bit.
    /// </summary>
    [Fact]
    public void ABrawlEndsToTheBitAlikeHoweverManyObjectsCameBeforeIt()
    {
        string first = Brawl();
        GameLoop.Reset();
        // These objects come between the runs, so that a result resting on a running object count
        // would differ.
        for (int i = 0; i < 1000; i++)
            new SceneObject("panel").Add<ContactProbe>();
        Assert.Equal(first, Brawl());

        static string Brawl()
        {
            for (int side = 0; side < 4; side++)
                Box("wall", side % 2 * (side - 2) * 510, (1 - side % 2) * (side - 1) * 510, 1100, 20, side * 90);
            // Two of them share a centre, which the solver parts in a direction of each body's own.
            var units = Enumerable.Range(0, 9).Select(i => Unit("unit", i % 4 * 150 - 250, i / 4 * 150 - 150)).ToList();
            units.Add(Unit("twin", -250, -150));
            foreach (var (turn, unit) in units.Index())
            {
                unit.Velocity = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0) * 9000;
                // Eight steps between launches leave earlier units still moving, which makes the
                // outcome sensitive to the order of solving.
                Step(8);
            }
            Step(60);
            // The R format writes a float so that it reads back the same, so equal strings mean
            // equal positions.
            return string.Join(
                " ",
                units.Select(unit => $"{unit.Transform.Position.X:R},{unit.Transform.Position.Y:R}")
            );
        }
    }

    /// <summary>
    /// Works for pieces made by Place, which adds the probe; on other objects there may be none to
    /// find.
    /// </summary>
    private static ContactProbe Probe(Component piece) => piece.Get<ContactProbe>()!;
}
