using System.Runtime;
using Carom.Journeys;
using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>
/// Splits the frame of a running game into the drawing library's work and everything else. Frames alternate
/// between a real picture and a canvas that ignores every call, so that both halves meet the same load.
/// </summary>
internal static class Frames
{
    private const double FrameLength = 1.0 / 60;

    public static Split Measure(Journey game, int pairs)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        var (drawn, undrawn) = (new double[pairs], new double[pairs]);
        for (int i = 0; i < pairs; i++)
        {
            undrawn[i] = Time(game, () => SceneRenderer.DrawFrame(nowhere, software: true));
            drawn[i] = Time(game, () => SceneRenderer.DrawFrame(surface.Canvas, software: true));
        }
        return new(drawn, undrawn);
    }

    /// <summary>
    /// What each of some frames allocates on the game's thread, the frame's whole work but the drawing library's own,
    /// and what the process allocated meanwhile, the journey's stepped clock included. Background collections are kept out, as the last pause of one counts
    /// the rest of every thread's room on the heap, some 8 KB, as allocated by it; young collections still come.
    /// </summary>
    public static Allocations CountAllocations(Journey game, int frames)
    {
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        var bytes = new long[frames];
        var was = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.LowLatency;
        GC.Collect();
        try
        {
            int collections = GC.CollectionCount(0);
            long process = GC.GetTotalAllocatedBytes(precise: true);
            Action draw = () => SceneRenderer.DrawFrame(nowhere, software: true);

            for (int i = 0; i < frames; i++)
            {
                // The journey's stepped clock, which stands in for the system's timers, allocates as it steps: it
                // steps outside the count.
                game.Clock.Advance(TimeSpan.FromSeconds(FrameLength));
                long before = GC.GetAllocatedBytesForCurrentThread();
                GameLoop.Step(FrameLength, draw);
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return new(
                bytes,
                GC.GetTotalAllocatedBytes(precise: true) - process,
                GC.CollectionCount(0) - collections,
                frames * FrameLength
            );
        }
        finally
        {
            GCSettings.LatencyMode = was;
        }
    }

    private static double Time(Journey game, Action draw)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(FrameLength));
        GameLoop.Step(FrameLength, draw);
        return FrameCounters.LastFrameMilliseconds;
    }

    /// <summary>Milliseconds per frame, with and without the drawing library's work.</summary>
    public sealed record Split(double[] Drawn, double[] Undrawn)
    {
        public double Whole => Median(Drawn);

        public double Own => Median(Undrawn);

        public override string ToString() =>
            $"whole frame {Whole:F2} ms (quartiles {Quartile(Drawn, 1):F2}-{Quartile(Drawn, 3):F2}), "
            + $"without drawing {Own:F2} ms (quartiles {Quartile(Undrawn, 1):F2}-{Quartile(Undrawn, 3):F2}), "
            + $"share {Own / Whole:P0}";

        private static double Median(double[] values) => Quartile(values, 2);

        private static double Quartile(double[] values, int quarter) =>
            values.Order().ElementAt((values.Length - 1) * quarter / 4);
    }

    /// <summary>Bytes that each frame allocated on the game's thread, and what the whole process did meanwhile.</summary>
    public sealed record Allocations(long[] Bytes, long Process, int Collections, double Seconds)
    {
        public override string ToString()
        {
            var allocating = Bytes.Where(bytes => bytes > 0).Order().ToArray();
            string sizes =
                allocating.Length == 0
                    ? "none allocated"
                    : $"{allocating.Length} allocated ({(double)allocating.Length / Bytes.Length:P0}), "
                        + $"{allocating[allocating.Length / 2]} bytes at their median and at most {allocating[^1]}";
            return $"{Bytes.Length} frames in {Seconds:F0} s of game time: {sizes}; "
                + $"the game's thread {Bytes.Sum() / Seconds:F0} bytes a second, the whole process "
                + $"{Process / Seconds:F0} (the stepped clock included); {Collections} young collections";
        }
    }
}
