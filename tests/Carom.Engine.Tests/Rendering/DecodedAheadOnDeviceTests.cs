using System.IO.Compression;
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public sealed class DecodedAheadOnDeviceTests : PictureTest, IDisposable
{
    private const long Budget = 1 << 20;
    private const int Side = 1024;
    private const long Bytes = 4L * Side * Side;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    void IDisposable.Dispose()
    {
        Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AFrameGivesBackTheCopiesItDoesNotDrawBeforeDrawingAndThoseItDrewOnceOnTheDevice()
    {
        using var device = SurfacelessDevice.Open();
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        Texture.Device = device.Device;
        DecodedAhead.Begin(Budget);
        try
        {
            var (bundle, files) = OpenBundle("drawn", "later", "hidden");
            var drawn = bundle.Load<Texture>("drawn")!;
            var later = bundle.Load<Texture>("later")!;
            var hidden = bundle.Load<Texture>("hidden")!;
            WaitForTheCacheToHold(3 * Bytes);
            // The scene that loaded them shows now, so that its first frame's end would give back what it did not draw.
            Time.MarkSceneLoad();
            ShowInSquare(drawn);
            // A shape handed to the frame transparent is not drawn.
            ShowInSquare(hidden).Material.Color = Color.Clear;

            using var window = Window(device);
            SceneRenderer.DrawFrame(window, software: false);

            // Before the frame's end the cache holds no copy: the undrawn ones went before the drawing, the drawn one
            // after its texture was made.
            Assert.Equal(Budget, SKGraphics.GetResourceCacheTotalByteLimit());
            Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, Budget);
            AssertShowsOnTheDevice(window, files["drawn"]);

            // Let go of, each is made again from its file, to the same texels.
            foreach (var (picture, name) in new[] { (later, "later"), (hidden, "hidden") })
            {
                using var sampled = device.Sample(picture);
                Assert.Equal(Decoded(files[name]), sampled.Pixels);
            }
            bundle.Unload(destroyAssets: true);
        }
        finally
        {
            DecodedAhead.End();
            SKGraphics.SetResourceCacheTotalByteLimit(usual);
            Texture.Device = null;
        }
    }

    private static void WaitForTheCacheToHold(long bytes)
    {
        long until = Environment.TickCount64 + 10_000;
        while (SKGraphics.GetResourceCacheTotalBytesUsed() < bytes && Environment.TickCount64 < until)
            Thread.Sleep(5);
        Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), bytes, long.MaxValue);
    }

    private static MeshRenderer ShowInSquare(Texture picture)
    {
        var square = Square(Color.White, size: 100);
        square.Material.MainTexture = picture;
        return square;
    }

    private static SKSurface Window(SurfacelessDevice device)
    {
        var format = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKSurface.Create(device.Device, false, format, 0, GRSurfaceOrigin.TopLeft, null, false);
    }

    // The square's middle shows the middle of the picture, drawn at a tenth of its size.
    private static void AssertShowsOnTheDevice(SKSurface window, byte[] file)
    {
        var format = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(format);
        Assert.True(window.ReadPixels(format, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        using var picture = SKBitmap.Decode(file);
        var middle = picture.GetPixel(Side / 2, Side / 2);
        var shown = pixels.GetPixel(Screen.Width / 2, Screen.Height / 2);
        Assert.InRange(Math.Abs(shown.Red - middle.Red), 0, 40);
        Assert.InRange(Math.Abs(shown.Blue - middle.Blue), 0, 40);
    }

    private static SKColor[] Decoded(byte[] file)
    {
        var format = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var decoded = SKBitmap.Decode(file, format);
        return decoded.Pixels;
    }

    private (AssetBundle Bundle, Dictionary<string, byte[]> Files) OpenBundle(params string[] pictures)
    {
        string path = Path.Combine(folder.FullName, "art.bundle");
        var files = pictures
            .Select(name =>
                (name, Picture(name.TrimEnd('1', '2'), name.StartsWith("small", StringComparison.Ordinal) ? 64 : Side))
            )
            .ToDictionary(pair => pair.name, pair => pair.Item2);
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
            foreach (var (name, file) in files)
            {
                using var entry = zip.CreateEntry($"pictures/{name}.png").Open();
                entry.Write(file);
            }
        return (AssetBundle.Open(path)!, files);
    }

    // Each name its own pattern, so that a picture made again from another's file, or turned, shows.
    private static byte[] Picture(string name, int side)
    {
        int seed = name.Sum(letter => letter);
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (int x = 0; x < side; x++)
        for (int y = 0; y < side; y++)
            bitmap.SetPixel(x, y, new SKColor((byte)(x + seed * 80), (byte)(y * 3), (byte)((x ^ y) + seed * 40)));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
