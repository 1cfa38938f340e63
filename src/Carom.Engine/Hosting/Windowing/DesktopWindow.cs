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

    public bool OpenAddress(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning($"Could not open {address}: {SDL_GetError()}");
        return false;
    }

    /// <summary>Steps the game until the window is closed or the game quits.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        // The end of the terminal or session that started the game would otherwise end it without a word.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);
        var clock = Stopwatch.StartNew();
        var timetable = new FrameTimetable();
        var lastFrame = TimeSpan.Zero;
        var now = TimeSpan.Zero;
        // Made once, as the loop hands it to every frame.
        Func<bool> shows = Shows;
        while (!App.IsQuitRequested)
        {
            events.Pump();
            surface.FitScreen();
            now = clock.Elapsed;
            GameLoop.Step((now - lastFrame).TotalSeconds, draw, shows);
            lastFrame = now;
            var pause = timetable.Finish(
                clock.Elapsed,
                App.TakeHurry(),
                App.TargetFrameRate,
                replyDue: HttpTransfer.InFlight > 0
            );
            if (pause > TimeSpan.Zero)
                SDL_DelayNS((ulong)pause.TotalNanoseconds);
        }

        // Decided once the frame's work is done, so that a frame that asks for the next at once (such as one that has
        // just sent a request) is itself hurried: its picture, if it has one, is drawn while the request is on its way.
        bool Shows() => timetable.Shows(now, App.IsHurryAsked, SceneLoader.ArrivesNextFrame) && !events.IsMinimized;
    }

    /// <summary>
    /// Shows the frame that is being stepped, for a loop of the caller's own (a benchmark on a clock of its own). The
    /// window's events are left alone, so that only the caller's input moves the game.
    /// </summary>
    public void Show() => draw();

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
        if (!signal.Cancel)
            Log.Warning($"A second {signal.Signal} while ending: the process ends at once.");
        App.Quit($"the system sent {signal.Signal}");
    }
}
