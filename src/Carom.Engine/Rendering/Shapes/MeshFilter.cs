namespace Carom.Engine.Rendering;

/// <summary>Holds the mesh of its object and hands it to the object's mesh renderer, which draws it.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? mesh;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            if (value != null && Get<MeshRenderer>() is { } renderer)
                renderer.Mesh = value;
        }
    }
}
