namespace Carom.Engine.Physics;

/// <summary>
/// Moves its object across the plane in every fixed step, without gravity, spin or friction, and never through a
/// collider however fast it goes. Setting the transform's position teleports it.
/// </summary>
public sealed class RigidBody : Behaviour
{
    [Transient]
    private Vector2 velocity;

    public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that the body loses in a second, taken off step by step.</summary>
    public float Drag { get; set; }

    /// <summary>A kinematic body goes only where it is moved, and shoves others aside.</summary>
    public bool IsKinematic { get; set; }
    public bool FreezeX { get; set; }
    public bool FreezeY { get; set; }

    /// <summary>The body stops once half its squared speed is below this.</summary>
    public float SleepThreshold { get; set; } = 0.005f;

    /// <summary>How fast a body at rest may be pushed out of an overlap.</summary>
    public float MaxDepenetrationSpeed { get; set; } = 2000;

    /// <summary>A sleeping body's velocity is exactly zero.</summary>
    [field: Transient]
    public bool IsSleeping { get; private set; }

    public Vector3 Velocity
    {
        get => new(velocity, 0);
        set
        {
            velocity = IsKinematic ? Vector2.Zero : value.AsVector2() * Freedom;
            IsSleeping &= velocity == Vector2.Zero;
        }
    }

    internal Vector2 Freedom => new(FreezeX ? 0 : 1, FreezeY ? 0 : 1);
    internal bool IsPushable => !IsKinematic && !(FreezeX && FreezeY);

    [field: Transient]
    internal Vector2? Destination { get; private set; }

    /// <summary>Accelerates for the length of one fixed step, whatever the mass. The velocity changes at once.</summary>
    public void Accelerate(Vector3 acceleration) => Velocity += acceleration * Time.FixedDelta;

    /// <summary>Accelerates away from the centre, by less and less up to the radius.</summary>
    public void AddExplosion(float power, Vector3 center, float radius)
    {
        var away = (Transform.Position - center).AsVector2();
        float distance = away.Length();
        if (distance > 0 && distance < radius)
            Accelerate(new(away / distance * power * (1 - distance / radius), 0));
    }

    /// <summary>Goes there in the next fixed step: a kinematic body pushes through, any other teleports.</summary>
    public void MovePosition(Vector3 position)
    {
        Destination = position.AsVector2();
        WakeUp();
    }

    public void WakeUp() => IsSleeping = false;

    public void Sleep() => (velocity, IsSleeping) = (Vector2.Zero, true);

    internal void FinishStep(Vector2 newVelocity, bool moved)
    {
        Destination = null;
        velocity = IsPushable ? newVelocity * Freedom : Vector2.Zero;
        if (velocity.LengthSquared() / 2 < SleepThreshold)
            velocity = Vector2.Zero;
        IsSleeping = !moved && velocity == Vector2.Zero;
    }

    protected override void OnActivated() => PhysicsWorld.Add(this);

    protected override void OnDeactivated() => PhysicsWorld.Remove(this);
}
