namespace Carom.Engine.Rendering;

/// <summary>A band through given points.</summary>
public class LineRenderer : RibbonRenderer
{
    public Vector2[] Points { get; set; } = [];

    /// <summary>Whether points and widths are in world space, not the object's.</summary>
    public bool UseWorldSpace { get; set; }

    protected internal override void Draw(Batcher batcher)
    {
        if (UseWorldSpace)
            batcher.SetTransform(Matrix4x4.Identity);
        DrawRibbon(batcher, Points);
    }
}
