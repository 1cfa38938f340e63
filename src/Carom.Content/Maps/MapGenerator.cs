using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Carom.Content.Maps;

/// <summary>
/// Turns maps/ into the bundle "map": for each map a painting of its ground and a plan that holds all the rest, and a
/// template for each piece that maps may place.
/// </summary>
internal sealed class MapGenerator : IContentGenerator
{
    private const string Output = "art/map/";

    /// <summary>How far from the edge a unit's feet must start.</summary>
    private const float Clearance = 90;

    private static readonly string[] SlotLists = ["heroes", "enemies", "towers", "boss"];

    public IEnumerable<SourceFile> Generate(ContentSources sources, TableSet tables)
    {
        var pieces = sources
            .Under("maps", ".pieces")
            .SelectMany(file => Parse(file).Elements())
            .ToDictionary(piece => (string)piece.Attribute("name")!);
        foreach (var (name, piece) in pieces)
            yield return new SourceFile($"{Output}{name}.piece", piece.ToString());

        foreach (SourceFile file in sources.Under("maps", ".map"))
        {
            XElement map = Parse(file);
            var outline = Outline.Of(new MapElement(file.Path, map));
            XElement[] props =
            [
                .. SvgSource.Parse(sources["scenery/props.svg"]).Elements(),
                .. SvgSource.Parse(sources["maps/props.svg"]).Elements(),
            ];
            yield return new SourceFile(
                $"{Output}{file.Name}.map",
                Plan(new(file.Path, map), outline, pieces).ToString()
            );
            yield return new SourceFile(
                $"{Output}{file.Name}_ground.svg",
                new Ground(outline).Paint(file, map.Elements("ground").Elements(), props)
            );
        }
    }

    private static XElement Parse(SourceFile file)
    {
        try
        {
            return XElement.Parse(file.Text, LoadOptions.SetLineInfo);
        }
        catch (XmlException failure)
        {
            throw new ContentException(file.Path, failure.LineNumber, failure.Message);
        }
    }

    private static XElement Plan(MapElement map, Outline outline, Dictionary<string, XElement> pieces)
    {
        foreach (Vector2 slot in SlotLists.SelectMany(map.Points).Where(slot => outline.Depth(slot) < Clearance))
            throw map.Failure($"the slot at {Written(slot)} is not well inside the outline");

        return new XElement(
            "map",
            new XAttribute("view", Written(Ground.View)),
            new XAttribute("size", Written(Ground.Size)),
            new XAttribute("outline", string.Join(", ", outline.Corners.Select(Written))),
            SlotLists.Select(list => map.Source.Attribute(list)),
            from place in map.Source.Elements("place").Select(element => map with { Source = element })
            from point in place.Points("at")
            select Placed(
                pieces.GetValueOrDefault(place.Text("piece"))
                    ?? throw place.Failure($"there is no piece \"{place.Text("piece")}\""),
                place,
                point
            )
        );
    }

    /// <summary>A copy of the piece, with what the map says of it laid over.</summary>
    private static XElement Placed(XElement piece, MapElement place, Vector2 point)
    {
        var placed = new XElement(piece);
        foreach (XAttribute attribute in place.Source.Attributes())
            placed.SetAttributeValue(attribute.Name, attribute.Value);
        placed.SetAttributeValue("at", Written(point));
        placed.SetAttributeValue(
            "under",
            (string?)placed.Attribute("side") is { } side
                ? "ActObjects/" + side
                : (string?)piece.Parent!.Attribute("under")
        );
        placed.Add(place.Source.Elements());
        return placed;
    }

    private static string Written(Vector2 point) => $"{point.X} {point.Y}";
}
