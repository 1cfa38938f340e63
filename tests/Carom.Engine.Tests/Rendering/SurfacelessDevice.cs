using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

/// <summary>
/// An OpenGL device with no window and no display, through the system's EGL, so that a test can draw as the window
/// does. Mesa's driver draws on the processor, as it does under a virtual screen.
/// </summary>
internal sealed partial class SurfacelessDevice : IDisposable
{
    private const string Egl = "libEGL.so.1";
    private const int SurfacelessPlatform = 0x31DD;
    private const int OpenGlApi = 0x30A2;
    private const int None = 0x3038;
    private const int MajorVersion = 0x3098;
    private const int MinorVersion = 0x30FB;
    private const int ProfileMask = 0x30FD;
    private const int CoreProfile = 1;

    private readonly nint display;
    private readonly nint context;

    private SurfacelessDevice(nint display, nint context, GRContext device) =>
        (this.display, this.context, Device) = (display, context, device);

    public GRContext Device { get; }

    /// <summary>How many batches of the last <see cref="Paint"/> drew plain shapes in one colour that the paint carried.</summary>
    public int LastOneColour { get; private set; }

    /// <summary>Opens one, or says why it could not.</summary>
    public static SurfacelessDevice Open()
    {
        nint display = GetPlatformDisplay(SurfacelessPlatform, 0, 0);
        if (display == 0 || !Initialize(display, out _, out _) || !BindApi(OpenGlApi))
            throw new InvalidOperationException($"EGL has no display without a window: error {GetError():X}.");
        int[] attributes = [MajorVersion, 3, MinorVersion, 2, ProfileMask, CoreProfile, None];
        nint context = CreateContext(display, 0, 0, attributes);
        if (context == 0 || !MakeCurrent(display, 0, 0, context))
            throw new InvalidOperationException($"EGL made no OpenGL context: error {GetError():X}.");
        var functions = GRGlInterface.Create(GetProcAddress) ?? throw new InvalidOperationException("No OpenGL.");
        var device = GRContext.CreateGl(functions) ?? throw new InvalidOperationException("Skia took no device.");
        return new SurfacelessDevice(display, context, device);
    }

    /// <summary>
    /// Draws with the engine's batcher on a new canvas of the device, as on the window's, and reads the pixels back from
    /// the top left; with the batches that drew without blending. A run is held from the picture before on
    /// <paramref name="held"/>, where given. A canvas whose rows run from the bottom up is as the window's.
    /// </summary>
    public (SKBitmap Pixels, int Unblended) Paint(
        int width,
        int height,
        Action<Batcher> draw,
        HeldRun? held = null,
        GRSurfaceOrigin origin = GRSurfaceOrigin.TopLeft
    )
    {
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var target = SKSurface.Create(Device, false, format, 0, origin, null, false);
        target.Canvas.Clear(SKColors.Black);
        (int unblended, LastOneColour) = Batcher.PaintOnDevice(target, draw, held);
        var drawn = new SKBitmap(format);
        if (!target.ReadPixels(format, drawn.GetPixels(), drawn.RowBytes, 0, 0))
            throw new InvalidOperationException("The device's pixels could not be read.");
        return (drawn, unblended);
    }

    /// <summary>Draws a picture on a canvas of the device texel for texel, as the card holds it, and reads it back.</summary>
    public SKBitmap Sample(Texture picture)
    {
        var shader = picture.GetShader(repeat: false, software: false, reduced: false, nearest: true);
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var target = SKSurface.Create(Device, false, format, 0, GRSurfaceOrigin.TopLeft, null, false);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        target.Canvas.DrawRect(SKRect.Create(picture.Width, picture.Height), paint);
        var held = new SKBitmap(format);
        if (!target.ReadPixels(format, held.GetPixels(), held.RowBytes, 0, 0))
            throw new InvalidOperationException("The device's pixels could not be read.");
        return held;
    }

    public void Dispose()
    {
        Device.Dispose();
        MakeCurrent(display, 0, 0, 0);
        DestroyContext(display, context);
    }

    /// <summary>The address of an OpenGL function of the device.</summary>
    [LibraryImport(Egl, EntryPoint = "eglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetProcAddress(string name);

    [LibraryImport(Egl, EntryPoint = "eglGetPlatformDisplay")]
    private static partial nint GetPlatformDisplay(int platform, nint nativeDisplay, nint attributes);

    [LibraryImport(Egl, EntryPoint = "eglInitialize")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool Initialize(nint display, out int major, out int minor);

    [LibraryImport(Egl, EntryPoint = "eglBindAPI")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool BindApi(int api);

    [LibraryImport(Egl, EntryPoint = "eglCreateContext")]
    private static partial nint CreateContext(nint display, nint config, nint shareWith, int[] attributes);

    [LibraryImport(Egl, EntryPoint = "eglMakeCurrent")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Egl, EntryPoint = "eglDestroyContext")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyContext(nint display, nint context);

    [LibraryImport(Egl, EntryPoint = "eglGetError")]
    private static partial int GetError();
}
