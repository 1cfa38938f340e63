using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// dotnet run -c Release --project bench/Carom.Benchmarks -- --filter '*Frame*'
App.UseInvariantCulture();
var job = Job
    .Default.WithToolchain(InProcessEmitToolchain.Instance)
    .WithIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(200))
    .WithWarmupCount(5)
    .WithIterationCount(12);
var config = DefaultConfig.Instance.AddJob(job.AsDefault()).WithArtifactsPath(Path.Combine("artifacts", "benchmarks"));
BenchmarkSwitcher.FromAssembly(typeof(Carom.Benchmarks.BattleBenchmarks).Assembly).Run(args, config);
