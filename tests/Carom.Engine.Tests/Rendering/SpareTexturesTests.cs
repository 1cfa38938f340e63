/*
 * Draws two pictures on an OpenGL device, disposes one of them, and tells from the byte count of
 * Skia's resource cache that SpareTextures.Free drops that one's texture at once and keeps the
 * other's.
 */
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class SpareTexturesTests : EngineTest
{
    [Fact]
    public void TheTextureOfAPictureLetGoOfSinceTheLastDrawingGoesAtOnceAndAHeldOneStays()
    {
        using var device = SurfacelessDevice.Open();
        using var file = Png(512);
        var (letGo, held) = (SKImage.FromEncodedData(file)!, SKImage.FromEncodedData(file)!);
        var format = new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var target = SKSurface.Create(device.Device, false, format, 0, GRSurfaceOrigin.TopLeft, null, false))
        {
            var sampling = new SKSamplingOptions(SKFilterMode.Linear);
            target.Canvas.DrawImage(letGo, SKRect.Create(32, 64), sampling, null);
            target.Canvas.DrawImage(held, SKRect.Create(32, 0, 32, 64), sampling, null);
            device.Device.Flush();
        }
        // Freed once before the count is read, so that what the disposed target left spare does
        // not blur the later difference.
        SpareTextures.Free(device.Device);
        long both = Bytes(device.Device);
        // A picture takes 4 * 512 * 512 = 1,048,576 bytes, so both need at least 2,097,152; the
        // upper end is open for whatever else the cache holds.
        Assert.InRange(both, 2 * 4L * 512 * 512, long.MaxValue);

        letGo.Dispose();
        SpareTextures.Free(device.Device);
        Assert.Equal(both - 4L * 512 * 512, Bytes(device.Device));
        held.Dispose();
    }

    private static long Bytes(GRContext device)
    {
        device.GetResourceCacheUsage(out _, out long bytes);
        return bytes;
    }

    private static SKData Png(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Teal);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100);
    }
}
