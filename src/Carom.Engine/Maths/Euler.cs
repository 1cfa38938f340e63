/*
 * Converts between quaternions and angles in degrees; ToEuler reads the angles back from the
 * rotation's matrix, so they may differ from those passed to ToRotation yet describe the same
 * turn.
 */
namespace Carom.Engine.Maths;

/// <summary>Rotations as angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    private const float GimbalLock = 0.999999f;

    public static Quaternion ToRotation(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            y * Scalar.DegreesToRadians,
            x * Scalar.DegreesToRadians,
            z * Scalar.DegreesToRadians
        );

    public static Quaternion ToRotation(Vector3 angles) => ToRotation(angles.X, angles.Y, angles.Z);

    public static Quaternion AroundZ(float degrees) => ToRotation(0f, 0f, degrees);

    /// <summary>The angles of a rotation, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Rounding can push the sine just past 1, where Asin would return NaN.
        float sinX = Scalar.Clamp(-m.M32, -1f, 1f);
        // With x near 90 or 270 degrees, y and z turn about the same line, so z is set to 0 and y
        // takes the whole turn.
        var (y, z) =
            MathF.Abs(sinX) < GimbalLock
                ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : (MathF.Atan2(-m.M13, m.M11), 0f);
        return new Vector3(Degrees(MathF.Asin(sinX)), Degrees(y), Degrees(z));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>
    /// The remainder keeps its sign, so 360 is added first: -90 becomes 270.
    /// </summary>
    private static float Degrees(float radians) => (radians * Scalar.RadiansToDegrees + 360f) % 360f;
}
