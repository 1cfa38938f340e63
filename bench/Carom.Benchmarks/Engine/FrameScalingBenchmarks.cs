using BenchmarkDotNet.Attributes;
using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>The engine's share of a frame, on a canvas that draws nothing: it must grow linearly and allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameScalingBenchmarks
{
    private readonly SKNoDrawCanvas canvas = new(Screen.Width, Screen.Height);
    private Action draw = null!;

    [Params(500, 2000, 8000)]
    public int Objects { get; set; }

    [Params(false, true)]
    public bool Moving { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Stage.Reset();
        Stage.AddSprites(Objects, Moving);
        draw = () => SceneRenderer.DrawFrame(canvas, software: false);
    }

    [Benchmark]
    public void Frame() => GameLoop.Step(Stage.FrameLength, draw);
}
