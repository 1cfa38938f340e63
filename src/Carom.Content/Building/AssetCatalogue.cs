namespace Carom.Content.Building;

/// <summary>The assets that the bundles will hold, under the names by which the client asks for them.</summary>
internal sealed class AssetCatalogue
{
    private readonly Dictionary<(string Bundle, string Name), string> sources = [];

    public AssetCatalogue(IEnumerable<Recipe> recipes, Problems problems)
    {
        foreach (Recipe recipe in recipes)
        foreach (string path in recipe.Paths)
        {
            var asset = (Bundle: WithoutPartNumber(recipe.Bundle), Name: Path.ChangeExtension(path, null));
            if (!sources.TryAdd(asset, recipe.Source))
                problems.Add(
                    new(recipe.Source, 0, null, $"\"{asset.Name}\" of {asset.Bundle} is also made by {sources[asset]}")
                );
        }
    }

    /// <summary>The numbered parts of a split bundle count as one.</summary>
    public bool Has(string bundle, string name) => sources.ContainsKey((WithoutPartNumber(bundle), name));

    public bool HasSound(string name) =>
        Has(BundleNames.Builtin, "SoundClip/" + name) || Has(BundleNames.Music, name) || Has("boss_sound", name);

    private static string WithoutPartNumber(string bundle) =>
        bundle is [.., '_', '0', >= '1' and <= '9'] ? bundle[..^3] : bundle;
}
