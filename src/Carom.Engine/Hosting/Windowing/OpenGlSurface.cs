using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Carom.Engine.Hosting;

/// <summary>Draws straight into the window through OpenGL.</summary>
internal sealed unsafe class OpenGlSurface : WindowSurface
{
    // Nothing the engine draws wants a stencil: a window's buffer of it took four bytes a pixel of the driver's memory.
    private const int StencilBits = 0;
    private const long TextureBudget = 768L << 20;
    private const long DecodedBudget = 4L << 20;
    private const uint RendererName = 0x1F01;

    // How OpenGL drivers that draw on the processor name themselves.
    private static readonly string[] ProcessorRenderers = ["llvmpipe", "softpipe", "software", "swiftshader"];

    private readonly SDL_GLContextState* context;
    private readonly long usualDecodedBudget;
    private long spareSweepAt;
    private int swapInterval = -1;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext device)
        : base(window)
    {
        this.context = context;
        Device = device;
        device.SetResourceCacheLimit(TextureBudget);
        Texture.Device = device;
        Texture.DeviceIsProcessor = DrawsOnProcessor();
        DeviceTextures.Begin(FindFunction);

        // The card keeps what it draws; what Skia decodes for it needs keeping no longer than the copy takes.
        usualDecodedBudget = SKGraphics.GetResourceCacheTotalByteLimit();
        DecodedAhead.Begin(DecodedBudget);
        FollowVSync();
    }

    public GRContext Device { get; }

    /// <summary>Null when the machine has no usable OpenGL.</summary>
    public static OpenGlSurface? TryOpen(string title)
    {
        ConnectToDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window == null ? null : SDL_GL_CreateContext(window);
        if (
            context != null
            && GRGlInterface.Create(FindFunction) is { } functions
            && GRContext.CreateGl(functions) is { } device
        )
            return new OpenGlSurface(window, context, device);

        Log.Info($"Drawing in software, as OpenGL is not available: {SDL_GetError()}");
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (window != null)
            SDL_DestroyWindow(window);
        return null;
    }

    protected override SKSurface CreateSurface(SKSizeI pixels)
    {
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(
            pixels.Width,
            pixels.Height,
            sampleCount: 0,
            StencilBits,
            framebuffer
        );
        return SKSurface.Create(Device, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override void Present(SKSurface picture)
    {
        FollowVSync();
        Device.Flush();
        SDL_GL_SwapWindow(Window);
        DecodedAhead.Settle();

        // Skia keeps the textures that no picture holds any longer, to reuse them.
        long now = Environment.TickCount64;
        if (now < spareSweepAt)
            return;
        Device.PurgeUnlockedResources(scratchResourcesOnly: true);
        spareSweepAt = now + SettleMilliseconds;
    }

    /// <summary>
    /// Frees the textures that were not drawn since the scene's first frame, such as the last scene's. A file's picture
    /// is decoded again if it is drawn later.
    /// </summary>
    protected override void OnSceneSettled()
    {
        Device.PurgeUnusedResources(ShownScene.MillisecondsSinceFirstFrame);
        // The pictures that the settling has just forgotten left their textures looking freshly used, out of the age's
        // reach; no picture holds them now, so they go with the spares rather than at the next sweep of spares.
        Device.PurgeUnlockedResources(scratchResourcesOnly: true);
        spareSweepAt = Environment.TickCount64 + SettleMilliseconds;
    }

    // Only the spares: the textures of pictures still held stay, whether or not they were drawn of late, since the
    // scene that is waking may not have drawn its own yet.
    protected override void OnPicturesGivenBack()
    {
        SpareTextures.Free(Device);
        spareSweepAt = Environment.TickCount64 + SettleMilliseconds;
    }

    protected override void ReleaseDevice()
    {
        DeviceTextures.End();
        // The text pages that were filled live only on the card.
        TextImages.Clear();
        SceneRenderer.LetGoOfDevice();
        Texture.Device = null;
        Texture.DeviceIsProcessor = false;
        DecodedAhead.End();
        SKGraphics.SetResourceCacheTotalByteLimit(usualDecodedBudget);
        Device.AbandonContext(releaseResources: true);
        Device.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void FollowVSync()
    {
        if (swapInterval == App.VSyncCount)
            return;
        swapInterval = App.VSyncCount;
        SDL_GL_SetSwapInterval(swapInterval);
    }

    private static bool DrawsOnProcessor()
    {
        var getString = (delegate* unmanaged<uint, byte*>)FindFunction("glGetString");
        string name = getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
        bool onProcessor = NamesProcessorDriver(name);
        Log.Info($"OpenGL renderer: {name}{(onProcessor ? ", which draws on the processor" : "")}");
        return onProcessor;
    }

    /// <summary>Whether an OpenGL renderer's name is that of a driver that draws on the processor.</summary>
    internal static bool NamesProcessorDriver(string renderer) =>
        ProcessorRenderers.Any(word => renderer.Contains(word, StringComparison.OrdinalIgnoreCase));

    // GLX answers any name with a stub, and Skia would call the EGL ones if it were given them.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
