using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class ReducedCopiesTests : PictureTest
{
    [Fact]
    public void APictureKeepsReducedCopiesOnlyOnceItIsDrawnMuchSmallerThanItsPixels()
    {
        var board = Checkerboard(64);
        var atlas = new Atlas();
        atlas.Add("board", board);
        var sprite = new SceneObject("Board").Add<SpriteRenderer>();
        sprite.SetSprite(atlas, "board");

        // At its size each pixel falls on a white or a black square; down to three quarters no copy is needed.
        var seen = Screen.Capture().GetPixel(Screen.Width / 2 + 3, Screen.Height / 2 + 3);
        Assert.True(seen.R is < 0.05f or > 0.95f, $"a square shows as {seen}");
        sprite.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
        Screen.Capture();
        Assert.False(board.DrawnReduced);

        // An eighth the size, each pixel averages the squares under it, which only reduced copies can do.
        sprite.Transform.LocalScale = new Vector3(0.125f, 0.125f, 1);
        AssertShows(new Color(0.5f, 0.5f, 0.5f), 1, 1);
        Assert.True(board.DrawnReduced);
    }

    [Fact]
    public void AFrameThatDrawsAPictureAtItsSizeBeforeDrawingItReducedSamplesTheCopiesFromItsFirstDrawing()
    {
        var board = Checkerboard(64);
        var (atFirst, software) = (SKMipmapMode.None, SKMipmapMode.None);
        Batcher.Paint(
            new Texture(64, 64),
            batcher =>
            {
                batcher.Quad(board, new Rect(0, 0, 64, 64), Rect.Unit, Color.White);
                batcher.Quad(board, new Rect(0, 0, 8, 8), Rect.Unit, Color.White);
                // Gathered, not yet drawn: a card must make the texture with its copies at the first drawing.
                (atFirst, software) = (board.CopiesFor(false, false), board.CopiesFor(true, false));
            }
        );
        Assert.Equal(SKMipmapMode.Nearest, atFirst);
        Assert.Equal(SKMipmapMode.None, software);
        Assert.Equal(SKMipmapMode.Linear, board.CopiesFor(software: false, reduced: true));
        Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: true, reduced: true));
        Assert.Equal(SKMipmapMode.None, Checkerboard(64).CopiesFor(software: false, reduced: false));
    }

    [Theory]
    [InlineData(false, SKMipmapMode.Linear)]
    [InlineData(true, SKMipmapMode.Nearest)]
    public void AReducedDrawingBlendsTwoCopiesOnlyOnAGraphicsCard(bool deviceIsProcessor, SKMipmapMode expected)
    {
        var board = Checkerboard(64);
        board.NoteReduced(true, belowHalf: true);
        Texture.DeviceIsProcessor = deviceIsProcessor;
        try
        {
            Assert.Equal(expected, board.CopiesFor(software: false, reduced: true));
            // Drawn at about its size it samples the picture itself either way.
            Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: false, reduced: false));
        }
        finally
        {
            Texture.DeviceIsProcessor = false;
        }
    }

    [Theory]
    // Width and height drawn, of 64 by 64 pixels; whether the processor's driver then samples the reduced copies.
    [InlineData(40, 40, false)]
    [InlineData(35, 35, false)]
    [InlineData(33, 33, true)]
    [InlineData(24, 24, true)]
    [InlineData(60, 28, true)]
    [InlineData(28, 60, true)]
    public void WhereTheProcessorDrawsAPictureReducedToAboutHalfSamplesItselfUntilItIsDrawnSmaller(
        int width,
        int height,
        bool copies
    )
    {
        var board = Checkerboard(64);
        Texture.DeviceIsProcessor = true;
        try
        {
            var (seen, onCard, software) = (SKMipmapMode.Linear, SKMipmapMode.None, SKMipmapMode.None);
            Batcher.Paint(
                new Texture(64, 64),
                batcher =>
                {
                    batcher.Quad(board, new Rect(0, 0, width, height), Rect.Unit, Color.White);
                    seen = board.CopiesFor(software: false, reduced: true);
                    software = board.CopiesFor(software: true, reduced: true);
                    Texture.DeviceIsProcessor = false;
                    onCard = board.CopiesFor(software: false, reduced: true);
                    Texture.DeviceIsProcessor = true;
                }
            );
            Assert.True(board.DrawnReduced);
            Assert.Equal(copies ? SKMipmapMode.Nearest : SKMipmapMode.None, seen);
            Assert.Equal(SKMipmapMode.Linear, onCard);
            Assert.Equal(SKMipmapMode.Nearest, software);

            // Once drawn smaller, it samples its copies at every reduced drawing, so that it needs but one texture.
            Batcher.Paint(
                new Texture(64, 64),
                batcher => batcher.Quad(board, new Rect(0, 0, 16, 16), Rect.Unit, Color.White)
            );
            Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: false, reduced: true));
        }
        finally
        {
            Texture.DeviceIsProcessor = false;
        }
    }

    [Fact]
    public void WhereTheProcessorDrawsAPictureThatKeepsCopiesOnlyItsDrawingsBelowHalfSampleThem()
    {
        var board = Checkerboard(64);
        board.NoteReduced(true, belowHalf: true);
        Texture.DeviceIsProcessor = true;
        try
        {
            // Its first drawing makes the texture with its copies, whatever its size, so that it needs but one.
            Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: false, reduced: false, belowHalf: false));
            board.GetShader(repeat: false, software: false, reduced: true, belowHalf: true);

            // From then on the driver samples the picture itself down to about half its size, copies or not, and
            // working out which copy each pixel takes is what costs.
            Assert.Equal(SKMipmapMode.None, board.CopiesFor(software: false, reduced: false, belowHalf: false));
            Assert.Equal(SKMipmapMode.None, board.CopiesFor(software: false, reduced: true, belowHalf: false));
            Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: false, reduced: true, belowHalf: true));

            // A card and the processor's canvas sample as before.
            Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: true, reduced: true, belowHalf: false));
            Texture.DeviceIsProcessor = false;
            Assert.Equal(SKMipmapMode.Linear, board.CopiesFor(software: false, reduced: true, belowHalf: false));
            Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: false, reduced: false, belowHalf: false));
        }
        finally
        {
            Texture.DeviceIsProcessor = false;
        }
    }

    [Fact]
    public void APictureThatASettledSceneDidNotDrawSamplesItsCopiesAgainWhenItComesBack()
    {
        var (board, kept) = (Checkerboard(64), Checkerboard(64));
        Texture.DeviceIsProcessor = true;
        try
        {
            foreach (var picture in new[] { board, kept })
            {
                picture.NoteReduced(true, belowHalf: true);
                picture.GetShader(repeat: false, software: false, reduced: false, belowHalf: false);
                Assert.Equal(SKMipmapMode.None, picture.CopiesFor(software: false, reduced: false, belowHalf: false));
            }

            // The window frees the textures that a scene has not drawn once it settles, so the picture's next drawing
            // makes its texture afresh, which must be made with its copies as at its first.
            SceneLoader.Load("Unpictured");
            Step();
            kept.GetShader(repeat: false, software: false, reduced: false, belowHalf: false);
            Step(60);
            Assert.Equal(SKMipmapMode.Nearest, board.CopiesFor(software: false, reduced: false, belowHalf: false));
            Assert.Equal(SKMipmapMode.None, kept.CopiesFor(software: false, reduced: false, belowHalf: false));
        }
        finally
        {
            Texture.DeviceIsProcessor = false;
        }
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    public void OnlyADriverThatDrawsOnTheProcessorIsTakenForOne(string renderer, bool onProcessor) =>
        Assert.Equal(onProcessor, Carom.Engine.Hosting.OpenGlSurface.NamesProcessorDriver(renderer));

    [Fact]
    public void APaintedPictureNeverKeepsReducedCopies()
    {
        var painted = new Texture(64, 64);
        painted.Paste(Checkerboard(64), new Rect(0, 0, 64, 64));
        var material = Square(Color.White, size: 8).Material;
        material.MainTexture = painted;
        Screen.Capture();
        Assert.False(painted.DrawnReduced);
    }

    /// <summary>Squares of one pixel, from a file, as pictures from the content are.</summary>
    private static Texture Checkerboard(int size)
    {
        using var bitmap = new SKBitmap(size, size);
        for (int x = 0; x < size; x++)
        for (int y = 0; y < size; y++)
            bitmap.SetPixel(x, y, (x + y) % 2 == 0 ? SKColors.White : SKColors.Black);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray())!;
    }

    [SceneLayout("Unpictured")]
    private static SceneObject Unpictured() => new("Unpictured");
}
