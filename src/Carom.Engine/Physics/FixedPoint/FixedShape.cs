namespace Carom.Engine.Physics;

/// <summary>A circle or a box, placed relative to its body.</summary>
public readonly record struct FixedShape
{
    public bool IsCircle { get; private init; }
    public FixedVector2 Offset { get; private init; }
    public Fixed Radius { get; private init; }
    public FixedVector2 HalfSize { get; private init; }

    public static FixedShape Circle(Fixed radius, FixedVector2 offset = default) =>
        new()
        {
            IsCircle = true,
            Radius = FixedMath.Abs(radius),
            Offset = offset,
        };

    /// <summary>A box whose offset is snapped to the grid of positions.</summary>
    public static FixedShape Box(Fixed halfWidth, Fixed halfHeight, FixedVector2 offset = default) =>
        new() { HalfSize = new(FixedMath.Abs(halfWidth), FixedMath.Abs(halfHeight)), Offset = offset.Snapped() };
}
