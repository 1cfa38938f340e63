using System.Globalization;

namespace Carom.Engine.Hosting;

/// <summary>The running application: its surroundings, which the host sets before the first frame, and its life cycle.</summary>
public static class App
{
    public static Platform Platform => Platform.Desktop;

    public static IHost Host { get; set; } = new HeadlessHost();

    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The folder for saves, cache and preferences, which only the user may open.</summary>
    public static string DataFolder
    {
        get => field ?? throw new InvalidOperationException("The host has not chosen a data folder.");
        set
        {
            field = PrivateFiles.CreateFolder(value).FullName;
            DevicePrefs.Reload();
        }
    }

    /// <summary>The English name of the user's language: "English", "Korean".</summary>
    public static string SystemLanguage { get; set; } = "English";

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// How many refreshes of the display a window's picture waits for before it shows: 1 keeps pictures in step with
    /// the display, 0 shows each at once and leaves the pace to <see cref="TargetFrameRate"/>.
    /// </summary>
    public static int VSyncCount { get; set; } = 1;

    private static bool hurried;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Why the host was first asked to end, for the log's last line; null while nobody has asked.</summary>
    public static string? QuitCause { get; private set; }

    /// <summary>Notes the user's language, then makes every thread format and parse in the invariant culture.</summary>
    public static void UseInvariantCulture()
    {
        if (CultureInfo.CurrentUICulture.Name.Length > 0)
            SystemLanguage = new CultureInfo(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName).EnglishName;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// Opens a web page; false, with a warning, when it was refused or the system could not open it. Anything but http
    /// and https is refused, since the system would run it.
    /// </summary>
    public static bool OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open \"{address}\".");
            return false;
        }
        return Host.OpenAddress(uri);
    }

    /// <summary>
    /// Asks the host for the next frame as soon as this one ends, for loading that goes on over frames. A window then
    /// shows fewer pictures, so that the loading gets the time that drawing them would take.
    /// </summary>
    public static void HurryNextFrame() => hurried = true;

    /// <summary>Whether this frame has asked so far for the next one at once.</summary>
    internal static bool IsHurryAsked => hurried;

    /// <summary>Whether this frame asked for the next one at once; the asking ends with the frame.</summary>
    internal static bool TakeHurry()
    {
        bool asked = hurried;
        hurried = false;
        return asked;
    }

    /// <summary>Asks the host to end after this frame, and says why in the log.</summary>
    /// <param name="cause">Who or what asked, in words that a reader of the log understands.</param>
    public static void Quit(string cause)
    {
        if (!IsQuitRequested)
        {
            QuitCause = cause;
            Log.Info($"Asked to end: {cause}.");
        }
        IsQuitRequested = true;
    }

    public static void NotifyFocus(bool focused) => Phases.Announce(Callback.Focus, focused);

    public static void NotifyPause(bool paused) => Phases.Announce(Callback.Pause, paused);

    /// <summary>The host's last call: tells every behaviour, destroys all objects and saves the preferences.</summary>
    public static void Shutdown()
    {
        Phases.Announce(Callback.Quit);
        GameLoop.Reset();
        DevicePrefs.Save();
        (IsQuitRequested, QuitCause, hurried) = (false, null, false);
    }

    /// <summary>
    /// After <see cref="Shutdown"/>, frees the pixels of every picture at once, for a host whose process outlives its
    /// game; otherwise they would wait for the collector, which cannot see how much memory they hold.
    /// </summary>
    public static void ReleasePictures()
    {
        TextImages.Clear();
        Texture.DestroyAll();
    }
}
