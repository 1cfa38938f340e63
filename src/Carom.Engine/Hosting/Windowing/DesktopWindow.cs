using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Carom.Engine.Hosting;

/// <summary>The engine's window on a desktop: it steps the game, shows its pictures and passes on input and sound.</summary>
public sealed unsafe class DesktopWindow : IHost, IDisposable
{
    private readonly WindowSurface surface;
    private readonly WindowEvents events;
    private readonly AudioDevice? audio;
    private readonly Action draw;

    private DesktopWindow(WindowSurface surface)
    {
        this.surface = surface;
        events = new WindowEvents(surface.Window);
        audio = AudioDevice.Open();
        draw = surface.Draw;
        Haptics.Requested += surface.Flash;
        surface.FitScreen();
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Opens the window and makes it the engine's host.</summary>
    /// <exception cref="NoDisplayException">There is nowhere to show a window.</exception>
    public static DesktopWindow Open(string title)
    {
        _ = CHeap.MapLargeBlocks();
        var window = new DesktopWindow((WindowSurface?)OpenGlSurface.TryOpen(title) ?? new SoftwareSurface(title));
        App.Host = window;
        return window;
    }

    public void OpenAddress(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open {address}: {SDL_GetError()}");
    }

    /// <summary>Steps the game until the window is closed or the game quits.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        var clock = Stopwatch.StartNew();
        var (lastFrame, nextFrame) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!App.IsQuitRequested)
        {
            events.Pump();
            surface.FitScreen();
            var now = clock.Elapsed;
            GameLoop.Step((now - lastFrame).TotalSeconds, events.IsMinimized ? null : draw);
            lastFrame = now;

            // Frames keep to a timetable, so that one long sleep does not lower the rate; a late frame moves it.
            if (App.TargetFrameRate > 0)
                nextFrame += TimeSpan.FromSeconds(1.0 / App.TargetFrameRate);
            if (nextFrame - clock.Elapsed is { Ticks: > 0 } rest)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
            else
                nextFrame = clock.Elapsed;
        }
    }

    public void Dispose()
    {
        App.Host = new HeadlessHost();
        audio?.Dispose();
        Haptics.Requested -= surface.Flash;
        surface.Dispose();
        SDL_Quit();
    }

    /// <summary>The first signal lets the game save and close; a second one ends a game that is stuck.</summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !App.IsQuitRequested;
        App.Quit();
    }
}
