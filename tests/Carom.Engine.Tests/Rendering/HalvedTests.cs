using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class HalvedTests
{
    [Fact]
    public void AHalvedPictureAveragesEachBlockOfFourAndKeepsItsCorners()
    {
        // Left half red, right half blue; the top row is white, so that a copy upside down shows.
        using var bitmap = new SKBitmap(8, 4);
        for (int x = 0; x < 8; x++)
        for (int y = 0; y < 4; y++)
            bitmap.SetPixel(
                x,
                y,
                y == 0 ? SKColors.White
                    : x < 4 ? SKColors.Red
                    : SKColors.Blue
            );
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var picture = Texture.Decode(data.ToArray())!;

        var half = picture.Halved();

        Assert.Equal((4, 2), (half.Width, half.Height));
        Assert.Same(half, picture.Halved());
        Assert.Equal(Color.FromBytes(255, 0, 0), half.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0, 0, 255), half.GetPixel(3, 0));
        // The top row of the copy mixes white with red or blue half and half.
        Assert.Equal(Color.FromBytes(255, 128, 128), half.GetPixel(0, 1));
        Assert.Equal(Color.FromBytes(128, 128, 255), half.GetPixel(3, 1));
    }

    [Fact]
    public void APaintedPictureStandsForItsOwnHalf()
    {
        var painted = Texture.Solid(Color.White, 4, 4);
        Assert.Same(painted, painted.Halved());
    }
}
