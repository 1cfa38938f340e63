using BenchmarkDotNet.Attributes;
using Carom.Journeys;

namespace Carom.Benchmarks;

/// <summary>One second of a six-a-side automatic battle at top speed, undrawn. It should take under 10 ms.</summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private Journey game = null!;

    [GlobalSetup]
    public void StartBattle() => game = Battles.StartSixASide();

    [GlobalCleanup]
    public void Stop() => Battles.End(game);

    [Benchmark]
    public void OneSecond()
    {
        Battles.KeepGoing(game);
        game.Wait(1);
    }
}
