namespace Carom.Engine.Rendering;

/// <summary>Draws a mesh with its material's main texture. It starts as a unit square, to be sized by the object's scale.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; } = Mesh.UnitQuad;

    protected internal override void Draw(Batcher batcher)
    {
        if (Mesh == null)
            return;
        for (int i = 0; i + 2 < Mesh.Triangles.Length; i += 3)
            batcher.Triangle(MainTexture, Mesh.GetCorner(i), Mesh.GetCorner(i + 1), Mesh.GetCorner(i + 2));
    }
}
