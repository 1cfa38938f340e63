namespace Carom.Engine.Maths;

/// <summary>What game code expects of vectors beyond <see cref="System.Numerics"/>.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-5f;

    /// <summary>The unit vector; zero, not NaN, for a vector with no direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Tiny and var length ? v / length : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Tiny and var length ? v / length : default;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static Vector3 LerpTo(this Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalar.Clamp01(t));

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to)
    {
        float lengths = from.Length() * to.Length();
        return lengths == 0f
            ? 0f
            : MathF.Acos(Scalar.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * Scalar.RadiansToDegrees;
    }

    /// <summary>Divides part by part; a zero divisor gives zero.</summary>
    public static Vector3 DivideOrZero(this Vector3 v, Vector3 by) =>
        new(by.X == 0f ? 0f : v.X / by.X, by.Y == 0f ? 0f : v.Y / by.Y, by.Z == 0f ? 0f : v.Z / by.Z);
}
