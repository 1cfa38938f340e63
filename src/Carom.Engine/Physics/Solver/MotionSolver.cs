/*
 * Each Step brings the library's world in line with the game, advances it and hands the outcome
 * back: MirrorShapes fits fixtures to the colliders, Load fills each body's twin, the world runs
 * its substeps, and Store writes to the rigid bodies. While the world runs, the library calls
 * OnBegin and OnEnd, which gather new contacts in begun and count them in touchingFixtures. The
 * flag unsettled, raised by a changed shape or an awake body, decides whether the world is stepped
 * at all.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Carom.Engine.Physics;

/// <summary>Mirrors rigid bodies and solid colliders into the physics library, and steps it unless all is at rest.</summary>
internal sealed class MotionSolver
{
    private const int MaxSubSteps = 16;

    private readonly World world = new(Vector2.Zero.ToSolver());
    private readonly Body ground;
    private readonly OrderedDictionary<RigidBody, SolverBody> bodies = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Collider, SolverShape> shapes = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Counted per pair of shapes, because a capsule can touch the same shape with several of its
    /// fixtures at once.
    /// </summary>
    private readonly Dictionary<(SolverShape, SolverShape), int> touchingFixtures = [];
    private readonly List<(Collider A, Collider B, Vector3 Point, Vector3 Normal)> begun = [];
    private SolverIterations iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
    };
    private int matrixVersion;
    private bool unsettled;
    private int bodiesTaken;

    public MotionSolver()
    {
        ground = world.CreateBody();
        world.ContactManager.ContactFilter = static (a, b) => LayerMatrix.Meet(ShapeOf(a).Layer, ShapeOf(b).Layer);
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
    }

    public bool IsEmpty => bodies.Count == 0;

    public void Add(RigidBody body) => bodies.Add(body, new(body, world, bodiesTaken++));

    public void Remove(RigidBody body)
    {
        if (!bodies.Remove(body, out var twin))
            return;
        // The shapes go first, so that none stays listed on a body outside the world. A collider
        // still in use is mirrored again in the next Step.
        ForgetAll(shape => shape.Body == twin.Body);
        world.Remove(twin.Body);
    }

    public void Forget(Collider collider)
    {
        if (shapes.Remove(collider, out var shape))
            shape.Remove();
    }

    /// <summary>Returns the contacts that began, each with its normal pointing from A to B.</summary>
    public List<(Collider A, Collider B, Vector3 Point, Vector3 Normal)> Step(float seconds, List<Collider> colliders)
    {
        begun.Clear();
        MirrorShapes(colliders);

        float topSpeed = 0;
        foreach (var (body, twin) in bodies)
        {
            // Load wakes a body whose transform was moved, so IsSleeping is read only after it.
            topSpeed = Math.Max(topSpeed, twin.Load(seconds));
            unsettled |= !body.IsSleeping;
        }
        if (!unsettled)
            return begun;

        // At 10000 pixels a second, a step of 0.02 seconds covers 200 pixels, over the 150 of
        // MaxTravel, so two substeps of 100 are taken. The cap is reached at 2250 pixels a step.
        int subSteps = Math.Min((int)(topSpeed * seconds / SolverUnits.MaxTravel) + 1, MaxSubSteps);
        for (int i = 0; i < subSteps; i++)
            world.Step(seconds / subSteps / SolverUnits.SecondsPerSolverSecond, ref iterations);

        // Remembered here, because the game may put to sleep a body that is still being pushed out of an overlap.
        unsettled = false;
        foreach (var (body, twin) in bodies)
        {
            twin.Store(seconds);
            unsettled |= !body.IsSleeping;
        }
        return begun;
    }

    private static SolverShape ShapeOf(Fixture fixture) => (SolverShape)fixture.Tag;

    private static (SolverShape, SolverShape) PairOf(Contact contact)
    {
        SolverShape a = ShapeOf(contact.FixtureA),
            b = ShapeOf(contact.FixtureB);
        // Ordered by InstanceId, so that OnBegin and OnEnd use the same key whichever fixture
        // comes first.
        return a.Source.InstanceId < b.Source.InstanceId ? (a, b) : (b, a);
    }

    private void MirrorShapes(List<Collider> colliders)
    {
        // Contacts already made would outlast a change of the layer matrix, so all shapes are
        // dropped here and built anew below.
        if (matrixVersion != LayerMatrix.Version)
            ForgetAll(static _ => true);
        matrixVersion = LayerMatrix.Version;

        foreach (var collider in colliders)
        {
            if (collider.IsTrigger)
                Forget(collider);
            else
                Mirror(collider);
        }
    }

    private void Mirror(Collider collider)
    {
        // The ground stays at the origin, so outlines on it keep world coordinates. On a carrier
        // at x 100, a collider centred at x 130 gets a centre at x 30.
        var (body, outline) = (ground, collider.Outline);
        var carrier = collider.Body;
        if (carrier != null && bodies.TryGetValue(carrier, out var twin))
            (body, outline) = (
                twin.Body,
                outline with
                {
                    Center = outline.Center - carrier.Transform.Position.AsVector2(),
                }
            );

        if (shapes.TryGetValue(collider, out var shape) && shape.Matches(body, outline))
            return;
        // A new or altered shape needs a step even if all bodies sleep.
        unsettled = true;
        if (shape?.TryResize(body, outline) == true)
            return;
        shape?.Remove();
        shapes[collider] = new(collider, body, outline);
    }

    private void ForgetAll(Func<SolverShape, bool> which)
    {
        foreach (var shape in shapes.Values.Where(which).ToList())
            Forget(shape.Source);
    }

    private bool OnBegin(Contact contact)
    {
        // The count before the increment is compared: a pair's first contact finds 0 and is
        // reported, a second finds 1 and only raises it to 2.
        if (CollectionsMarshal.GetValueRefOrAddDefault(touchingFixtures, PairOf(contact), out _)++ == 0)
        {
            contact.GetWorldManifold(out var normal, out var points);
            begun.Add(
                (
                    ShapeOf(contact.FixtureA).Source,
                    ShapeOf(contact.FixtureB).Source,
                    new(points[0].ToPixels(), 0),
                    new(normal.X, normal.Y, 0)
                )
            );
        }
        return true;
    }

    private void OnEnd(Contact contact)
    {
        var pair = PairOf(contact);
        // A count of 2 goes back in as 1. After the last contact the entry stays out, so that the
        // next touch is reported as new.
        if (touchingFixtures.Remove(pair, out int count) && count > 1)
            touchingFixtures[pair] = count - 1;
    }
}
