using System.Runtime;

namespace Carom.Benchmarks;

/// <summary>
/// The frame lengths of one stretch of play in a window, described as a player feels them: the usual frame, and the
/// hitches, which are the longest frames and the count of frames that took more than one and a half. It also counts
/// the methods compiled meanwhile, since first-time compilation is what makes a first visit slower than the next, and
/// the draw calls and filled pixels of a frame, which set what a processor that draws the pictures has to do, and the
/// pixels of painted pictures, such as the text pages, that went to the card.
/// </summary>
internal sealed class FramePhase(string name)
{
    private const int LongestShown = 5;
    private const int LayersShown = 8;
    private readonly List<double> lengths = [];
    private readonly long compiledBefore = JitInfo.GetCompiledMethodCount();
    private readonly TimeSpan compilingBefore = JitInfo.GetCompilationTime();
    private readonly TimeSpan processorBefore = ProcessorTime;
    private TimeSpan processor;
    private long drawCalls;
    private long filled;
    private long unblendedCalls;
    private long filledUnblended;
    private long held;
    private readonly Dictionary<string, double> filledByLayer = [];
    private readonly long sentBefore = FrameCounters.PixelsSentToDevice;
    private long sent;
    private long compiled;
    private TimeSpan compiling;

    public double Seconds { get; private set; }

    public void Add(float seconds)
    {
        lengths.Add(seconds * 1000.0);
        Seconds += seconds;
        (drawCalls, filled) = (drawCalls + FrameCounters.DrawCalls, filled + FrameCounters.FilledPixels);
        (unblendedCalls, filledUnblended) = (
            unblendedCalls + FrameCounters.Unblended.Calls,
            filledUnblended + FrameCounters.Unblended.Filled
        );
        held += FrameCounters.HeldPixels;
        foreach (var (texture, pixels) in FrameCounters.FilledByTexture)
            filledByLayer[Layer(texture)] = filledByLayer.GetValueOrDefault(Layer(texture)) + pixels;
        sent = FrameCounters.PixelsSentToDevice - sentBefore;
        (compiled, compiling, processor) = (
            JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompilationTime(),
            ProcessorTime
        );
    }

    /// <summary>What a texture is drawn for, by its name: the layers of a picture are mostly a texture each.</summary>
    private static string Layer(Texture texture) =>
        ReferenceEquals(texture, Texture.White) ? "plain colour"
        : texture.Name.Length > 0 ? texture.Name
        : $"unnamed {texture.Width}x{texture.Height}";

    /// <summary>The layers that fill the most, each in windows a frame.</summary>
    private string Layers(int frames) =>
        string.Join(
            ", ",
            filledByLayer
                .OrderByDescending(layer => layer.Value)
                .Take(LayersShown)
                .Select(layer => $"{layer.Key} {Screens((long)(layer.Value / frames)):F2}")
        );

    /// <summary>How many times a number of pixels would fill the window.</summary>
    private static double Screens(long pixels) => (double)pixels / (Screen.Width * Screen.Height);

    /// <summary>
    /// All the process's threads, the drawing driver's among them, which a frame's wall time hides on a busy machine.
    /// Read every frame, so read without making a process object each time.
    /// </summary>
    private static TimeSpan ProcessorTime => Environment.CpuUsage.TotalTime;

    public string Describe()
    {
        if (lengths.Count == 0)
            return $"{name}: no frames";
        var sorted = lengths.Order().ToList();
        double Part(double share) => sorted[(int)((sorted.Count - 1) * share)];
        int late = sorted.Count(length => length > 1500.0 / App.TargetFrameRate);
        var longest = string.Join(", ", sorted.TakeLast(LongestShown).Reverse().Select(length => $"{length:F0}"));
        return $"{name}: {sorted.Count} frames in {Seconds:F1} s, median {Part(0.5):F1} ms, 95th {Part(0.95):F1} ms, "
            + $"{late} over 1.5 frames, longest {longest} ms; processor time {(processor - processorBefore).TotalMilliseconds / sorted.Count:F1} ms a frame; "
            + $"{drawCalls / sorted.Count} draw calls and {Screens(filled / sorted.Count):F2} screens filled a frame, "
            + $"{unblendedCalls / sorted.Count} of the calls and {Screens(filledUnblended / sorted.Count):F2} screens unblended, "
            + $"{Screens(held / sorted.Count):F2} screens copied as held, "
            + (filledByLayer.Count > 0 ? $"by texture {Layers(sorted.Count)}; " : "")
            + $"{sent / sorted.Count} pixels of painted pictures sent to the card; "
            + $"{compiled - compiledBefore} methods compiled in "
            + $"{(compiling - compilingBefore).TotalMilliseconds:F0} ms";
    }
}
