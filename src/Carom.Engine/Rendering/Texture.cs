using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>A picture. Pixel (0, 0) is its bottom left corner. A picture from a file is decoded when first needed.</summary>
public sealed partial class Texture : EngineObject
{
    private static Texture? white;

    // Every picture alive, so that a game that ends before its process can free their pixels at once.
    private static readonly ConditionalWeakTable<Texture, object?> Live = [];

    // By tiling, by drawing in software or on a card, by the reduced copies sampled (SKMipmapMode's values) and by
    // whether the nearest texel stands for the linear filter.
    private readonly SKShader?[,,,] shaders = new SKShader?[2, 2, 3, 2];
    private SKData? encoded;
    private SKBitmap? bitmap;
    private SKImage? snapshot;
    private SKImage? onDevice;
    private GRContext? uploadedTo;
    private bool settled;
    private int lastDrawnFrame = -1;
    private DecodedAhead.Ticket? ahead;

    /// <summary>A transparent picture, to be filled pixel by pixel or by a camera.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        lock (Live)
            Live.Add(this, null);
    }

    /// <summary>One white pixel, which stands in wherever no texture is given.</summary>
    public static Texture White => white == null ? white = MakeWhite() : white;

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>The graphics card that the window draws with, if it has one. Pictures drawn there are kept there.</summary>
    internal static GRContext? Device { get; set; }

    /// <summary>Whether coordinates outside 0..1 repeat the picture. Otherwise they stretch its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>
    /// Whether every pixel is opaque: a file says so when it has no alpha, a solid picture when its colour has none.
    /// Painting on the picture forgets it.
    /// </summary>
    public bool IsOpaque { get; private set; }

    private SKBitmap Bitmap => bitmap ??= CreateBitmap();

    private static Texture MakeWhite()
    {
        long from = DrawWatch.Begin();
        var made = Solid(Color.White);
        DrawWatch.End(DrawStep.WhiteTexture, from);
        return made;
    }

    public static Texture Solid(Color color, int width = 1, int height = 1)
    {
        var texture = new Texture(width, height) { IsOpaque = color.ToSkia().Alpha == byte.MaxValue };
        texture.Bitmap.Erase(color.ToSkia());
        return texture;
    }

    /// <summary>Reads a PNG, JPEG or WebP file; null when the bytes are none of these.</summary>
    public static Texture? Decode(byte[] file)
    {
        var header = file.Length == 0 ? SKImageInfo.Empty : SKBitmap.DecodeBounds(file);
        return header.IsEmpty ? null : FromFile(SKData.CreateCopy(file), header);
    }

    private static Texture FromFile(SKData? file, SKImageInfo header) =>
        new(header.Width, header.Height)
        {
            encoded = file,
            Mipmapped = true,
            IsOpaque = header.AlphaType == SKAlphaType.Opaque,
        };

    public byte[] EncodePng()
    {
        using var data = Bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    /// <summary>The colour of a pixel; a place outside gives the nearest edge.</summary>
    public Color GetPixel(int x, int y) =>
        Bitmap.GetPixel(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1)).ToColor();

    public void SetPixel(int x, int y, Color color)
    {
        Bitmap.SetPixel(x, Height - 1 - y, color.ToSkia());
        IsOpaque = false;
        DropSnapshot();
    }

    /// <summary>Every pixel, in rows from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    public Color[] GetPixels(int x, int y, int width, int height)
    {
        var colors = new Color[width * height];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = GetPixel(x + i % width, y + i / width);
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, Width, colors);

    /// <summary>Writes rows of the given width upwards from a corner.</summary>
    public void SetPixels(int x, int y, int width, ReadOnlySpan<Color> colors)
    {
        for (int i = 0; i < colors.Length; i++)
            SetPixel(x + i % width, y + i / width, colors[i]);
    }

    /// <summary>Replaces the pixels of an area with another picture, stretched to fit.</summary>
    public void Paste(Texture source, Rect area)
    {
        using var image = SKImage.FromBitmap(source.Bitmap);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        Paint(canvas => canvas.DrawImage(image, area.ToSkia(Height), sampling, paint));
    }

    public Texture Resized(int width, int height)
    {
        var copy = new Texture(width, height) { Name = Name };
        copy.Paste(this, new Rect(0, 0, width, height));
        return copy;
    }

    /// <summary>How many pictures are still reachable from somewhere.</summary>
    internal static int LiveCount
    {
        get
        {
            lock (Live)
                return Live.Count();
        }
    }

    /// <summary>The bytes of the pixels that the pictures still reachable hold decoded, for the benchmarks.</summary>
    internal static long LiveDecodedBytes
    {
        get
        {
            lock (Live)
                return Live.Select(entry => entry.Key)
                    .Where(texture => texture.bitmap is not null || texture.snapshot is not null)
                    .Sum(texture => 4L * texture.Width * texture.Height);
        }
    }

    /// <summary>Each picture still reachable, and what it holds, for the benchmarks.</summary>
    internal static List<Holding> LiveHoldings
    {
        get
        {
            lock (Live)
                return [.. Live.Select(entry => entry.Key.Holds)];
        }
    }

    /// <summary>What this picture holds now; pictures may share a name, so a test asks the picture itself.</summary>
    internal Holding Holds =>
        new(
            Name,
            Width,
            Height,
            DrawnReduced,
            onDevice is not null,
            bitmap is not null || snapshot is not null,
            encoded?.Size ?? 0,
            lastDrawnFrame
        );

    /// <summary>
    /// A picture's size, whether it keeps reduced copies, whether a graphics card and the process hold its pixels, and
    /// the bytes of its file that it keeps, and the last frame that drew it (-1 for none).
    /// </summary>
    internal readonly record struct Holding(
        string Name,
        int Width,
        int Height,
        bool Reduced,
        bool OnDevice,
        bool Decoded,
        long FileBytes,
        int LastDrawnFrame
    );

    /// <summary>Destroys every picture there is.</summary>
    internal static void DestroyAll()
    {
        List<Texture> all;
        lock (Live)
            all = [.. Live.Select(entry => entry.Key)];
        foreach (var texture in all)
            texture.DestroyNow();
    }

    internal void Paint(Action<SKCanvas> draw)
    {
        using var canvas = new SKCanvas(Bitmap);
        draw(canvas);
        IsOpaque = false;
        DropSnapshot();
    }

    /// <summary>
    /// Promises that the pixels will not change again, so that once a graphics card has them, its copy is the only one.
    /// Drawing the picture in software then copies them back.
    /// </summary>
    internal void Settle()
    {
        settled = true;
        DropSettledPixels();
    }

    /// <summary>The picture as Skia draws it.</summary>
    internal SKImage Image => snapshot ??= CreateSnapshot();

    /// <summary>The last frame that drew the picture, or -1.</summary>
    internal int LastDrawnFrame => lastDrawnFrame;

    /// <summary>Counts the picture drawn in this frame ahead of its drawing, as a page of text is when it is laid out.</summary>
    internal void NoteDrawn() => lastDrawnFrame = Time.FrameCount;

    /// <param name="reduced">Whether it is drawn much smaller than its pixels: see <see cref="DrawnReduced"/>.</param>
    /// <param name="nearest">Whether it samples the nearest texel, where that looks the same: see <see cref="LooksSameAtNearest"/>.</param>
    /// <param name="belowHalf">Whether a drawing of the call shrinks it below about half: see <see cref="CopiesFor"/>.</param>
    internal SKShader GetShader(bool repeat, bool software, bool reduced, bool nearest = false, bool? belowHalf = null)
    {
        if (!software && (uploadedTo ?? bandsOn) is { } card && card != Device)
            DropSnapshot();
        NoteReduced(reduced);
        var copies = CopiesFor(software, reduced, belowHalf);
        if (MustSendAgainFor(software, copies))
        {
            DropSnapshot();
            copies = CopiesFor(software, reduced, belowHalf);
        }
        NoteSampled(software, copies);
        lastDrawnFrame = Time.FrameCount;
        return shaders[repeat ? 1 : 0, software ? 1 : 0, (int)copies, nearest ? 1 : 0] ??= CreateShader(
            repeat,
            software,
            copies,
            nearest ? SKFilterMode.Nearest : SKFilterMode.Linear
        );
    }

    protected override void Release()
    {
        TakeReduced(out _)?.Dispose();
        DropSnapshot();
        bitmap?.Dispose();
        encoded?.Dispose();
        (bitmap, encoded, source) = (null, null, null);
    }

    [AssetImporter(".png")]
    [AssetImporter(".jpg")]
    [AssetImporter(".webp")]
    private static Texture Import(AssetSource source)
    {
        var texture =
            source.Length == 0 ? null
            : holdingBack ? ReadHeader(source).OrNull() ?? ReadFile(source)
            : ReadFile(source);
        if (texture == null)
            throw new InvalidDataException($"'{source.Name}' is not a picture.");
        texture.KeepSource(source);
        if (holdingBack)
            texture.heldBack = true;
        else
            texture.DecodeAhead();
        return texture;
    }

    // Straight into the memory that the picture keeps, rather than into an array that would be copied there.
    private static Texture? ReadFile(AssetSource source)
    {
        var file = SKData.Create(source.Length);
        var header = SKImageInfo.Empty;
        try
        {
            source.ReadBytes(file.Span);
            header = SKBitmap.DecodeBounds(file.Span);
        }
        finally
        {
            if (header.IsEmpty)
                file.Dispose();
        }
        return header.IsEmpty ? null : FromFile(file, header);
    }

    // A picture that waits until it is wanted reads only the start of its file, where a PNG gives its size and whether
    // it is opaque, and the rest once it is wanted: the pages of the shared atlas that neither the title nor the lobby
    // draws were some 3 MB read on the main thread at the splash, given back unused a second later.
    private static Texture? ReadHeader(AssetSource source)
    {
        if (source.Length <= HeaderBytes)
            return null;
        var start = new byte[HeaderBytes];
        source.ReadStart(start);
        if (!start.AsSpan().StartsWith(PngSignature))
            return null;
        // A header that does not end within that start (text before the pixels, say) has the file read whole.
        var header = SKBitmap.DecodeBounds(start);
        return header.IsEmpty ? null : FromFile(null, header);
    }

    private const int HeaderBytes = 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Has a graphics card's first drawing of a file's picture find it decoded already.</summary>
    private void DecodeAhead()
    {
        if (Device is null || File is not { } bytes || SKImage.FromEncodedData(bytes) is not { } file)
            return;
        onDevice = file;
        ahead =
            DeviceTextures.IsReady && PngRows.Open(bytes) is { } rows && rows.Width == Width && rows.Height == Height
                ? DecodedAhead.DecodeRows(rows, Mipmapped && (DrawnReduced || IsReducedAtLayoutSize(ReducedArea)), this)
                : DecodedAhead.Decode(file, 4L * Width * Height, this);
    }

    /// <summary>
    /// Lets go of the image decoded ahead, which no drawing has asked for, and with it of its decoded copy in the drawing
    /// library's cache; its first drawing makes the image again from the file. False where it was asked for since.
    /// </summary>
    internal bool LetGoOfUndrawnDecoding()
    {
        if (ahead is null || onDevice is null || uploadedTo is not null)
            return false;
        ahead = null;
        onDevice.Dispose();
        onDevice = null;
        return true;
    }

    private void FinishDecodingAhead()
    {
        ahead?.Finish();
        ahead = null;
    }

    private SKBitmap CreateBitmap()
    {
        var format = new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        // A halved copy that gave back its texture is drawn again before anything asked for it anew.
        ReduceAgainIfGivenBack();
        if (TakeReduced(out bool damaged) is { } reduced)
            return reduced;
        if (damaged)
            Log.Error($"Picture '{Name}' is damaged.");
        if (onDevice is not null && uploadedTo is { } device)
            return ReadBack(onDevice, device, format);
        if (File is { } bytes)
        {
            if (SKBitmap.Decode(bytes, format) is { } decoded)
                return decoded;
            Log.Error($"Picture '{Name}' is damaged.");
        }
        var blank = new SKBitmap(format);
        blank.Erase(SKColors.Transparent);
        return blank;
    }

    private void DropSettledPixels()
    {
        if (!settled || uploadedTo is null || bitmap is null)
            return;
        bitmap.Dispose();
        bitmap = null;
    }

    private SKBitmap ReadBack(SKImage uploaded, GRContext device, SKImageInfo format)
    {
        var copy = new SKBitmap(format);
        copy.Erase(SKColors.Transparent);
        using var surface = SKSurface.Create(device, budgeted: false, format.WithColorType(SKColorType.Rgba8888));
        surface?.Canvas.Clear(SKColors.Transparent);
        surface?.Canvas.DrawImage(uploaded, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        if (surface is null || !surface.ReadPixels(format, copy.GetPixels(), copy.RowBytes, 0, 0))
            Log.Error($"Picture '{Name}' could not be read back from the graphics card.");
        return copy;
    }

    // A card makes the smaller copies the first time that a drawing samples them, and keeps them from then on.
    private SKShader CreateShader(bool repeat, bool software, SKMipmapMode copies, SKFilterMode filter)
    {
        var sampling = new SKSamplingOptions(filter, copies);
        var tiling = repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        return (software ? Image : DrawnByDevice(copies)).ToShader(tiling, tiling, sampling);
    }

    /// <summary>
    /// The picture as a graphics card draws it, kept there rather than beside it. A file's picture stays encoded, and
    /// Skia decodes it whenever it fills the card's texture, or, where it was not decoded ahead, it is sent a band of
    /// rows at a time to a texture of its own; a painted one is copied to the card after each change, or only what
    /// changed where it is painted in parts.
    /// </summary>
    private SKImage DrawnByDevice(SKMipmapMode copies)
    {
        if (SentFromRowsDecodedAhead(copies) is { } fromRows)
            return fromRows;
        bool decodingGone = ahead is { } ticket && ticket.HasLapsed(Environment.TickCount64);
        // From a copy decoded ahead, the library would make the reduced copies on the processor, beside that copy and
        // the texture they fill: a cut-in's page stood 15 MB over what stood before its first drawing in a raid. The
        // pictures loaded with a scene are drawn from their copies, as its first frame is what decoding ahead saves the
        // main thread's time for: sent in bands, they made a second start's main thread 5-18 ms longer to the title.
        bool copiesBesideDecoding =
            ahead is { } waiting && waiting.Frame > Time.SceneLoadFrame && copies != SKMipmapMode.None;
        bool fromCopy = ahead is not null && !decodingGone;
        FinishDecodingAhead();
        // Where the copy decoded ahead waited past its room, the cache has most likely taken it back since, and the
        // library would decode the file whole again, at this drawing.
        if (
            (decodingGone || copiesBesideDecoding)
            && onDevice is not null
            && bitmap is null
            && SentInBandsInstead(copies) is { } instead
        )
            return instead;
        if (onDevice is not null)
        {
            // An image of the file that no copy waits for, made for a drawing that gave back its texture since or
            // kept when its copy lapsed, is decoded whole again by the library, at this drawing.
            if (!fromCopy && onDevice.IsLazyGenerated)
                DecodedAhead.MakeRoomToDecode(4L * Width * Height);
            return onDevice;
        }
        if (bitmap is null && File is { } bytes)
        {
            if (SentInBandsInstead(copies) is { } sent)
                return sent;
            if (SKImage.FromEncodedData(bytes) is { } file)
            {
                // Skia decodes it whole at this drawing, into the cache where the copies decoded ahead wait.
                DecodedAhead.MakeRoomToDecode(4L * Width * Height);
                return onDevice = file;
            }
        }
        if (Device is not { } device)
            return Image;
        if (UpdatedDeviceCopy(device) is { } updated)
        {
            (onDevice, uploadedTo) = (updated, device);
            DropSettledPixels();
            return updated;
        }
        if (Image.ToTextureImage(device, Mipmapped) is not { } uploaded)
            return Image;
        FrameCounters.NoteSentToDevice((long)Width * Height);
        (onDevice, uploadedTo) = (uploaded, device);
        snapshot!.Dispose();
        snapshot = null;
        DropSettledPixels();
        return uploaded;
    }

    private SKImage CreateSnapshot()
    {
        if (bitmap is not null || File is null)
            return SKImage.FromBitmap(Bitmap);

        // A file's picture that is only ever drawn needs no second, editable copy.
        using var decoded = CreateBitmap();
        decoded.SetImmutable();
        return SKImage.FromBitmap(decoded);
    }

    private void DropSnapshot()
    {
        FinishDecodingAhead();
        foreach (var shader in shaders)
            shader?.Dispose();
        Array.Clear(shaders);
        ForgetSteps();
        copiesSampled = false;
        onDevice?.Dispose();
        snapshot?.Dispose();
        (snapshot, onDevice, uploadedTo) = (null, null, null);
        ForgetBands();
        DropDeviceCopy();
    }
}
