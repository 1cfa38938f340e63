using nkast.Aether.Physics2D.Dynamics;
using static Carom.Engine.Physics.SolverUnits;

namespace Carom.Engine.Physics;

/// <summary>The library's twin of a rigid body. It never sleeps: the rigid body decides that for itself.</summary>
internal sealed class SolverBody
{
    private const float StillDistance = 0.01f;
    private const float MinMass = 1e-4f;

    private Vector2 position = new(float.NaN);
    private Vector2 startVelocity;

    private readonly int ordinal;

    /// <param name="ordinal">How many bodies the world had taken in before this one, so that the body stands alike in
    /// every run of the same scene, however many other objects the process made before it.</param>
    public SolverBody(RigidBody source, World world, int ordinal)
    {
        (Source, this.ordinal) = (source, ordinal);
        Body = world.CreateBody(bodyType: BodyType.Dynamic);
        (Body.FixedRotation, Body.IsBullet, Body.SleepingAllowed) = (true, true, false);
    }

    public RigidBody Source { get; }
    public Body Body { get; }

    // The library cannot part circles that share a centre, so each twin stands a hair off in a direction of its own.
    private Vector2 Nudge => new Vector2(MathF.Cos(ordinal), MathF.Sin(ordinal)) * (StillDistance / 2);

    /// <summary>Takes over what the game did since the last step, applies drag, and returns the speed.</summary>
    public float Load(float seconds)
    {
        Body.BodyType = Source.IsPushable ? BodyType.Dynamic : BodyType.Kinematic;
        Body.Mass = Math.Max(Source.Mass, MinMass);

        var placed = Source.Transform.Position.AsVector2();
        var destination = Source.Destination ?? placed;
        var start = Source.IsPushable ? destination : placed;
        if (start != position)
        {
            position = start;
            Body.Position = (start + Nudge).ToSolver();
            Source.WakeUp();
        }

        startVelocity = Source.IsPushable
            ? Source.Velocity.AsVector2() * Math.Max(0, 1 - Source.Drag * seconds)
            : (destination - start) / seconds;
        Body.LinearVelocity = (startVelocity * SecondsPerSolverSecond).ToSolver();
        return startVelocity.Length();
    }

    /// <summary>Hands the outcome of a step back to the rigid body and its transform.</summary>
    public void Store(float seconds)
    {
        var velocity = Body.LinearVelocity.ToPixels() / SecondsPerSolverSecond;
        var reached = Body.Position.ToPixels();
        var target = Source.IsPushable
            ? position + Allowed(reached - position, velocity, seconds)
            : Source.Destination ?? position;
        bool moved = Vector2.Distance(target, position) > StillDistance || startVelocity != Vector2.Zero;
        if (!moved)
            target = position;
        if (Vector2.Distance(target, reached) > StillDistance)
            Body.Position = target.ToSolver();

        var transform = Source.Transform;
        if (target != transform.Position.AsVector2())
            transform.Position = new(target, transform.Position.Z);
        position = transform.Position.AsVector2();
        Source.FinishStep(velocity, moved);
    }

    private Vector2 Allowed(Vector2 travel, Vector2 velocity, float seconds)
    {
        travel *= Source.Freedom;
        float limit = Source.MaxDepenetrationSpeed * seconds;
        bool onlyPushedOut = startVelocity == Vector2.Zero && velocity == Vector2.Zero;
        return onlyPushedOut && travel.Length() > limit ? Vector2.Normalize(travel) * limit : travel;
    }
}
