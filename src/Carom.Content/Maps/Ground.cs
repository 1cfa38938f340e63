/*
 * Builds one SVG picture of a map from its layers. Paint gives each layer fresh dice and hands it
 * to the painter that PainterOf finds by element name; painters append to definitions, flat or
 * standing, which Paint finally joins in that order. These buffers are never cleared, so an
 * instance serves one call of Paint. Map coordinates have their origin in the middle and Y
 * pointing up, and At turns them into SVG's.
 */
using System.Numerics;
using System.Text;
using System.Xml.Linq;

namespace Carom.Content.Maps;

/// <summary>Paints a map from above: flat layers in the order given, then all that stands on them from back to front.</summary>
internal sealed partial class Ground(Outline outline)
{
    private const string Ink = "#17142E";
    private const float PixelsPerUnit = 0.8f;
    /// <summary>
    /// Refers to the clip path that Paint defines. A transform on the same element would move the
    /// clip too, so it belongs on an element without one.
    /// </summary>
    private const string InField = """clip-path="url(#playfield)" """;

    /// <summary>What the camera may show.</summary>
    public static readonly Vector2 View = new(2640, 1600);

    /// <summary>What is painted: aiming pushes the camera beyond its view.</summary>
    public static readonly Vector2 Size = new(3200, 1920);

    private readonly StringBuilder definitions = new();
    private readonly StringBuilder flat = new();
    /// <summary>
    /// Drawn from high Y to low, so nearer things cover farther ones. An entry with float.MinValue
    /// comes last, above the rest.
    /// </summary>
    private readonly List<(float Y, string Svg)> standing = [];
    private Random dice = new(0);

    public string Paint(SourceFile file, IEnumerable<XElement> layers, IEnumerable<XElement> props)
    {
        foreach (var (index, source) in layers.Index())
        {
            var layer = new MapElement(file.Path, source);
            // Seeded from position and setting, so the third layer with seed 7 uses 2007. A
            // repeated run gives the same picture, and a change inside one layer leaves the dice
            // of the others alone; moving a layer changes its pattern.
            dice = new Random(index * 1000 + (int)layer.Number("seed", 0));
            PainterOf(layer)(layer);
        }
        // The props must define the nightfall paint, which no painter here does. It is laid on
        // last to cover standing things as well.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Size.X}" height="{Size.Y}" data-scale="{PixelsPerUnit}" data-lossy="1">
            {string.Concat(props)}
            <defs>{definitions}<clipPath id="playfield"><path d="{PathOf(outline.Corners)}Z"/></clipPath></defs>
            <g transform="translate({Size.X / 2} {Size.Y / 2})" stroke-linejoin="round" stroke-linecap="round">
            {flat}
            {string.Concat(standing.OrderByDescending(thing => thing.Y).Select(thing => thing.Svg))}
            {Everywhere("url(#nightfall)")}
            </g></svg>
            """;
    }

    /// <summary>
    /// Flips Y, as SVG counts downwards: (10, 25) becomes "10 -25". Other helpers build on this, so
    /// points stay in map coordinates until here.
    /// </summary>
    private static string At(Vector2 point) => $"{point.X:0.#} {-point.Y:0.#}";

    /// <summary>
    /// Leaves the path open; callers add Z to close it.
    /// </summary>
    private static string PathOf(IEnumerable<Vector2> points) => "M" + string.Join("L", points.Select(At));

    private static string Everywhere(string fill) =>
        $"""<rect x="{-Size.X / 2}" y="{-Size.Y / 2}" width="{Size.X}" height="{Size.Y}" fill="{fill}"/>""";

    /// <summary>A smooth closed curve that the points pull on.</summary>
    private static string Rounded(Vector2[] points) =>
        $"M{At((points[^1] + points[0]) / 2)}{string.Concat(points.Select((point, index) => $"Q{At(point)} {At((point + points[(index + 1) % points.Length]) / 2)}"))}Z";

    private Action<MapElement> PainterOf(MapElement layer) =>
        layer.Source.Name.LocalName switch
        {
            "surround" => Surround,
            "cliff" => Cliff,
            "floor" => Floor,
            "fringe" => Fringe,
            "patches" => Patches,
            "trail" => Trail,
            "paving" => Paving,
            "rampart" => Rampart,
            "scatter" => Scatter,
            "border" => Border,
            "put" => Put,
            var name => throw layer.Failure($"\"{name}\" is no layer of the ground"),
        };

    /// <summary>
    /// Uses up one roll per call, so adding, dropping or reordering calls shifts the later values
    /// of the layer.
    /// </summary>
    private float Between(float least, float most) => float.Lerp(least, most, dice.NextSingle());

    /// <summary>Random places on the field, or with on="outside" off it, at least the margin from its edge.</summary>
    private List<Vector2> Places(MapElement layer)
    {
        // Bounds the search: 5 places get at most 200 tries. A crowded layer ends up with fewer
        // places and no error.
        const int Tries = 40;
        int count = (int)layer.Number("count", 1),
            sign = layer.Text("on") == "outside" ? -1 : 1;
        float margin = layer.Number("margin", 0),
            reach = layer.Number("reach", float.MaxValue),
            apart = layer.Number("apart", 0);
        List<Vector2> places = [];
        for (int tried = 0; tried < count * Tries && places.Count < count; tried++)
        {
            Vector2 place = new Vector2(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f)) * Size;
            // Depth is positive on the field and negative off it. The sign turns it round for
            // outside, so margin and reach then measure the distance away from the field.
            float depth = outline.Depth(place) * sign;
            if (
                depth >= margin
                && depth <= reach
                && places.TrueForAll(other => Vector2.Distance(other, place) >= apart)
            )
                places.Add(place);
        }
        return places;
    }
}
