/*
 * Checks when textures loaded from a bundle let go of their file bytes and decoded pixels, and
 * that both come back when wanted. The tests pack PNG files into a bundle in a temporary folder,
 * load textures from it, move frames or scenes on and look at what Texture.Holds reports. Reading
 * a pixel can bring a file back into memory, so checks of held bytes come before checks of
 * colours. The Next layout takes no arguments, so its pictures reach it through the static field
 * next.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public sealed class PictureFilesTests : PictureTest, IDisposable
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    private static readonly Color Blue = Color.FromBytes(0, 0, 255);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// The class names IDisposable again so that a call through the interface comes here. Dispose()
    /// then binds to the inherited method, since an explicit implementation cannot be called by its
    /// plain name, and so does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void APictureThatASceneDoesNotDrawGivesBackItsFileAndReadsItAgainWhenNeeded()
    {
        var bundle = OpenBundle("idle", "decoded");
        var idle = bundle.Load<Texture>("idle")!;
        var decoded = bundle.Load<Texture>("decoded")!;
        // Decoding is all that sets this picture apart from the idle one, as neither is drawn; it
        // must keep its file through the steps below.
        _ = decoded.GetPixel(0, 0);
        Assert.True(FileBytes(idle) > 0);

        Step(60);

        Assert.Equal(0, FileBytes(idle));
        Assert.True(FileBytes(decoded) > 0);
        // Asked only after the byte counts, as reading a pixel makes the idle picture load its
        // file again.
        AssertLeftRedRightBlue(idle);
        AssertLeftRedRightBlue(idle.Halved());
        bundle.Unload(destroyAssets: true);
    }

    [Fact]
    public void APictureDrawnByTheProcessorGivesBackItsPixelsOnceASceneNoLongerDrawsIt()
    {
        var bundle = OpenBundle("shown");
        var shown = bundle.Load<Texture>("shown")!;
        ShowInSquare(shown);
        Step();
        AssertShowsLeftRedRightBlue();
        Step(60);
        Assert.True(Holding(shown).Decoded, "a picture that its scene draws lost its pixels");

        SceneLoader.Load("Elsewhere");
        // Elsewhere brings no camera, so this one repeats the base class's scale and the pixel
        // places checked below stay the same.
        new SceneObject("Camera").Add<Camera>().HalfHeight = Screen.Height / 2f;
        Step(60);
        Assert.False(Holding(shown).Decoded, "a picture that the next scene does not draw still holds its pixels");
        Assert.Equal(0, FileBytes(shown));

        ShowInSquare(shown);
        AssertShowsLeftRedRightBlue();
        bundle.Unload(destroyAssets: true);
    }

    [Fact]
    public void AsASceneIsBuiltThePicturesThatOnlyTheScenesBeforeTheLastUsedGiveBackTheirFiles()
    {
        var bundle = OpenBundle("left behind", "shared", "built", "asked for", "faded out");
        var leftBehind = bundle.Load<Texture>("left behind")!;
        // Must be filled before the scene Next is loaded, as its layout reads the field while it
        // builds.
        next = (
            bundle,
            bundle.Load<Texture>("shared")!,
            bundle.Load<Texture>("built")!,
            bundle.Load<Texture>("faded out")!
        );
        var kept = new[] { next.Shared, next.Built, bundle.Load<Texture>("asked for")!, next.FadedOut };
        SceneLoader.Load("Elsewhere");
        Step();
        foreach (var picture in kept.Append(leftBehind))
            ShowInSquare(picture);
        // All five are drawn in this scene, so only what the Next scene does with four of them can
        // tell them apart later.
        DrawnStep();
        var decoded = kept.Select(picture => picture.Image).ToArray();

        // The next scene may still show what the last one did, as a screen that opens at once over it would.
        SceneLoader.Load("Next");
        DrawnStep();
        Assert.True(FileBytes(leftBehind) > 0, "a picture of the scene just left gave back its file");
        SceneLoader.Load("Elsewhere");
        Step();

        Assert.Equal(0, FileBytes(leftBehind));
        Assert.All(kept, picture => Assert.True(FileBytes(picture) > 0, $"{picture.Name} gave back its file"));
        Assert.Equal(decoded, kept.Select(picture => picture.Image));
        AssertLeftRedRightBlue(leftBehind);
        bundle.Unload(destroyAssets: true);
    }

    private static (AssetBundle Bundle, Texture Shared, Texture Built, Texture FadedOut) next;

    // Shows one picture of the last scene, another faded out, builds a hidden widget of a third and asks for a fourth.
    [SceneLayout("Next")]
    private static SceneObject Next()
    {
        var root = new SceneObject("Next");
        Square(Color.White, parent: root.Transform).Material.MainTexture = next.Shared;
        Square(Color.White with { A = 0 }, parent: root.Transform).Material.MainTexture = next.FadedOut;
        var hidden = new SceneObject("Hidden").Add<Picture>();
        hidden.Transform.SetParent(root.Transform);
        hidden.Texture = next.Built;
        // Inactive, so the widget does not draw; being given to it must be enough for the picture
        // to keep its file.
        hidden.Owner.SetActive(false);
        // The result is dropped: asking the bundle for the picture during the build is the only
        // use this scene makes of it.
        _ = next.Bundle.Load<Texture>("asked for");
        return root;
    }

    /// <summary>
    /// Captures the screen inside the step, so that the scene's pictures are drawn in that frame,
    /// and destroys the captured texture at once.
    /// </summary>
    private static void DrawnStep() => GameLoop.Step(FrameLength, () => Screen.Capture().DestroyNow());

    [Fact]
    public void ReleasingWhatNothingReferencesKeepsEveryPictureThatIsHeldDrawnOrNot()
    {
        var bundle = OpenBundle("on screen", "waiting");
        var shown = bundle.Load<Texture>("on screen")!;
        ShowInSquare(shown);
        Step();
        // The next scene's picture, loaded as it wakes and not drawn yet.
        var waiting = bundle.Load<Texture>("waiting")!;
        var dropped = Unheld();
        // Both states are read before the release and compared before any pixel is read, since
        // reading one could itself change what a picture holds.
        var before = (Holding(shown), Holding(waiting));
        int windowSweeps = 0;
        void Count() => windowSweeps++;
        Unreferenced.Released += Count;
        try
        {
            Unreferenced.Release();
        }
        finally
        {
            // Released belongs to the type, not to an instance, so a handler left on it would
            // outlive this test and go on counting.
            Unreferenced.Released -= Count;
        }

        Assert.False(dropped.TryGetTarget(out _), "a picture that nothing references is still alive");
        Assert.Equal(1, windowSweeps);
        Assert.True(FileBytes(waiting) > 0, "a picture not drawn yet gave back its file");
        Assert.Equal(before, (Holding(shown), Holding(waiting)));
        AssertShowsLeftRedRightBlue();
        AssertLeftRedRightBlue(waiting);
        bundle.Unload(destroyAssets: true);
    }

    /// <summary>
    /// Inlined, the local could stay reachable from the test's own frame and keep the texture alive
    /// through the collection; here the only strong reference ends with the call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> Unheld()
    {
        var painted = new Texture(4, 2) { Name = "unheld" };
        painted.SetPixel(0, 0, Red);
        return new WeakReference<Texture>(painted);
    }

    [Fact]
    public void APictureWhoseBundleClosesReadsItsFileBackFirst()
    {
        var bundle = OpenBundle("closing");
        var closing = bundle.Load<Texture>("closing")!;
        // No drawing can be later than int.MaxValue, so even a picture drawn just now would count
        // as not drawn since.
        Assert.True(Texture.ForgetFilesNotDrawnSince(int.MaxValue) > 0);
        Assert.Equal(0, FileBytes(closing));

        bundle.Unload(destroyAssets: false);
        // A closed bundle cannot supply the file again, so this second call must leave the bytes
        // in place.
        Texture.ForgetFilesNotDrawnSince(int.MaxValue);

        Assert.True(FileBytes(closing) > 0);
        AssertLeftRedRightBlue(closing);
    }

    [Fact]
    public void APictureLoadedToBeDecodedWhenWantedWaitsForAPictureWidgetToShowIt()
    {
        var bundle = OpenBundle("halved", "shown");
        var halved = Texture.DecodingWhenWanted(() => bundle.Load<Texture>("halved"))!;
        var shown = Texture.DecodingWhenWanted(() => bundle.Load<Texture>("shown"))!;

        // Showing the halved copy must leave the full picture held back, while giving a full
        // picture to a widget, as the next line does, ends its waiting.
        new SceneObject("Half").Add<Picture>().Texture = halved.Halved();
        new SceneObject("Whole").Add<Picture>().Texture = shown;

        Assert.True(halved.IsHeldBack);
        Assert.False(shown.IsHeldBack);
        AssertLeftRedRightBlue(halved.Halved());
        bundle.Unload(destroyAssets: true);
    }

    public static TheoryData<string, bool> FilesWaitingToBeWanted =>
        new()
        {
            // Which picture, and whether its header lies within the start that is read.
            { "opaque", true },
            { "translucent", true },
            { "text before the pixels", false },
        };

    [Theory]
    [MemberData(nameof(FilesWaitingToBeWanted))]
    public void APictureThatWaitsToBeWantedReadsOnlyItsHeaderUntilThen(string kind, bool headerOnly)
    {
        using var pixels = Noise(opaque: kind != "translucent");
        byte[] file = Encoded(pixels);
        if (kind == "text before the pixels")
            file = WithTextAfterHeader(file, 6000);
        var bundle = OpenBundleOf(("waiting", file));
        var header = SKBitmap.DecodeBounds(file);

        var waiting = Texture.DecodingWhenWanted(() => bundle.Load<Texture>("waiting"))!;

        Assert.Equal((header.Width, header.Height), (waiting.Width, waiting.Height));
        Assert.Equal(header.AlphaType == SKAlphaType.Opaque, waiting.IsOpaque);
        // With the text in the way the whole file has been read already, so its full length is
        // held before any pixel is asked for.
        Assert.Equal(headerOnly ? 0 : file.Length, FileBytes(waiting));
        // Bitmap rows count from the top and texture rows from the bottom: bitmap row 17 of 64 is
        // texture row 64 - 1 - 17 = 46.
        foreach (var (x, y) in new[] { (0, 0), (31, 17), (63, 63) })
            Assert.Equal(ColorOf(pixels.GetPixel(x, y)), waiting.GetPixel(x, waiting.Height - 1 - y));
        Assert.Equal(file.Length, FileBytes(waiting));
        bundle.Unload(destroyAssets: true);
    }

    // Larger than the start that a waiting picture reads, as noise does not pack; the translucent one has a clear corner.
    private static SKBitmap Noise(bool opaque)
    {
        var random = new Random(7);
        var pixels = new SKBitmap(
            new SKImageInfo(64, 64, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul)
        );
        for (int x = 0; x < 64; x++)
        for (int y = 0; y < 64; y++)
            pixels.SetPixel(
                x,
                y,
                !opaque && x < 8 && y < 8
                    ? SKColors.Transparent
                    : new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))
            );
        return pixels;
    }

    private static byte[] Encoded(SKBitmap pixels)
    {
        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static Color ColorOf(SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    // A text chunk between the size and the pixels, which a file may carry and a reader must pass over.
    private static byte[] WithTextAfterHeader(byte[] png, int length)
    {
        // The PNG signature, then the header chunk's length, type, 13 bytes of data and checksum:
        // 33 bytes, after which another chunk may begin.
        const int AfterHeader = 8 + 4 + 4 + 13 + 4;
        byte[] body = [.. "tEXtComment\0"u8, .. Enumerable.Repeat((byte)'a', length)];
        var chunk = new List<byte>();
        // A chunk's length leaves out its four type bytes, which body includes: 6000 letters make
        // a body of 6012 and a length of 6008.
        chunk.AddRange(BigEndian((uint)(body.Length - 4)));
        chunk.AddRange(body);
        // The checksum covers the type and the data but not the length, which is just what body
        // holds.
        chunk.AddRange(BigEndian(Crc32(body)));
        return [.. png[..AfterHeader], .. chunk, .. png[AfterHeader..]];
    }

    private static byte[] BigEndian(uint value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>
    /// The CRC-32 that PNG uses, lowest bit first: it starts from all ones and is inverted at the
    /// end, so no bytes at all give 0.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    private AssetBundle OpenBundle(params string[] pictures) =>
        OpenBundleOf([.. pictures.Select(name => (name, LeftRedRightBlue()))]);

    /// <summary>
    /// Works once per test instance, as the file name is fixed and Create mode throws if the file
    /// exists.
    /// </summary>
    private AssetBundle OpenBundleOf(params (string Name, byte[] File)[] pictures)
    {
        string file = Path.Combine(folder.FullName, "art.bundle");
        // The archive writes its directory when disposed, so it must be closed before the bundle
        // is opened.
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
            foreach (var (name, bytes) in pictures)
            {
                using var entry = zip.CreateEntry($"pictures/{name}.png").Open();
                entry.Write(bytes);
            }
        return AssetBundle.Open(file)!;
    }

    /// <summary>
    /// Both rows are alike, so the picture reads the same whether rows count from the top or the
    /// bottom.
    /// </summary>
    private static byte[] LeftRedRightBlue()
    {
        using var bitmap = new SKBitmap(4, 2);
        for (int x = 0; x < 4; x++)
        for (int y = 0; y < 2; y++)
            bitmap.SetPixel(x, y, x < 2 ? SKColors.Red : SKColors.Blue);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Takes the far corner from the picture's own size, so that it serves halved copies too.
    /// </summary>
    private static void AssertLeftRedRightBlue(Texture picture)
    {
        Assert.Equal(Red, picture.GetPixel(0, 0));
        Assert.Equal(Blue, picture.GetPixel(picture.Width - 1, picture.Height - 1));
    }

    private static void ShowInSquare(Texture picture) => Square(Color.White, size: 100).Material.MainTexture = picture;

    /// <summary>
    /// The square spans -50 to 50, so 25 either way falls in the middle of a half, well clear of
    /// the border between the colours.
    /// </summary>
    private static void AssertShowsLeftRedRightBlue()
    {
        AssertShows(Red, x: -25);
        AssertShows(Blue, x: 25);
    }

    private static Texture.Holding Holding(Texture picture) => picture.Holds;

    private static long FileBytes(Texture picture) => Holding(picture).FileBytes;

    [SceneLayout("Elsewhere")]
    private static SceneObject Elsewhere() => new("Elsewhere");
}
