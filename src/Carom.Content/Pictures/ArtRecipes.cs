/*
 * Sorts the files under art/ into recipes, each with its output paths, a fingerprint of its inputs
 * and an uncalled Bake function that draws them. From reads the palette, then passes every other
 * file to Sort, which copies files that are not SVG, makes Picture recipes from plain drawings and
 * collects the drawings of atlas folders. Atlases are built only after that loop, because the
 * sprites of one may come from several files.
 */
using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>Decides what each file under art/ becomes: a picture, a sprite of an atlas, or a copy of itself.</summary>
internal static class ArtRecipes
{
    private const string PalettePath = "art/palette.svg";
    private const string AtlasFolder = ".atlas/";

    /// <summary>
    /// Goes into the fingerprints of pictures and atlases beside their SVG text, so that a change
    /// in either gives a new fingerprint.
    /// </summary>
    private static readonly string Code = Fingerprint.OfCode(nameof(Pictures));

    public static List<Recipe> From(ContentSources sources, Problems problems)
    {
        SvgSource? palette = null;
        // Must run before any other SVG is read, since Other and Sort hand on palette as it stands
        // when they are called. Without a palette file it stays null.
        if (sources.Find(PalettePath) is { } paletteFile)
            problems.Attempt(() => palette = new SvgSource(paletteFile));

        Dictionary<string, SvgSource?> read = [];
        SvgSource? Other(string path)
        {
            // Misses are stored as null too, so a path that is absent or not an SVG is looked up
            // once.
            if (!read.TryGetValue(path, out SvgSource? source))
                read[path] = source =
                    path.EndsWith(".svg", StringComparison.Ordinal) && sources.Find(path) is { } other
                        ? new SvgSource(other, palette, Other)
                        : null;
            return source;
        }

        List<Recipe> recipes = [];
        List<((string Bundle, string Name) Atlas, (string Folder, Drawing Drawing) Sprite)> sprites = [];
        foreach (SourceFile file in sources.Under("art").Where(file => file.Path != PalettePath))
            problems.Attempt(() => Sort(file));
        foreach (var atlas in sprites.GroupBy(sprite => sprite.Atlas, sprite => sprite.Sprite))
            problems.Attempt(() => recipes.Add(Atlas(atlas.Key.Bundle, atlas.Key.Name, [.. atlas])));
        return recipes;

        void Sort(SourceFile file)
        {
            (string bundle, string folder) = file.Destination();
            // The folder "ui/icons.atlas/small/" splits into the atlas "ui/icons" and the page
            // "small/"; a file directly in the atlas folder has the page "". A folder without
            // ".atlas/" does not split in two, so its drawings become pictures.
            if (!file.HasExtension(".svg"))
                recipes.Add(Recipe.Verbatim(file.Path, bundle, folder + Path.GetFileName(file.Path), file.Bytes));
            else if (folder.Split(AtlasFolder) is [string atlas, string page])
                sprites.AddRange(
                    new SvgSource(file, palette, Other).Drawings().Select(drawing => ((bundle, atlas), (page, drawing)))
                );
            else
                recipes.AddRange(
                    new SvgSource(file, palette, Other).Drawings().Select(drawing => Picture(bundle, folder, drawing))
                );
        }
    }

    private static Recipe Picture(string bundle, string folder, Drawing drawing)
    {
        return new Recipe(
            drawing.Source,
            bundle,
            [$"{folder}{drawing.Name}{drawing.Extension}"],
            Fingerprint.Of([Code, drawing.Svg]),
            Bake
        );

        byte[][] Bake()
        {
            using SKImage image = Rasteriser.Draw(drawing, drawing.Scale);
            return [Rasteriser.Encode(image, drawing.IsLossy)];
        }
    }

    private static Recipe Atlas(string bundle, string name, (string Folder, Drawing Drawing)[] sprites)
    {
        // Names must be unique across all pages of an atlas, not just within one: AtlasBaker keys
        // the descriptions of all its sprites by name in a single JSON object, where a second
        // entry would replace the first.
        if (
            sprites.GroupBy(sprite => sprite.Drawing.Name).FirstOrDefault(group => group.Count() > 1)?.ToArray()
            is [var first, var second, ..]
        )
            throw new ContentException(
                second.Drawing.Source,
                0,
                $"the sprite \"{second.Drawing.Name}\" is also in {first.Drawing.Source}"
            );

        // Ordinal order puts the folder "" first, and AtlasBaker makes the first page the atlas's
        // default texture. Folders "" and "small/" of "icons" give "icons_page" and
        // "icons_small_page".
        AtlasPage[] pages =
        [
            .. sprites
                .GroupBy(sprite => sprite.Folder)
                .OrderBy(page => page.Key, StringComparer.Ordinal)
                .Select(page => new AtlasPage(PageName(name, page.Key), [.. page.Select(sprite => sprite.Drawing)])),
        ];
        // The folder is included because it decides the page: moving a sprite to another one must
        // change the fingerprint even if its SVG does not.
        string inputs = Fingerprint.Of([
            Code,
            .. sprites.Select(sprite => sprite.Folder + sprite.Drawing.Name + sprite.Drawing.Svg),
        ]);
        // These paths must keep the order of Bake's results: the description, then the pages. A
        // page's extension comes from its first sprite, which also decides how AtlasBaker encodes
        // the whole page.
        string[] paths = [name + ".atlas", .. pages.Select(page => page.Texture + page.Sprites[0].Extension)];
        return new Recipe(sprites[0].Drawing.Source, bundle, paths, inputs, Bake)
        {
            Sprites = [.. sprites.Select(sprite => $"{name}/{sprite.Drawing.Name}")],
        };

        byte[][] Bake()
        {
            (byte[] description, byte[][] encoded) = AtlasBaker.Bake(pages);
            return [description, .. encoded];
        }
    }

    // A sub-folder's sprites lie on a page of their own, which is loaded only where one of them is drawn.
    private static string PageName(string atlas, string folder) =>
        folder == "" ? atlas + "_page" : $"{atlas}_{folder.TrimEnd('/').Replace('/', '_')}_page";
}
