namespace Carom.Engine.Rendering;

/// <summary>
/// One material of its own for every renderer under an object, so that a figure of many pictures flashes or takes a
/// second texture as one. Each clone makes its own when it wakes.
/// </summary>
public sealed class MaterialHolder : Component
{
    /// <summary>Whose renderers take the material, each with all below it; the holder's own object when none is set.</summary>
    public List<Transform> Covers { get; set; } = [];

    public Shading Shading { get; set; } = Shading.Normal;

    [Transient]
    private Material? material;

    public Material Material => material == null ? material = Share() : material;

    private Material Share()
    {
        var made = new Material(Shading) { Name = Owner.Name };
        foreach (var root in Covers.Count == 0 ? [Transform] : Covers)
        {
            foreach (var renderer in root.Owner.GetAllInChildren<Renderer>(includeInactive: true))
                renderer.SharedMaterial = made;
        }
        return made;
    }
}
