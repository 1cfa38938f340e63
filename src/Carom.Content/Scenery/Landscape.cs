/*
 * Turns the layer elements of a scene into SVG groups. PaintLayers wraps each child in a Layer,
 * Paint chooses a method by the element's name, and the markup that comes back as text is parsed
 * and takes the element's place. An element of another name gives null and stays. The layer's id
 * both names its gradient and feeds its chance, so it must differ between layers.
 */
using System.Numerics;
using System.Xml.Linq;

namespace Carom.Content.Scenery;

/// <summary>Replaces the layers of one scene by the shapes that they stand for. The layers are listed in docs/content.md.</summary>
internal sealed partial class Landscape(string file, XElement scene)
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Runs 30 past each side of the scene, so that shapes can be cut by the edges.
    /// </summary>
    private const string FullSpan = "-30 1310";

    public void PaintLayers()
    {
        // The copy is needed because ReplaceWith changes the list being walked. The index counts
        // all child elements, so inserting one changes the ids, and with them the chance, of the
        // layers after it.
        foreach ((int index, XElement element) in scene.Elements().Index().ToArray())
        {
            // The group declares the scene's namespace, without which the parsed shapes would
            // belong to none and not be read as SVG.
            if (Paint(new Layer(file, element, $"{scene.Attribute("id")?.Value}-{index}")) is { } shapes)
                element.ReplaceWith(XElement.Parse($"""<g xmlns="{scene.Name.Namespace}">{shapes}</g>"""));
        }
    }

    private static string? Paint(Layer layer) =>
        layer.Kind switch
        {
            "wash" => Wash(layer),
            "light" => Light(layer),
            "peaks" => Peaks(layer),
            "hills" => Hills(layer),
            "scatter" => Scatter(layer, _ => layer.Roll(layer.Range("y"))),
            "put" => Prop(
                layer,
                new Vector2(layer.Number("x"), layer.Number("y")),
                layer.Number("size", 1),
                mirrored: false
            ),
            _ => null,
        };

    /// <summary>A band of colour across the scene: sky, sea or mist.</summary>
    private static string Wash(Layer layer)
    {
        (float top, float bottom) = layer.Range("y", $"0 {Height}");
        return Gradient(layer, top, bottom)
            + $"""<rect y="{top}" width="{Width}" height="{bottom - top}" fill="url(#{layer.Id})"/>""";
    }

    private static string Light(Layer layer)
    {
        (float across, float down) = layer.Range("radius");
        float strength = layer.Number("opacity", 0.6f);
        // Nine stops imitate a curve that falls with the square of the distance: at half the
        // radius a strength of 0.6 is down to 0.15, and at the rim it is 0, so no edge shows.
        var stops = Enumerable
            .Range(0, 9)
            .Select(step => step / 8f)
            .Select(at => Stop(at, layer.Text("color"), strength * (1 - at) * (1 - at)));
        return $"""
            <radialGradient id="{layer.Id}">{string.Concat(stops)}</radialGradient>
            <ellipse cx="{layer.Number("x")}" cy="{layer.Number(
                "y"
            )}" rx="{across}" ry="{down}" fill="url(#{layer.Id})"/>
            """;
    }

    /// <summary>
    /// Spread and OrderBy both finish before the first Prop, so the layer rolls all the x, then all
    /// the ground heights, then each prop's own values from the highest place to the lowest. Lower
    /// places are drawn later and so stand in front.
    /// </summary>
    private static string Scatter(Layer layer, Func<float, float> groundAt)
    {
        var places = layer
            .Spread((int)layer.Number("count"), layer.Range("x", FullSpan))
            .Select(x => new Vector2(x, groundAt(x)));
        return string.Concat(
            places
                .OrderBy(place => place.Y)
                .Select(place =>
                    Prop(
                        layer,
                        place,
                        layer.Roll(layer.Range("size", "1")),
                        layer.Optional("mirror") is not null && layer.Roll(-1, 1) < 0
                    )
                )
        );
    }

    private static string Prop(Layer layer, Vector2 at, float size, bool mirrored)
    {
        string faded = layer.Optional("opacity") is null
            ? ""
            : $"opacity=\"{layer.Roll(layer.Range("opacity")):0.##}\"";
        // SVG applies these from right to left: the prop is scaled and turned about its own
        // origin, which then lands on the place. A negative x scale mirrors it.
        string place =
            $"translate({Point(at)}) rotate({layer.Roll(layer.Range("turn", "0")):0}) scale({(mirrored ? -size : size):0.###} {size:0.###})";
        return $"""<use href="#{layer.Pick("prop")}" {Fill(layer.Pick("color"))} transform="{place}" {faded}/>""";
    }

    /// <summary>A prop's colour, which may be half transparent as a layer's colours are: "#fff/0.5".</summary>
    private static string Fill(string color) =>
        color.Split('/') is [var hex, var alpha] ? $"""fill="{hex}" fill-opacity="{alpha}" """ : $"""fill="{color}" """;

    /// <summary>The layer's colours from top to bottom. "#fff/0.5" is half transparent.</summary>
    private static string Gradient(Layer layer, float top, float bottom)
    {
        // Stops are spaced evenly, so three colours fall at 0, 0.5 and 1; the Max keeps a single
        // colour from dividing by zero. The ends are in scene units, so shapes of different
        // heights share one run of colours.
        string[][] colors = [.. layer.Text("colors").Split(' ').Select(color => color.Split('/'))];
        var stops = colors.Select(
            (color, index) =>
                Stop(index / Math.Max(1f, colors.Length - 1), color[0], color.ElementAtOrDefault(1) ?? "1")
        );
        return $"""<linearGradient id="{layer.Id}" gradientUnits="userSpaceOnUse" x1="0" y1="{top}" x2="0" y2="{bottom}">{string.Concat(stops)}</linearGradient>""";
    }

    /// <summary>
    /// The opacity is an object because the callers pass either a number, which is rounded to three
    /// places, or a word from the layer, which is written unchanged.
    /// </summary>
    private static string Stop(float offset, string color, object opacity) =>
        $"""<stop offset="{offset:0.###}" stop-color="{color}" stop-opacity="{opacity:0.###}"/>""";

    private static string Point(Vector2 point) => $"{point.X:0.#} {point.Y:0.#}";

    /// <summary>
    /// Two points give "M0 500L10 498.5", an open path that the caller closes or extends.
    /// </summary>
    private static string Line(IEnumerable<Vector2> points) => "M" + string.Join('L', points.Select(Point));
}
