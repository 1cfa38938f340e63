namespace Carom.Shared;

/// <summary>An anticlockwise rotation of the plane: the 2x2 matrix [cos -sin; sin cos].</summary>
public readonly record struct FixedRotation(Fixed Cos, Fixed Sin)
{
    public FixedRotation(Fixed radians)
        : this(FixedMath.Cos(radians), FixedMath.Sin(radians)) { }

    public static FixedRotation Identity => new(1, 0);

    public FixedRotation Inverse => new(Cos, -Sin);

    public static FixedRotation FromDegrees(Fixed degrees) => new(degrees * Fixed.Pi / 180);

    public static FixedVector2 operator *(FixedRotation rotation, FixedVector2 v) =>
        new(rotation.Cos * v.X - rotation.Sin * v.Y, rotation.Sin * v.X + rotation.Cos * v.Y);
}
