namespace Carom.Engine.Rendering;

/// <summary>
/// An invisible window, centred on its object, for materials with the same <see cref="Material.MaskReference"/>.
/// Where several share a number, a renderer is seen through the nearest.
/// </summary>
public sealed class MaskArea : Behaviour
{
    public MaskArea() => DrawRole = DrawRole.Mask;

    public int Reference { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The width of the fading edge.</summary>
    public Vector2 Softness { get; set; }

    internal ClipArea Area => new(new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y), Softness);
}
