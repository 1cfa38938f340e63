namespace Carom.Engine.Physics;

/// <summary>How two shapes lie: the gap along the normal, which is negative where they overlap.</summary>
internal readonly record struct FixedGap(Fixed Width, FixedVector2 Normal, FixedVector2 Point)
{
    public FixedGap Reversed => this with { Normal = -Normal };
}
