namespace Carom.Game.Scenes;

/// <summary>Gives a map piece's mesh its own material, bound to the engine's shading of the same name, when it starts.</summary>
public sealed class MapShaderLoader : Behaviour
{
    protected override void OnStarted()
    {
        if (GetInChildren<MeshRenderer>() is not { } mesh)
            return;
        // A material's shading is the engine's own already, so the name finds the same one; what the piece gains is
        // a material that it does not share with the template's other clones.
        var material = mesh.Material;
        material.Shading = Enum.Parse<Shading>(material.Shading.ToString());
    }
}
