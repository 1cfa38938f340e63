using Carom.Content.Scenery;
using SkiaSharp;

namespace Carom.Content.Tests;

/// <summary>The shipped backgrounds, painted and rasterised as the build does them.</summary>
public class SceneryTests
{
    private const string Backgrounds = "scenery/backgroundimage";

    /// <summary>Pictures that are laid over another one, and so are meant to let it show through.</summary>
    private static readonly string[] Overlays =
    [
        "multi_bg01",
        "multi_bg02",
        "bg_Labyrinth_1",
        "intro_ridge",
        "intro_road",
        "intro_village",
    ];

    public static TheoryData<string> Sheets() =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(ShippedSources.Root.FullName, Backgrounds), "*.svg")
                .Select(path => Path.GetFileName(path))
                .Order(),
        ];

    /// <summary>
    /// A background fills the screen behind everything else, so a spot that no layer paints shows as black in the
    /// window: a gap between a sky that ends and ground that begins lower.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sheets))]
    public void EveryBackgroundPaintsItsWholeScene(string sheet)
    {
        using var shop = new Workshop();
        foreach (string path in (string[])["art/palette.svg", "scenery/props.svg", $"{Backgrounds}/{sheet}"])
            shop.With(path, File.ReadAllText(Path.Combine(ShippedSources.Root.FullName, path)));
        shop.Build(new SceneryGenerator());

        string[] holes =
        [
            .. shop.Bundle("backgroundimage")
                .Where(entry => !Overlays.Contains(Path.GetFileNameWithoutExtension(entry.Key)))
                .Select(entry => (entry.Key, Hole: FirstHole(entry.Value)))
                .Where(picture => picture.Hole is not null)
                .Select(picture => $"{picture.Key} has nothing at {picture.Hole}"),
        ];
        Assert.True(holes.Length == 0, string.Join('\n', holes));
    }

    /// <summary>A prop takes the "#fff/0.5" colours that a wash takes: the tower's clouds came out black.</summary>
    [Fact]
    public void APropsColourMayBeHalfTransparent()
    {
        const string scene = """
            <svg xmlns="http://www.w3.org/2000/svg" width="1280" height="720">
              <svg id="half_red_moon">
                <wash colors="#FFFFFF #FFFFFF" y="0 720"/>
                <put prop="moon" x="640" y="360" color="#FF0000/.5"/>
              </svg>
            </svg>
            """;
        using var shop = new Workshop();
        foreach (string path in (string[])["art/palette.svg", "scenery/props.svg"])
            shop.With(path, File.ReadAllText(Path.Combine(ShippedSources.Root.FullName, path)));
        shop.With($"{Backgrounds}/moon.svg", scene).Build(new SceneryGenerator());

        using var picture = SKBitmap.Decode(shop.Bundle("backgroundimage").Single().Value);
        var middle = picture.GetPixel(picture.Width / 2, picture.Height / 2);
        // Half red over white: pink, where the unread colour painted black.
        Assert.InRange(middle.Red, 240, 255);
        Assert.InRange(middle.Green, 112, 144);
        Assert.InRange(middle.Blue, 112, 144);
    }

    /// <summary>
    /// The advent hall and the all-dungeons garland hang lanterns over the screen; a lamp-post placed in the sky put
    /// its lamp under the menu bar and left bare gold sticks below it.
    /// </summary>
    [Theory]
    [InlineData("advents.svg", "bg_advent2", 9)]
    [InlineData("advents.svg", "multi_bg01", 3)]
    public void HangingLanternsShowTheirLampsBelowTheMenuBar(string sheet, string picture, int lanterns)
    {
        const int menuBar = 64;
        using var shop = new Workshop();
        foreach (string path in (string[])["art/palette.svg", "scenery/props.svg", $"{Backgrounds}/{sheet}"])
            shop.With(path, File.ReadAllText(Path.Combine(ShippedSources.Root.FullName, path)));
        shop.Build(new SceneryGenerator());
        using var bitmap = SKBitmap.Decode(shop.Bundle("backgroundimage").Single(e => e.Key.Contains(picture)).Value);

        var lit = Enumerable
            .Range(0, bitmap.Height / 2)
            .SelectMany(y => Enumerable.Range(0, bitmap.Width).Select(x => new SKPointI(x, y)))
            .Where(point => IsLamp(bitmap.GetPixel(point.X, point.Y)))
            .ToList();
        Assert.DoesNotContain(lit, point => point.Y < menuBar);
        // A lamp is some 20 pixels wide, so each lantern lights a run of columns of its own.
        int columns = lit.Select(point => point.X / 20).Distinct().Count();
        Assert.True(columns >= lanterns, $"{picture} shows lamps in {columns} columns of 20 pixels");
    }

    private static bool IsLamp(SKColor colour) =>
        colour.Red > 235 && Math.Abs(colour.Green - 0xD9) < 18 && Math.Abs(colour.Blue - 0x78) < 24;

    private static SKPointI? FirstHole(byte[] encoded)
    {
        using var picture = SKBitmap.Decode(encoded);
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
            if (picture.GetPixel(x, y).Alpha < byte.MaxValue / 2)
                return new SKPointI(x, y);
        return null;
    }
}
