using System.Diagnostics;

namespace Carom.Benchmarks;

/// <summary>
/// The busy frame's three ways measured in one process: blocks of frames of each take turns, so that all meet the same
/// load, and each block gives its wall time and the processor time of all the process's threads.
/// </summary>
internal static class BusyFrameRun
{
    public const string Name = "busyframe";

    /// <summary>Runs one way a given number of times after a warm-up, for counting instructions from outside.</summary>
    public const string CountName = "busyframe-count";

    private const int Rounds = 16;
    private const int FramesPerBlock = 30;
    private const int UnmeasuredFrames = 5;
    private const int WarmUpFrames = 20;

    // Past the sweep of the heaps a second after the start, so that both counts hold it.
    private const int CountingWarmUpFrames = 90;

    private static readonly string[] Ways =
    [
        nameof(BusyFrameBenchmarks.ByHand),
        nameof(BusyFrameBenchmarks.Floor),
        Engine,
        nameof(BusyFrameBenchmarks.EachByItself),
    ];

    private const string Engine = nameof(BusyFrameBenchmarks.ThroughEngine);
    private const string OpenGlDrawing = "OpenGL";

    public static void Run()
    {
        foreach (var openGl in new[] { true, false })
        {
            var bench = new BusyFrameBenchmarks { OpenGl = openGl };
            try
            {
                bench.Setup();
            }
            catch (NoDisplayException)
            {
                Console.WriteLine("OpenGL: no display, skipped");
                continue;
            }
            try
            {
                Measure(bench, openGl ? OpenGlDrawing : "processor canvas");
            }
            finally
            {
                bench.Cleanup();
            }
        }
    }

    /// <summary>busyframe-count WAY opengl|software FRAMES</summary>
    public static void Count(string way, string drawing, int frames)
    {
        var bench = new BusyFrameBenchmarks { OpenGl = drawing == "opengl" };
        bench.Setup();
        var step = StepOf(bench, way);
        for (int i = 0; i < CountingWarmUpFrames + frames; i++)
            step();
        bench.Cleanup();
    }

    private static void Measure(BusyFrameBenchmarks bench, string drawing)
    {
        var steps = Ways.Select(way => StepOf(bench, way)).ToArray();
        var wall = Ways.Select(_ => new List<double>()).ToArray();
        var processor = Ways.Select(_ => new List<double>()).ToArray();
        var engineWork = new List<double>();
        var wallRatios = new List<double>();
        var processorRatios = new List<double>();
        foreach (var step in steps)
        {
            for (int i = 0; i < WarmUpFrames; i++)
                step();
        }
        for (int round = 0; round < Rounds; round++)
        {
            var roundWall = new double[Ways.Length];
            var roundProcessor = new double[Ways.Length];
            for (int turn = 0; turn < Ways.Length; turn++)
            {
                // Which way goes first changes every round, so a load that rises within a round favours none.
                int way = (turn + round) % Ways.Length;
                (roundWall[way], roundProcessor[way]) = Block(steps[way], wall[way], way == 2 ? engineWork : null);
                processor[way].Add(roundProcessor[way]);
            }
            wallRatios.Add(roundWall[2] / roundWall[1]);
            processorRatios.Add(roundProcessor[2] / roundProcessor[1]);
        }
        Console.WriteLine($"{drawing}, {Rounds} rounds of {FramesPerBlock} frames, median frame (quartiles):");
        for (int way = 0; way < Ways.Length; way++)
            Console.WriteLine(
                $"  {Ways[way], -14} wall {Median(wall[way]):F3} ms ({Quartile(wall[way], 1):F3}-{Quartile(wall[way], 3):F3}), "
                    + $"processor of all threads {Median(processor[way]):F3} ms a frame"
            );
        Console.WriteLine(
            $"  engine / floor: wall {Median(wall[2]) / Median(wall[1]):F2} (median of the rounds' own "
                + $"{Median(wallRatios):F2}, quartiles {Quartile(wallRatios, 1):F2}-{Quartile(wallRatios, 3):F2}), "
                + $"processor {Median(processor[2]) / Median(processor[1]):F2} (rounds {Median(processorRatios):F2}, "
                + $"quartiles {Quartile(processorRatios, 1):F2}-{Quartile(processorRatios, 3):F2})"
        );
        // The processor's canvas paints within the engine's frame, so only a graphics card's frame has a part of its own.
        if (drawing == OpenGlDrawing)
            Console.WriteLine(
                $"  the engine's own frame before the driver draws it: {Median(engineWork):F3} ms "
                    + $"({Quartile(engineWork, 1):F3}-{Quartile(engineWork, 3):F3})"
            );
        Console.WriteLine(
            $"  engine / by hand: wall {Median(wall[2]) / Median(wall[0]):F2}, "
                + $"processor {Median(processor[2]) / Median(processor[0]):F2}"
        );
        Console.WriteLine(
            $"  each by itself / by hand: wall {Median(wall[3]) / Median(wall[0]):F2}, "
                + $"processor {Median(processor[3]) / Median(processor[0]):F2}; load {Load()}"
        );
    }

    /// <summary>Times each frame of a block, and returns the block's median frame and its processor time a frame.</summary>
    private static (double Wall, double Processor) Block(Action step, List<double> all, List<double>? work)
    {
        for (int i = 0; i < UnmeasuredFrames; i++)
            step();
        var times = new List<double>(FramesPerBlock);
        var process = Process.GetCurrentProcess();
        var processorBefore = process.TotalProcessorTime;
        for (int i = 0; i < FramesPerBlock; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            work?.Add(FrameCounters.LastFrameMilliseconds);
        }
        process.Refresh();
        double processor = (process.TotalProcessorTime - processorBefore).TotalMilliseconds / FramesPerBlock;
        all.AddRange(times);
        return (Median(times), processor);
    }

    private static Action StepOf(BusyFrameBenchmarks bench, string way) =>
        way switch
        {
            nameof(BusyFrameBenchmarks.ByHand) => bench.ByHand,
            nameof(BusyFrameBenchmarks.Floor) => bench.Floor,
            nameof(BusyFrameBenchmarks.EachByItself) => bench.EachByItself,
            Engine => bench.ThroughEngine,
            _ => throw new ArgumentException($"No way '{way}': {string.Join(", ", Ways)}"),
        };

    private static string Load() => File.ReadAllText("/proc/loadavg").Trim();

    private static double Median(List<double> values) => Quartile(values, 2);

    private static double Quartile(List<double> values, int quarter) =>
        values.Order().ElementAt((values.Count - 1) * quarter / 4);
}
