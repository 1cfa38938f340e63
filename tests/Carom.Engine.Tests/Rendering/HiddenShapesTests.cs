/*
 * Checks that the batcher leaves out or trims what later opaque shapes hide without changing a
 * single pixel. Each data row holds a name, a drawing and the counts expected of it. Both theories
 * hand the row to PaintBothWays, which paints it with and without the leaving out, compares the
 * two results and returns the counts for the theory to check. Order within a drawing matters,
 * since a shape can be hidden by one drawn after it but not by one drawn before. A separate fact
 * pins down when a texture counts as opaque, on which hiding depends.
 */
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class HiddenShapesTests : EngineTest
{
    private const int Side = 400;

    private static readonly Color Indigo = new(0.2f, 0.3f, 0.9f, 1);

    /// <summary>
    /// The two numbers that end each row are the shapes left out whole and the shapes trimmed to
    /// the part that shows. A row of 0 and 0 demands that everything is drawn in full.
    /// </summary>
    public static TheoryData<string, Action<Batcher>, int, int> Pictures =>
        new()
        {
            {
                "a shape that a later opaque one covers",
                batcher =>
                {
                    batcher.Fill(new Rect(50, 50, 100, 100), Color.Red);
                    batcher.Fill(new Rect(20.5f, 20.5f, 300, 300), Indigo);
                },
                1,
                0
            },
            {
                "a shape under a cover that is not quite opaque",
                batcher =>
                {
                    batcher.Fill(new Rect(50, 50, 100, 100), Color.Red);
                    batcher.Fill(new Rect(20, 20, 300, 300), Indigo with { A = 0.99f });
                },
                0,
                0
            },
            {
                "a shape that reaches a pixel past its cover",
                batcher =>
                {
                    batcher.Fill(new Rect(50, 50, 100, 100), Color.Red);
                    // The cover starts at 51, so the red column from 50 to 51 shows. The square is
                    // then neither left out nor trimmed, though 99 of its 100 columns are hidden.
                    batcher.Fill(new Rect(51, 20, 300, 300), Indigo);
                },
                0,
                0
            },
            {
                "a shape that reaches the pixel whose centre lies on its cover's edge",
                batcher =>
                {
                    batcher.Fill(new Rect(20, 20, 130, 130), Color.Red);
                    // Pixel column 20 has its centre at 20.5, exactly on the cover's left edge.
                    // Such a tie must not count as hidden, so the red square stays.
                    batcher.Fill(new Rect(20.5f, 10, 300, 300), Indigo);
                },
                0,
                0
            },
            {
                "a shape under a turned cover",
                batcher =>
                {
                    batcher.Fill(new Rect(150, 150, 50, 50), Color.Red);
                    batcher.Quad(null, Corner(60, 40), Corner(360, 90), Corner(310, 390), Corner(10, 340));
                },
                1,
                0
            },
            {
                "a shape under a turned cover's corner, which it does not hide",
                batcher =>
                {
                    batcher.Fill(new Rect(40, 40, 60, 60), Color.Red);
                    // The red square lies wholly inside the cover's bounding box, 10 to 360 across
                    // and 40 to 390 down, so a test by box would drop it wrongly. The cover's left
                    // edge runs from (60, 40) to (10, 340) and is at x = 50 when y = 100, so red
                    // shows to the left of it.
                    batcher.Quad(null, Corner(60, 40), Corner(360, 90), Corner(310, 390), Corner(10, 340));
                },
                0,
                0
            },
            {
                "a large picture under a band turned a little across it, on fractions of pixels",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
                    // The band hides roughly y 85 to 355 at the canvas's left side and 116 to 387
                    // at its right, so the picture still shows above and below it along slanted
                    // edges.
                    batcher.Quad(
                        null,
                        Corner(-300.3f, 60.7f),
                        Corner(700.6f, 140.2f),
                        Corner(690.5f, 410f),
                        Corner(-310.4f, 330.5f)
                    );
                },
                0,
                1
            },
            {
                "a picture under the opaque middle of a turned sprite, but not under its clear rim",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(100, 100, 200, 200), Rect.Unit, Color.White);
                    batcher.Fill(new Rect(20, 190, 40, 20), Color.Green);
                    // Set after the first two shapes, so that the sprite alone turns. Its opaque
                    // middle is 360 pixels wide, 20 to 380 before the turn. The picture, at most
                    // 100 from the centre each way, stays inside it; the green bar starts at x =
                    // 20, and the turn leaves one of its corners just outside.
                    batcher.SetTransform(Matrix4x4.CreateRotationZ(0.1f, new Vector3(200, 200, 0)));
                    batcher.Sprite(Framed(), new Rect(-160, -160, 720, 720), Color.White);
                },
                1,
                0
            },
            {
                "a large picture under a turned cover that shows through",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
                    var clear = Indigo with { A = 0.99f };
                    batcher.Quad(
                        null,
                        Corner(-300, 60, clear),
                        Corner(700, 140, clear),
                        Corner(690, 410, clear),
                        Corner(-310, 330, clear)
                    );
                },
                0,
                0
            },
            {
                "a shape under a cover that adds its light",
                batcher =>
                {
                    batcher.Fill(new Rect(50, 50, 100, 100), Color.Red);
                    // An opaque colour is not enough to hide: added light leaves the red beneath
                    // contributing to the result.
                    batcher.SetMaterial(new Material(Shading.Additive));
                    batcher.Fill(new Rect(20, 20, 300, 300), Indigo);
                },
                0,
                0
            },
            {
                "a shape over an opaque one drawn before it",
                batcher =>
                {
                    batcher.Fill(new Rect(20, 20, 300, 300), Indigo);
                    batcher.Fill(new Rect(50, 50, 100, 100), Color.Red);
                },
                0,
                0
            },
            {
                "a large picture that a cover hides in good part, on fractions of pixels",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(10.3f, 20.6f, 380.2f, 370.9f), Rect.Unit, Color.White);
                    batcher.Fill(new Rect(40.5f, 60.25f, 300.7f, 280.4f), Indigo);
                },
                0,
                1
            },
            {
                "a much reduced picture hidden in good part, its cover reaching past an edge",
                batcher =>
                {
                    batcher.Quad(Patterned(900, 700), new Rect(12, 8, 377.5f, 381), Rect.Unit, Color.White);
                    // Hides the picture from its left edge to x = 295 and from y = 100.5 to its
                    // bottom, leaving a strip above and one at the right. The picture is shrunk
                    // about 2.4 times across, so a trimmed part has to sample its texels just as
                    // the whole would.
                    batcher.Fill(new Rect(-5, 100.5f, 300, 400), Indigo);
                },
                0,
                1
            },
            {
                "a picture under more cards than it is cut into strips for, and a bar over them",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
                    // Five rows of five cards, 70 wide and 78 apart, leave gaps of 8 pixels in
                    // which the picture shows.
                    for (int card = 0; card < 25; card++)
                        batcher.Fill(new Rect(10 + card % 5 * 78, 10 + card / 5 * 78, 70, 70), Indigo);
                    // Closes the gap between the second and third rows of cards, y 158 to 166, and
                    // overlaps both rows.
                    batcher.Fill(new Rect(0, 150, Side, 20.5f), Color.Green);
                },
                0,
                1
            },
            {
                "shapes under the opaque middle of a sprite, and under its clear rim",
                batcher =>
                {
                    batcher.Fill(new Rect(100, 100, 60, 60), Color.Red);
                    batcher.Fill(new Rect(8, 8, 20, 20), Color.Green);
                    // At 320 pixels each of the 64 texels is 5 wide, so the opaque middle spans 80
                    // to 240. Red, at 100 to 160, is left out; green, at 8 to 28, lies under the
                    // clear rim and stays.
                    batcher.Sprite(Framed(), new Rect(0, 0, 320, 320), Color.White);
                },
                1,
                0
            },
        };

    /// <summary>Pictures whose every shape is an upright rectangle, and the pixels they fill once hidden parts are left out.</summary>
    public static TheoryData<string, Action<Batcher>, long> Covers =>
        new()
        {
            {
                "a shape reaching past the canvas, which counts only on it",
                batcher => batcher.Fill(new Rect(-100, 0, 200, 100), Color.Red),
                100 * 100
            },
            {
                "a picture showing only between a bar above and one below",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
                    batcher.Fill(new Rect(0, 0, Side, 300), Indigo);
                    // The bars leave rows 300 to 340 of the picture, which is the Side * 40 in the
                    // sum.
                    batcher.Fill(new Rect(0, 340, Side, 60), Indigo);
                },
                Side * 40 + Side * 300 + Side * 60
            },
            {
                "a picture that three covers hide between them",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
                    batcher.Fill(new Rect(0, 0, 200, Side), Indigo);
                    batcher.Fill(new Rect(200, 0, 200, 300), Color.Green);
                    // The three covers tile the canvas without overlapping, so the picture adds
                    // nothing and the sum is exactly one canvas.
                    batcher.Fill(new Rect(200, 300, 200, 100), Indigo);
                },
                Side * Side
            },
            {
                "a picture under two covers that overlap, showing at two corners",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
                    batcher.Fill(new Rect(0, 0, 300, 300), Indigo);
                    // The picture shows in two corners of 100 by 100. Both covers count in full,
                    // so the 200 by 200 where they overlap is counted twice and the total,
                    // 200,000, exceeds the canvas's 160,000.
                    batcher.Fill(new Rect(100, 100, 300, 300), Color.Green);
                },
                2 * 100 * 100 + 2 * 300 * 300
            },
            {
                "a panel under six cards, none of which hides much of it alone",
                batcher =>
                {
                    batcher.Quad(Patterned(48, 40), new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
                    // Each card hides 14,000 of 160,000 pixels, under a tenth. Together they hide
                    // 84,000, so the picture must fill just the other 76,000 for the total to
                    // equal one canvas.
                    for (int card = 0; card < 6; card++)
                        batcher.Fill(new Rect(20 + card % 3 * 120, 40 + card / 3 * 180, 100, 140), Indigo);
                },
                Side * Side
            },
        };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void WhatAnOpaqueShapeHidesIsLeftOutAndThePictureStaysTheSame(
        string picture,
        Action<Batcher> draw,
        int left,
        int trimmed
    )
    {
        var hidden = PaintBothWays(picture, draw);

        Assert.True(
            (left, trimmed) == (hidden.Left, hidden.Trimmed),
            $"{picture}: left out and trimmed {(hidden.Left, hidden.Trimmed)}, not {(left, trimmed)}"
        );
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void ALargeShapeIsDrawnOnlyWhereNoLaterOpaqueShapeHidesIt(string picture, Action<Batcher> draw, long filled)
    {
        var counts = PaintBothWays(picture, draw);

        Assert.True(counts.Filled == filled, $"{picture}: {counts.Filled} pixels filled, not {filled}");
    }

    /// <summary>Paints a picture with and without leaving out what is hidden, and checks that both give the same pixels.</summary>
    private static (int Left, int Trimmed, long Filled) PaintBothWays(string picture, Action<Batcher> draw)
    {
        var shown = new Texture(Side, Side);
        var whole = new Texture(Side, Side);
        var counts = Batcher.Paint(shown, draw);
        // The drawing runs a second time here, so it must give the same shapes on each run; one
        // that used chance or kept state would fail the comparison.
        Batcher.Paint(whole, draw, leaveOutHidden: false);

        var (mine, theirs) = (shown.GetPixels(), whole.GetPixels());
        int differing = mine.Zip(theirs).Count(pair => pair.First != pair.Second);
        Assert.True(differing == 0, $"{picture}: {differing} pixels differ from the picture drawn whole");
        return counts;
    }

    [Fact]
    public void AFileWithoutAlphaIsOpaqueUntilSomethingIsPaintedOnIt()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Teal);
        // The same teal pixels under another alpha type: encoded as opaque, the file carries no
        // alpha. The premultiplied one is not taken as opaque, although each of its pixels has
        // full alpha.
        using var opaque = bitmap.PeekPixels().WithAlphaType(SKAlphaType.Opaque);
        var solid = Texture.Decode(Png(opaque))!;
        var clear = Texture.Decode(Png(bitmap.PeekPixels()))!;

        Assert.True(solid.IsOpaque);
        Assert.False(clear.IsOpaque);
        Assert.True(Texture.White.IsOpaque);
        Assert.False(Texture.Solid(Color.Red with { A = 0.5f }).IsOpaque);
        solid.SetPixel(0, 0, Color.Clear);
        Assert.False(solid.IsOpaque);

        static byte[] Png(SKPixmap pixels) => pixels.Encode(SKEncodedImageFormat.Png, 100)!.ToArray();
    }

    private static Vertex Corner(float x, float y, Color? color = null) =>
        new(new Vector2(x, y), Vector2.Zero, color ?? Indigo);

    /// <summary>A picture whose every pixel differs from its neighbours, some of them see-through.</summary>
    private static Texture Patterned(int width, int height)
    {
        var colors = new Color[width * height];
        // Alpha cycles through 255, 195 and 135, so two texels in three show through. A pixel
        // painted twice where strips overlap would therefore differ from the whole drawing, as
        // would one missed between strips.
        for (int i = 0; i < colors.Length; i++)
            colors[i] = Color.FromBytes(
                (byte)(i * 37),
                (byte)(i * 11 + i / width * 53),
                (byte)(i / width * 7),
                (byte)(255 - i % 3 * 60)
            );
        var texture = new Texture(width, height);
        texture.SetPixels(colors);
        return texture;
    }

    /// <summary>A sprite with a clear rim of a quarter of its side, opaque inside it, as the atlas says.</summary>
    private static AtlasSprite Framed()
    {
        const int Size = 64;
        var page = new Texture(Size, Size);
        page.SetPixels([
            .. Enumerable
                .Range(0, Size * Size)
                .Select(i => (i % Size, i / Size) is (>= 16 and < 48, >= 16 and < 48) ? Color.White : Color.Clear),
        ]);
        // The opaque rectangle has to match the white texels, 16 up to 48 each way: a larger one
        // would let the sprite hide shapes that show through its rim.
        return new Atlas().Add("framed", page, new Rect(0, 0, Size, Size), opaque: new Rect(16, 16, 32, 32));
    }
}
