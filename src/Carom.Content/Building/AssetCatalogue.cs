namespace Carom.Content.Building;

/// <summary>The assets that the bundles will hold, under the names by which the client asks for them (in any case).</summary>
internal sealed class AssetCatalogue
{
    private readonly Dictionary<string, string> sources = new(StringComparer.OrdinalIgnoreCase);

    public AssetCatalogue(IEnumerable<Recipe> recipes, Problems problems)
    {
        foreach (Recipe recipe in recipes)
        foreach (string path in recipe.Paths.Concat(recipe.Sprites))
        {
            string asset = FullName(recipe.Bundle, Path.ChangeExtension(path, null));
            if (!sources.TryAdd(asset, recipe.Source))
                problems.Add(new Problem(recipe.Source, 0, null, $"\"{asset}\" is also made by {sources[asset]}"));
        }
    }

    public bool Has(string bundle, string name) => sources.ContainsKey(FullName(bundle, name));

    public bool HasSound(string name) =>
        Has(BundleNames.Builtin, "SoundClip/" + name) || Has(BundleNames.Music, name) || Has("boss_sound", name);

    // The numbered parts of a split bundle count as one.
    private static string FullName(string bundle, string name) =>
        $"{(bundle is [.., '_', '0', >= '1' and <= '9'] ? bundle[..^3] : bundle)}/{name}";
}
