using System.Text.Json.Nodes;
using SkiaSharp;

namespace Carom.Content.Tests;

public class AtlasTests
{
    [Fact]
    public void SpritesOfASheetLieWhereTheAtlasSaysWithTheirOwnColourAllRound()
    {
        const string Sprites = """
            <svg id="plain" data-border="1 2 3 1" data-pivot="0.5 0"><rect width="8" height="6"/></svg>
            <symbol id="tall" height="20"><rect width="8" height="20" fill="blue"/></symbol>
            <svg id="borrowed" width="3" height="3"><use href="#tall" x="-4"/></svg>
            """;
        using var shop = new Workshop();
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
        Assert.Equal("[2,4,6,2]", atlas["sprites"]!["plain"]!["border"]!.ToJsonString());
        Assert.Equal("[0.5,0]", atlas["sprites"]!["plain"]!["pivot"]!.ToJsonString());

        void AssertSprite(string name, int width, int height, SKColor color)
        {
            JsonNode sprite = atlas["sprites"]![name]!;
            Assert.Equal((width, height), ((int)sprite["width"]!, (int)sprite["height"]!));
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
        Assert.Null(atlas["sprites"]!["sheet"]!["texture"]);
        Assert.Equal("Atlases/Ui_battle_page", (string?)gauge["texture"]);
        using SKBitmap page = SKBitmap.Decode(shop.Bundle("builtin")["Atlases/Ui_battle_page.png"]);
        Assert.Equal(SKColors.Blue, page.GetPixel((int)gauge["x"]!, (int)gauge["y"]!));
    }
}
