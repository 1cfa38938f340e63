/*
 * Checks that a log level with stack capture on hands its listener the trace of the writing
 * method, while a level without it hands an empty one. The static hook and the capture switch
 * outlive a test, so the finally block puts both back even when writing throws.
 */
using System.Runtime.CompilerServices;

namespace Carom.Engine.Tests.Hosting;

public sealed class LogTests : EngineTest
{
    [Fact]
    public void ALevelWhoseCaptureIsOnCarriesTheStackOfTheLineThatWroteIt()
    {
        List<(string Line, string Trace, LogLevel Level)> seen = [];
        void Listen(string line, string trace, LogLevel level) => seen.Add((line, trace, level));
        Log.WrittenWithStackTrace += Listen;
        Log.SetStackTraceCapture(LogLevel.Warning, true);
        try
        {
            WriteBoth();
        }
        finally
        {
            Log.WrittenWithStackTrace -= Listen;
            Log.SetStackTraceCapture(LogLevel.Warning, false);
        }

        Assert.Equal(["caught", "plain"], seen.ConvertAll(entry => entry.Line));
        Assert.StartsWith($"   at {typeof(LogTests).FullName}.{nameof(WriteBoth)}", seen[0].Trace);
        Assert.Equal("", seen[1].Trace);
        Assert.False(Log.CapturesStackTrace(LogLevel.Warning));
    }

    /// <summary>
    /// Inlined, this method would have no frame of its own, and the trace could not start with its
    /// name.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WriteBoth()
    {
        Log.Warning("caught");
        Log.Info("plain");
    }
}
