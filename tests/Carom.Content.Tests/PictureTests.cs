/*
 * Builds SVG sources into PNG pictures and checks how a drawing may use shapes of another file.
 * Two tests decode the results and compare single pixels, each chosen inside an area whose colour
 * depends on something the other file must supply. The last one expects the build to report a
 * reference that cannot be resolved.
 */
using SkiaSharp;

namespace Carom.Content.Tests;

public class PictureTests
{
    // A shape kept in a sheet's definitions, which uses a gradient and a style of that sheet.
    private const string Sheet = """
        <style>.lit { fill: lime }</style>
        <defs>
          <linearGradient id="ruby"><stop stop-color="red"/><stop offset="1" stop-color="red"/></linearGradient>
          <g id="mark"><rect width="2" height="4" fill="url(#ruby)"/><rect x="2" width="2" height="4" class="lit"/></g>
        </defs>
        <svg id="framed" width="4" height="4"><use href="#mark"/></svg>
        """;

    [Fact]
    public void ADrawingUsesAShapeOfAnotherFileByItsPathWithWhatThatShapeUsesAndItsStyle()
    {
        using var shop = new Workshop();
        // The href counts from the banner's own folder, _big, hence the two steps up. That folder
        // does not show in the result: the picture comes out as banner.png of the bundle "extra".
        shop.With("art/map/sheet.svg", Workshop.Svg("", Sheet))
            .With(
                "art/extra/_big/banner.svg",
                Workshop.Svg(
                    """width="8" height="8" """,
                    """
                    <defs><linearGradient id="sky"><stop stop-color="blue"/></linearGradient></defs>
                    <rect width="8" height="8" fill="url(#sky)"/>
                    <use href="../../map/sheet.svg#mark" transform="translate(4 4)"/>
                    """
                )
            )
            .Build();

        using SKBitmap banner = SKBitmap.Decode(shop.Bundle("extra")["banner.png"]);
        // The mark is moved to (4, 4), so its halves cover x 4 to 6 and 6 to 8. Red appears only
        // if the gradient "ruby" came along, lime only if the style "lit" did, and blue shows that
        // the banner's own gradient survived.
        Assert.Equal(
            (SKColors.Blue, SKColors.Red, SKColors.Lime),
            (banner.GetPixel(1, 1), banner.GetPixel(5, 6), banner.GetPixel(7, 6))
        );
        using SKBitmap framed = SKBitmap.Decode(shop.Bundle("map")["framed.png"]);
        Assert.Equal((SKColors.Red, SKColors.Lime), (framed.GetPixel(1, 2), framed.GetPixel(3, 2)));
    }

    [Fact]
    public void ADrawingOfASheetUsedInAnotherFileKeepsTheInkOfItsSheet()
    {
        using var shop = new Workshop();
        // The stroke is set on the sheet's root, outside the box that is used. It is 2 wide and
        // centred on the edge at x = 2, so it covers x 1 to 3: pixel 2 is lime, and pixel 4 is the
        // red fill.
        shop.With(
                "art/map/inked.svg",
                Workshop.Svg(
                    """stroke="lime" stroke-width="2" """,
                    """<svg id="box" width="8" height="8"><rect x="2" y="2" width="4" height="4" fill="red"/></svg>"""
                )
            )
            .With(
                "art/extra/user.svg",
                Workshop.Svg("""width="8" height="8" """, """<use href="../map/inked.svg#box"/>""")
            )
            .Build();

        foreach (byte[] picture in (byte[][])[shop.Bundle("map")["box.png"], shop.Bundle("extra")["user.png"]])
        {
            using SKBitmap drawn = SKBitmap.Decode(picture);
            Assert.Equal((SKColors.Lime, SKColors.Red), (drawn.GetPixel(2, 4), drawn.GetPixel(4, 4)));
        }
    }

    /// <summary>
    /// In the last case the banner never uses its own "ruby" and asks only for "mark"; the clash
    /// arises because the mark's fill brings the sheet's "ruby" with it.
    /// </summary>
    [Theory]
    [InlineData("""<use href="../map/none.svg#mark"/>""", "there is no art/map/none.svg")]
    [InlineData("""<use href="../map/sheet.svg#lost"/>""", "nothing has the id \"lost\" in art/map/sheet.svg")]
    [InlineData(
        """<g id="ruby"/><use href="../map/sheet.svg#mark"/>""",
        "the id \"ruby\" is also an id of art/map/sheet.svg"
    )]
    public void AShapeOfAnotherFileThatIsMissingOrClashesIsNamed(string shapes, string expected)
    {
        using var shop = new Workshop();
        shop.With("art/map/sheet.svg", Workshop.Svg("", Sheet))
            .With("art/extra/banner.svg", Workshop.Svg("""width="4" height="4" """, shapes));

        BuildResult result = shop.TryBuild();

        Assert.Contains(expected, Assert.Single(result.Problems).ToString());
    }
}
