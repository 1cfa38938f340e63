/*
 * Times one physics step in the fixed-point world against one in the Aether library. BuildField
 * puts every box and unit into both worlds through AddBox and AddUnit, which keep them alike, with
 * pixels in one and metres in the other. Each benchmark first puts its world's units back at their
 * starts, then runs one second of steps.
 */
using BenchmarkDotNet.Attributes;
using Library = nkast.Aether.Physics2D.Dynamics;
using LibraryVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Carom.Benchmarks;

/// <summary>
/// A fixed-point step may cost at most twice the floating-point library's. Both run the same walled field of 24 rocks
/// and 12 units that are relaunched every second, with the same iterations and no continuous collision.
/// </summary>
[MemoryDiagnoser]
public class FixedWorldBenchmarks
{
    private const int Steps = 50;
    private const int Speed = 3000;
    private const float PixelsPerMetre = 100;

    private readonly FixedWorld fixedWorld = new(new(new(-4000, -4000), new(4000, 4000)));
    private readonly Library.World libraryWorld = new(LibraryVector.Zero);
    /// <summary>
    /// Pairs a unit's two bodies with the start and launch, in pixels, that both benchmarks
    /// restore.
    /// </summary>
    private readonly List<(FixedBody Fixed, Library.Body Library, FixedVector2 Start, FixedVector2 Launch)> units = [];

    [GlobalSetup]
    public void BuildField()
    {
        // This setting is static and outlives the benchmark, so RestoreLibrary turns it on again.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        foreach (int side in new[] { -1, 1 })
        {
            // The walls' inner faces lie at x = 1400 - 200 = 1200 and y = 900 - 200 = 700 on
            // either side, and their ends overlap to close the corners.
            AddBox(new(side * 1400, 0), 200, 1100);
            AddBox(new(0, side * 900), 1600, 200);
        }
        for (int i = 0; i < 24; i++)
            AddBox(new(i % 12 * 200 - 1100, i < 12 ? -550 : 550), 40, 40);
        for (int i = 0; i < 12; i++)
            AddUnit(new(i % 6 * 300 - 750, i < 6 ? -200 : 200), new FixedRotation(i) * new FixedVector2(Speed, 0));
    }

    [GlobalCleanup]
    public void RestoreLibrary() => nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;

    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public void LibraryStep()
    {
        var iterations = new Library.SolverIterations { VelocityIterations = 1, PositionIterations = 1 };
        // Without this, drag would slow the units from one invocation to the next, and later ones
        // would time a calmer field.
        foreach (var unit in units)
            (unit.Library.Position, unit.Library.LinearVelocity) = (Metres(unit.Start), Metres(unit.Launch));
        for (int i = 0; i < Steps; i++)
            libraryWorld.Step(1f / Steps, ref iterations);
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void FixedPointStep()
    {
        foreach (var unit in units)
            (unit.Fixed.Position, unit.Fixed.Velocity) = (unit.Start, unit.Launch);
        for (int i = 0; i < Steps; i++)
            fixedWorld.Step(Fixed.One / Steps);
    }

    /// <summary>
    /// 100 pixels make a metre, so a launch at 3000 pixels a second becomes 30 metres a second.
    /// </summary>
    private static LibraryVector Metres(FixedVector2 pixels) =>
        new LibraryVector((float)pixels.X, (float)pixels.Y) / PixelsPerMetre;

    private void AddBox(FixedVector2 center, int halfWidth, int halfHeight)
    {
        fixedWorld.Add(new(FixedShape.Box(halfWidth, halfHeight), center));
        // The library takes full sides where FixedShape.Box takes halves, and its bodies are
        // static unless told otherwise.
        libraryWorld.CreateRectangle(
            2 * halfWidth / PixelsPerMetre,
            2 * halfHeight / PixelsPerMetre,
            1,
            Metres(center)
        );
    }

    private void AddUnit(FixedVector2 start, FixedVector2 launch)
    {
        const int radius = 50;
        var twin = libraryWorld.CreateBody(Metres(start), 0, Library.BodyType.Dynamic);
        // Restitution belongs to the fixture that CreateCircle returns, the rotation lock and
        // damping to the body. Restitution 1 and drag 2 must match the fixed-point body's below.
        twin.CreateCircle(radius / PixelsPerMetre, 1).Restitution = 1;
        (twin.FixedRotation, twin.LinearDamping) = (true, 2);
        var body = fixedWorld.Add(
            new(FixedShape.Circle(radius), start)
            {
                Mass = 30,
                Drag = 2,
                Restitution = 1,
            }
        );
        units.Add((body, twin, start, launch));
    }
}
