/*
 * Checks PagePacker.Pack, which takes rectangle sizes and returns a page size with one place per
 * rectangle, in the order given. The theory tests the layout for containment, overlap and wasted
 * space over several kinds of page; the fact tests the limit on the page's longer side.
 */
using Carom.Content.Pictures;
using SkiaSharp;

namespace Carom.Content.Tests;

public class PagePackerTests
{
    // Width and height of each of a boss's pieces, as its figure cuts them.
    private static readonly int[] BossPieces =
    [
        1204,
        564,
        604,
        324,
        444,
        364,
        364,
        444,
        444,
        424,
        184,
        424,
        224,
        204,
        304,
        364,
        524,
        484,
        164,
        344,
        144,
        184,
    ];

    /// <summary>
    /// The numbers are widths and heights in turn, followed by the least share of the page to be
    /// covered. A share of 1.0 leaves no slack: three pieces of 10 by 50 need a page of exactly
    /// 1500 pixels, such as 30 by 50.
    /// </summary>
    public static TheoryData<string, int[], double> Pages =>
        new()
        {
            // A boss's pieces: two wide bodies, whose rows left most of a page of shelves empty, and small limbs.
            { "pieces", [.. BossPieces, .. BossPieces, 604, 444], 0.9 },
            // An interface page: many small icons beside a few frames.
            {
                "icons",
                [
                    .. Enumerable.Range(0, 120).SelectMany(i => new[] { 20 + i * 37 % 90, 16 + i * 53 % 70 }),
                    600,
                    90,
                    90,
                    600,
                ],
                0.9
            },
            { "one", [13, 7], 1.0 },
            { "a row", [10, 50, 10, 50, 10, 50], 1.0 },
        };

    [Theory]
    [MemberData(nameof(Pages))]
    public void RectanglesLieApartOnThePageAndFillMostOfIt(string page, int[] sides, double leastFilled)
    {
        SKSizeI[] sizes = [.. sides.Chunk(2).Select(side => new SKSizeI(side[0], side[1]))];

        (SKSizeI size, SKPointI[] places) = PagePacker.Pack(sizes);

        // Zip pairs by index, so a place returned out of order would show up as an overlap or a
        // wrong edge.
        SKRectI[] areas = [.. sizes.Zip(places, (each, at) => SKRectI.Create(at, each))];
        Assert.All(areas, area => Assert.True(SKRectI.Create(size).Contains(area), $"{page}: {area} leaves the page"));
        for (int i = 0; i < areas.Length; i++)
        for (int j = i + 1; j < areas.Length; j++)
            Assert.False(areas[i].IntersectsWith(areas[j]), $"{page}: {areas[i]} and {areas[j]} overlap");
        // Multiplying as doubles avoids integer overflow and integer division.
        double filled = sizes.Sum(each => (double)each.Width * each.Height) / ((double)size.Width * size.Height);
        Assert.True(filled >= leastFilled, $"{page}: {filled:P0} of the page filled");
    }

    [Fact]
    public void APageKeepsWithinTheLargestSideWhereAnyWidthTriedLetsIt()
    {
        // One row of the 40 strips measures 400 by 400 and fits within 500. A second row would
        // already make the page 800 high, so the packer has to find a width between 400 and 500.
        SKSizeI[] sizes = [.. Enumerable.Repeat(new SKSizeI(10, 400), 40)];

        (SKSizeI size, _) = PagePacker.Pack(sizes, largestSide: 500);

        Assert.True(Math.Max(size.Width, size.Height) <= 500, $"{size}");
    }
}
