/*
 * Builds small SVG sheets in a Workshop and checks the atlas that comes out: where sprites lie,
 * which page they are on and which areas are marked opaque or white. Each test writes its sources,
 * calls Build, then reads the atlas JSON from the builtin bundle, and decodes pictures where
 * colour or transparency matters. Expected pixel sizes are twice the SVG's units.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Carom.Content.Tests;

public class AtlasTests
{
    [Fact]
    public void SpritesOfASheetLieWhereTheAtlasSaysWithTheirOwnColourAllRound()
    {
        // The sheet is 8 by 6. plain gives no size and takes the sheet's, tall gives a height
        // alone and keeps the width of 8, and borrowed is a 3 by 3 window onto tall moved 4 to the
        // left, which still fills it with blue.
        const string Sprites = """
            <svg id="plain" data-border="1 2 3 1" data-pivot="0.5 0"><rect width="8" height="6"/></svg>
            <symbol id="tall" height="20"><rect width="8" height="20" fill="blue"/></symbol>
            <svg id="borrowed" width="3" height="3"><use href="#tall" x="-4"/></svg>
            """;
        using var shop = new Workshop();
        // The sheet's fill names a gradient that stands in art/palette.svg, so plain comes out red
        // only if the palette's ids reach other sources.
        shop.With(
                "art/palette.svg",
                Workshop.Svg(
                    "",
                    """<linearGradient id="ruby"><stop stop-color="red"/><stop offset="1" stop-color="red"/></linearGradient>"""
                )
            )
            .With(
                "art/builtin/Atlases/Ui.atlas/sheet.svg",
                Workshop.Svg("""width="8" height="6" fill="url(#ruby)" """, Sprites)
            )
            .Build();

        JsonNode atlas = JsonNode.Parse(shop.Text("builtin", "Atlases/Ui.atlas"))!;
        using SKBitmap page = SKBitmap.Decode(shop.Bundle("builtin")[$"{atlas["texture"]}.png"]);
        AssertSprite("plain", 16, 12, SKColors.Red);
        AssertSprite("tall", 16, 40, SKColors.Blue);
        AssertSprite("borrowed", 6, 6, SKColors.Blue);
        // The border is in units and doubles like the size, while the pivot is a fraction and
        // stays as written.
        Assert.Equal("[2,4,6,2]", atlas["sprites"]!["plain"]!["border"]!.ToJsonString());
        Assert.Equal("[0.5,0]", atlas["sprites"]!["plain"]!["pivot"]!.ToJsonString());

        void AssertSprite(string name, int width, int height, SKColor color)
        {
            JsonNode sprite = atlas["sprites"]![name]!;
            Assert.Equal((width, height), ((int)sprite["width"]!, (int)sprite["height"]!));
            // Running from -1 to width and height inclusive takes in one pixel beyond each edge,
            // so a neighbour's colour or a clear gap beside the sprite fails the test.
            for (int y = -1; y <= height; y++)
            for (int x = -1; x <= width; x++)
                Assert.Equal(color, page.GetPixel((int)sprite["x"]! + x, (int)sprite["y"]! + y));
        }
    }

    [Fact]
    public void ASheetInASubFolderLiesOnAPageOfItsOwnThatItsSpritesName()
    {
        using var shop = new Workshop();
        shop.With(
                "art/builtin/Atlases/Ui.atlas/sheet.svg",
                Workshop.Svg("""width="8" height="6" """, "<rect width=\"8\" height=\"6\"/>")
            )
            .With(
                "art/builtin/Atlases/Ui.atlas/battle/sheet.svg",
                Workshop.Svg(
                    "",
                    """<svg id="gauge" width="4" height="4"><rect width="4" height="4" fill="blue"/></svg>"""
                )
            )
            .Build();

        JsonNode atlas = JsonNode.Parse(shop.Text("builtin", "Atlases/Ui.atlas"))!;
        JsonNode gauge = atlas["sprites"]!["gauge"]!;
        Assert.Equal("Atlases/Ui_page", (string?)atlas["texture"]);
        // No texture of its own means the sprite lies on the atlas's page. The sprite itself must
        // exist, or the indexer after it would throw.
        Assert.Null(atlas["sprites"]!["sheet"]!["texture"]);
        Assert.Equal("Atlases/Ui_battle_page", (string?)gauge["texture"]);
        using SKBitmap page = SKBitmap.Decode(shop.Bundle("builtin")["Atlases/Ui_battle_page.png"]);
        Assert.Equal(SKColors.Blue, page.GetPixel((int)gauge["x"]!, (int)gauge["y"]!));
    }

    [Fact]
    public void SpritesAndPicturesSayWhereNothingShowsThroughThem()
    {
        // almost and cornered are near misses for white: an opacity of 0.99, and one corner of
        // #fffffe.
        const string Sprites = """
            <svg id="solid" width="8" height="6"><rect width="8" height="6" fill="blue"/></svg>
            <svg id="ringed" width="10" height="10"><rect x="2" y="3" width="6" height="4" fill="blue"/></svg>
            <svg id="thin" width="10" height="10"><rect x="4" width="1" height="10" fill="blue"/></svg>
            <svg id="white" width="4" height="4"><rect width="4" height="4" fill="#fff"/></svg>
            <svg id="almost" width="4" height="4"><rect width="4" height="4" fill="#fff" opacity="0.99"/></svg>
            <svg id="cornered" width="4" height="4"><rect width="4" height="4" fill="#fff"/><rect width="1" height="1" fill="#fffffe"/></svg>
            """;
        using var shop = new Workshop();
        shop.With("art/builtin/Atlases/Ui.atlas/sheet.svg", Workshop.Svg("", Sprites))
            .With("art/map/night.svg", Workshop.Svg("""width="4" height="4" """, """<rect width="4" height="4"/>"""))
            .With(
                "art/map/dusk.svg",
                Workshop.Svg("""width="4" height="4" """, """<rect width="4" height="4" opacity="0.5"/>""")
            )
            .Build();

        JsonNode sprites = JsonNode.Parse(shop.Text("builtin", "Atlases/Ui.atlas"))!["sprites"]!;
        // solid is 16 by 12 pixels, and its opaque area reaches 2 pixels past each side: 16 + 4 =
        // 20 and 12 + 4 = 16. ringed has a clear rim, so its area is just the rectangle, doubled.
        Assert.Equal(Place("solid", -2, -2, 20, 16), sprites["solid"]!["opaque"]!.ToJsonString());
        Assert.Equal(Place("ringed", 4, 6, 12, 8), sprites["ringed"]!["opaque"]!.ToJsonString());
        Assert.Null(sprites["thin"]!["opaque"]);
        Assert.Equal(
            ["white"],
            ((JsonObject)sprites).Where(sprite => sprite.Value!["white"] is not null).Select(s => s.Key)
        );
        Assert.Equal(SKAlphaType.Opaque, SKBitmap.DecodeBounds(shop.Bundle("map")["night.png"]).AlphaType);
        Assert.NotEqual(SKAlphaType.Opaque, SKBitmap.DecodeBounds(shop.Bundle("map")["dusk.png"]).AlphaType);

        // Offsets count from where the sprite was packed, so the test does not depend on the
        // packing: a sprite at 10, 20 gives solid [8,18,20,16].
        string Place(string name, int x, int y, int width, int height) =>
            $"[{(int)sprites[name]!["x"]! + x},{(int)sprites[name]!["y"]! + y},{width},{height}]";
    }
}
