/*
 * Runs one of the bench's measurements, chosen by the first argument, or else hands all arguments
 * to BenchmarkDotNet. The tests are tried from top to bottom and each one that matches runs its
 * measurement and returns, so the benchmark setup at the end is reached only when none matched.
 * The listener made first is disposed on whichever return ends the program.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// dotnet run -c Release --project bench/Carom.Benchmarks -- --filter '*Frame*'
// dotnet run -c Release --project bench/Carom.Benchmarks -- frames   (and memory, memory-shared, memory-raid, speed, speed-battle, relay, startup, startup-profile, pacing, pacing-raid, herolist, busyframe, scaling, screens, and account, start FOLDER and lobby FOLDER for single starts: see docs/performance.md)
// Hears the runtime from the start, before the code that the profile is to name first runs.
using var heard = Carom.Benchmarks.AheadOfTimeProfile.ListenIf(args);
App.UseInvariantCulture();
// The screens may be left out, since All holds for an empty list. One unknown screen makes the
// whole test fail, and the arguments fall through to the tests below.
if (
    args is [var name, .. var screens]
    && Carom.Benchmarks.Measurements.Names.Contains(name)
    && screens.All(Carom.Benchmarks.Measurements.FrameScreens.Contains)
)
{
    Carom.Benchmarks.Measurements.Run(name, screens);
    return;
}
if (args is [var speed] && speed is Carom.Benchmarks.BattleSpeed.Name or Carom.Benchmarks.BattleSpeed.BattleName)
{
    Carom.Benchmarks.BattleSpeed.Run(speed);
    return;
}
if (args is [Carom.Benchmarks.RaidMemory.Name])
{
    Carom.Benchmarks.RaidMemory.Run();
    return;
}
if (args is [Carom.Benchmarks.RelaySpeed.Name])
{
    Carom.Benchmarks.RelaySpeed.Run();
    return;
}
if (args is [Carom.Benchmarks.HeroListRun.Name])
{
    Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
    Carom.Benchmarks.HeroListRun.Run();
    return;
}
// Takes two folders and at most one more argument; without it FirstOrDefault gives null and no
// pictures are saved.
if (args is [Carom.Benchmarks.ScreenComparison.Name, var before, var after, .. var shown] && shown.Length <= 1)
{
    Carom.Benchmarks.ScreenComparison.Run(before, after, shown.FirstOrDefault());
    return;
}
if (args is [Carom.Benchmarks.FrameScalingRun.Name])
{
    Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
    Carom.Benchmarks.FrameScalingRun.Run();
    return;
}
// Any motion but "moving" counts as not moving, while a count that is not a whole number throws.
if (args is [Carom.Benchmarks.FrameScalingRun.CountName, var objects, var motion, var length])
{
    Carom.Benchmarks.FrameScalingRun.Count(int.Parse(objects), motion == "moving", int.Parse(length));
    return;
}
if (args is [Carom.Benchmarks.BusyFrameRun.Name])
{
    Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
    Carom.Benchmarks.BusyFrameRun.Run();
    return;
}
if (args is [Carom.Benchmarks.BusyFrameRun.CountName, var way, var drawing, var frames])
{
    Carom.Benchmarks.BusyFrameRun.Count(way, drawing, int.Parse(frames));
    return;
}
if (
    args is [var shared, ..]
    && Carom.Benchmarks.SharedBattleMemory.ChildNames.Append(Carom.Benchmarks.SharedBattleMemory.Name).Contains(shared)
)
{
    Carom.Benchmarks.SharedBattleMemory.Run(args);
    return;
}
if (
    args is [var run, ..]
    && Carom.Benchmarks.WindowRuns.Names.Concat(Carom.Benchmarks.WindowRuns.ChildNames).Contains(run)
)
{
    Carom.Benchmarks.WindowRuns.Run(run, args);
    return;
}
// The benchmarks run inside this process, so static state lives on from one case to the next. Each
// case measures 12 iterations of about 200 ms, some 2.4 seconds, after 5 for warming up.
var job = Job
    .Default.WithToolchain(InProcessEmitToolchain.Instance)
    .WithIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(200))
    .WithWarmupCount(5)
    .WithIterationCount(12);
var config = DefaultConfig.Instance.AddJob(job.AsDefault()).WithArtifactsPath(Path.Combine("artifacts", "benchmarks"));
BenchmarkSwitcher.FromAssembly(typeof(Carom.Benchmarks.BattleBenchmarks).Assembly).Run(args, config);
