using System.Globalization;
using System.IO.Compression;
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public sealed class BandsOnDeviceTests : EngineTest, IDisposable
{
    // Not a whole number of bands high, with every alpha, so that the last band and the premultiplying both show.
    private const int Width = 2000;
    private const int Height = 1900;
    private const long Bytes = 4L * Width * Height;

    private readonly SurfacelessDevice device = SurfacelessDevice.Open();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly byte[] file = Png(Width, Height);
    private readonly Texture picture;

    public BandsOnDeviceTests()
    {
        Texture.Device = device.Device;
        DeviceTextures.Begin(SurfacelessDevice.GetProcAddress);
        picture = Texture.Decode(file)!;
    }

    void IDisposable.Dispose()
    {
        DeviceTextures.End();
        Texture.Device = null;
        device.Dispose();
        folder.Delete(recursive: true);
        Dispose();
    }

    // Drawn reduced, the texture holds the copies too, which the software driver made a second full-sized level for when
    // the levels were given one by one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFilesPictureReachesTheDeviceABandAtATimeWithTheFilesTexelsAndNoWholeDecodingBesideIt(bool reduced)
    {
        // The least of three first drawings, each of a picture of its own: on a loaded machine the driver's and the
        // runtime's own threads may take memory in the middle of any one, where a whole decoding stands in every one.
        long overItsTexture =
            new[] { picture, Texture.Decode(file)!, Texture.Decode(file)! }.Min(shown =>
                PeakOfFirstDrawing(shown, reduced)
            ) - TextureOf(reduced);

        // Skia's own decoding at the first drawing stood the whole picture, 15 MB, over the drawing's end, and its
        // copies beside.
        Assert.InRange(overItsTexture, long.MinValue, Bytes / 3);
        using var sampled = device.Sample(picture);
        Assert.Equal(Decoded(file), sampled.Pixels);
    }

    // A copy left unsent would show as clear or as whatever the driver's memory held.
    [Fact]
    public void APictureDrawnReducedSamplesCopiesMadeFromItsBandsAsTheLibraryWouldMakeThem()
    {
        using var inBands = DrawnAtAnEighth(picture);
        DeviceTextures.End();
        using var byTheLibrary = DrawnAtAnEighth(Texture.Decode(file)!);

        var ours = inBands.GetPixelSpan();
        var theirs = byTheLibrary.GetPixelSpan();
        int far = 0;
        long difference = 0;
        for (int i = 0; i < ours.Length; i++)
        {
            int apart = Math.Abs(ours[i] - theirs[i]);
            difference += apart;
            far += apart > 16 ? 1 : 0;
        }
        Assert.InRange(far, 0, ours.Length / 100);
        Assert.InRange((double)difference / ours.Length, 0, 2);
    }

    [Fact]
    public void ATextureSentWithoutCopiesIsSentAgainWithThemRatherThanCopiedBesideAndTheSettlingGivesItBack()
    {
        Draw(picture, reduced: false);
        Draw(picture, reduced: true);
        SpareTextures.Free(device.Device);
        // Skia counts the textures that it makes itself, not those made by hand: a texture made without room for the
        // copies would have it make a second one with them, of 20 MB.
        Assert.InRange(TextureBytes(), 0, Bytes / 8);
        Assert.True(picture.Holds.OnDevice);

        Step();
        Texture.ForgetFilesNotDrawnSince(Time.FrameCount);
        Assert.False(picture.Holds.OnDevice);

        using var again = device.Sample(picture);
        Assert.Equal(Decoded(file), again.Pixels);
    }

    [Fact]
    public void APictureWhoseCopyDecodedAheadWaitedPastItsRoomGoesInBandsRatherThanDecodedWholeAgain() =>
        DecodedAheadFromABundle(late =>
        {
            // The scene that loaded it showed without it, so its room went back, and the cache let its copy go.
            Time.MarkSceneLoad();
            DecodedAhead.Settle();
            SKGraphics.PurgeResourceCache();

            Assert.InRange(
                PeakOfFirstDrawing(late, reduced: false) - TextureOf(reduced: false),
                long.MinValue,
                Bytes / 3
            );
            using var sampled = device.Sample(late);
            Assert.Equal(Decoded(file), sampled.Pixels);
        });

    // The library made the reduced copies on the processor from the copy decoded ahead, and stood both beside the
    // texture: 4 MB over it, where the bands stand 14 MB under it, the decoded copy given back first. The picture is
    // loaded once its scene shows, as a hero's cut-in is in a battle.
    [Fact]
    public void APictureLoadedAfterItsSceneAndDrawnReducedGoesInBandsWithItsWaitingDecodedCopyGivenBackFirst()
    {
        // The least of three, each from a bundle of its own, as in the first check: on a loaded machine the runtime's
        // own threads took 8 MB in the middle of one drawing, where the copy made beside the texture stands in every one.
        List<long> overItsTexture = [];
        for (var bundle = 0; bundle < 3; bundle++)
            DecodedAheadFromABundle(
                waiting =>
                {
                    overItsTexture.Add(
                        PeakOfFirstDrawing(waiting, reduced: true, cacheAsItIs: true) - TextureOf(reduced: true)
                    );
                    using var sampled = device.Sample(waiting);
                    Assert.Equal(Decoded(file), sampled.Pixels);
                },
                bundleName: $"art{bundle}.bundle"
            );
        Assert.InRange(overItsTexture.Min(), long.MinValue, -Bytes / 2);
    }

    // Its scene's first frames are what the rows were decoded ahead for, on a worker rather than on the main thread,
    // in the texture's own order; the texture, made by hand from them, is the one that the file's bands make, to the
    // texel, its reduced copies included.
    [Fact]
    public void APictureLoadedWithItsSceneIsDrawnReducedFromItsRowsDecodedAheadAsItsBandsWouldDrawIt() =>
        DecodedAheadFromABundle(
            scenes =>
            {
                using var fromRows = DrawnAtAnEighth(scenes);
                // Skia counts the textures that it makes, not those made by hand.
                Assert.InRange(TextureBytes(), 0, Bytes / 8);
                using var sampled = device.Sample(scenes);
                Assert.Equal(Decoded(file), sampled.Pixels);

                using var inBands = DrawnAtAnEighth(Texture.Decode(file)!);
                Assert.True(fromRows.GetPixelSpan().SequenceEqual(inBands.GetPixelSpan()));
            },
            afterItsScene: false
        );

    // Copies made on the worker as the rows come a band at a time, each put at its own place, are those made from the
    // whole picture at once.
    [Fact]
    public void RowsDecodedAheadHoldTheCopiesThatTheWholePictureMakes()
    {
        using var ahead = DecodedRows.Decode(PngRows.Open(SKData.CreateCopy(file))!, withCopies: true);
        using var plain = DecodedRows.Decode(PngRows.Open(SKData.CreateCopy(file))!, withCopies: false);
        Assert.True(ahead.Whole);
        Assert.True(ahead.Level(0).SequenceEqual(plain.Level(0)));
        int levels = ReducedRows.Levels(Width, Height);
        var copies = new byte[levels][];
        for (int level = 1; level < levels; level++)
            copies[level] = new byte[ahead.Level(level).Length];
        new ReducedRows(
            Width,
            Height,
            (level, top, rows, pixels) =>
            {
                int across = 4 * Math.Max(1, Width >> level);
                pixels[..(across * rows)].CopyTo(copies[level].AsSpan(across * top));
            }
        ).Add(plain.Level(0), Height);
        for (int level = 1; level < levels; level++)
            Assert.True(ahead.Level(level).SequenceEqual(copies[level]), $"copy {level}");
        Assert.Equal(
            DecodedRows.BytesFor(Width, Height, withCopies: true),
            Enumerable.Range(0, levels).Sum(level => (long)ahead.Level(level).Length)
        );
    }

    // The picture loaded from a bundle, its rows decoded ahead and waiting.
    private void DecodedAheadFromABundle(
        Action<Texture> test,
        bool afterItsScene = true,
        string bundleName = "art.bundle"
    )
    {
        // As a window has it from its start, so that the copy, freed, is given back to the system.
        Assert.True(CHeap.MapLargeBlocks());
        string path = Path.Combine(folder.FullName, bundleName);
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("pictures/late.png").Open())
            entry.Write(file);
        var bundle = AssetBundle.Open(path)!;
        DecodedAhead.Begin(1 << 20);
        try
        {
            // Its scene loads in this frame, and the picture with it or in a later frame.
            Time.MarkSceneLoad();
            if (afterItsScene)
                Step();
            var late = bundle.Load<Texture>("late")!;
            long until = Environment.TickCount64 + 10_000;
            while (!DecodedAhead.AllDecoded && Environment.TickCount64 < until)
                Thread.Sleep(5);
            Assert.True(DecodedAhead.AllDecoded);
            test(late);
        }
        finally
        {
            DecodedAhead.End();
            bundle.Unload(destroyAssets: true);
        }
    }

    // The texture that a picture's drawing makes, with room for its reduced copies, a third more, where it samples them.
    private static long TextureOf(bool reduced) => reduced ? Bytes * 4 / 3 : Bytes;

    // The process's most memory over what stood before the picture's first drawing, what it let go of given back; the
    // library's cache left as it is where it holds a copy decoded ahead.
    private long PeakOfFirstDrawing(Texture shown, bool reduced, bool cacheAsItIs = false)
    {
        // As a window has them: Skia's cache of decoded pictures small, and freed blocks given back to the system, so
        // that neither holds what the drawing let go of at its end.
        Assert.True(CHeap.MapLargeBlocks());
        // The driver compiles its programs for each way of sampling at their first drawing, and keeps them.
        var warm = Texture.Decode(Png(64, 64))!;
        Draw(warm, reduced: false);
        Draw(warm, reduced: true);
        long usual = SKGraphics.GetResourceCacheTotalByteLimit();
        if (!cacheAsItIs)
            SKGraphics.SetResourceCacheTotalByteLimit(1 << 20);
        try
        {
            return PeakOverStart(() =>
            {
                Draw(shown, reduced);
                device.Device.Flush(submit: true, synchronous: true);
                SpareTextures.Free(device.Device);
                SKGraphics.PurgeResourceCache();
            });
        }
        finally
        {
            SKGraphics.SetResourceCacheTotalByteLimit(usual);
        }
    }

    // On a small canvas, so that the canvas's own texture hardly counts: the whole picture at an eighth, or a corner of
    // it at its size.
    private void Draw(Texture shown, bool reduced)
    {
        var shader = shown.GetShader(repeat: false, software: false, reduced);
        var format = new SKImageInfo(Width / 8, Height / 8, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var target = SKSurface.Create(device.Device, false, format, 0, GRSurfaceOrigin.TopLeft, null, false);
        using var paint = new SKPaint { Shader = shader };
        if (reduced)
            target.Canvas.Scale(1 / 8f);
        target.Canvas.DrawRect(SKRect.Create(Width, Height), paint);
        device.Device.Flush();
    }

    private SKBitmap DrawnAtAnEighth(Texture shown)
    {
        var format = new SKImageInfo(Width / 8, Height / 8, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var target = SKSurface.Create(device.Device, false, format, 0, GRSurfaceOrigin.TopLeft, null, false);
        using var paint = new SKPaint
        {
            Shader = shown.GetShader(repeat: false, software: false, reduced: true),
            BlendMode = SKBlendMode.Src,
        };
        target.Canvas.Scale(1 / 8f);
        target.Canvas.DrawRect(SKRect.Create(Width, Height), paint);
        var drawn = new SKBitmap(format);
        Assert.True(target.ReadPixels(format, drawn.GetPixels(), drawn.RowBytes, 0, 0));
        return drawn;
    }

    private long TextureBytes()
    {
        device.Device.GetResourceCacheUsage(out _, out long bytes);
        return bytes;
    }

    // The process's most resident memory during the call, over what stood before it, by the kernel's high-water mark.
    private static long PeakOverStart(Action call)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long start = Status("VmRSS");
        File.WriteAllText("/proc/self/clear_refs", "5");
        call();
        return Status("VmHWM") - start;
    }

    // A line of /proc/self/status such as "VmHWM:    1928 kB".
    private static long Status(string field)
    {
        string line = File.ReadLines("/proc/self/status")
            .First(line => line.StartsWith(field + ":", StringComparison.Ordinal));
        return 1024
            * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
    }

    private static SKColor[] Decoded(byte[] file)
    {
        var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var decoded = SKBitmap.Decode(file, format);
        return decoded.Pixels;
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var texels = bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int at = 4 * (y * width + x);
            (texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) = (
                (byte)(x * 7),
                (byte)(y * 3),
                (byte)(x ^ y),
                (byte)(x + y)
            );
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
