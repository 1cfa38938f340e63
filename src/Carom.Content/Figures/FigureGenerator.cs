/*
 * Turns recipes and SVG parts into the source files of the figures' art. Generate reads parts,
 * colours and recipes once, then builds a Figure for each distinct illust value of the
 * CharacterInfo table and for the names fixed in Extras and Guides. The local functions choose
 * recipe, look and element, while Portraits and Limbs wrap what the figure draws in files whose
 * paths refer to one another. No state is kept between calls.
 */
namespace Carom.Content.Figures;

/// <summary>Makes every unit's icon, illustration, limbs and templates from its recipe under figures/.</summary>
internal sealed class FigureGenerator : IContentGenerator
{
    private const string Folder = "figures";

    /// <summary>
    /// Figures that only act in a scene, with no unit of the tables behind them: the traveller on the maps and the
    /// soldier who lies fallen in the prologue.
    /// </summary>
    private static readonly string[] Extras = ["play_boy", "soldier"];

    /// <summary>
    /// Spelling and case must match the recipe keys exactly, since the dictionary compares them
    /// ordinally.
    /// </summary>
    private static readonly string[] Guides = ["player_girl", "Commander", "evolution_fairy"];
    /// <summary>
    /// Indexed by char_property, so the order is tied to the table: 0 gives steel, 5 gives dark,
    /// and a number outside 0 to 5 throws.
    /// </summary>
    private static readonly string[] Elements = ["steel", "fire", "water", "leaf", "light", "dark"];

    /// <summary>The title shows these heroes before any bundle has been downloaded, so their pictures are also built in.</summary>
    private static readonly string[] TitleCast = ["tam", "wren", "pip", "brannoc_3"];

    public IEnumerable<SourceFile> Generate(ContentSources sources, TableSet tables)
    {
        // Without the table or the folder nothing is made, not even the extras and guides, and it
        // is no error.
        if (tables.Find("CharacterInfo") is not { } characters || !sources.Under(Folder).Any())
            return [];

        var parts = new PartBox(sources.Under(Folder, ".svg"));
        var colours = Paints.ReadNames(sources[Folder + "/colours.txt"]);
        var recipes = FigureRecipe.ReadAll(sources.Under(Folder, ".recipes"));
        // The array is filled before the method returns, so a bad recipe throws here and not while
        // a caller enumerates. Rows that share an illust count once, and the first of them
        // supplies the element and template.
        return
        [
            .. characters.Rows.DistinctBy(unit => unit["illust"]).SelectMany(ArtOf),
            .. Extras.SelectMany(name =>
                Limbs(new Figure(recipes[name], 0, "fire", parts, colours), name, "prefab_" + name)
            ),
            .. Guides.SelectMany(ArtOfGuide),
        ];

        IEnumerable<SourceFile> ArtOfGuide(string name)
        {
            var figure = new Figure(recipes[name], 0, "light", parts, colours);
            return [.. Portraits(figure, name, "prefab_" + name), .. Limbs(figure, name, "prefab_" + name)];
        }

        IEnumerable<SourceFile> ArtOf(Row unit)
        {
            // Cuts off the prefix by length alone. "icon_brannoc_3" gives the key brannoc with
            // look 3, and "icon_tam" gives tam with look 0. Only a single digit after the
            // underscore counts as a look; a name ending in "_12" is kept whole as the key.
            string name = unit["illust"]["icon_".Length..];
            (string key, int look) = name is [.. var line, '_', >= '0' and <= '9' and var digit]
                ? (line, digit - '0')
                : (name, 0);
            FigureRecipe recipe =
                recipes.GetValueOrDefault(key)
                ?? throw new ContentException(unit.File, unit.Line, $"\"{key}\" has no recipe under {Folder}/");
            var figure = new Figure(recipe, look, Elements[unit.Int("char_property")], parts, colours);
            return
            [
                new($"art/character_icon_01/{unit["illust"]}.svg", figure.Icon()),
                .. Portraits(figure, unit["illust_large"], unit["prefab0"]),
                .. Limbs(figure, name, unit["prefab0"]),
                .. TitleCast
                    .Where(hero => hero == name)
                    .Select(hero => new SourceFile($"art/builtin/Textures/Cast/{hero}.svg", figure.Illustration())),
            ];
        }
    }

    private static SourceFile[] Portraits(Figure figure, string name, string template) =>
        [
            new($"art/character_illust_01/{name}.svg", figure.Illustration()),
            new($"art/character_skeleton_01/{name}.portrait", template),
        ];

    /// <summary>
    /// The rig is given "limbs_" plus the name, which must stay equal to the atlas folder's name.
    /// The unit file itself is named after the template, which can differ from the name.
    /// </summary>
    private static SourceFile[] Limbs(Figure figure, string name, string template) =>
        [
            new($"art/character_prefab_01/limbs_{name}.atlas/limbs.svg", figure.Limbs()),
            new($"art/character_prefab_01/{template}.unit", figure.Rig("limbs_" + name)),
        ];
}
