/*
 * Runs MapGenerator over two small maps, Field and Yard, and checks which sprites end up in which
 * baked atlas of the "map" bundle. Shop lays out the sources that the tests share, and a test
 * varies only what its maps place or adds one file. After a build, SpritesOf reads an atlas back
 * as JSON, while the maps and piece templates are read as XML to see which atlas they name.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Carom.Content.Maps;

namespace Carom.Content.Tests;

public class MapTests
{
    /// <summary>
    /// A sprite is reached here in three ways: by the piece itself (rock), by a part of it (glint)
    /// and by a trigger that swaps the sprite (tower_cracked). An atlas that followed only the
    /// first would lack the other two.
    /// </summary>
    private const string Pieces = """
        <pieces under="StaticObjects">
          <piece name="Rock" sprite="rock" radius="40"/>
          <piece name="Ball" sprite="ball" radius="40"><part name="Shine" sprite="glint"/></piece>
          <piece name="Tower" sprite="tower" radius="40">
            <trigger triggerType="MapObjectChangeHP"><CheckMapObjectHP_ChangeSprite value="0.5" sprite="tower_cracked"/></trigger>
          </piece>
        </pieces>
        """;

    /// <summary>
    /// No piece names ball_1 or balloon. The first belongs in an atlas as a frame of ball; the
    /// second merely begins with the same letters and must stay out, so matching frames by bare
    /// prefix would fail.
    /// </summary>
    private const string Sprites = """
        <svg id="rock"><rect width="8" height="8"/></svg>
        <svg id="ball"><circle r="4"/></svg>
        <svg id="ball_1"><circle r="3"/></svg>
        <svg id="glint"><rect width="2" height="2"/></svg>
        <svg id="tower"><rect width="8" height="16"/></svg>
        <svg id="tower_cracked"><rect width="8" height="12"/></svg>
        <svg id="balloon"><circle r="8"/></svg>
        """;

    [Fact]
    public void AMapsOwnAtlasHoldsTheSpritesOfItsPiecesAndTheirFramesAndNothingElse()
    {
        using var shop = Shop(
            """<place piece="Ball" at="0 0"/><place piece="Tower" at="300 0, -300 0"/>""",
            """<place piece="Rock" at="0 0"/>"""
        );
        shop.Build(new MapGenerator());

        var map = shop.Bundle("map");
        // Tower stands at two spots of Field, yet its sprites are listed once. The names are
        // sorted because their order in the atlas is not under test.
        Assert.Equal(
            ["ball", "ball_1", "glint", "tower", "tower_cracked"],
            SpritesOf(shop, "Field_pieces.atlas").Order(StringComparer.Ordinal)
        );
        Assert.Equal(["rock"], SpritesOf(shop, "Yard_pieces.atlas"));
        Assert.Equal("Field_pieces", XElement.Parse(shop.Text("map", "Field.map")).Attribute("pieces")?.Value);
        Assert.Contains("Field_pieces_page.png", map.Keys);
        Assert.Contains("Rock.piece", map.Keys);
        // The sheets are only where the sprites are drawn: no atlas of every sprite is baked.
        Assert.Equal(
            ["Ball_sprites", "Field_pieces", "Rock_sprites", "Tower_sprites", "Yard_pieces"],
            map.Keys.Where(key => key.EndsWith(".atlas", StringComparison.Ordinal))
                .Select(key => key[..^".atlas".Length])
                .Order(StringComparer.Ordinal)
        );
    }

    /// <summary>A piece that a battle spawns, or a screen shows, draws from a page of its own sprites.</summary>
    [Fact]
    public void APiecesTemplateHasAnAtlasOfItsOwnSpritesAndAZoneWithoutSpritesNone()
    {
        // Ball is placed on neither map here, and still gets Ball_sprites below: a template's
        // atlas does not depend on any map using the piece.
        using var shop = Shop("", """<place piece="Tower" at="0 0"/>""")
            .With(
                "maps/zones.pieces",
                """<pieces under="SpecialZones"><piece name="Mud" kind="Zone" radius="90"/></pieces>"""
            );
        shop.Build(new MapGenerator());

        Assert.Equal(["tower", "tower_cracked"], SpritesOf(shop, "Tower_sprites.atlas").Order(StringComparer.Ordinal));
        Assert.Equal(["ball", "ball_1", "glint"], SpritesOf(shop, "Ball_sprites.atlas").Order(StringComparer.Ordinal));
        Assert.Equal("Tower_sprites", XElement.Parse(shop.Text("map", "Tower.piece")).Attribute("pieces")?.Value);
        // Mud has no sprite, so its template names no atlas, and no file beginning with Mud_ may
        // be baked for it.
        Assert.Null(XElement.Parse(shop.Text("map", "Mud.piece")).Attribute("pieces"));
        Assert.DoesNotContain(shop.Bundle("map").Keys, key => key.StartsWith("Mud_", StringComparison.Ordinal));
        // A map's copy of a piece draws from the map's atlas, which its plan names.
        Assert.Null(XElement.Parse(shop.Text("map", "Yard.map")).Element("piece")!.Attribute("pieces"));
    }

    [Fact]
    public void AMapWithoutPiecesHasNoAtlasAndAPieceWithAnUnknownSpriteIsRefused()
    {
        using var shop = Shop("", """<place piece="Rock" at="0 0"/>""");
        shop.Build(new MapGenerator());
        Assert.Null(XElement.Parse(shop.Text("map", "Field.map")).Attribute("pieces"));
        Assert.DoesNotContain("Field_pieces.atlas", shop.Bundle("map").Keys);

        // The quotes and the small letter limit the replacement to sprite="rock"; the name "Rock"
        // stays, so Yard still finds its piece and only the sprite is unknown. The new text takes
        // the place of the pieces file given by Shop.
        var result = shop.With("maps/pieces.pieces", Pieces.Replace("\"rock\"", "\"pebble\""))
            .TryBuild(new MapGenerator());
        Assert.Contains(result.Problems, problem => problem.ToString().Contains("\"pebble\""));
    }

    /// <summary>
    /// Both maps draw on the same pieces and sprite sheet, so a difference between their atlases
    /// can come only from the places passed in. An empty string makes a map without pieces.
    /// </summary>
    private static Workshop Shop(string fieldPlaces, string yardPlaces) =>
        new Workshop()
            .With("maps/pieces.pieces", Pieces)
            .With("maps/props.svg", Workshop.Svg("", """<radialGradient id="nightfall"/>"""))
            .With("scenery/props.svg", Workshop.Svg("", ""))
            .With("maps/Field.map", Map(fieldPlaces))
            .With("maps/Yard.map", Map(yardPlaces))
            .With("maps/sprites/sheet.svg", Workshop.Svg("""width="8" height="8" """, Sprites));

    private static string Map(string places) =>
        $"""
            <map outline="780 470, 1110 230" mirror="xy" heroes="-480 -40" enemies="520 -40">
              <ground><floor color="#A6D072 #74B25A"/></ground>
              {places}
            </map>
            """;

    /// <summary>
    /// Gives the names in the order of the file, so a caller that expects several sorts them first.
    /// An atlas without a "sprites" object fails the test with an exception.
    /// </summary>
    private static IEnumerable<string> SpritesOf(Workshop shop, string atlas) =>
        JsonNode.Parse(shop.Text("map", atlas))!["sprites"]!.AsObject().Select(sprite => sprite.Key);
}
