namespace Carom.Engine.Rendering;

/// <summary>
/// Anything that is drawn. Renderers are painted from high world z to low, then by <see cref="Depth"/>, then in the
/// order of the tree, so a child covers its parent unless told otherwise.
/// </summary>
public abstract class Renderer : Behaviour
{
    protected Renderer() => DrawRole = DrawRole.Renderer;

    /// <summary>Among renderers at the same z, a higher depth is in front.</summary>
    public int Depth { get; set; }

    /// <summary>Where the last walk of the draw list found this renderer, and which walk that was.</summary>
    [Transient]
    internal (int Walk, int Index) DrawListPlace;

    /// <summary>The material, which other renderers may be using too. Null draws plainly.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>A material of this renderer's own, copied from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (SharedMaterial == null || SharedMaterial.HolderId != InstanceId)
                Material = SharedMaterial == null ? new Material() : new Material(SharedMaterial);
            return SharedMaterial!;
        }
        set
        {
            value.HolderId = InstanceId;
            SharedMaterial = value;
        }
    }

    /// <summary>The material's picture, if it has one.</summary>
    protected Texture? MainTexture => SharedMaterial == null ? null : SharedMaterial.MainTexture;

    /// <summary>Emits the shapes, in the object's own space. Runs only when a picture is made, so it must not drive the game.</summary>
    protected internal abstract void Draw(Batcher batcher);
}
