using SkiaSharp;

namespace Carom.Engine.Rendering;

// Files' pictures sent to a graphics card a band of rows at a time, so that their whole decoding never stands beside
// the texture that it fills.
public sealed partial class Texture
{
    /// <summary>
    /// About the most bytes of decoded rows held at once while a file's picture is sent to a card. Skia, left to decode
    /// the whole file at its first drawing, held the decoded pixels and, for a picture with reduced copies, the copies
    /// made on the processor beside the new texture: the interface page's return in a raid stood 28 MB over its frame's
    /// end, the cut-ins' page 9-11 MB.
    /// </summary>
    internal const int BandBytes = 1 << 20;

    // The pictures whose texture was made from their file's bands, which a settling scene's sweep looks through.
    private static readonly List<WeakReference<Texture>> SentInBands = [];

    // The card that holds the texture made from the file's bands, and whether that texture holds the reduced copies
    // too.
    private GRContext? bandsOn;
    private bool bandsHoldCopies;

    /// <summary>
    /// The bytes of the textures made from files' bands, copies included, which the device's own count of its
    /// resources leaves out, for the benchmarks.
    /// </summary>
    internal static long BytesInBands { get; private set; }

    private long BandTextureBytes => bandsHoldCopies ? 16L * Width * Height / 3 : 4L * Width * Height;

    /// <summary>
    /// Whether a drawing that samples these copies must have the texture made again: one made without room for them
    /// would otherwise be copied by Skia into a second texture beside the first, which its image keeps.
    /// </summary>
    private bool MustSendAgainFor(bool software, SKMipmapMode copies) =>
        !software && bandsOn is not null && !bandsHoldCopies && copies != SKMipmapMode.None;

    /// <summary>
    /// The file's picture as a texture of the card, decoded a band of rows at a time, each sent before the next is
    /// decoded (<see cref="DeviceTextures"/>); null where the file is not a PNG that <see cref="PngRows"/> reads, or the
    /// device's functions are not known, which leaves it to Skia. The texels are the file's as Skia's own decoding gives
    /// them; the reduced copies, where asked for, are made from the same bands (<see cref="ReducedRows"/>).
    /// </summary>
    private SKImage? SendInBands(GRContext device, SKData file, bool withCopies)
    {
        using var rows = DeviceTextures.IsReady ? PngRows.Open(file) : null;
        if (rows is null || rows.Width != Width || rows.Height != Height)
            return null;
        // The image that the library would decode the file into, and its decoded copy, if one was decoded ahead, go
        // before the texture is made rather than stand beside it.
        if (onDevice is not null)
        {
            onDevice.Dispose();
            onDevice = null;
            DecodedAhead.ForgetLetGoCopies();
        }
        bool whole = true;
        var made = DeviceTextures.Make(
            device,
            Width,
            Height,
            withCopies,
            texture =>
            {
                int most = Math.Clamp(BandBytes / (4 * Width), 1, Height);
                // Outside the managed heap, whose large objects would stand until a full collection.
                using var band = new SKBitmap(Width, most, SKColorType.Rgba8888, SKAlphaType.Premul);
                var copies = withCopies ? new ReducedRows(Width, Height, texture.Send) : null;
                for (int top = 0; top < Height; top += most)
                {
                    int count = Math.Min(most, Height - top);
                    whole &= rows.Read(band.GetPixelSpan(), count);
                    texture.Send(0, top, count, band.GetPixelSpan());
                    copies?.Add(band.GetPixelSpan(), count);
                }
            }
        );
        return made is null ? null : HeldAsBands(made, device, withCopies, whole);
    }

    private SKImage HeldAsBands(SKImage made, GRContext device, bool withCopies, bool whole)
    {
        if (!whole)
            Log.Error($"Picture '{Name}' is damaged.");
        lock (SentInBands)
            SentInBands.Add(new WeakReference<Texture>(this));
        (bandsOn, bandsHoldCopies) = (device, withCopies);
        BytesInBands += BandTextureBytes;
        return made;
    }

    /// <summary>
    /// The texture filled from the rows that a worker decoded ahead, copies included where the drawing samples them,
    /// which it made too where the picture keeps them; null where the picture was decoded into the cache instead, or
    /// its rows were given back, which leaves it to the file.
    /// </summary>
    private SKImage? SentFromRowsDecodedAhead(SKMipmapMode copies)
    {
        if (
            ahead is not { HoldsRows: true } ticket
            || ticket.HasLapsed(Environment.TickCount64)
            || Device is not { } device
            || bitmap is not null
        )
            return null;
        // As for a copy in the cache, the rows of a picture loaded after its scene go before it is sent in bands with
        // its copies, rather than stand beside the texture: such pictures are not what the scene's first frame waits for.
        if (ticket.Frame > Time.SceneLoadFrame && copies != SKMipmapMode.None)
        {
            ticket.TakeRows()?.Dispose();
            return null;
        }
        using var rows = ticket.TakeRows();
        FinishDecodingAhead();
        if (rows is null || rows.Width != Width || rows.Height != Height)
            return null;
        bool withCopies = copies != SKMipmapMode.None;
        var made = DeviceTextures.Make(device, Width, Height, withCopies, texture => rows.Send(texture, withCopies));
        if (made is null)
            return null;
        // The file's image, which the library would have decoded, has nothing left to do.
        onDevice?.Dispose();
        onDevice = made;
        return HeldAsBands(made, device, withCopies, rows.Whole);
    }

    // The file's picture sent in bands, in place of any image that would have the library decode it whole.
    private SKImage? SentInBandsInstead(SKMipmapMode copies)
    {
        if (
            Device is not { } card
            || File is not { } bytes
            || SendInBands(card, bytes, copies != SKMipmapMode.None) is not { } sent
        )
            return null;
        return onDevice = sent;
    }

    /// <summary>
    /// Gives back the textures made from files' bands of the pictures that no frame has drawn since
    /// <paramref name="frame"/>, as a window's sweep by age gives back the textures that Skia made from files; a later
    /// drawing sends the file again. Returns the bytes of the textures.
    /// </summary>
    private static long GiveBackBandsNotDrawnSince(int frame)
    {
        long freed = 0;
        lock (SentInBands)
            for (int i = SentInBands.Count - 1; i >= 0; i--)
                if (!SentInBands[i].TryGetTarget(out var texture) || texture.bandsOn is null)
                    SentInBands.RemoveAt(i);
                else if (texture.lastDrawnFrame < frame)
                {
                    freed += texture.BandTextureBytes;
                    texture.DropSnapshot();
                    SentInBands.RemoveAt(i);
                }
        return freed;
    }

    private void ForgetBands()
    {
        if (bandsOn is not null)
            BytesInBands -= BandTextureBytes;
        (bandsOn, bandsHoldCopies) = (null, false);
    }
}
