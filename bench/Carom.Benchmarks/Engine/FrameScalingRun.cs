using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>
/// How a frame's cost for each object grows from 500 objects to 8,000, still and moving, on a canvas that draws
/// nothing: the two sizes take turns in one process, and every pair of blocks gives its own ratio.
/// </summary>
internal static class FrameScalingRun
{
    public const string Name = "scaling";

    /// <summary>Runs one size a given number of frames after a warm-up, for counting instructions from outside.</summary>
    public const string CountName = "scaling-count";

    private const int Rounds = 12;
    private const int FramesPerBlock = 40;
    private const int WarmUpFrames = 20;

    // Past the sweep of the heaps a second after the start, so that both counts hold it.
    private const int CountingWarmUpFrames = 90;
    private const int Few = 500;
    private const int Many = 8000;

    public static void Run()
    {
        foreach (bool moving in new[] { false, true })
        {
            List<double> ratios = [],
                pictureRatios = [],
                few = [],
                many = [],
                fewPictures = [],
                manyPictures = [];
            for (int round = 0; round < Rounds; round++)
            {
                var (first, second) = round % 2 == 0 ? (Few, Many) : (Many, Few);
                var a = Block(first, moving);
                var b = Block(second, moving);
                var (fewFrame, manyFrame) = first == Few ? (a, b) : (b, a);
                few.Add(fewFrame.Frame);
                many.Add(manyFrame.Frame);
                fewPictures.Add(fewFrame.Picture);
                manyPictures.Add(manyFrame.Picture);
                ratios.Add(manyFrame.Frame / Many / (fewFrame.Frame / Few));
                pictureRatios.Add(manyFrame.Picture / Many / (fewFrame.Picture / Few));
            }
            Console.WriteLine(
                $"{(moving ? "moving" : "still")}: {Few} objects {Median(few):F3} ms (picture {Median(fewPictures):F3}), "
                    + $"{Many} objects {Median(many):F3} ms (picture {Median(manyPictures):F3}), "
                    + $"cost per object grows by {Median(many) / Many / (Median(few) / Few):F3} (median of the rounds' own "
                    + $"{Median(ratios):F3}, quartiles {Quartile(ratios, 1):F3}-{Quartile(ratios, 3):F3}; the picture's "
                    + $"{Median(pictureRatios):F3}); "
                    + $"load {File.ReadAllText("/proc/loadavg").Trim()}"
            );
        }
    }

    /// <summary>scaling-count OBJECTS still|moving FRAMES</summary>
    public static void Count(int objects, bool moving, int frames)
    {
        var draw = Build(objects, moving);
        for (int i = 0; i < CountingWarmUpFrames + frames; i++)
            GameLoop.Step(Stage.FrameLength, draw);
    }

    /// <summary>The median frame of a block, and the median of its pictures.</summary>
    private static (double Frame, double Picture) Block(int objects, bool moving)
    {
        var draw = Build(objects, moving);
        for (int i = 0; i < WarmUpFrames; i++)
            GameLoop.Step(Stage.FrameLength, draw);
        var (frames, pictures) = (new List<double>(FramesPerBlock), new List<double>(FramesPerBlock));
        for (int i = 0; i < FramesPerBlock; i++)
        {
            GameLoop.Step(Stage.FrameLength, draw);
            frames.Add(FrameCounters.LastFrameMilliseconds);
            pictures.Add(FrameCounters.LastPictureMilliseconds);
        }
        return (Median(frames), Median(pictures));
    }

    private static Action Build(int objects, bool moving)
    {
        Stage.Reset();
        Stage.AddSprites(objects, moving);
        var canvas = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        return () => SceneRenderer.DrawFrame(canvas, software: false);
    }

    private static double Median(List<double> values) => Quartile(values, 2);

    private static double Quartile(List<double> values, int quarter) =>
        values.Order().ElementAt((values.Count - 1) * quarter / 4);
}
