/*
 * Times the hero list's scrolling frames with 50 and with 500 heroes, drawn first through OpenGL
 * and then in software, and prints one line for each drawing. Run opens a bench per drawing and
 * closes it whether Measure ends or throws. Measure asks Block for one block of each size per
 * round, pools the frame times by size and keeps one ratio per round. The printed line also reads
 * /proc/loadavg, so the run needs a system that has that file.
 */
using System.Diagnostics;

namespace Carom.Benchmarks;

/// <summary>
/// The hero list's bound measured in one process: blocks of scrolling frames with 50 and with 500 heroes take turns,
/// so that both sizes meet the same load, and every pair of blocks gives its own ratio.
/// </summary>
internal static class HeroListRun
{
    private const int Rounds = 16;
    private const int FramesPerBlock = 30;
    /// <summary>
    /// Scrolled after each change of size and left out of the times, so that the cost of the change
    /// stays out of the block.
    /// </summary>
    private const int UnmeasuredFrames = 10;
    private const int Few = 50;
    private const int Many = 500;

    public const string Name = "herolist";

    public static void Run()
    {
        foreach (var openGl in new[] { true, false })
        {
            var bench = new HeroListBenchmarks { Units = Few, OpenGl = openGl };
            try
            {
                bench.OpenHeroScreen();
            }
            catch (NoDisplayException)
            {
                Console.WriteLine("OpenGL: no display, skipped");
                continue;
            }
            try
            {
                Measure(bench, openGl ? "OpenGL" : "software");
            }
            finally
            {
                bench.Close();
            }
        }
    }

    private static void Measure(HeroListBenchmarks bench, string drawing)
    {
        List<double> few = [],
            many = [],
            ratios = [];
        for (int round = 0; round < Rounds; round++)
        {
            // Which size goes first changes every round, so a load that rises within a round favours neither.
            var (first, second) = round % 2 == 0 ? (Few, Many) : (Many, Few);
            var a = Block(bench, first);
            var b = Block(bench, second);
            // Blocks come back in the order they ran and are put back by size here: round 1 runs
            // 500 heroes first, so its b is the block of 50.
            var (fewBlock, manyBlock) = first == Few ? (a, b) : (b, a);
            few.AddRange(fewBlock);
            many.AddRange(manyBlock);
            ratios.Add(Median(manyBlock) / Median(fewBlock));
        }
        Console.WriteLine(
            $"{drawing}: {Few} heroes median {Median(few):F2} ms (quartiles {Quartile(few, 1):F2}-{Quartile(few, 3):F2}), "
                + $"{Many} heroes median {Median(many):F2} ms (quartiles {Quartile(many, 1):F2}-{Quartile(many, 3):F2}), "
                + $"ratio of medians {Median(many) / Median(few):F2}, median ratio of the {Rounds} rounds {Median(ratios):F2} "
                + $"(quartiles {Quartile(ratios, 1):F2}-{Quartile(ratios, 3):F2}), load {File.ReadAllText("/proc/loadavg").Trim()}"
        );
    }

    private static List<double> Block(HeroListBenchmarks bench, int units)
    {
        bench.ShowHeroes(units);
        for (int i = 0; i < UnmeasuredFrames; i++)
            bench.ScrollingFrame();
        var times = new List<double>(FramesPerBlock);
        for (int i = 0; i < FramesPerBlock; i++)
        {
            long start = Stopwatch.GetTimestamp();
            bench.ScrollingFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    private static double Median(List<double> values) => Quartile(values, 2);

    /// <summary>
    /// Picks a measured value and never averages two: the 480 pooled times give index 479 * 2 / 4 =
    /// 239 for the median, and the 16 ratios give index 7. An empty list throws.
    /// </summary>
    private static double Quartile(List<double> values, int quarter) =>
        values.Order().ElementAt((values.Count - 1) * quarter / 4);
}
