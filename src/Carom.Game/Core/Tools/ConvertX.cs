namespace Carom.Game.Core;

/// <summary>Conversions between the engine's floats and the fixed-point numbers of the battle.</summary>
public static class ConvertX
{
    /// <summary>The decimal places that a float keeps.</summary>
    public const int paramPrecision = Fixed.EngineDecimals;
    public const int vectorPrecision = Fixed.EngineDecimals;

    public static Fixed asXnum(this float value) => Fixed.FromRounded(value);

    public static FixedVector2 asVec2(this Vector3 vector) => FixedVector2.FromRounded(vector);

    public static Vector3 asVector3(this FixedVector2 vector, float z = 0) => new((float)vector.X, (float)vector.Y, z);
}
