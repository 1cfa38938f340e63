using System.Runtime.InteropServices;

namespace Carom.Engine.Physics;

/// <summary>
/// Rigid bodies in fixed point, for battles that several devices must compute to the same bit. It knows nothing of
/// scenes, and has no gravity, spin or continuous collision. Bodies sleep when told to, or on leaving the limits.
/// </summary>
public sealed partial class FixedWorld(FixedBounds limits)
{
    private const int MaxTravel = 1_000_000;

    private readonly List<FixedBody> bodies = [];
    private readonly List<FixedConstraint> constraints = [];
    private int lastSerial;

    public FixedBody Add(FixedBody body)
    {
        body.Serial = ++lastSerial;
        body.IsDisturbed = true;
        bodies.Add(body);
        return body;
    }

    public void Remove(FixedBody body)
    {
        if (bodies.Remove(body))
            EndContactsOf(body);
    }

    public void Step(Fixed seconds, int velocityIterations = 1, int positionIterations = 1)
    {
        UpdateContacts();
        foreach (var body in bodies)
        {
            if (body.IsSimulated)
                body.Velocity *= FixedMath.Clamp(1 - seconds * body.Drag, 0, 1);
        }

        GatherConstraints();
        for (int i = 0; i < velocityIterations; i++)
            SolveVelocities();
        foreach (var body in bodies)
        {
            if (body.IsSimulated)
                body.MassCenter += Travel(body.Velocity * seconds);
        }

        bool apart = false;
        for (int i = 0; i < positionIterations && !apart; i++)
            apart = SolvePositions();
        PublishPositions();
    }

    /// <summary>
    /// Fills <paramref name="found"/>, oldest first, with the bodies that the segment crosses or starts in, and
    /// returns how many they are.
    /// </summary>
    public int CastSegment(FixedVector2 start, FixedVector2 end, Span<FixedBody> found)
    {
        int count = 0;
        foreach (var body in bodies)
        {
            if (count < found.Length && body.Shape.HasValue && body.PlaceAt(body.Position).Crosses(start, end))
                found[count++] = body;
        }
        return count;
    }

    private static FixedVector2 Travel(FixedVector2 wanted)
    {
        bool surelyShort = FixedMath.Abs(wanted.X) + FixedMath.Abs(wanted.Y) <= MaxTravel;
        return surelyShort || wanted.Length() <= MaxTravel ? wanted : wanted.Normalized() * MaxTravel;
    }

    private void GatherConstraints()
    {
        constraints.Clear();
        foreach (var contact in contacts)
        {
            if (contact.IsSensor || !(contact.A.IsSimulated || contact.B.IsSimulated))
                continue;
            contact.A.WakeUp();
            contact.B.WakeUp();
            constraints.Add(new(contact));
        }
    }

    private void SolveVelocities()
    {
        foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
            constraint.SolveVelocity();
    }

    private bool SolvePositions()
    {
        bool apart = true;
        foreach (ref var constraint in CollectionsMarshal.AsSpan(constraints))
            apart &= constraint.SolvePosition();
        return apart;
    }

    private void PublishPositions()
    {
        foreach (var body in bodies)
        {
            if (!body.IsSimulated)
                continue;
            body.SnapToMassCenter();
            if (!limits.Contains(body.Position))
                body.Sleep();
        }
    }
}
