/*
 * Reads the effect sheets and expands each effect into a flat list of layers. The constructor
 * gathers the sprite names and then parses the files into sheets and palettes. LayersOf walks a
 * sheet through Expand, which calls Use for a nested pattern and Paint for a visible layer, while
 * the palette name is handed down. Expansion works on copies, because several effects may use the
 * same pattern.
 */
using System.Xml.Linq;

namespace Carom.Content.Effects;

/// <summary>All effects, patterns and palettes, and the sprites that they may show.</summary>
internal sealed class EffectLibrary
{
    private const string SpriteFolder = "art/builtin/Atlases/Effects.atlas";
    private const string Inherited = "main";
    /// <summary>
    /// The depth starts at 0 and grows by one with each nested use. Uses at depths 0 to 8 pass and
    /// one at depth 9 fails, which ends a pattern that leads back to itself.
    /// </summary>
    private const int DeepestUse = 8;

    private readonly Dictionary<string, EffectSheet> effects = [];
    private readonly Dictionary<string, Palette> palettes = [];
    private readonly HashSet<string?> sprites;

    public EffectLibrary(ContentSources sources)
    {
        // Only the direct children of an SVG root count as sprites, not drawings nested deeper.
        sprites =
        [
            .. from file in sources.Under(SpriteFolder, ".svg")
            from drawing in XElement.Parse(file.Text).Elements()
            select drawing.Attribute("id")?.Value,
        ];
        // Expansion starts only after this loop, so a statement may name a pattern or palette from
        // a later file.
        foreach (SourceFile file in sources.Under("effects", ".effects"))
            Read(file);
    }

    public IEnumerable<EffectSheet> Effects => effects.Values;

    public IEnumerable<EffectLine> LayersOf(EffectSheet effect) => Expand(effect, "white", 0);

    private void Read(SourceFile file)
    {
        // The folder applies to the effects that follow an "into" line, up to the next one or the
        // end of the file.
        string folder = "effectprefab";
        EffectSheet? effect = null;
        foreach ((int row, string text) in file.Lines())
        foreach (string statement in text.Replace("]", "];").Split(';', StringSplitOptions.TrimEntries))
        {
            switch (statement.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case []:
                    break;
                // A name may hold spaces, as the names that the client asks for do.
                case [['[', ..], .., [.., ']']] when statement is ['[', .. var spaced, ']']:
                    // The assignment inside the call makes the new sheet the one that receives the
                    // following statements.
                    if (!effects.TryAdd(spaced, effect = new(spaced, folder)))
                        throw new ContentException(file.Path, row, $"\"{spaced}\" is defined twice");
                    break;
                case ["into", var destination]:
                    folder = destination;
                    break;
                case ["palette", var name, var main, var light, var deep, var mote]:
                    palettes[name] = new(main, light, deep, mote);
                    break;
                case [['[', .. var name, ']']]:
                    if (!effects.TryAdd(name, effect = new(name, folder)))
                        throw new ContentException(file.Path, row, $"\"{name}\" is defined twice");
                    break;
                default:
                    var line = new EffectLine(file.Path, row, statement);
                    (effect ?? throw line.Failure("the statement belongs to no effect")).Lines.Add(line);
                    break;
            }
        }
    }

    private IEnumerable<EffectLine> Expand(EffectSheet effect, string palette, int depth) =>
        effect.Lines.SelectMany(line =>
            line.Verb switch
            {
                "use" => Use(line, palette, depth),
                "picture" or "particles" or "trail" => [Paint(line, palette)],
                "part" => [line.Copy()],
                _ => throw line.Failure($"\"{line.Verb}\" is not a kind of layer"),
            }
        );

    private List<EffectLine> Use(EffectLine use, string palette, int depth)
    {
        if (!effects.TryGetValue(use.Subject, out EffectSheet? pattern))
            throw use.Failure($"\"{use.Subject}\" is not an effect");
        if (depth > DeepestUse)
            throw use.Failure($"\"{use.Subject}\" uses itself");
        // A colour on the use replaces the inherited palette for the whole pattern. The list is
        // made before placing, since enumerating Expand again would give fresh, unplaced copies.
        // Inner uses are already placed here, so placements add up from the inside out.
        List<EffectLine> layers = [.. Expand(pattern, use.Word("color") ?? palette, depth + 1)];
        layers.ForEach(layer => layer.PlaceBy(use));
        return layers;
    }

    private EffectLine Paint(EffectLine line, string inherited)
    {
        // With "fire" handed down, "main-light" gives the light shade of fire, no colour gives its
        // main shade, and "ice-deep" ignores fire and takes the deep shade of ice.
        string[] color = (line.Word("color") ?? Inherited).Split('-');
        if (!palettes.TryGetValue(color[0] == Inherited ? inherited : color[0], out Palette? palette))
            throw line.Failure($"\"{color[0]}\" has no palette");
        string sprite = line.Subject == "mote" ? palette.Mote : line.Subject;
        if (!sprites.Contains(sprite))
            throw line.Failure($"\"{sprite}\" is not a sprite of {SpriteFolder}");

        EffectLine layer = line.Copy();
        layer.Settings["subject"] = sprite;
        layer.Settings["color"] = color switch
        {
            [_] => palette.Main,
            [_, "light"] => palette.Light,
            [_, "deep"] => palette.Deep,
            _ => throw line.Failure("a shade is light or deep"),
        };
        return layer;
    }

    /// <summary>Three shades, and the sprite that stands for the theme.</summary>
    private sealed record Palette(string Main, string Light, string Deep, string Mote);
}
