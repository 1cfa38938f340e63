using System.Diagnostics;

namespace Carom.Benchmarks;

/// <summary>How a run starts another copy of this program with other arguments, its output read back.</summary>
internal static class ChildStart
{
    /// <summary>
    /// This program with the arguments. Run as <c>dotnet Carom.Benchmarks.dll</c>, the process is the host, which would
    /// take the first argument for the program to run: the program's own file then leads the arguments.
    /// </summary>
    public static ProcessStartInfo Of(params string[] args)
    {
        string host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (IsHost(host))
            start.ArgumentList.Add(typeof(ChildStart).Assembly.Location);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    private static bool IsHost(string path) => Path.GetFileNameWithoutExtension(path) == "dotnet";
}
