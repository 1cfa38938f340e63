/*
 * Drives the fixed-point world directly, without scene objects. The constructor logs contacts as
 * they begin and end, Unit adds a round body of radius 50, and Run advances the world by steps of
 * 0.02 s. Because the arithmetic is fixed-point, many checks compare exact values rather than
 * allow a tolerance. Box sizes are half extents here, which the expected distances depend on.
 */
namespace Carom.Engine.Tests.Physics;

public class FixedWorldTests
{
    private static readonly Fixed Step = Fixed.FromRounded(0.02f);

    private readonly FixedWorld world = new(new(new(-4000, -4000), new(4000, 4000)));
    private readonly List<string> log = [];

    /// <summary>
    /// A beginning is logged as A+B with the normal, which points from A to B, and an end as A-B.
    /// </summary>
    public FixedWorldTests()
    {
        world.ContactBegan += contact => log.Add($"{contact.A.Owner}+{contact.B.Owner} {contact.Normal}");
        world.ContactEnded += contact => log.Add($"{contact.A.Owner}-{contact.B.Owner}");
    }

    [Fact]
    public void ABrawlEndsOnTheSameBitsOnEveryDevice()
    {
        // Four walls stand around the centre at 900, their inner faces at 900 - 200 = 700.
        for (int side = 0; side < 4; side++)
        {
            var angle = Fixed.Pi / 2 * side;
            var place = new FixedRotation(angle) * new FixedVector2(900, 0);
            world.Add(new(FixedShape.Box(200, 1100), place, angle) { Restitution = 1 });
        }
        world.Add(new(FixedShape.Box(120, 40), new(0, 400), Fixed.Pi / 6));
        var units = Enumerable
            .Range(0, 12)
            .Select(i => Unit("unit", i % 4 * 220 - 330, i / 4 * 220 - 330, 30 + i))
            .ToList();

        // The sum folds in the raw bits of the mass centres after every launch and wraps on
        // overflow. Changing the order of the units, the step count or the launches changes the
        // result.
        long fingerprint = 0;
        foreach (var (turn, unit) in units.Index())
        {
            unit.Velocity = new FixedRotation(turn) * new FixedVector2(6250, 0);
            Run(150);
            fingerprint = units.Aggregate(
                fingerprint,
                (sum, u) => (sum * 31 + u.MassCenter.X.Raw) * 31 + u.MassCenter.Y.Raw
            );
        }

        // A unit's centre can come to 700 - 50 = 650 from the middle, with one more allowed for
        // rounding.
        Assert.All(
            units,
            unit => Assert.InRange(Math.Max(Math.Abs((int)unit.Position.X), Math.Abs((int)unit.Position.Y)), 0, 651)
        );

        // Recorded once. Whatever changes it puts clients of different versions out of step.
        Assert.Equal(761_749_013_925_401_408, fingerprint);
    }

    [Fact]
    public void ABodyPlacedAtASavedMassCentreMovesOnAsTheSavedOneDoesAndOnePlacedByItsPositionDoesNot()
    {
        var saved = Unit("saved", 0, 0, mass: 10);
        saved.Drag = 0;
        // The speed becomes (123.4, 56.7), and 0.14 s carries the mass centre to about (17.276,
        // 7.938). The position is rounded to tenths, so the two differ.
        saved.ApplyImpulse(new(1_234, 567));
        Run(7);
        saved.Sleep();
        Assert.NotEqual(saved.Position, saved.MassCenter);

        FixedVector2 apart = new(0, 900),
            further = new(0, 1800);
        var exact = Unit("exact", 0, 900, mass: 10);
        // This keeps the fraction below a tenth, whereas assigning Position, as for the next body,
        // rounds it away. The offsets of 900 and 1800 keep the three bodies from touching.
        exact.PlaceMassCenter(saved.MassCenter + apart);
        var snapped = Unit("snapped", 0, 1800, mass: 10);
        snapped.Position = saved.MassCenter + further;
        Assert.Equal(saved.Position + apart, exact.Position);
        foreach (var body in (FixedBody[])[saved, exact, snapped])
        {
            body.Drag = 0;
            body.ApplyImpulse(new(4_000, 0));
        }
        Run(5);

        Assert.Equal(saved.MassCenter + apart, exact.MassCenter);
        Assert.NotEqual(saved.MassCenter + further, snapped.MassCenter);
    }

    [Fact]
    public void AHitWakesTheTargetAndSharesMomentumByMass()
    {
        FixedBody light = Unit("light", 0, 0, mass: 10),
            heavy = Unit("heavy", 150, 0, mass: 30);
        light.Drag = heavy.Drag = 0;
        heavy.Sleep();
        // The light body leaves at 10,000 / 10 = 1000. An elastic hit on three times its mass
        // sends it back at 1000 * (10 - 30) / 40 = -500 and the other on at 500.
        light.ApplyImpulse(new(10_000, 0));
        Run(8);

        Assert.Equal(["light+heavy (1, 0)", "light-heavy"], log);
        Assert.Equal((new(-500, 0), new(500, 0)), (light.Velocity, heavy.Velocity));
    }

    [Fact]
    public void AGlancingWallHitLosesAFifthOfTheReboundToFriction()
    {
        // The wall's top is at -260 + 200 = -60, 10 below the unit. The rebound changes the
        // vertical speed by 2000, and friction takes a fifth of that, 400, from the sideways 1000.
        world.Add(new(FixedShape.Box(2000, 200), new(0, -260)));
        var unit = Unit("unit", 0, 0);
        (unit.Drag, unit.Velocity) = (0, new(1000, -1000));
        Run(3);

        Assert.Equal(new(600, 1000), unit.Velocity.Snapped());
    }

    [Fact]
    public void PositionsSnapWhileTheMassCentreCreepsOn()
    {
        // Assigning 1.26 stores 1.3. Two steps of 0.02 bring the mass centre to 1.34, still shown
        // as 1.3, and the third to 1.36, shown as 1.4.
        var unit = Unit("unit", 0, 0);
        (unit.Drag, unit.Position, unit.Velocity) = (0, new((Fixed)1.26, 0), new(1, 0));
        Run(2);
        Assert.Equal((Fixed)1.3, unit.Position.X);
        Run(1);
        Assert.Equal((Fixed)1.4, unit.Position.X);
    }

    [Fact]
    public void TheWarmUpPartsCoincidentBodiesAndFreesThemFromWalls()
    {
        // The wall's right face is at 10, so a freed unit lies beyond 10 + 50 = 60. The units
        // start on one spot, and in the end each finds only itself within two radii.
        world.Add(new(FixedShape.Box(200, 1000), new(-190, 0)));
        var units = Enumerable.Range(0, 4).Select(_ => Unit("unit", 0, 0)).ToList();
        for (int i = 0; i < 10; i++)
            world.Step(1, positionIterations: 1000);

        Assert.All(
            units,
            unit =>
            {
                Assert.True(unit.Position.X > 60);
                Assert.Single(units, other => FixedVector2.Distance(unit.Position, other.Position) <= 100);
            }
        );
    }

    [Fact]
    public void SensorsNoticeOnlyPivotsAndDoSoAfterEveryTeleport()
    {
        // The zone's mask picks out the pivot's category, so the unit lying in it goes unlogged.
        // The pivot's own mask does not match the zone, which shows that one side's match is
        // enough.
        world.Add(
            new(FixedShape.Box(100, 100), default)
            {
                Owner = "zone",
                IsSensor = true,
                Category = 0,
                Mask = 256,
            }
        );
        Unit("unit", 0, 0);
        var pivot = world.Add(
            new(FixedShape.Circle(10), new(500, 0))
            {
                Owner = "pivot",
                Category = 256,
                Mask = 16,
            }
        );
        // The move from 90 to 80 stays inside and logs nothing; the last ending comes from
        // removing the pivot.
        foreach (int x in new[] { 500, 90, 80, 500, -90 })
        {
            pivot.Position = new(x, 0);
            Run(1);
        }
        world.Remove(pivot);

        Assert.Equal(["zone+pivot (1, 0)", "zone-pivot", "zone+pivot (-1, 0)", "zone-pivot"], log);
    }

    [Fact]
    public void SegmentsFindWhatTheyCrossOrStartIn()
    {
        // The segment starts inside the first circle, passes 1 below the second and ends 1 short
        // of the third. The turned box reaches down to 90 - 100 = -10 and is crossed, while the
        // level one stops at 85.
        Unit("start", 10, 0);
        Unit("beside", 300, 51);
        Unit("beyond", 1051, 0);
        world.Add(new(FixedShape.Box(100, 5), new(600, 90), Fixed.Pi / 2) { Owner = "turned" });
        world.Add(new(FixedShape.Box(100, 5), new(600, 90)) { Owner = "level" });

        var found = new FixedBody[4];
        int count = world.CastSegment(default, new(1000, 0), found);
        Assert.Equal(["start", "turned"], found[..count].Select(body => body.Owner));
        // With room for one body the count stops at one.
        Assert.Equal(1, world.CastSegment(default, new(1000, 0), found.AsSpan(0, 1)));
    }

    private FixedBody Unit(string name, int x, int y, int mass = 30) =>
        world.Add(
            new(FixedShape.Circle(50), new(x, y))
            {
                Owner = name,
                Mass = mass,
                Drag = 2,
                Restitution = 1,
            }
        );

    private void Run(int steps)
    {
        for (int i = 0; i < steps; i++)
            world.Step(Step);
    }
}
