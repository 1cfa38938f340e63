namespace Carom.Engine.Rendering;

/// <summary>Fades and clips every renderer on its object and below. Nested groups multiply and intersect.</summary>
public abstract class RenderGroup : Behaviour
{
    protected RenderGroup() => DrawRole = DrawRole.Group;

    protected internal virtual float GroupAlpha => 1;

    /// <summary>The clip in the object's own space, or null for none.</summary>
    protected internal virtual ClipArea? GroupClip => null;

    /// <summary>False lets the group out of the clips of the groups above it.</summary>
    protected internal virtual bool InheritsClip => true;
}
