using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Carom.Engine.Hosting;

/// <summary>A window and the Skia surface behind it, which has one pixel for each of the display's.</summary>
internal abstract unsafe class WindowSurface : IDisposable
{
    private const float MinimumScale = 0.5f;

    /// <summary>How long a scene is shown before what it left behind is swept.</summary>
    protected const long SettleMilliseconds = (long)(SceneSettling.Seconds * 1000);

    private SKSurface? surface;
    private SKSizeI size;

    /// <summary>When the shown scene's first frame was drawn.</summary>
    protected FirstFrameClock ShownScene { get; } = new();

    protected WindowSurface(SDL_Window* window)
    {
        Window = window;
        SceneSettling.Settled += Settle;
        Unreferenced.Released += OnPicturesGivenBack;
        SceneSettling.EarlierScenesForgotten += OnPicturesGivenBack;
    }

    public SDL_Window* Window { get; }

    /// <summary>Tells the engine the window's size in pixels.</summary>
    public void FitScreen()
    {
        int width,
            height;
        if (SDL_GetWindowSizeInPixels(Window, &width, &height))
            Screen.Resize(width, height);
    }

    public void Flash() => SDL_FlashWindow(Window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void Draw()
    {
        if (surface is null || size != new SKSizeI(Screen.Width, Screen.Height))
        {
            surface?.Dispose();
            size = new SKSizeI(Screen.Width, Screen.Height);
            surface = CreateSurface(size);
        }
        ShownScene.BeforeDraw(SceneLoader.Active);
        SceneRenderer.DrawFrame(surface, software: this is SoftwareSurface);
        Present(surface);
    }

    public void Dispose()
    {
        SceneSettling.Settled -= Settle;
        Unreferenced.Released -= OnPicturesGivenBack;
        SceneSettling.EarlierScenesForgotten -= OnPicturesGivenBack;
        surface?.Dispose();
        ReleaseDevice();
        SDL_DestroyWindow(Window);
    }

    private void Settle()
    {
        StartMemory.Release();
        OnSceneSettled();
    }

    protected static void ConnectToDisplay()
    {
        // With no display, SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new NoDisplayException("no display was found");
    }

    /// <summary>
    /// A resizable window of the default size, enlarged as the desktop enlarges other programs and shrunk to fit a
    /// smaller desktop, or filling a desktop smaller than the default size; null on failure.
    /// </summary>
    protected static SDL_Window* CreateWindow(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        var (width, height, fillsRoom) = OpeningSize(
            SDL_GetDisplayContentScale(display),
            SDL_GetDisplayUsableBounds(display, &room) ? (room.w, room.h) : null
        );

        // Departure: a phone's game takes its whole screen; a desktop window opens at the layout's own size, drawn
        // pixel for pixel at the desktop's scale, beside the player's other programs, and grows or fills the screen
        // as any window does. Only where the desktop cannot hold that size does it take the whole screen, as a phone's
        // game does, with the picture in a band and the fitting's filler in the bars.
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // Maximised, so that a window manager fits the window's frame in the room as well.
        if (fillsRoom)
            flags |= SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window != null)
            SDL_SetWindowMinimumSize(
                window,
                (int)(Screen.DefaultWidth * MinimumScale),
                (int)(Screen.DefaultHeight * MinimumScale)
            );
        return window;
    }

    /// <summary>
    /// The size a window opens at: the layout's at the desktop's scale, shrunk to fit the room, and never smaller than
    /// the least the window takes. A room that cannot hold even the layout's own size is filled whole, whatever its
    /// shape: shrunk to the layout's shape, the window left a 4:3 desktop's strips bare, where a phone's screen shows
    /// the filler.
    /// </summary>
    /// <param name="contentScale">How much the desktop enlarges other programs.</param>
    /// <param name="room">The desktop's usable room, if it is known.</param>
    internal static (int Width, int Height, bool FillsRoom) OpeningSize(
        float contentScale,
        (int Width, int Height)? room
    )
    {
        float scale = Math.Max(contentScale, 1);
        if (room is { } known)
        {
            float fits = Math.Min((float)known.Width / Screen.DefaultWidth, (float)known.Height / Screen.DefaultHeight);
            if (fits is < 1 and >= MinimumScale)
                return (known.Width, known.Height, true);
            scale = Math.Min(scale, fits);
        }
        // Never below the least size the window takes, so a tinier desktop gets a window larger than itself.
        scale = Math.Max(scale, MinimumScale);
        return ((int)(Screen.DefaultWidth * scale), (int)(Screen.DefaultHeight * scale), false);
    }

    protected abstract SKSurface CreateSurface(SKSizeI pixels);

    /// <summary>
    /// Once a scene has been shown for a second, before the heaps are swept; the first time, the start is over as far
    /// as memory goes.
    /// </summary>
    protected virtual void OnSceneSettled() { }

    /// <summary>
    /// Once what nothing references has been collected, or the pictures of earlier scenes have given back their files:
    /// frees the textures that no picture holds.
    /// </summary>
    protected virtual void OnPicturesGivenBack() { }

    protected abstract void Present(SKSurface picture);

    protected virtual void ReleaseDevice() { }
}
