/*
 * Turns a shape's class into fill and stroke for one figure. Paint splits the class into a colour
 * and a finish, resolves the colour through the indexer and writes a copy of the shape with plain
 * SVG attributes. Finishes that need a gradient go through Define, which gathers the definitions
 * in a shared set, so Gradients is complete only after the last call of Paint. Unknown colours and
 * finishes are reported through the recipe, which knows its file and line.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Carom.Content.Figures;

/// <summary>The colours of one figure. Turns a shape's class, such as <c>hair</c> or <c>gold-line</c>, into paint.</summary>
internal sealed class Paints(FigureRecipe recipe, Dictionary<string, string> names)
{
    public const string Ink = "#17142E";

    /// <summary>
    /// Added to the whole width of a rod, so half of it shows on either side: a rod of width 2 lies
    /// on ink of width 7.
    /// </summary>
    private const float RodInk = 5;

    private static readonly SKColor Dusk = new(0x3A, 0x1C, 0x66);

    /// <summary>
    /// Shapes of the same colour and finish add the same text, which the set keeps once. The
    /// ordinal order makes the output independent of the order of painting.
    /// </summary>
    private readonly SortedSet<string> gradients = new(StringComparer.Ordinal);

    /// <summary>The definitions of all gradients that were painted with.</summary>
    public string Gradients => string.Concat(gradients);

    /// <summary>
    /// Reads any number of name=value words per line. A word without "=" or a name given twice
    /// throws.
    /// </summary>
    public static Dictionary<string, string> ReadNames(SourceFile file) =>
        file.Lines()
            .SelectMany(line => line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(word => word.Split('='))
            .ToDictionary(halves => halves[0], halves => halves[1]);

    /// <summary>Richer as well as darker, so that warm colours do not turn grey.</summary>
    public static string Shade(SKColor colour) =>
        Hex(Mix(new(Deepen(colour.Red), Deepen(colour.Green), Deepen(colour.Blue)), Dusk, 0.11f));

    /// <summary>
    /// Goes 45 percent of the way to white, so black becomes #727272.
    /// </summary>
    public static string Tint(SKColor colour) => Hex(Mix(colour, SKColors.White, 0.45f));

    /// <summary>A colour by its name, which may stand for another name.</summary>
    public SKColor this[string name]
    {
        get
        {
            string value = name;
            // A chain without a loop needs at most as many steps as there are names. The limit
            // ends a loop such as a=b b=a, whose last value is still a name and so fails below.
            for (int step = 0; step < names.Count && names.TryGetValue(value, out string? next); step++)
                value = next;
            // The "#" is checked first because TryParse also accepts bare hex digits, which would
            // let a misspelt name such as "add" pass as a colour.
            return value.StartsWith('#') && SKColor.TryParse(value, out SKColor colour)
                ? colour
                : throw recipe.Failure($"there is no colour \"{name}\"");
        }
    }

    public string Paint(Piece piece)
    {
        // A shape without a class is painted as flat ink, so "ink" must be among the names. Only
        // the first two words count.
        string[] words = (piece.Shape.Attribute("class")?.Value ?? "ink-flat").Split('-');
        // A colour set on the piece replaces "main"; otherwise "main" is looked up like any other
        // name.
        SKColor colour = this[words[0] == "main" ? piece.Main ?? "main" : words[0]];
        float width = (float?)piece.Shape.Attribute("stroke-width") ?? 2;
        // Fills pass "none" as stroke so that they inherit no line from a group around them. A rod
        // is two copies of the shape, the wider ink one first so that it lies beneath.
        return words.ElementAtOrDefault(1) switch
        {
            null => Shape(Shaded(colour)),
            "flat" => Shape(Hex(colour), "none"),
            "dark" => Shape(Shade(colour), "none"),
            "light" => Shape(Tint(colour), "none"),
            "glow" => Shape(Glow(colour), "none"),
            "line" => Shape("none", Hex(colour), width),
            "crease" => Shape("none", Shade(colour), width),
            "shine" => Shape("none", Tint(colour), width),
            "rod" => Shape("none", Ink, width + RodInk) + Shape("none", Hex(colour), width),
            var finish => throw recipe.Failure($"there is no finish \"{finish}\""),
        };

        // Copies the name and attributes but no child elements. A null value removes the
        // attribute, so a stroke width in the source survives only where the finish passes one on.
        // The piece's transform already contains the shape's own and therefore replaces it.
        string Shape(string fill, string? stroke = null, float? strokeWidth = null)
        {
            var shape = new XElement(
                piece.Shape.Name.LocalName,
                piece
                    .Shape.Attributes()
                    .Where(each =>
                        each.Name != "class" && !each.Name.LocalName.StartsWith("data-", StringComparison.Ordinal)
                    )
            );
            shape.SetAttributeValue("transform", piece.Transform == "" ? null : piece.Transform);
            shape.SetAttributeValue("fill", fill);
            shape.SetAttributeValue("stroke", stroke);
            shape.SetAttributeValue("stroke-width", strokeWidth);
            return shape.ToString(SaveOptions.DisableFormatting);
        }
    }

    // A hard edge off the centre gives any shape a crescent of shadow, away from the light.
    private string Shaded(SKColor colour) =>
        Define(
            "shaded",
            colour,
            """cx=".56" cy=".3" r=".72" """,
            $"""<stop offset=".8" stop-color="{Hex(colour)}"/><stop offset=".81" stop-color="{Shade(colour)}"/>"""
        );

    private string Glow(SKColor colour) =>
        Define(
            "glow",
            colour,
            "",
            $"""<stop offset=".3" stop-color="{Hex(colour)}" stop-opacity=".6"/><stop offset="1" stop-color="{Hex(colour)}" stop-opacity="0"/>"""
        );

    /// <summary>
    /// The id is made of kind and colour, such as shadedFF0000, so placement and stops must depend
    /// on nothing else, or two different gradients would share an id.
    /// </summary>
    private string Define(string kind, SKColor colour, string placement, string stops)
    {
        string id = kind + Hex(colour)[1..];
        gradients.Add($"""<radialGradient id="{id}" {placement}>{stops}</radialGradient>""");
        return $"url(#{id})";
    }

    /// <summary>
    /// A power curve that leaves 0 and 255 alone and lowers what lies between: 128 becomes 97.
    /// Strong channels thus lose less than weak ones, which keeps the colour rich.
    /// </summary>
    private static byte Deepen(byte channel) => (byte)(byte.MaxValue * MathF.Pow(channel / (float)byte.MaxValue, 1.4f));

    private static string Hex(SKColor colour) => $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}";

    /// <summary>
    /// The share must lie between 0 and 1 to keep the channels within a byte. Fractions are cut
    /// off, and the result is opaque.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float share) =>
        new(
            (byte)float.Lerp(from.Red, to.Red, share),
            (byte)float.Lerp(from.Green, to.Green, share),
            (byte)float.Lerp(from.Blue, to.Blue, share)
        );
}
