using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>
/// Makes textures on the window's OpenGL device by hand, filled a band of rows at a time, where the drawing library
/// would take the picture only whole: its decoder here reads a PNG only at once, and the reduced copies that it makes
/// itself it makes on the processor from the whole picture, beside the texture they fill. Here the copies come in bands
/// too (<see cref="ReducedRows"/>): the card's own making of them would do, but the software driver compiles a program
/// for it at its first use with each kind of size, some 40 ms of the frame each time.
/// </summary>
internal static unsafe class DeviceTextures
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackSkipRows = 0x0CF3;
    private const uint UnpackSkipPixels = 0x0CF4;
    private const uint PixelUnpackBuffer = 0x88EC;
    private const uint MaxLevel = 0x813D;

    private static delegate* unmanaged<int, uint*, void> genTextures;
    private static delegate* unmanaged<int, uint*, void> deleteTextures;
    private static delegate* unmanaged<uint, uint, void> bindTexture;
    private static delegate* unmanaged<uint, uint, void> bindBuffer;
    private static delegate* unmanaged<uint, int, void> pixelStore;
    private static delegate* unmanaged<uint, uint, int, void> textureParameter;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;
    private static delegate* unmanaged<uint, int, uint, int, int, void> texStorage;

    /// <summary>Whether the device's functions were found, so that textures can be made by hand.</summary>
    public static bool IsReady => texSubImage != null;

    /// <summary>Finds the device's functions, by a name's address in its OpenGL library; the device must be current.</summary>
    public static void Begin(Func<string, nint> find)
    {
        genTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)find("glBindBuffer");
        pixelStore = (delegate* unmanaged<uint, int, void>)find("glPixelStorei");
        textureParameter = (delegate* unmanaged<uint, uint, int, void>)find("glTexParameteri");
        texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D");
        texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find(
            "glTexSubImage2D"
        );
        texStorage = (delegate* unmanaged<uint, int, uint, int, int, void>)find("glTexStorage2D");
        bool all =
            genTextures != null
            && deleteTextures != null
            && bindTexture != null
            && bindBuffer != null
            && pixelStore != null
            && textureParameter != null
            && texImage != null
            && texSubImage != null;
        if (!all)
            End();
    }

    public static void End() => texSubImage = null;

    /// <summary>
    /// A texture of the picture's size, RGBA of eight bits a channel, top row first, filled by <paramref name="fill"/>
    /// one band at a time, with room for its reduced copies where asked for, which <paramref name="fill"/> then sends
    /// as well; null where the device would not take it. The drawing library owns it from then on.
    /// </summary>
    public static SKImage? Make(GRContext device, int width, int height, bool withCopies, Action<Band> fill)
    {
        if (!IsReady)
            return null;
        int levels = withCopies ? ReducedRows.Levels(width, height) : 1;
        uint id = 0;
        genTextures(1, &id);
        try
        {
            bindTexture(Texture2D, id);
            bindBuffer(PixelUnpackBuffer, 0);
            pixelStore(UnpackAlignment, 4);
            pixelStore(UnpackRowLength, 0);
            pixelStore(UnpackSkipRows, 0);
            pixelStore(UnpackSkipPixels, 0);
            // Levels given one by one, the software driver made the texture again, holding its level of full size twice,
            // 12 MB of 20 over the end for a picture of 2000 by 1900.
            if (texStorage != null)
                texStorage(Texture2D, levels, Rgba8, width, height);
            else
                for (int level = 0; level < levels; level++)
                    texImage(
                        Texture2D,
                        level,
                        (int)Rgba8,
                        Math.Max(1, width >> level),
                        Math.Max(1, height >> level),
                        0,
                        Rgba,
                        UnsignedByte,
                        null
                    );
            textureParameter(Texture2D, MaxLevel, levels - 1);
            fill(new Band(width, height));
            bindTexture(Texture2D, 0);
        }
        finally
        {
            // Skia keeps the device's state to itself, and would take what was bound here for its own.
            device.ResetContext(GRGlBackendState.All);
        }
        var info = new GRGlTextureInfo(Texture2D, id, Rgba8);
        using var texture = new GRBackendTexture(width, height, withCopies, info);
        var image = SKImage.FromAdoptedTexture(
            device,
            texture,
            GRSurfaceOrigin.TopLeft,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        if (image is null)
            deleteTextures(1, &id);
        return image;
    }

    /// <summary>Sends rows of the texture being filled, at its full size or of a reduced copy.</summary>
    internal readonly struct Band(int width, int height)
    {
        /// <summary>
        /// Writes <paramref name="rows"/> rows of premultiplied RGBA from the row <paramref name="top"/> down, of the
        /// copy <paramref name="level"/> (0 for the picture itself).
        /// </summary>
        public void Send(int level, int top, int rows, ReadOnlySpan<byte> pixels)
        {
            int across = Math.Max(1, width >> level);
            if (pixels.Length < 4L * across * rows || top + rows > Math.Max(1, height >> level))
                throw new ArgumentException("Fewer pixels than the rows, or rows past the copy.", nameof(pixels));
            fixed (byte* from = pixels)
                texSubImage(Texture2D, level, 0, top, across, rows, Rgba, UnsignedByte, from);
        }
    }
}
