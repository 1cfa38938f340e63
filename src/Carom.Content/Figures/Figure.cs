/*
 * Assembles a figure from pieces and writes it as SVG documents and as a text rig. The constructor
 * does the shared work: it settles the colours, picks the pieces, places the limbs and paints the
 * shapes. The SVG methods then differ in canvas and content only, since Document defines the
 * shapes of each limb once and Use refers to them by id. Rig lists the standard limbs even when
 * they have no shapes.
 */
using System.Numerics;
using System.Xml.Linq;

namespace Carom.Content.Figures;

/// <summary>One look of one unit, assembled and painted, and the documents that show it.</summary>
internal sealed class Figure
{
    private const float Side = 256;
    private const float IllustrationSide = 640;
    private const float IconSide = 128;
    /// <summary>
    /// The width of figure that an icon shows, in canvas units, for a head of scale 1 or less.
    /// </summary>
    private const float IconCrop = 144;
    private const float InnerLine = 1.8f;
    private const float OuterLine = 6;

    /// <summary>
    /// The top left of the canvas, which thus spans -128 to 128 across and -238 to 18 down. The
    /// point 0,0 lies in the middle, 18 above the lower edge.
    /// </summary>
    private static readonly Vector2 Corner = new(-128, -238);

    private readonly Dictionary<string, string> settings;
    private readonly Paints paints;
    private readonly Limb[] limbs;
    private readonly ILookup<string, string> shapes;

    public Figure(FigureRecipe recipe, int look, string element, PartBox parts, Dictionary<string, string> colours)
    {
        // Later entries win: the given colours come first, then these defaults, then the recipe's
        // own settings. Working on a copy leaves the caller's dictionary as it was.
        settings = new(colours)
        {
            ["element"] = element,
            ["trim"] = "trim" + look,
            ["motion"] = "walk",
        };
        foreach ((string name, string value) in recipe.Settings)
            settings[name] = value;
        paints = new Paints(recipe, settings);

        // A piece appears from its From look onwards, so look 2 keeps pieces with From 2 or lower.
        // The order set here decides which shape covers another within a limb and which placement
        // wins.
        Piece[] pieces = [.. parts.PiecesOf(recipe).Where(piece => piece.From <= look).OrderBy(piece => piece.Order)];
        // A limb name outside the standard set would never be drawn, so it is reported instead of
        // being lost.
        if (pieces.FirstOrDefault(piece => !Limb.Standard.Any(limb => limb.Name == piece.Limb)) is { } stray)
            throw recipe.Failure($"there is no limb \"{stray.Limb}\"");
        limbs = [.. Limb.Standard.Select(limb => Placed(limb, pieces))];
        shapes = pieces.Where(piece => !IsPlacement(piece)).ToLookup(piece => piece.Limb, paints.Paint);
    }

    private static string Canvas => $"viewBox=\"{Corner.X} {Corner.Y} {Side} {Side}\"";

    private IEnumerable<Limb> Drawn => limbs.Where(limb => shapes.Contains(limb.Name));

    /// <summary>
    /// Hidden limbs are left out of the resting figure, but they still get sprites in Limbs and are
    /// drawn in Emblem.
    /// </summary>
    private string AtRest => string.Concat(Drawn.Where(limb => !limb.IsHidden).Select(Use));

    public string Illustration() => Document($"{Size(IllustrationSide)} {Canvas} data-lossy=\"1\"", AtRest);

    /// <summary>The head and shoulders on a tile of the unit's element.</summary>
    public string Icon()
    {
        Limb head = Array.Find(limbs, limb => limb.Name == "head")!;
        // A larger head shrinks the whole figure so that it still fits: scale 1 gives 128 / 144,
        // about 0.89, and scale 2 gives about 0.44. The transform below brings the head's origin
        // to 62,68 on the tile.
        float zoom = IconSide / (IconCrop * Math.Max(head.Scale, 1));
        var tile = paints["element"];
        return Document(
            Size(IconSide),
            $"""
            <clipPath id="tile"><rect {Size(IconSide)} rx="14"/></clipPath>
            <g clip-path="url(#tile)">
              <rect {Size(IconSide)} fill="{Paints.Shade(tile)}"/><rect {Size(
                IconSide
            )} fill="{Paints.Ink}" opacity=".4"/>
              <circle cx="64" cy="58" r="72" fill="{Paints.Shade(
                tile
            )}"/><circle cx="64" cy="58" r="58" fill="{Paints.Tint(tile)}" opacity=".9"/>
              <g transform="translate(62 68) scale({zoom}) translate({-head.Origin.X} {-head.Origin.Y})">{AtRest}</g>
            </g>
            """
        );
    }

    /// <summary>A thing on its own: every limb drawn about the middle of a square 128 across.</summary>
    public string Emblem(float side) =>
        Document(
            $"{Size(side)} viewBox=\"-64 -64 128 128\" data-trim=\"1\"",
            string.Concat(Drawn.Select(limb => Use(limb.MovedTo(Vector2.Zero, 1))))
        );

    /// <summary>A sheet with a sprite for each limb, pivoted on its joint, and one of the whole figure.</summary>
    public string Limbs() =>
        Document(
            $"{Size(Side)} {Canvas} data-trim=\"1\" data-lossy=\"1\"",
            Sprite("whole", Vector2.Zero, AtRest)
                + string.Concat(Drawn.Select(limb => Sprite(limb.Name, limb.Joint, Use(limb))))
        );

    /// <summary>The atlas and the motion, then a line for each limb: name, parent, and joint with y up.</summary>
    public string Rig(string atlas) =>
        string.Join(
            '\n',
            limbs
                .Select(limb => $"{limb.Name},{limb.Parent},{limb.Joint.X},{-limb.Joint.Y}")
                .Prepend($"{atlas},{settings["motion"]}")
        );

    /// <summary>
    /// A metadata element carries a position and scale instead of a drawing, so it must stay out of
    /// the shapes.
    /// </summary>
    private static bool IsPlacement(Piece piece) => piece.Shape.Name.LocalName == "metadata";

    /// <summary>
    /// The last matching placement wins, and a limb that follows another takes the placement of
    /// that one. The x and y are required, while a missing scale counts as 1. Without a placement
    /// the standard limb stays unchanged.
    /// </summary>
    private static Limb Placed(Limb limb, Piece[] pieces) =>
        pieces.LastOrDefault(piece => IsPlacement(piece) && piece.Limb == (limb.Follows ?? limb.Name))?.Shape
            is XElement place
            ? limb.MovedTo(
                new((float)place.Attribute("x")!, (float)place.Attribute("y")!),
                (float?)place.Attribute("scale") ?? 1
            )
            : limb;

    private static string Size(float side) => $"width=\"{side}\" height=\"{side}\"";

    private static string Sprite(string name, Vector2 joint, string content)
    {
        // The pivot is a fraction of the canvas, with y turned to count from the bottom: joint 0,0
        // gives 0.5 across and 1 - 238 / 256, about 0.07, up.
        Vector2 pivot = (joint - Corner) / Side;
        return $"""<svg id="{name}" data-pivot="{pivot.X} {1 - pivot.Y}">{content}</svg>""";
    }

    // Drawn first with a heavy line and again with a fine one, a limb keeps the heavy line only round its outside.
    private static string Use(Limb limb)
    {
        // The group's scale also stretches strokes, so the width is divided by it: a line of 6 on
        // a limb of scale 2 is written as 3 and shows as 6.
        string Pass(float line) => $"""<use href="#{limb.Name}-shapes" stroke-width="{line / limb.Scale}"/>""";
        return $"""
            <g transform="translate({limb.Origin.X} {limb.Origin.Y}) scale({limb.Scale})" stroke="{Paints.Ink}" stroke-linejoin="round" stroke-linecap="round">{(
                limb.IsInked ? Pass(OuterLine) : ""
            )}{Pass(InnerLine)}</g>
            """;
    }

    private string Document(string attributes, string content)
    {
        // The shapes must carry no outline of their own here, because both passes of Use hand down
        // their stroke to this one definition.
        string groups = string.Concat(
            shapes.Select(limb => $"""<g id="{limb.Key}-shapes">{string.Concat(limb)}</g>""")
        );
        return $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}><defs>{paints.Gradients}{groups}</defs>{content}</svg>""";
    }
}
