using System.Diagnostics;
using System.Reflection;

namespace Carom.Journeys;

/// <summary>Runs a static method of this assembly in a process of its own, for what must not depend on the process.</summary>
internal static class SecondProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>Answers with what the method printed.</summary>
    public static Task<string> Run(Action method) => Run((Delegate)method);

    /// <summary>Runs a static method whose parameters are texts, and answers with what it printed.</summary>
    public static Task<string> Run(Delegate method, params string[] arguments) =>
        Run(method, arguments, CancellationToken.None);

    /// <summary>
    /// Runs the sides at once, each a static method with its texts, and answers with what each printed. The first
    /// side to fail is the failure, in its own words: the others are stopped, since whatever waited for that side
    /// would only fail later at its own patience's end and say less.
    /// </summary>
    public static async Task<string[]> RunTogether(params Side[] sides)
    {
        using var stop = new CancellationTokenSource();
        var runs = sides.Select(side => Run(side.Method, side.Arguments, stop.Token)).ToArray();
        var pending = runs.ToList();
        while (pending.Count > 0)
        {
            var ended = await Task.WhenAny(pending);
            pending.Remove(ended);
            if (ended.Exception is not { } failure)
                continue;
            stop.Cancel();
            await Task.WhenAll(pending).ContinueWith(_ => { }, TaskScheduler.Default);
            // The stopped sides' own endings say only that they were stopped: they are read, and let go.
            foreach (var stopped in pending)
                _ = stopped.Exception;
            var side = sides[Array.IndexOf(runs, ended)];
            throw new SideFailed(side.Name, failure.InnerException!);
        }
        return [.. runs.Select(run => run.Result)];
    }

    /// <summary>
    /// Runs a side beside another that is running already, and answers with what it printed. When the other fails
    /// first, this one is stopped and the other's failure is the failure, as in <see cref="RunTogether"/>.
    /// </summary>
    public static async Task<string> RunBeside(
        Task running,
        string runningName,
        Delegate method,
        params string[] arguments
    )
    {
        using var stop = new CancellationTokenSource();
        var run = Run(method, arguments, stop.Token);
        if (await Task.WhenAny(run, running) == running && running.Exception is { } failure)
        {
            stop.Cancel();
            await run.ContinueWith(_ => { }, TaskScheduler.Default);
            _ = run.Exception;
            throw new SideFailed(runningName, failure.InnerException!);
        }
        return await run;
    }

    /// <summary>One of the processes that <see cref="RunTogether"/> plays, named for whoever reads its failure.</summary>
    public sealed record Side(string Name, Delegate Method, params string[] Arguments);

    private static async Task<string> Run(Delegate method, string[] arguments, CancellationToken stop)
    {
        using var process = Start(method, arguments);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stop);
        deadline.CancelAfter(Patience);
        // A journey's side starts a process of its own for its launches, which must end with it.
        using var ending = deadline.Token.Register(() => process.Kill(entireProcessTree: true));
        // A stopped process is waited for to its end, as one that ended by itself.
        var (output, errors) = (
            process.StandardOutput.ReadToEndAsync(CancellationToken.None),
            process.StandardError.ReadToEndAsync(CancellationToken.None)
        );
        await process.WaitForExitAsync(CancellationToken.None);
        Assert.True(process.ExitCode == 0, await errors);
        return await output;
    }

    /// <summary>Starts a static method, whose parameters are texts, and leaves the process to the caller.</summary>
    public static Process Start(Delegate method, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [
                    typeof(SecondProcess).Assembly.Location,
                    method.Method.DeclaringType!.FullName!,
                    method.Method.Name,
                    .. arguments,
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;

    // Not wrapped, so that a failure's first line is the method's own exception rather than the call's.
    private static void Main(string[] arguments) =>
        Type.GetType(arguments[0], throwOnError: true)!
            .GetMethod(arguments[1], BindingFlags.Static | BindingFlags.NonPublic)!
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [.. arguments[2..]], null);

    /// <summary>The failure of the side that failed first, told in that side's words.</summary>
    private sealed class SideFailed(string side, Exception failure)
        : Exception($"The {side} failed first, and the others were stopped:\n{failure.Message}", failure);
}
