namespace Carom.Game.Battle;

/// <summary>The ground is seen at 45 degrees, so what lies on it looks flattened.</summary>
public static class GroundPlane
{
    private const float Foreshortening = 1.4142135f;

    /// <summary>The scale of an object whose children lie on the ground.</summary>
    public static Vector3 Flattened => new(1, 1 / Foreshortening, 1);

    /// <summary>The turn that makes such a child point this way on the screen.</summary>
    public static Quaternion Facing(Vector3 direction) => direction.WithY(direction.Y * Foreshortening).AsUp();
}
