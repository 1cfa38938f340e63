using System.Numerics;

namespace Carom.Shared;

/// <summary>A point or direction on the battle plane, in fixed point.</summary>
public record struct FixedVector2(Fixed X, Fixed Y)
{
    private const int LengthDecimals = 4;
    private const int GridDecimals = 1;

    public static FixedVector2 Zero => default;
    public static FixedVector2 UnitX => new(1, 0);
    public static FixedVector2 UnitY => new(0, 1);

    /// <summary>Takes an engine vector at three decimals.</summary>
    public static FixedVector2 FromRounded(Vector2 value) =>
        new(Fixed.FromRounded(value.X), Fixed.FromRounded(value.Y));

    /// <summary>Takes an engine vector at three decimals, dropping its depth.</summary>
    public static FixedVector2 FromRounded(Vector3 value) => FromRounded(value.AsVector2());

    public static FixedVector2 operator +(FixedVector2 a, FixedVector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static FixedVector2 operator -(FixedVector2 a, FixedVector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static FixedVector2 operator -(FixedVector2 a) => new(-a.X, -a.Y);

    public static FixedVector2 operator *(FixedVector2 a, Fixed factor) => new(a.X * factor, a.Y * factor);

    public static FixedVector2 operator *(Fixed factor, FixedVector2 a) => a * factor;

    public static FixedVector2 operator /(FixedVector2 a, Fixed divisor) => new(a.X / divisor, a.Y / divisor);

    public static Fixed Dot(FixedVector2 a, FixedVector2 b) => a.X * b.X + a.Y * b.Y;

    public static Fixed Distance(FixedVector2 a, FixedVector2 b) => (a - b).Length();

    /// <summary>The length, rounded to four decimals.</summary>
    public readonly Fixed Length() => FixedMath.Hypot(X, Y).Round(LengthDecimals);

    /// <summary>Saturates for lengths past 46,340.</summary>
    public readonly Fixed LengthSquared() => Dot(this, this);

    /// <summary>Divides by the length and returns it. A vector of no length stays as it is.</summary>
    public Fixed Normalize()
    {
        var length = Length();
        if (length != 0)
            this /= length;
        return length;
    }

    public readonly FixedVector2 Normalized()
    {
        var copy = this;
        copy.Normalize();
        return copy;
    }

    /// <summary>The nearest point on the grid of 0.1, halves away from zero.</summary>
    public readonly FixedVector2 Snapped() => new(X.Round(GridDecimals), Y.Round(GridDecimals));

    /// <summary>This vector turned a quarter anticlockwise.</summary>
    public readonly FixedVector2 Perpendicular() => new(-Y, X);

    public readonly Vector2 ToVector2() => new((float)X, (float)Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
