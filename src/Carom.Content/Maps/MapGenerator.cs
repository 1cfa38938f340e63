using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Carom.Content.Pictures;

namespace Carom.Content.Maps;

/// <summary>
/// Turns maps/ into the bundle "map": for each map a painting of its ground, a plan that holds all the rest and an atlas
/// of the sprites that its pieces show, and a template for each piece that maps may place.
/// </summary>
/// <remarks>
/// The sheets of maps/sprites/ are only where the sprites are drawn: no atlas of them all is baked. A map's own atlas is
/// a page of its few pieces, and a template's a page of its own sprites, so that a battle holds only the pieces that it
/// places and those that it spawns.
/// </remarks>
internal sealed class MapGenerator : IContentGenerator
{
    private const string Output = "art/map/";
    private const string AllPieces = "maps/sprites";
    private const string PalettePath = "art/palette.svg";

    /// <summary>How far from the edge a unit's feet must start.</summary>
    private const float Clearance = 90;

    private static readonly string[] SlotLists = ["heroes", "enemies", "towers", "boss"];

    public IEnumerable<SourceFile> Generate(ContentSources sources, TableSet tables)
    {
        var homes = sources
            .Under("maps", ".pieces")
            .SelectMany(file => Parse(file).Elements().Select(piece => (Piece: piece, File: file)))
            .ToDictionary(home => (string)home.Piece.Attribute("name")!);
        var pieces = homes.ToDictionary(home => home.Key, home => home.Value.Piece);
        var sprites = PieceSprites(sources);
        foreach (var (name, (piece, file)) in homes)
        {
            var template = new XElement(piece);
            Drawing[] own = Shown(template, sprites, file.Path);
            if (own.Length > 0)
                template.SetAttributeValue("pieces", AtlasOfPiece(name));
            yield return new SourceFile($"{Output}{name}.piece", template.ToString());
            foreach (Drawing sprite in own)
                yield return new SourceFile($"{Output}{AtlasOfPiece(name)}.atlas/{sprite.Name}.svg", sprite.Svg);
        }

        foreach (SourceFile file in sources.Under("maps", ".map"))
        {
            XElement map = Parse(file);
            var outline = Outline.Of(new MapElement(file.Path, map));
            XElement[] props =
            [
                .. SvgSource.Parse(sources["scenery/props.svg"]).Elements(),
                .. SvgSource.Parse(sources["maps/props.svg"]).Elements(),
            ];
            XElement plan = Plan(new(file.Path, map), outline, pieces);
            Drawing[] shown = Shown(plan, sprites, file.Path);
            if (shown.Length > 0)
                plan.SetAttributeValue("pieces", AtlasOf(file));
            yield return new SourceFile($"{Output}{file.Name}.map", plan.ToString());
            foreach (Drawing sprite in shown)
                yield return new SourceFile($"{Output}{AtlasOf(file)}.atlas/{sprite.Name}.svg", sprite.Svg);
            yield return new SourceFile(
                $"{Output}{file.Name}_ground.svg",
                new Ground(outline).Paint(file, map.Elements("ground").Elements(), props)
            );
        }
    }

    /// <summary>The name of a map's own atlas of pieces.</summary>
    public static string AtlasOf(SourceFile map) => map.Name + "_pieces";

    /// <summary>The name of the atlas of a piece's template, which a battle spawns or a screen shows apart from a map.</summary>
    public static string AtlasOfPiece(string piece) => piece + "_sprites";

    private static Dictionary<string, Drawing> PieceSprites(ContentSources sources)
    {
        var palette = sources.Find(PalettePath) is { } file ? new SvgSource(file) : null;
        return sources
            .Under(AllPieces, ".svg")
            .SelectMany(sheet => new SvgSource(sheet, palette).Drawings())
            .ToDictionary(drawing => drawing.Name);
    }

    /// <summary>
    /// The sprites that a map's pieces name, with the frames named after them ("snowball_1"), which their behaviours
    /// show as they roll or crack.
    /// </summary>
    private static Drawing[] Shown(XElement plan, Dictionary<string, Drawing> sprites, string source)
    {
        string[] named = [.. plan.DescendantsAndSelf().Attributes("sprite").Select(sprite => sprite.Value).Distinct()];
        if (named.FirstOrDefault(name => !sprites.ContainsKey(name)) is { } missing)
            throw new ContentException(source, 0, $"a piece shows the sprite \"{missing}\", which {AllPieces} lacks");
        return
        [
            .. sprites
                .Values.Where(sprite =>
                    named.Any(name =>
                        sprite.Name == name || sprite.Name.StartsWith(name + "_", StringComparison.Ordinal)
                    )
                )
                .OrderBy(sprite => sprite.Name, StringComparer.Ordinal),
        ];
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
