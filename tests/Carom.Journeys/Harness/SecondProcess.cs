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
    public static async Task<string> Run(Delegate method, params string[] arguments)
    {
        using var process = Start(method, arguments);
        using var deadline = new CancellationTokenSource(Patience);
        using var stop = deadline.Token.Register(process.Kill);
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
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

    private static void Main(string[] arguments) =>
        Type.GetType(arguments[0], throwOnError: true)!
            .GetMethod(arguments[1], BindingFlags.Static | BindingFlags.NonPublic)!
            .Invoke(null, [.. arguments[2..]]);
}
