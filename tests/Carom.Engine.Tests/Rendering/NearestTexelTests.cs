using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class NearestTexelTests : EngineTest
{
    [Theory]
    // Premultiplied RGBA of a picture two by two, from its top left; its largest step.
    [InlineData(new byte[] { 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9 }, 0)]
    // White whose alpha rises by three: colour and alpha move together, so that over any ground a pixel moves by three.
    [InlineData(new byte[] { 64, 64, 64, 64, 67, 67, 67, 67, 64, 64, 64, 64, 67, 67, 67, 67 }, 3)]
    // The same alpha steps under one colour: the gap between colour and alpha is what a dark ground shows.
    [InlineData(new byte[] { 0, 0, 0, 64, 0, 0, 0, 67, 0, 0, 0, 64, 0, 0, 0, 67 }, 3)]
    [InlineData(new byte[] { 0, 0, 0, 255, 5, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255 }, 5)]
    // One corner apart: the diagonal counts as a linear filter blends all four.
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 7, 7 }, 7)]
    public void APicturesLargestStepIsTheMostThatOneTexelOfABlockOfFourDiffersFromAnotherOverAnyGround(
        byte[] rgba,
        int step
    ) => Assert.Equal(step, Texture.LargestStepOf(rgba, 2, 2));

    [Fact]
    public void ASmoothPictureDrawnFaintLooksTheSameAtTheNearestTexelOverAnyGround()
    {
        // A ramp of white three levels of alpha a texel, enlarged four times over a ground of every grey.
        var ramp = Ramp(alphaStep: 3);
        Assert.Equal(3, ramp.LargestStep);
        Assert.True(ramp.LooksSameAtNearest(0x34));
        Assert.True(MostApart(ramp, tint: 0x34) <= 1);

        // Drawn at full alpha it keeps the filter; a steep picture drawn faint shows its steps at the nearest texel.
        Assert.False(ramp.LooksSameAtNearest(byte.MaxValue));
        var steep = Ramp(alphaStep: 40);
        Assert.False(steep.LooksSameAtNearest(0x34));
        Assert.True(MostApart(steep, tint: 0x34) > 1);
    }

    [Fact]
    public void APictureThatRepeatsIsLargeOrIsChangedIsNotTakenForSmoothOnItsOldSteps()
    {
        var ramp = Ramp(alphaStep: 3);
        ramp.Repeats = true;
        Assert.False(ramp.LooksSameAtNearest(0x20));

        var large = Texture.Solid(Color.White, 513, 512);
        Assert.False(large.LooksSameAtNearest(0x20));

        var painted = Texture.Solid(Color.White, 4, 4);
        Assert.True(painted.LooksSameAtNearest(0x20));
        painted.SetPixel(1, 1, Color.Black);
        Assert.False(painted.LooksSameAtNearest(0x20));
    }

    /// <summary>Sixteen texels of white, their alpha rising by a step each as far as it goes, from a file.</summary>
    private static Texture Ramp(int alphaStep)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(16, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int x = 0; x < 16; x++)
        for (int y = 0; y < 4; y++)
            bitmap.SetPixel(x, y, SKColors.White.WithAlpha((byte)Math.Min(255, 15 + alphaStep * x)));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray())!;
    }

    /// <summary>
    /// The most that any channel of any pixel differs between the picture drawn enlarged four times, tinted teal at the
    /// given alpha over a ground of every grey, by a linear filter and at the nearest texel.
    /// </summary>
    private static int MostApart(Texture picture, byte tint)
    {
        byte[] Draw(SKFilterMode filter)
        {
            int strip = 4 * picture.Height;
            var info = new SKImageInfo(4 * picture.Width, 256 * strip, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            using var shader = picture.Image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                new SKSamplingOptions(filter),
                SKMatrix.CreateScale(4, 4)
            );
            using var paint = new SKPaint
            {
                Shader = shader,
                ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x1B, 0x3A, 0x24), SKBlendMode.Modulate),
                Color = SKColors.White.WithAlpha(tint),
            };
            using var ground = new SKPaint();
            for (int grey = 0; grey < 256; grey++)
            {
                ground.Color = new SKColor((byte)grey, (byte)grey, (byte)grey);
                surface.Canvas.Save();
                surface.Canvas.Translate(0, grey * strip);
                surface.Canvas.DrawRect(0, 0, info.Width, strip, ground);
                surface.Canvas.DrawRect(0, 0, info.Width, strip, paint);
                surface.Canvas.Restore();
            }
            using var image = surface.Snapshot();
            using var pixels = image.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
        var (linear, nearest) = (Draw(SKFilterMode.Linear), Draw(SKFilterMode.Nearest));
        return linear.Zip(nearest, (a, b) => Math.Abs(a - b)).Max();
    }
}
