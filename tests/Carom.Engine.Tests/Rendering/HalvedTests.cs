/*
 * Checks the half-size copy that a decoded picture makes of itself: its pixels, that it is made
 * once and kept, and that it can give up its texture on the graphics device and get it back. The
 * last test needs a real device, which it sets as the static Texture.Device and takes away again.
 */
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class HalvedTests : EngineTest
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

        // A second call must return the same copy, not make another.
        Assert.Equal((4, 2), (half.Width, half.Height));
        Assert.Same(half, picture.Halved());
        // GetPixel counts rows from the bottom, so row 0 averages the bitmap's two lower rows,
        // which are pure red or blue.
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

    [Fact]
    public void ACopyThatNoFrameDrawsGivesBackItsTextureAndIsMadeAgainAsItWasWhenDrawn()
    {
        using var device = SurfacelessDevice.Open();
        Texture.Device = device.Device;
        try
        {
            var picture = Texture.Decode(Quarters(64))!;
            var half = picture.Halved();
            SKColor[] drawn = DrawOnCard(half, device);
            // Spare textures are freed before each reading of the cache, so that the two byte
            // counts can be compared.
            SpareTextures.Free(device.Device);
            long held = Bytes(device.Device);
            Assert.True(half.Holds.OnDevice);

            // With the next frame as the limit, even a copy drawn in the current frame counts as
            // not drawn since.
            Texture.ForgetFilesNotDrawnSince(Time.FrameCount + 1);
            SpareTextures.Free(device.Device);

            Assert.False(half.Holds.OnDevice, "a copy that no frame drew kept its texture");
            // At 4 bytes a pixel, the copy of 32 by 32 must give back at least 4096 bytes.
            Assert.InRange(Bytes(device.Device), 0, held - 4L * half.Width * half.Height);
            Assert.Same(half, picture.Halved());
            Assert.Equal(drawn, DrawOnCard(half, device));
        }
        finally
        {
            // Runs before the device is disposed at the end of the method, so the static never
            // refers to a disposed one.
            Texture.Device = null;
        }
    }

    private static SKColor[] DrawOnCard(Texture picture, SurfacelessDevice device)
    {
        using var drawn = device.Sample(picture);
        device.Device.Flush();
        return drawn.Pixels;
    }

    private static long Bytes(GRContext device)
    {
        device.GetResourceCacheUsage(out _, out long bytes);
        return bytes;
    }

    // Four colours, one a quarter, so that a copy turned or shifted shows.
    private static byte[] Quarters(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        for (int x = 0; x < side; x++)
        for (int y = 0; y < side; y++)
            bitmap.SetPixel(
                x,
                y,
                (x < side / 2, y < side / 2) switch
                {
                    (true, true) => SKColors.Red,
                    (false, true) => SKColors.Blue,
                    (true, false) => SKColors.Lime,
                    _ => SKColors.White,
                }
            );
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
