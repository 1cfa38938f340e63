using SkiaSharp;

namespace Carom.Engine.Rendering;

// Files' pictures that give back their file while nothing draws them, and read it again from their bundle when needed.
public sealed partial class Texture
{
    // The pictures read from bundles, which alone can give back their files. A list rather than the live table, so
    // that a sweep walks it without allocating.
    private static readonly List<WeakReference<Texture>> FromBundles = [];

    private AssetSource? source;

    // The last frame that built or drew something with the picture, drawn or not: a widget that shows it or a sprite on
    // it looked up, its loading, or a shape of it handed to a frame (one left out as hidden or transparent included).
    private int lastWantedFrame = -1;

    /// <summary>
    /// The file's bytes, read from the bundle once given back or when first wanted (see <see cref="ReadHeader"/>); null
    /// for a painted picture.
    /// </summary>
    private SKData? File => encoded ??= source is { } from ? ReadAgain(from) : null;

    /// <summary>
    /// Gives back the files of the pictures from bundles that no frame has drawn since <paramref name="frame"/> and
    /// whose pixels the process holds only as the file's decoding, which goes too. A window's sweep frees their textures
    /// at the same time, and a picture whose texture is gone keeps nothing but its file, which its bundle still has.
    /// Halved copies not drawn since give back their textures too. Returns the bytes of the files and textures given back.
    /// </summary>
    internal static long ForgetFilesNotDrawnSince(int frame) =>
        ForgetFiles(frame, keepWanted: false) + GiveBackBandsNotDrawnSince(frame);

    /// <summary>
    /// Gives back the files (and with them the textures) of the pictures from bundles that no frame has drawn or wanted
    /// since <paramref name="frame"/>: built or loaded, looked up or drawn, even where hidden or transparent, and the
    /// textures of the halved copies that none has. Returns the bytes of the files and textures given back.
    /// </summary>
    internal static long ForgetFilesOfEarlierScenes(int frame) => ForgetFiles(frame, keepWanted: true);

    /// <summary>Notes that a scene is building or drawing something with the picture: see <see cref="ForgetFilesOfEarlierScenes"/>.</summary>
    internal void NoteWanted() => lastWantedFrame = Time.FrameCount;

    private static long ForgetFiles(int frame, bool keepWanted)
    {
        long freed = GiveBackHalvesNotDrawnSince(frame, keepWanted);
        lock (FromBundles)
            for (int i = FromBundles.Count - 1; i >= 0; i--)
                if (!FromBundles[i].TryGetTarget(out var texture) || texture.source is null)
                    FromBundles.RemoveAt(i);
                else if (texture.CanForgetFile(frame) && !(keepWanted && texture.lastWantedFrame >= frame))
                    freed += texture.ForgetFile();
        return freed;
    }

    /// <summary>Reads back the files that a closing bundle's pictures gave back: the bundle cannot be read after.</summary>
    internal static void KeepFilesOf(AssetBundle bundle)
    {
        lock (FromBundles)
            foreach (var entry in FromBundles)
                if (entry.TryGetTarget(out var texture) && texture.source?.Bundle == bundle)
                {
                    _ = texture.File;
                    texture.source = null;
                }
    }

    private void KeepSource(AssetSource from)
    {
        source = from;
        NoteWanted();
        lock (FromBundles)
            FromBundles.Add(new WeakReference<Texture>(this));
    }

    private bool CanForgetFile(int frame) =>
        source is not null
        && !source.Bundle.IsDestroyed
        && encoded is not null
        && lastDrawnFrame < frame
        // Pixels of the process's own, a painted copy on a card or a reduced copy being made: the file is not all. A
        // snapshot without a bitmap is only the file decoded for the processor's canvas, which decodes it again.
        && bitmap is null
        && uploadedTo is null
        && reducing is null
        // A picture decoded ahead for a screen still being built is about to be drawn; one that waited too long is not.
        && (ahead is null || ahead.HasLapsed(Environment.TickCount64));

    private long ForgetFile()
    {
        long bytes = encoded!.Size;
        // The drawing's image reads the file; without it the card's texture, not drawn for as long, goes too.
        DropSnapshot();
        encoded.Dispose();
        encoded = null;
        return bytes;
    }

    private SKData? ReadAgain(AssetSource from)
    {
        var file = SKData.Create(from.Length);
        try
        {
            from.ReadBytes(file.Span);
            return file;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            file.Dispose();
            source = null;
            Log.Error($"Picture '{Name}' could not be read from its bundle: {exception.Message}");
            return null;
        }
    }
}
