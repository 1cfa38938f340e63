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
}
