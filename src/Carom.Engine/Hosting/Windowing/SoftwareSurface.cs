/*
 * Shows the game without OpenGL, as DesktopWindow does when OpenGlSurface.TryOpen gives null; that
 * attempt must come first, as it is what starts SDL's video.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Carom.Engine.Hosting;

/// <summary>Draws in memory and copies each picture to the window.</summary>
internal sealed unsafe class SoftwareSurface(string title) : WindowSurface(Require(CreateWindow(title, default)))
{
    private readonly SKPixmap pixels = new();

    protected override SKSurface CreateSurface(SKSizeI size) =>
        SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    protected override void Present(SKSurface picture)
    {
        // Asked for anew each time, as resizing the window invalidates the surface SDL gave
        // before.
        var target = SDL_GetWindowSurface(Window);
        if (target == null)
            throw new NoDisplayException(SDL_GetError() ?? "the window has no surface");
        picture.PeekPixels(pixels);
        // Wraps Skia's pixels without copying them, so destroying it below frees only the wrapper.
        // The X format has the blit ignore alpha.
        var source = SDL_CreateSurfaceFrom(
            pixels.Width,
            pixels.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_BlitSurface(source, null, target, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(Window);
    }

    protected override void ReleaseDevice() => pixels.Dispose();

    /// <summary>
    /// Runs before the base constructor, so a failed window never subscribes to the engine's
    /// events.
    /// </summary>
    private static SDL_Window* Require(SDL_Window* window) =>
        window != null ? window : throw new NoDisplayException(SDL_GetError() ?? "the display refused it");
}
