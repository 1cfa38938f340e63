namespace Carom.Engine.Physics;

/// <summary>
/// Keeps one pair of solid bodies apart for one step. It works in changes of relative velocity, shared out by mass,
/// because inverse masses would waste most of a fixed-point number's bits.
/// </summary>
internal struct FixedConstraint
{
    private const int MaxPush = 40;
    private const int PushDivisor = 5;

    // Overlaps are pushed on to a gap that snapping to the grid cannot close, so that the next hit begins anew.
    private static readonly Fixed SettledGap = (Fixed)0.15m;
    private static readonly Fixed AimedGap = 1;

    private readonly FixedBody a,
        b;
    private readonly FixedVector2 normal;
    private readonly Fixed shareA,
        shareB,
        friction,
        reboundSpeed;
    private Fixed normalChange,
        tangentChange;

    public FixedConstraint(in FixedContact contact)
    {
        (a, b, _, normal) = contact;
        shareA =
            !a.IsMovable ? 0
            : !b.IsMovable ? 1
            : b.Mass / (a.Mass + b.Mass);
        shareB = b.IsMovable ? 1 - shareA : 0;
        friction = a.Friction == b.Friction ? a.Friction : FixedMath.Sqrt(a.Friction * b.Friction);
        reboundSpeed = FixedMath.Max(0, -SpeedAlong(normal)) * FixedMath.Max(a.Restitution, b.Restitution);
    }

    public void SolveVelocity()
    {
        var pushed = FixedMath.Max(0, normalChange + reboundSpeed - SpeedAlong(normal));
        Accelerate(normal * (pushed - normalChange));
        normalChange = pushed;

        var tangent = normal.Perpendicular();
        var grip = friction * normalChange;
        var rubbed = FixedMath.Clamp(tangentChange - SpeedAlong(tangent), -grip, grip);
        Accelerate(tangent * (rubbed - tangentChange));
        tangentChange = rubbed;
    }

    /// <summary>Returns whether the bodies were already apart.</summary>
    public readonly bool SolvePosition()
    {
        var gap = a.PlaceAt(a.MassCenter).GapTo(b.PlaceAt(b.MassCenter));
        if (gap.Width >= SettledGap)
            return true;

        var push = gap.Normal * FixedMath.Min((AimedGap - gap.Width) / PushDivisor, MaxPush);
        a.MassCenter -= push * shareA;
        b.MassCenter += push * shareB;
        return false;
    }

    private readonly Fixed SpeedAlong(FixedVector2 axis) => FixedVector2.Dot(b.Velocity - a.Velocity, axis);

    private readonly void Accelerate(FixedVector2 change)
    {
        a.Velocity -= change * shareA;
        b.Velocity += change * shareB;
    }
}
