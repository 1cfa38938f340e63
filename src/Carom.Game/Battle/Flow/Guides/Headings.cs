namespace Carom.Game.Battle;

/// <summary>Directions on the field as angles.</summary>
public static class Headings
{
    /// <summary>Degrees counter-clockwise from the right.</summary>
    public static float Heading(this Vector3 direction) =>
        MathF.Atan2(direction.Y, direction.X) * Scalar.RadiansToDegrees;

    /// <summary>The turn that makes something drawn upright point this way.</summary>
    public static Quaternion AsUp(this Vector3 direction) => Euler.AroundZ(direction.Heading() - 90);
}
