namespace Carom.Content.Figures;

/// <summary>Draws items and badges from the figures' parts. The folders under figures/icons/ are those of art/.</summary>
internal sealed class IconGenerator : IContentGenerator
{
    private const string Folder = "figures/icons";

    public IEnumerable<SourceFile> Generate(ContentSources sources, TableSet tables)
    {
        if (!sources.Under(Folder).Any())
            return [];

        var parts = new PartBox(sources.Under("figures", ".svg"));
        var colours = Paints.ReadNames(sources["figures/colours.txt"]);
        return from file in sources.Under(Folder, ".icons")
            let folder = "art" + file.Path[Folder.Length..file.Path.LastIndexOf('/')]
            from recipe in FigureRecipe.ReadAll([file])
            let figure = new Figure(recipe.Value, look: 6, "gold", parts, colours)
            from size in folder.EndsWith(".atlas", StringComparison.Ordinal) ? Sizes : Sizes[..1]
            select new SourceFile($"{folder}/{recipe.Key}{size.Suffix}.svg", figure.Emblem(size.Side));
    }

    /// <summary>A sprite of an atlas also comes in a small size.</summary>
    private static (string Suffix, float Side)[] Sizes => [("", 112), ("_s", 56)];
}
