namespace Carom.Engine.Physics;

/// <summary>A body of a <see cref="FixedWorld"/>: one shape that moves but never spins.</summary>
public sealed class FixedBody(FixedShape? shape, FixedVector2 position, Fixed radians = default)
{
    private FixedShape? shape = shape;
    private FixedVector2 velocity;

    public object? Owner { get; init; }
    public FixedRotation Rotation { get; } = new(radians);

    /// <summary>A sensor reports contacts, but neither pushes nor is pushed.</summary>
    public bool IsSensor { get; init; }

    /// <summary>Two bodies meet when the category of either is in the other's mask.</summary>
    public ushort Category { get; init; } = 1;
    public ushort Mask { get; init; } = 1;

    public Fixed Restitution { get; init; }
    public Fixed Friction { get; init; } = (Fixed)0.2m;
    public Fixed Drag { get; set; }

    /// <summary>Zero makes the body immovable.</summary>
    public Fixed Mass { get; set; }

    /// <summary>Without a shape the body moves but touches nothing.</summary>
    public FixedShape? Shape
    {
        get => shape;
        set
        {
            shape = value;
            IsDisturbed = true;
        }
    }

    /// <summary>The position on the grid of 0.1. Setting it also drops the finer part of the mass centre.</summary>
    public FixedVector2 Position
    {
        get;
        set
        {
            field = MassCenter = value.Snapped();
            IsDisturbed = true;
        }
    } = position.Snapped();

    /// <summary>The position at full precision.</summary>
    public FixedVector2 MassCenter { get; internal set; } = position.Snapped();

    /// <summary>Any velocity but zero wakes the body; an immovable one takes none.</summary>
    public FixedVector2 Velocity
    {
        get => velocity;
        set
        {
            velocity = IsMovable ? value : FixedVector2.Zero;
            IsAwake |= velocity != FixedVector2.Zero;
        }
    }

    public bool IsAwake { get; private set; } = true;
    public bool IsMovable => Mass > 0;

    /// <summary>Orders bodies and their pairs alike on every device.</summary>
    internal int Serial { get; set; }

    /// <summary>The body has to be paired anew, even if it is asleep or immovable.</summary>
    internal bool IsDisturbed { get; set; } = true;
    internal bool IsSimulated => IsAwake && IsMovable;
    internal FixedBounds Bounds { get; private set; }

    public void WakeUp() => IsAwake = true;

    public void Sleep()
    {
        velocity = FixedVector2.Zero;
        IsAwake = false;
    }

    public void ApplyImpulse(FixedVector2 impulse)
    {
        WakeUp();
        if (IsMovable)
            velocity += impulse / Mass;
    }

    internal FixedPlacedShape PlaceAt(FixedVector2 position) => new(shape.GetValueOrDefault(), position, Rotation);

    internal void RefreshBounds() => Bounds = PlaceAt(Position).Bounds;

    /// <summary>
    /// Puts the body at a mass centre of full precision, as a saved state holds it: a body placed by its snapped
    /// position alone would move on from a different point than the one that was saved.
    /// </summary>
    public void PlaceMassCenter(FixedVector2 exact)
    {
        Position = exact;
        MassCenter = exact;
    }

    internal void SnapToMassCenter() => PlaceMassCenter(MassCenter);

    internal bool CanMeet(FixedBody other) =>
        shape.HasValue
        && other.shape.HasValue
        && (IsMovable || other.IsMovable || IsSensor != other.IsSensor)
        && ((Category & other.Mask) != 0 || (other.Category & Mask) != 0);
}
